namespace Limber.Level;

/// <summary>Swings between the angle at which it was put and an end angle, or spins without end.</summary>
public abstract class Rotator : Activable
{
    /// <summary>It spins anticlockwise instead of swinging.</summary>
    public bool infiniteRotate;

    /// <summary>Seconds for one swing, or for one turn of the spin.</summary>
    public float rotatingTime;

    /// <summary>Seconds that the automatic swing waits at the starting angle.</summary>
    public float initialStopTime;

    /// <summary>Seconds that the automatic swing waits at the end angle.</summary>
    public float endStopTime;

    /// <summary>In degrees, in the world. It swings there the shortest way.</summary>
    public float endZAngle;

    private Tween? _spin;

    protected Vector3 _startingAngle { get; private set; }

    /// <summary>The object that swings.</summary>
    protected virtual Node Swinging => Node;

    protected virtual Ease EaseWhenSwitchedOn => Ease.InOutSine;

    public override void Activate()
    {
        if (infiniteRotate)
            Spin();
        else
            SwingTo(AnglesAt(endZAngle)).Ease(EaseWhenSwitchedOn);
    }

    public override void Deactivate()
    {
        if (infiniteRotate)
            _spin?.Kill();
        else
            SwingTo(_startingAngle);
    }

    public override void AutomaticBehaviour()
    {
        if (infiniteRotate)
        {
            Spin();
            return;
        }
        World
            .Tweens.Sequence(this)
            .Append(SwingTo(AnglesAt(endZAngle)).Delay(initialStopTime).OnComplete(StartEvent))
            .Append(SwingTo(_startingAngle).Delay(endStopTime).OnComplete(EndEvent))
            .LoopForever();
    }

    /// <summary>The automatic swing is back at the starting angle.</summary>
    public virtual void EndEvent() { }

    /// <summary>The automatic swing has reached the end angle.</summary>
    public virtual void StartEvent() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        _startingAngle = Swinging.Rotation.ToEuler();
    }

    protected abstract Tween<Quaternion> TweenRotate(Vector3 angles);

    /// <summary>All but flat in the plane of play: a quaternion's x and y, taken as degrees, are at most 1.</summary>
    protected Vector3 AnglesAt(float z) => new(Swinging.Rotation.X, Swinging.Rotation.Y, z);

    /// <summary>One spin runs however often it is asked for, and gears ask every frame.</summary>
    protected void Spin()
    {
        if (_spin is not { IsActive: true })
            _spin = Node.TweenWorldTurnBy(Vector3.UnitZ * 360, rotatingTime).Ease(Ease.Linear).LoopForever();
    }

    private Tween<Quaternion> SwingTo(Vector3 angles) => TweenRotate(angles).Ease(Ease.InOutSine);
}
