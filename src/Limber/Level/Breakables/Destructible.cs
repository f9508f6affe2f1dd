namespace Limber.Level;

/// <summary>Something that blasts, cutters and blows can break.</summary>
public abstract class Destructible : QVBehaviour
{
    public virtual void DestroyedBehaviour() { }

    /// <summary>Breaks it with a push.</summary>
    public virtual void DestroyedBehaviour(Vector3 forceDirection) { }

    /// <summary>A weapon or a shot; or a limb, under the weapon-hands bonus.</summary>
    protected static bool DealsBlows(Node other) =>
        other.Tag == Tags.Destroyer
        || (other.Tag == Tags.BodyMember && player.bonusBehaviour.HasWeaponHands());

    /// <summary>Destroys what dealt a blow, unless that is a limb.</summary>
    protected static void UseUp(Node other)
    {
        if (other.Tag != Tags.BodyMember)
            other.Destroy();
    }
}
