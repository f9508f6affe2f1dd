using Limber.Gameplay;

namespace Limber.DevTools;

/// <summary>Looks after every frame for what must never happen, whatever the player does.</summary>
public sealed class Watch
{
    /// <summary>How far into a side of the room a part may seem to be, in units.</summary>
    private const float Slack = 0.05f;

    private readonly GameRun _run;
    private readonly Dictionary<Component, Vector3> _lastSeen = [];
    private Character? _body;

    public Watch(GameRun run)
    {
        _run = run;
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
            return null;

        // In a long frame a limb takes several steps, which need not lie on a straight line.
        if (_body != _run.Body || _run.World.Time.Delta > 2 * _run.World.Time.Step)
            _lastSeen.Clear();
        _body = _run.Body;
        return float.IsFinite(_body.LongestRope)
            ? _body
                .Limbs.Append<Component>(_body.head)
                .Select(LookAt)
                .FirstOrDefault(fault => fault is not null)
            : "a rope has blown up";
    }

    private string? LookAt(Component part)
    {
        var (now, before) = (part.Node.Position, _lastSeen.GetValueOrDefault(part, part.Node.Position));
        _lastSeen[part] = now;

        // In one frame a limb may take a physics step and then snap to a wall, in another direction.
        var stepped = part.Node.Require<RigidBody>().SteppedPosition;
        var wentThrough =
            WentThroughWall(before, now)
            && (WentThroughWall(before, stepped) || WentThroughWall(stepped, now));
        return MathF.Abs(now.X) > HalfWidth + Slack || wentThrough
            ? $"{part.Node.Name} went through a wall from {before.XY()} to {now.XY()}"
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
