namespace Limber.Engine;

/// <summary>Turns its object in the plane of play so that its up axis points at the sources.</summary>
public sealed class LookAtConstraint : Constraint
{
    /// <summary>Degrees added to the aim; 180 points it away from them.</summary>
    public float Turn;

    private protected override void Follow(Vector3 position, Vector3 drawn)
    {
        var toward = (drawn - Node.DrawPosition).XY();
        if (toward.NormalizedOrZero() != Vector2.Zero)
            Node.Rotation = Angles.AboutZ(Angles.Of(toward) - 90 + Turn);
    }
}
