namespace Limber.Level;

/// <summary>A handle that a limb winds round its parent's origin. Anticlockwise counts up.</summary>
public sealed class RotatingCrankGrabbable : GrabbableObject
{
    private const float Full = 100;

    /// <summary>It winds a little past the two ends, so that a shaking hand stays at them.</summary>
    private const float Limit = 105;

    /// <summary>It steps its mechanisms instead of pressing its button.</summary>
    public bool progressive;

    public float percentage;

    /// <summary>Pulled further than this from the pivot, it slips out of the limb.</summary>
    public float maxGrabDistance = 1.25f;

    /// <summary>Percentage points for one turn.</summary>
    public float ratio = 1;

    /// <summary>The arm, whose x axis is kept pointing at the handle.</summary>
    public required Node crank;

    /// <summary>Where it goes back to when it slips.</summary>
    public required Node handle;

    /// <summary>Pressed at 100, and released at -100.</summary>
    public PressButton? button;

    /// <summary>At their start at -100, and at their end at 100.</summary>
    public Activable[] activable = [];

    public Image? filler;

    private float? _oldAngle;
    private bool _isActivated;

    public void Activate() => button?.Activate();

    public void Deactivate() => button?.Deactivate();

    /// <summary>It stays a trigger: a solid handle would catch the ropes.</summary>
    protected override void OnTouchExit(Collider other) { }

    protected override void OnFrame()
    {
        if (_grabbedBy is null || IsAdShowing)
            return;
        if (Vector3.Distance(Node.Position, crank.Position) > maxGrabDistance)
        {
            DetachFromHand();
            Body.Teleport(handle.Position);
        }
        UpdateAngle();
        RefreshFiller();
        CheckActivation();
    }

    private void UpdateAngle()
    {
        var angle = Angles.Of(Node.LocalPosition.XY());
        crank.LocalRotation = Angles.AboutZ(angle);
        var turns = Angles.Between(_oldAngle ?? angle, angle) / 360;
        percentage = Math.Clamp(percentage + ratio * turns, -Limit, Limit);
        _oldAngle = angle;
    }

    private void RefreshFiller()
    {
        if (filler is null)
            return;
        var isForward = percentage > 0;
        filler.FillAmount = MathF.Abs(percentage) / Full;
        filler.Color = isForward ? Color.Green : Color.Red;
        filler.Node.Parent!.LocalScale = new Vector3(isForward ? 1 : -1, 1, 1);
    }

    private void CheckActivation()
    {
        if (progressive)
        {
            activable.StepAll((percentage + Full) / (2 * Full));
        }
        else if (percentage >= Full && !_isActivated)
        {
            _isActivated = true;
            Activate();
        }
        else if (percentage <= -Full && _isActivated)
        {
            _isActivated = false;
            Deactivate();
        }
    }
}
