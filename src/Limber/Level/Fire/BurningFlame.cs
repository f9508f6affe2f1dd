namespace Limber.Level;

/// <summary>A tongue of flame that grows, turns hot as it swallows its fuel, then lifts off and dies.</summary>
public sealed class BurningFlame : QVBehaviour
{
    /// <summary>Switched on once the flame is grown.</summary>
    public required Collider collider;

    /// <summary>The fuel, hidden at the same moment.</summary>
    public required MeshRenderer mesh;

    /// <summary>Seconds to grow, and again to die.</summary>
    public float time = 0.2f;

    protected override void OnBecameActive()
    {
        Node.KillTweens();
        Node.TweenScaleY(1, time).OnComplete(Collapse);
    }

    private void Collapse()
    {
        collider.Enabled = true;
        mesh.Enabled = false;
        Node.TweenLocalMoveY(0.5f, time);
        Node.TweenScale(0, time);
    }
}
