namespace Limber.Gameplay;

/// <summary>A limb, as the level sees it: dragged or not, on a wall or not, and carrying at most one thing.</summary>
public abstract class ABodyMember : QVBehaviour
{
    /// <summary>Seconds from a drop or a refused grab to the next grab.</summary>
    public const float COOLDOWN_GRAB = 0.3f;

    private bool _isSnapped;
    private float _currentTime;

    /// <summary>It is being dragged.</summary>
    public bool isMoving { get; protected set; }

    /// <summary>It is against a wall, held there or still being dragged along it.</summary>
    public bool isSnapped
    {
        get => _isSnapped;
        protected set
        {
            if (value != _isSnapped)
                PlayEffect(Sounds.Plop, 1.5f, PitchAround(value ? 1 : 1.6f));
            _isSnapped = value;
        }
    }

    public bool _canGrabagain { get; set; } = true;
    public GrabbableObject? _objectGrabbed { get; private set; }

    protected LongPress _longPress { get; } = new();

    public abstract void MoveHandToSpawnpoint(Vector3 spawnPoint);

    public abstract void SetIsClickable(bool clickable);

    public abstract void StopHandMovement();

    public abstract void CancelGesture();

    public abstract void HandFall();

    public virtual void DetachObject()
    {
        if (_objectGrabbed is not { } carried)
            return;
        LetGo();
        carried.Detach();
    }

    protected virtual void AttachObject()
    {
        if (_objectGrabbed!.Attach(this))
            _canGrabagain = false;
        else
            LetGo();
    }

    protected override void OnCreated() { }

    protected override void OnTouchEnter(Collider other)
    {
        if (!isMoving || !_canGrabagain || Time.Now - _currentTime < COOLDOWN_GRAB)
            return;
        if (other.Node.Get<GrabbableObject>() is not { isGrabbable: true } found || found == _objectGrabbed)
            return;
        _objectGrabbed = found;
        AttachObject();
    }

    private void LetGo() => (_objectGrabbed, _currentTime, _canGrabagain) = (null, Time.Now, true);
}
