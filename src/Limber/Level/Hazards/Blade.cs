namespace Limber.Level;

/// <summary>A saw that spins, and flashes the first time it is touched. An <see cref="Obstacle"/> beside it does the harm.</summary>
public sealed class Blade : QVBehaviour
{
    // In turns a second.
    private const float UsualSpeed = 0.6f;
    private const float FlashSpeed = 0.8f;

    private const float FlashTime = 0.2f;

    public ParticleEmitter? collisionParticle;
    public required Material killMaterial;

    private bool _isActivated;
    private float _bladeRotationSpeed = UsualSpeed;

    public void Kill()
    {
        if (_isActivated)
            return;
        _isActivated = true;
        var mesh = Node.Require<MeshRenderer>();
        var usual = mesh.Material;
        (mesh.Material, _bladeRotationSpeed) = (killMaterial, FlashSpeed);
        InvokeCallback(FlashTime, () => (mesh.Material, _bladeRotationSpeed) = (usual, UsualSpeed));
    }

    protected override void OnFrame()
    {
        // The quaternion's own z gives the spin a slight wobble.
        if (!IsAdShowing)
            Node.Rotation =
                Angles.AboutZ(Node.Rotation.Z + Time.Delta * 360 * _bladeRotationSpeed) * Node.Rotation;
    }

    protected override void OnTouchEnter(Collider other)
    {
        if (other.Node.Tag is Tags.BodyMember or Tags.Player)
            Kill();
    }
}
