namespace Limber.Engine;

/// <summary>Lets ropes be tied to the rigid body on its object, and pull it.</summary>
public sealed class RopeCoupling : Component
{
    /// <summary>The ropes follow the body but do not move it.</summary>
    public bool IsKinematic;

    internal void Pull(Vector2 impulse)
    {
        if (!IsKinematic)
            Node.Require<RigidBody>().AddForce(impulse.WithZ(0), ForceMode.Impulse);
    }
}
