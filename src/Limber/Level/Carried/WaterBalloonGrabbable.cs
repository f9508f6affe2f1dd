namespace Limber.Level;

/// <summary>Squashes on a hard hit, leaks on a blade, and bursts on lava, where it leaves a block.</summary>
public sealed class WaterBalloonGrabbable : GrabbableObject
{
    // The least seconds between two contacts that it answers, and between two leaks.
    private const float splashTimer = 0.5f;
    private const float pierceTimer = 0.5f;

    /// <summary>It splashes above this many units a second.</summary>
    private const float SplashSpeed = 5;

    /// <summary>The flattest that a hit makes it, reached at 16 units a second. Any flatter, and the hardest hits
    /// would turn it inside out through what it struck.</summary>
    private const float MostSquashed = 0.2f;

    public Node? splashEffect;
    public Node? pierceEffect;
    public Node? explosionEffect;

    /// <summary>What is seen of it.</summary>
    public required Node balloon;

    /// <summary>Goes to each point of impact, for the balloon to squash about.</summary>
    public required Node pivot;

    private float splashingTime;
    private float piercingTime;
    private bool _isBurst;

    /// <summary>Unlike other carried things, it is not dropped on a button.</summary>
    protected override void OnTouchEnter(Collider other)
    {
        var point = other.ClosestPoint(Node.Position);
        Collide(point, other.Node.Position - point, other.Node, velocity: 0);
    }

    protected override void OnHitEnter(Hit hit) =>
        Collide(hit.Point, hit.Normal, hit.Other.Node, hit.RelativeVelocity.Length());

    private void Collide(Vector3 point, Vector3 normal, Node obj, float velocity)
    {
        if (Time.Now > splashingTime + splashTimer)
        {
            splashingTime = Time.Now;
            if (velocity > SplashSpeed)
                Splash(point, velocity);
            if (obj.Has<Blade>())
                Leak(point, normal);
        }

        // Lava never waits: a balloon just let go of, or off a ledge, would sink and be wasted.
        if (!_isBurst && obj.TryGet(out Lava? lava))
            BurstOn(lava, point);
    }

    private void Splash(Vector3 point, float speed)
    {
        SpawnInTrash(splashEffect, point);

        // Since the last squash the balloon has hung from the pivot, and must not move with it.
        balloon.SetParent(Node);
        pivot.Position = point;
        balloon.SetParent(pivot);
        pivot.TweenPulse(Vector3.One, (MathF.Max(1 - 0.05f * speed, MostSquashed), 0.15f), (1, 0.2f));
    }

    private void Leak(Vector3 point, Vector3 normal)
    {
        if (Time.Now <= piercingTime + pierceTimer)
            return;
        piercingTime = Time.Now;
        pierceEffect?.Spawn(point, Angles.Euler(-normal), balloon);
    }

    private void BurstOn(Lava lava, Vector3 point)
    {
        _isBurst = true;
        lava.MakeBlock(point);
        PlayEffect(Sounds.LavaPsh, 0.7f);
        SpawnInTrash(explosionEffect, Node.Position);
        Node.Destroy();
    }
}
