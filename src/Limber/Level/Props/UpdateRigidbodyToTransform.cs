namespace Limber.Level;

/// <summary>Keeps a rigid body where its object is put, whatever pushes it.</summary>
public sealed class UpdateRigidbodyToTransform : QVBehaviour
{
    private RigidBody _rigidbody = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _rigidbody = Node.Require<RigidBody>();
    }

    protected override void OnPhysicsStep() => _rigidbody.MovePosition(Node.Position);
}
