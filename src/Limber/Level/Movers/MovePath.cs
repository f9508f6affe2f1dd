namespace Limber.Level;

/// <summary>Walks along a chain of waypoints: onwards when it is switched on, back when it is switched off.</summary>
public sealed class MovePath : Activable
{
    /// <summary>Its children are the waypoints.</summary>
    public required Node parent;

    /// <summary>Seconds from one waypoint to the next.</summary>
    public float travelTime;

    /// <summary>An automatic start that does not loop turns the order of the waypoints round at the last of them.</summary>
    public bool reverse = true;

    /// <summary>The automatic start is made again and again.</summary>
    public bool loop = true;

    /// <summary>It goes one waypoint each time it is switched, instead of all the way.</summary>
    public bool stepByStep;

    /// <summary>Activated whenever it is asked to go past the last waypoint.</summary>
    public Activable[] activateOnComplete = [];

    private List<Vector3> path = [];
    private int _currentStep;

    /// <summary>The automatic start turns the waypoints round once it has walked them all.</summary>
    private bool _turnAtEnd;

    public override void Activate()
    {
        Node.KillTweens();
        if (_currentStep + 1 < path.Count)
            Walk(1, Activate);
        else
        {
            activateOnComplete.ActivateAll();
            if (_turnAtEnd)
                TurnRound();
        }
    }

    public override void Deactivate()
    {
        Node.KillTweens();
        if (_currentStep > 0)
            Walk(-1, Deactivate);
    }

    public override void AutomaticBehaviour()
    {
        var sequence = World.Tweens.Sequence(this).Append(MoveToWaypoint().OnComplete(Activate));
        if (loop)
            sequence.LoopForever();
        else
            _turnAtEnd = reverse;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        path = new List<Vector3>(parent.Children.Count);
        foreach (var waypoint in parent.Children)
            path.Add(waypoint.Position);
    }

    /// <summary>
    /// Reverses the order of the waypoints where it stands, at the last of them, which becomes the first, so that
    /// switching it on again walks it back.
    /// </summary>
    private void TurnRound()
    {
        _turnAtEnd = false;
        path.Reverse();
        _currentStep = path.Count - 1 - _currentStep;
    }

    private void Walk(int direction, Action goOn)
    {
        _currentStep += direction;
        var leg = MoveToWaypoint();
        if (!stepByStep)
            leg.OnComplete(goOn);
    }

    private Tween MoveToWaypoint() => Node.TweenMove(path[_currentStep], travelTime).Ease(Ease.Linear);
}
