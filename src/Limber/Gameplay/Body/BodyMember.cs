namespace Limber.Gameplay;

/// <summary>A hand or a foot: dragged by the pointer, pinned to the wall it is let go on, or else left to fall.</summary>
public sealed partial class BodyMember : ABodyMember
{
    /// <summary>A free limb's speed for each unit that it lies from its target, per second.</summary>
    public const float SPEED_MOVE = 20;

    /// <summary>A pinned limb with no wall this near has lost its hold.</summary>
    private const float HoldRadius = 0.2f;

    public float memberScalePicked;
    public required Material notAccessibleMat;
    public bool isClickable = true;

    private Character? _character;
    private RigidBody _rbBodyMember = null!;
    private RopeCoupling _ropeBody = null!;
    private MeshRenderer memberMesh = null!;
    private Material _accessibleMat = null!;
    private PositionConstraint _jointure = null!;
    private Node? _jointureObject;
    private Vector3 _initialScale;
    private Vector3 _targetPos;

    public bool IsPinned => _jointure.Enabled;

    /// <summary>What it is pinned to: the object whose collider it found.</summary>
    public Node? Hold => IsPinned ? _jointureObject?.Parent : null;

    public override void MoveHandToSpawnpoint(Vector3 spawnPoint)
    {
        _rbBodyMember.Teleport(spawnPoint);
        MoveMemberToTarget(spawnPoint, checkCollision: false);
        if (isSnapped)
            CreateJointure(_targetPos, _snappedTo!);
    }

    public override void SetIsClickable(bool clickable)
    {
        if (clickable == isClickable)
            return;
        memberMesh.Material = clickable ? _accessibleMat : notAccessibleMat;
        isClickable = clickable;
    }

    public override void StopHandMovement() => _rbBodyMember.IsKinematic = true;

    public override void HandFall()
    {
        _rbBodyMember.IsKinematic = false;
        _rbBodyMember.UseGravity = true;
        _ropeBody.IsKinematic = false;
    }

    public override void CancelGesture()
    {
        SetPicked(false);
        isSnapped = false;
        _longPress.Reset();
        _character?.CheckClickableHands();
        if (isClickable)
            HandFall();
    }

    /// <summary>One step of a drag: onto a wall if one is in reach of the point, or else towards the point.</summary>
    public void MoveMemberToTarget(Vector3 mousePos, bool checkCollision)
    {
        var lastHold = _snappedTo;
        var snapped = GetSnappedPos(checkCollision ? HeldShortOfWalls(mousePos) : mousePos, out _targetPos);

        // A hold found a little aside of the point may lie round a corner: the limb must get there itself.
        // A limb that snapped since the last step is not yet where that step left it.
        var isRoundCorner =
            IsWallBetween(_rbBodyMember.SteppedPosition, _targetPos)
            || IsWallBetween(Node.Position, _targetPos);
        if (snapped && checkCollision && isRoundCorner)
            snapped = isSnapped = false;
        _rbBodyMember.IsKinematic = snapped;
        if (snapped)
        {
            // A flick from hold to hold has no moment in the air in which to say that it has left.
            if (lastHold != _snappedTo)
                TellPlatform(lastHold, false);
            SettupGrabbablePlatform(true);
            Node.Position = _targetPos;
        }
        else
        {
            _rbBodyMember.Velocity = (_targetPos - _rbBodyMember.Position) * SPEED_MOVE;
        }
    }

    /// <summary>Pins it to a point that is a child of the wall, so that it rides a wall that moves.</summary>
    public void CreateJointure(Vector3 jointurePos, Node snappedTo)
    {
        _jointureObject?.Destroy();
        _jointureObject = snappedTo.AddObject("Jointure");
        _jointureObject.Position = jointurePos;
        _jointure.Sources[0].Node = _jointureObject;
        _jointure.Enabled = true;
    }

    public void SettupCameraScrolling(bool mode)
    {
        if (mode)
            cam.AddHand(Node, weight: Node.Has<GiantHands>() ? 2 : 1);
        else
            cam.RemoveHand(Node);
    }

    protected override void OnCreated()
    {
        _character = Node.GetInParents<Character>();
        _rbBodyMember = Node.Require<RigidBody>();
        _ropeBody = Node.Require<RopeCoupling>();
        memberMesh = Node.Require<MeshRenderer>();
        _jointure = Node.Require<PositionConstraint>();
        _accessibleMat = memberMesh.Material;
        _targetPos = Node.Position;
        _initialScale = Node.LocalScale;
        InitPress();
    }

    protected override void OnDestroyNotQuitting()
    {
        base.OnDestroyNotQuitting();
        World.Gestures.Remove(_longPress);
    }

    protected override void OnPhysicsStep()
    {
        if (IsAdShowing)
            return;
        if (_isRetreating && IsPlaying)
            Retreat();
        else if (isMoving)
            NoteWayBack();
        else if (IsPinned && isSnapped && !Physics.CheckSphere(Node.Position, HoldRadius, snappableLayer))
            LoseWall();
    }

    /// <summary>A platform that carries it into a wall leaves it there.</summary>
    protected override void OnTouchEnter(Collider other)
    {
        base.OnTouchEnter(other);
        if (IsPinned && other.Node.Tag == Tags.Wall)
            LeavePlatform(Node.Position);
    }

    /// <summary>A quick platform would have it inside the wall before a physics step could tell of the touch.</summary>
    protected override void OnLateFrame()
    {
        if (!IsPinned || _jointureObject is not { IsAlive: true } pin || pin.Position == Node.Position)
            return;
        if (
            Physics.Linecast(Node.Position, pin.Position, snappableLayer, out var wall)
            && wall.Collider.Node is { Tag: Tags.Wall } met
            && met != _snappedTo
        )
            LeavePlatform(wall.Point + wall.Normal * OFFSET);
    }

    protected override void OnDrawEditorMarkers()
    {
        World.Markers.Sphere(_targetPos, 0.11f, Color.Red);
        World.Markers.Sphere(_firstSnappedPos, 0.08f, Color.Yellow);
    }

    /// <summary>Lets go of a wall that has gone, unless this is the body's last hold.</summary>
    private void LoseWall()
    {
        _character?.CheckClickableHands();
        if (isClickable)
        {
            HandFall();
            _jointure.Enabled = false;
        }
        else
        {
            StopHandMovement();
        }
    }

    private void InitPress()
    {
        _longPress.MinimumDuration = 0;
        _longPress.View = Node.Children[0];
        _longPress.ViewScale = _initialScale.X;
        _longPress.StateChanged += PressUpdated;
        World.Gestures.Add(_longPress);
    }

    private void PressUpdated(LongPress gesture)
    {
        switch (gesture.State)
        {
            // A press that is refused outside play must not become a drag when play begins. Nor may a press on
            // the last hold take a limb beside it, which the player did not press.
            case GestureState.Began when !IsPlaying || !isClickable:
                gesture.Refuse();
                break;
            case GestureState.Began:
                GestureBegin();
                break;
            case GestureState.Executing when IsPlaying:
                var camera = cam.qvCamera;
                MoveMemberToTarget(
                    camera.ScreenToWorld(gesture.Focus, -camera.Node.Position.Z),
                    checkCollision: true
                );
                break;
            case GestureState.Ended when IsPlaying:
                GestureEnded();
                break;
            case GestureState.Cancelled when IsPlaying:
                Retreat();
                break;
            case GestureState.Failed when IsPlaying:
                _rbBodyMember.Velocity = Vector3.Zero;
                break;
        }
    }

    private void GestureBegin()
    {
        SetPicked(true);
        _jointure.Enabled = false;
        _rbBodyMember.UseGravity = false;
        _ropeBody.IsKinematic = true;
        _targetPos = _rbBodyMember.Position;
        BeginWayBack();

        // Its wall may have carried it far from where it first took hold.
        ForgetWalls();
        SettupCameraScrolling(true);
    }

    private void GestureEnded()
    {
        if (!isSnapped)
            HoldWhereSeenTouching();
        SetPicked(false);
        if (isSnapped)
        {
            CreateJointure(_targetPos, _snappedTo!);
        }
        else
        {
            DetachObject();
            HandFall();
        }
        _character?.CheckClickableHands();
    }

    private void LeavePlatform(Vector3 at)
    {
        _jointure.Enabled = false;
        ForgetWalls();
        MoveMemberToTarget(at, checkCollision: false);
    }

    private void SetPicked(bool picked)
    {
        (isMoving, _isRetreating) = (picked, false);

        cam.HoldStill(Node, picked);

        // This far ahead lies its target, so it is seen under the pointer however the steps fall.
        _rbBodyMember.DrawnAhead = picked ? 1 / SPEED_MOVE : 0;
        Node.LocalScale = picked ? new Vector3(memberScalePicked) : _initialScale;
    }

    private void SettupGrabbablePlatform(bool mode) => TellPlatform(_snappedTo, mode);

    private void TellPlatform(Node? hold, bool mode)
    {
        if (hold is { IsAlive: true })
            hold.Get<GrabbableSnap>()?.isSnapped(mode, Node);
    }
}
