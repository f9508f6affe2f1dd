namespace Limber.Engine;

public sealed partial class PositionConstraint : Constraint
{
    public Vector3 Offset;

    /// <summary>Seconds by which it trails its sources, easing after them; at 0 it is pinned.</summary>
    public float Lag;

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
        ForgetPlace();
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
        NoteFirstPlace();
        Node.Position = position + Offset;
        if (KeptOutOf == LayerMask.None || Shape() is not [_, ..] shape)
            Node.Smoothing = Matrix4x4.CreateTranslation(drawn - position);
        else
            KeepOut(shape, position, drawn);
    }
}
