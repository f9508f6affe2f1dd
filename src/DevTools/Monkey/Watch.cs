using Limber.Gameplay;
using Limber.Level;

namespace Limber.DevTools;

/// <summary>Looks after every frame for what must never happen, whatever the player does.</summary>
public sealed class Watch
{
    /// <summary>How far into a side of the room a part may seem to be, in units.</summary>
    private const float Slack = 0.05f;

    /// <summary>
    /// How far past a side of the room a loose thing's middle may be squeezed, as a coin is by a slope that runs into
    /// the side, before it has left the level: half a unit, less than any thing is across.
    /// </summary>
    private const float Outside = 0.5f;

    private readonly GameRun _run;

    /// <summary>Where each part was at the end of the last frame, and at the start of every step since.</summary>
    private readonly Dictionary<Component, List<Vector3>> _ways = [];
    private Character? _body;

    public Watch(GameRun run)
    {
        _run = run;
        run.World.StepStarting += NoteStep;
        run.FrameEnded += () => Fault ??= Look();
    }

    /// <summary>The first thing that went wrong.</summary>
    public string? Fault { get; private set; }

    private float HalfWidth =>
        _run.Game.map!.Node.Find("Walls/Right") is { } side
            ? side.Position.X - side.LocalScale.X / 2
            : float.PositiveInfinity;

    private string? Look()
    {
        var bodies = _run.World.All<RigidBody>();
        for (var i = 0; i < bodies.Count; i++)
        {
            if (!float.IsFinite(bodies[i].Position.Length()))
                return $"{bodies[i].Node.Path} is at {bodies[i].Position}";
        }
        if (Camera.Main is { } camera && !float.IsFinite(camera.Node.Position.Length()))
            return "the camera is nowhere";
        if (_run.State != Game.States.Playing || _run.Game.map is null || !_run.Body.IsRunning)
        {
            _ways.Clear();
            return null;
        }
        if (_body != _run.Body)
            _ways.Clear();
        _body = _run.Body;
        if (!float.IsFinite(_body.LongestRope))
            return "a rope has blown up";
        return _body
                .Limbs.Append<Component>(_body.head)
                .Select(LookAt)
                .FirstOrDefault(fault => fault is not null)
            ?? _run.World.All<GrabbableObject>().Select(LookAt).FirstOrDefault(fault => fault is not null);
    }

    /// <summary>A thing may be carried anywhere a limb goes, and dropped anywhere, but it stays in the room.</summary>
    private string? LookAt(GrabbableObject thing)
    {
        var (at, room) = (thing.Node.Position, _run.Game.map!.Node);
        if (MathF.Abs(at.X) > HalfWidth + Outside || at.Y < Edge("Floor", 1) || at.Y > Edge("Ceiling", -1))
            return $"{thing.Node.Name} left the level, at {at.XY()}";
        if (thing._grabbedBy is null)
            return null;

        // What it carries is kept out of the walls, as the limb is.
        var walls = room.Find("Walls")!.AllInTree<BoxCollider>().ToArray();
        foreach (
            var point in thing
                .Node.Components.OfType<Collider>()
                .Where(each => !each.IsTrigger)
                .SelectMany(Rim)
        )
        {
            if (walls.Any(wall => wall.ClosestPoint(point) == point))
                return $"{thing.Node.Name}, carried by {thing._grabbedBy.Node.Name}, is in a wall at {point.XY()}";
        }
        return null;

        // The top of the floor or the underside of the ceiling, and that far past it.
        float Edge(string side, float up) =>
            room.Find($"Walls/{side}") is { } wall
                ? wall.Position.Y + up * (wall.LocalScale.Y / 2 - Outside)
                : -up * float.PositiveInfinity;
    }

    /// <summary>Points round the rim of a solid, the slack inside it.</summary>
    private static IEnumerable<Vector3> Rim(Collider solid)
    {
        var place = solid.Node.WorldMatrix;
        switch (solid)
        {
            case BoxCollider box:
                for (var corner = 0; corner < 4; corner++)
                {
                    var side = new Vector3(corner % 2 - 0.5f, corner / 2 - 0.5f, 0);
                    var inset =
                        box.Size * side - new Vector3(MathF.Sign(side.X), MathF.Sign(side.Y), 0) * Slack;
                    yield return Vector3.Transform(box.Offset + inset, place) with
                    {
                        Z = 0,
                    };
                }
                break;
            case SphereCollider ball:
                var centre = Vector3.Transform(ball.Offset, place) with { Z = 0 };
                var scale = Vector3.Abs(solid.Node.WorldScale);
                var radius = ball.Scales ? ball.Radius * MathF.Max(scale.X, scale.Y) : ball.Radius;
                for (var turn = 0; turn < 8; turn++)
                    yield return centre
                        + (radius - Slack)
                            * new Vector3(
                                MathF.Cos(turn * MathF.Tau / 8),
                                MathF.Sin(turn * MathF.Tau / 8),
                                0
                            );
                break;
        }
    }

    private void NoteStep()
    {
        foreach (var (part, way) in _ways)
            way.Add(part.Node.Position);
    }

    private string? LookAt(Component part)
    {
        var now = part.Node.Position;
        var way = _ways.GetValueOrDefault(part) ?? [now];
        _ways[part] = [now];
        if (MathF.Abs(now.X) > HalfWidth + Slack)
            return $"{part.Node.Name} went through a wall from {way[0].XY()} to {now.XY()}";

        // A step moves a limb once, by a snap or in flight, and each step's way is a straight line.
        for (var i = 1; i < way.Count; i++)
        {
            if (WentThroughWall(way[i - 1], way[i]))
                return $"{part.Node.Name} went through a wall from {way[i - 1].XY()} to {way[i].XY()}";
        }

        // After the last step, the pointer may snap it somewhere else, in another direction.
        var (last, stepped) = (way[^1], part.Node.Require<RigidBody>().SteppedPosition);
        return WentThroughWall(last, now) && (WentThroughWall(last, stepped) || WentThroughWall(stepped, now))
            ? $"{part.Node.Name} went through a wall from {last.XY()} to {now.XY()}"
            : null;
    }

    /// <summary>In at one side of a fixed wall and out at the other; to clip a corner is no such thing.</summary>
    private bool WentThroughWall(Vector3 from, Vector3 to)
    {
        var physics = _run.World.Physics;
        return physics.Linecast(from, to, Layers.SnappableSurface, out var into)
            && into.Collider is BoxCollider { Node.Parent.Name: "Walls" }
            && (
                !physics.Linecast(to, from, Layers.SnappableSurface, out var outOf)
                || (outOf.Collider == into.Collider && Vector3.Dot(into.Normal, outOf.Normal) < -0.9f)
            );
    }
}
