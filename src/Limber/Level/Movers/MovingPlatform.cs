namespace Limber.Level;

/// <summary>Travels between the place where it was put and an end marker: a lift, a ferry or a gate.</summary>
public class MovingPlatform : Activable
{
    private const float RunningAlpha = 0.4f;

    // In seconds.
    private const float FadeTime = 0.3f;
    private const float StepTime = 0.3f;

    /// <summary>Switched on, it goes back and forth instead of making one trip.</summary>
    public bool infiniteMovement;

    /// <summary>Switched off, it goes back; without this it stops where it is.</summary>
    public bool goToStartOnDeactivate = true;

    /// <summary>Seconds for a whole trip.</summary>
    public float travelTime;

    /// <summary>
    /// Seconds that it waits at its start before each trip to the end, for what is to come aboard. Sent on from part
    /// way, as a pad is when a limb touches it again on its way back, it goes at once: a stop in mid-air reads as a fault.
    /// </summary>
    public float initialStopTime;

    /// <summary>Seconds that it waits at the end when it goes back and forth.</summary>
    public float endStopTime;

    /// <summary>A lamp that shows it is running.</summary>
    public MeshRenderer? quadRenderer;

    /// <summary>A sibling: its local position is where the trip ends.</summary>
    public required Node endPosition;

    public Activable[] activateOnComplete = [];
    public Node[] enableOnComplete = [];

    private Sequence? sequence;
    private float _initialQuadalpha;

    protected Vector3 startPosition { get; private set; }

    private Vector3 End => endPosition.LocalPosition;

    public override void Activate()
    {
        if (infiniteMovement)
        {
            Shuttle();
            return;
        }
        SetQuadOpacity(RunningAlpha);
        MoveToEnd();
    }

    public override void Deactivate()
    {
        if (infiniteMovement)
        {
            sequence?.Kill();
            return;
        }
        SetQuadOpacity(_initialQuadalpha);
        if (goToStartOnDeactivate)
            MoveToStart();
        else
            Node.KillTweens();
    }

    public override void AutomaticBehaviour()
    {
        if (automaticMove)
            Shuttle();
    }

    public override void ActivateStep(float newprogression)
    {
        Node.KillTweens();
        progression = newprogression;

        // Gears call this every frame, mostly when it is there already.
        var goal = Vector3.Lerp(startPosition, End, Scalars.Clamp01(progression));
        if (Vector3.DistanceSquared(Node.LocalPosition, goal) > 1e-8f)
            Node.TweenLocalMove(goal, StepTime);
    }

    public void MoveToEnd()
    {
        Node.KillTweens();
        var wait = Node.LocalPosition == startPosition ? initialStopTime : 0;
        Glide(End, TimeTo(End)).Delay(wait).OnComplete(Arrive);
    }

    public void MoveToStart()
    {
        Node.KillTweens();
        Glide(startPosition, TimeTo(startPosition));
    }

    public void SetQuadOpacity(float alpha) => quadRenderer?.Material.TweenAlpha(alpha, FadeTime);

    protected override void OnCreated()
    {
        _initialQuadalpha = quadRenderer?.SharedMaterial.Color.A ?? 0;
        if (automaticMove)
            SetQuadOpacity(RunningAlpha);
        startPosition = Node.LocalPosition;
        base.OnCreated();
    }

    private void Shuttle() =>
        sequence = World
            .Tweens.Sequence(this)
            .Append(Glide(End, travelTime).Delay(initialStopTime))
            .Append(Glide(startPosition, travelTime).Delay(endStopTime))
            .LoopForever();

    private Tween Glide(Vector3 to, float seconds) => Node.TweenLocalMove(to, seconds).Ease(Ease.InOutSine);

    /// <summary>Part of the trip takes that part of the time, and a trip of no length takes none.</summary>
    private float TimeTo(Vector3 goal)
    {
        var trip = Vector3.Distance(startPosition, End);
        return trip > 0 ? travelTime * (Vector3.Distance(Node.LocalPosition, goal) / trip) : 0;
    }

    private void Arrive()
    {
        activateOnComplete.ActivateAll();
        enableOnComplete.SetAllActive(true);
    }
}
