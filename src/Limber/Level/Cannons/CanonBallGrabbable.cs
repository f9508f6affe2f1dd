/*
 * The node's tag is the state: any tag but Untagged makes the ball dangerous and, through OnFrame,
 * makes it blink. A cannon sets Destroyer when it loads and fires the ball, and Attach clears it
 * when a limb reaches for it. Apart from that, a timed ball sets two calls at its creation, one to
 * throb and one to explode.
 */
namespace Limber.Level;

/// <summary>A cannon ball. It blinks from the shot until a limb takes it, and may burst on a timer.</summary>
public sealed class CanonBallGrabbable : GrabbableObject
{
    private const float Never = -1;

    /// <summary>The share of its lifetime after which a timed ball begins to throb.</summary>
    private const float WarningShare = 0.8f;

    private static readonly Color _red = Color.FromBytes(80, 0, 0);

    public Node? fxExplosion;

    /// <summary>Seconds from its creation to its explosion; -1 for never.</summary>
    public float explosionTime = Never;

    public bool canDestroyBoxes;

    private bool _isBlinking;
    private MeshRenderer _mesh = null!;
    private Vector3 _initialScale;

    public override bool Attach(ABodyMember grabbedBy)
    {
        if (!isGrabbable)
            return false;
        Node.Tag = Tags.Untagged;
        return base.Attach(grabbedBy);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _initialScale = Node.LocalScale;
        _mesh = Node.Require<MeshRenderer>();
        if (explosionTime == Never)
            return;
        CallLater(nameof(PreExplode), WarningShare * explosionTime);
        CallLater(nameof(Explode), explosionTime);
    }

    protected override void OnFrame()
    {
        var isDangerous = Node.Tag != Tags.Untagged;
        // The colour changes only when the tag and _isBlinking disagree. A ball that is harmless
        // but not grabbable keeps its colour until it is grabbable again.
        if (IsAdShowing || isDangerous == _isBlinking || !(isDangerous || isGrabbable))
            return;
        _isBlinking = isDangerous;
        _mesh.Material.KillTweens(complete: true);
        if (isDangerous)
            _mesh.Material.TweenColor(_red, 0.5f).LoopForever(LoopMode.Yoyo);
        else
            _mesh.Material.TweenColor(Color.Black, 0.25f);
    }

    protected override void OnTouchEnter(Collider other)
    {
        base.OnTouchEnter(other);
        BreakCrate(other.Node);
    }

    protected override void OnHitEnter(Hit hit) => BreakCrate(hit.Other.Node);

    private void BreakCrate(Node other)
    {
        if (canDestroyBoxes)
            other.Get<BoxDestroy>()?.DestroyedBehaviour();
    }

    private void PreExplode()
    {
        // With an explosionTime of 5, the throb starts at 4 seconds with a beat of 0.2; its 1.5 +
        // 1 + 1 + 0.5 beats last 0.8, ending 0.2 before the explosion.
        var beat = 0.05f * WarningShare * explosionTime;
        Node.TweenPulse(_initialScale, (0.8f, 1.5f * beat), (1.1f, beat), (0.7f, beat), (1.3f, 0.5f * beat));
    }

    private void Explode()
    {
        SpawnInTrash(fxExplosion, Node.Position);
        Node.Destroy();
    }
}
