namespace Limber.Level;

/// <summary>A bow on a pivot, which shoots along its x axis. Its <see cref="BowHandle"/> aims and draws it.</summary>
public sealed class Bow : QVBehaviour
{
    private const float SecondsToNock = 1;

    public required RigidBody arrowTemplate;

    /// <summary>The arrow's speed, in units a second, for each unit that the string is drawn.</summary>
    public float shootForce;

    private RigidBody? _arrow;

    public void CreateArrow()
    {
        if (_arrow is { IsAlive: true })
            return;
        _arrow = arrowTemplate.Spawn(Node.Position, Node.Rotation, Node);
        _arrow.IsKinematic = true;
    }

    public void SetRotation(Vector3 direction) => Node.LocalRotation = Angles.Toward(direction);

    /// <summary>Keeps the arrow on the string, or the string would be drawn away from it.</summary>
    public void DrawBack(float pull)
    {
        if (_arrow is { IsAlive: true })
            _arrow.Node.LocalPosition = new Vector3(-pull, 0, 0);
    }

    public void ShootArrow(float magnitude)
    {
        if (_arrow is null)
            return;
        if (_arrow.IsAlive)
        {
            // Under the trash, not at the top of the scene, or an arrow stuck in a wall would stay when the level
            // starts again, and it presses any switch that it touches.
            _arrow.Node.SetParent(game.trash);
            _arrow.IsKinematic = false;
            _arrow.AddRelativeForce(Vector3.UnitX * shootForce * magnitude, ForceMode.VelocityChange);
        }
        _arrow = null;
        InvokeCallback(SecondsToNock, CreateArrow);
    }

    protected override void OnFirstFrame() => CreateArrow();
}
