namespace Limber.Level;

/// <summary>Holds a thing in the air until it is switched on.</summary>
public sealed class PhysicActivable : Activable
{
    public required RigidBody rigidbody;

    public override void Activate() => (rigidbody.IsKinematic, rigidbody.UseGravity) = (false, true);
}
