namespace Limber.Level;

/// <summary>Stretches its object, an upright cylinder two units high, from one point to another.</summary>
public sealed class FakeRope : QVBehaviour
{
    private const float Thickness = 0.2f;

    // Its two ends.
    public required Node trigger;
    public required Node gun;

    protected override void OnPhysicsStep()
    {
        var span = trigger.Position - gun.Position;
        Node.Position = gun.Position + span / 2;
        Node.LocalScale = new Vector3(Thickness, span.Length() / 2, Thickness);
        Node.Rotation = Angles.LookAlong(span, Vector3.UnitY) * Angles.Euler(90, 0, 0);
    }
}
