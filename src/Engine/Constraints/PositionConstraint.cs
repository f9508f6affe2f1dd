namespace Limber.Engine;

public sealed class PositionConstraint : Constraint
{
    public Vector3 Offset;

    /// <summary>Seconds by which it trails its sources, easing after them; at 0 it is pinned.</summary>
    public float Lag;

    /// <summary>
    /// Solids of these layers that its object's shape is kept out of, on the side where the sources are: a thing
    /// that a hand carries stops at the wall that the hand stops at. The shape is the object's own solid colliders,
    /// or its first collider when it has no solid one.
    /// </summary>
    public LayerMask KeptOutOf;

    private bool _hasCaughtUp;

    /// <summary>Skips the lag once, for when the sources are new.</summary>
    public void CatchUp()
    {
        _hasCaughtUp = false;
        ApplyNow();
    }

    protected override void OnBecameInactive()
    {
        _hasCaughtUp = false;
        Node.Smoothing = null;
    }

    private protected override void Follow(Vector3 position, Vector3 drawn)
    {
        if (Lag > 0 && _hasCaughtUp)
        {
            Node.Position = Vector3.Lerp(drawn + Offset, Node.Position, MathF.Exp(-Time.Delta / Lag));
            Node.Smoothing = null;
            return;
        }
        _hasCaughtUp = true;
        Node.Position = position + Offset;
        if (KeptOutOf == LayerMask.None || Shape() is not [_, ..] shape)
        {
            Node.Smoothing = Matrix4x4.CreateTranslation(drawn - position);
            return;
        }

        // It is seen where its sources are drawn, and must be out of the walls there too.
        foreach (var other in Node.Components)
        {
            if (other is Constraint { IsRunning: true } turn && other != this)
                turn.Apply();
        }
        var drawnWayOut = Physics.WayOut(shape, drawn, KeptOutOf, shift: drawn - position);
        Node.Position += Physics.WayOut(shape, position, KeptOutOf);
        Node.Smoothing = Matrix4x4.CreateTranslation(drawn + drawnWayOut + Offset - Node.Position);
    }

    private List<Collider> Shape()
    {
        var colliders = Node.Components.OfType<Collider>().Where(each => each.IsRunning).ToList();
        var solids = colliders.FindAll(each => !each.IsTrigger);
        return solids is [_, ..] ? solids : [.. colliders.Take(1)];
    }
}
