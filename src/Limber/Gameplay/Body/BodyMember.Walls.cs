namespace Limber.Gameplay;

// How a dragged limb is kept out of walls, and how it finds one to hold.
public sealed partial class BodyMember
{
    /// <summary>The space between a snapped limb and its wall.</summary>
    public const float OFFSET = 0.1f;

    /// <summary>A target that a wall stops stays this share of the way back towards where it was.</summary>
    private const float HoldBack = 0.2f;

    /// <summary>
    /// But never further from the wall than this share of the snapping reach. A mouse gives a quick flick as one
    /// long step, and a fifth of that would leave the limb out of reach of the wall that it was flicked at. Half
    /// leaves room for a slope, along which the rays that look for a wall run longer than the way back.
    /// </summary>
    private const float HeldBackAtMost = 0.5f;

    /// <summary>A target comes no nearer to a wall than this: a ray from inside would not see the wall at all.</summary>
    private const float Clearance = 0.02f;

    public float distanceSnapOnWalls;
    public LayerMask snappableLayer;

    /// <summary>Set while a limb let go is looking for the wall that it is seen to touch.</summary>
    private float? _reach;

    private Vector3 _firstSnappedPos;
    private Node? _snappedTo;
    private bool isSnappedUp;
    private bool isSnappedDown;
    private bool isSnappedRight;
    private bool isSnappedLeft;

    /// <summary>Looks for a wall left, else right, and up, else down; gives the place against those found.</summary>
    public bool GetSnappedPos(Vector3 origin, out Vector3 snappedPos)
    {
        snappedPos = origin;
        var from = ClampOrigin(origin);
        var (wasBeside, wasUnderOrOn) = (isSnappedLeft || isSnappedRight, isSnappedUp || isSnappedDown);
        var isBeside = FindWall(from, -Vector3.UnitX, ref isSnappedLeft, ref isSnappedRight, out var side);
        var isUnderOrOn = FindWall(from, Vector3.UnitY, ref isSnappedUp, ref isSnappedDown, out var level);

        isSnapped = isBeside || isUnderOrOn;
        if (!isSnapped)
        {
            if (!wasBeside && !wasUnderOrOn)
                SettupGrabbablePlatform(false);
            return false;
        }

        if (isBeside)
        {
            _firstSnappedPos.X = wasBeside ? _firstSnappedPos.X : from.X;
            (snappedPos.X, _snappedTo) = (side.Point.X, side.Collider.Node);
        }
        if (isUnderOrOn)
        {
            _firstSnappedPos.Y = wasUnderOrOn ? _firstSnappedPos.Y : from.Y;
            (snappedPos.Y, _snappedTo) = (level.Point.Y, level.Collider.Node);
        }
        if (!wasBeside && !wasUnderOrOn)
            _firstSnappedPos = from;
        snappedPos = OutsideWalls(origin, ApplyOffset(snappedPos));
        return true;
    }

    /// <summary>
    /// Let go with its fingers or its toe on a wall, it holds that wall, though its middle lies beyond the reach at
    /// which it snaps while dragged: what is seen touching a wall holds it, and what is not, falls.
    /// </summary>
    private void HoldWhereSeenTouching()
    {
        var rim = memberMesh.Mesh?.Silhouette ?? [];
        Span<Vector2> drawn = stackalloc Vector2[rim.Count];
        var (place, middle, reach) = (Node.DrawMatrix, Node.DrawPosition.XY(), 0f);
        for (var i = 0; i < rim.Count; i++)
        {
            drawn[i] = Vector3.Transform(rim[i].WithZ(0), place).XY();
            reach = MathF.Max(reach, Vector2.Distance(drawn[i], middle));
        }
        if (rim.Count == 0 || !Physics.CheckOutline(drawn, snappableLayer))
            return;
        _reach = reach;
        MoveMemberToTarget(_targetPos, checkCollision: true);
        _reach = null;
    }

    private void ForgetWalls() => isSnappedUp = isSnappedDown = isSnappedRight = isSnappedLeft = false;

    /// <summary>Each axis is stopped by itself, so that the limb slides along a wall.</summary>
    private Vector3 HeldShortOfWalls(Vector3 point)
    {
        var limb = _rbBodyMember.SteppedPosition;
        if (IsWallBetween(limb, _targetPos))
            _targetPos = limb;

        point.X = HeldShort(_targetPos with { X = point.X }).X;
        point.Y = HeldShort(_targetPos with { Y = point.Y }).Y;

        // A diagonal past a corner slips between those two casts.
        point = HeldShort(point);

        // The limb trails its target. It must get round a corner itself, or its rope would be cut through it.
        return IsWallBetween(limb, point) || IsWallBetween(Node.Position, point) ? _targetPos : point;
    }

    private Vector3 HeldShort(Vector3 point)
    {
        if (!CastBeyond(_targetPos, point, Clearance, out var wall))
            return point;
        if (wall.Distance * HoldBack < Clearance)
            return _targetPos;
        var back = MathF.Min(wall.Distance * HoldBack, distanceSnapOnWalls * HeldBackAtMost);
        return wall.Point + (_targetPos - wall.Point).NormalizedOrZero() * back;
    }

    /// <summary>On a slope or a curve, the two axes' hits together can make a point inside the wall.</summary>
    private Vector3 OutsideWalls(Vector3 from, Vector3 point)
    {
        if (!CastBeyond(from, point, 0.9f * OFFSET, out var wall))
            return point;

        // In a wedge there may be no room to stand off one side without entering the other.
        var offWall = wall.Point + wall.Normal * OFFSET;
        return CastBeyond(from, offWall, Clearance, out _) ? from : offWall;
    }

    private bool CastBeyond(Vector3 from, Vector3 to, float margin, out RayHit wall) =>
        Physics.Linecast(from, to + (to - from).NormalizedOrZero() * margin, snappableLayer, out wall);

    private bool IsWallBetween(Vector3 from, Vector3 to) => Physics.Linecast(from, to, snappableLayer, out _);

    /// <summary>The second side is looked at only when the first has no wall; until then its flag stays as it was.</summary>
    private bool FindWall(
        Vector3 origin,
        Vector3 firstSide,
        ref bool onFirst,
        ref bool onSecond,
        out RayHit wall
    ) =>
        (onFirst = ProximityWallCheck(origin, firstSide, out wall))
        || (onSecond = ProximityWallCheck(origin, -firstSide, out wall));

    private bool ProximityWallCheck(Vector3 origin, Vector3 direction, out RayHit wall) =>
        Physics.Raycast(origin, direction, _reach ?? distanceSnapOnWalls, snappableLayer, out wall);

    /// <summary>Keeps the rays from starting nearer the wall than where the snap began.</summary>
    private Vector3 ClampOrigin(Vector3 origin)
    {
        var (first, clamped) = (_firstSnappedPos, origin);
        if (isSnappedUp)
            clamped.Y = MathF.Min(origin.Y, first.Y);
        if (isSnappedDown)
            clamped.Y = MathF.Max(origin.Y, first.Y);
        if (isSnappedLeft)
            clamped.X = MathF.Max(origin.X, first.X);
        if (isSnappedRight)
            clamped.X = MathF.Min(origin.X, first.X);

        // After a flick to another wall, that place may lie behind something.
        return IsWallBetween(origin, clamped) ? origin : clamped;
    }

    private Vector3 ApplyOffset(Vector3 point)
    {
        point.X += (isSnappedLeft ? OFFSET : 0) - (isSnappedRight ? OFFSET : 0);
        point.Y += (isSnappedDown ? OFFSET : 0) - (isSnappedUp ? OFFSET : 0);
        return point;
    }
}
