namespace Limber.Meta;

/// <summary>
/// Tightens the rope of whichever limb is dragged. Four equal ropes would move the basket a quarter as far as
/// the pointer; this way one drag swings it across the arena.
/// </summary>
public sealed class Tug : QVBehaviour
{
    public required Character character;

    /// <summary>Stiffness and damping of a dragged limb's rope, in the units of <see cref="Rope"/>.</summary>
    public Vector2 taut;

    /// <summary>The same for the other ropes.</summary>
    public Vector2 slack;

    protected override void OnPhysicsStep()
    {
        for (var i = 0; i < character.Limbs.Length; i++)
        {
            var (rope, spring) = (character.Ropes[i], character.Limbs[i].isMoving ? taut : slack);
            (rope.Stiffness, rope.Damping) = (spring.X, spring.Y);
        }
    }
}
