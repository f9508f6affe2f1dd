using System.Globalization;
using Limber.Core;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.DevTools;

/// <summary>
/// What a player needs to see at each moment of a solution's play, and from where the view shows it then.
/// </summary>
/// <remarks>
/// A scrolling view takes two kinds of height:
/// <list type="bullet">
/// <item>the one that it has at each frame of the play, and</item>
/// <item>between drags, the one that it comes to rest at if the player waits with the body hanging where it is,
/// which is that of the weighted middle of the limbs that it follows.</item>
/// </list>
/// What counts at those heights:
/// <list type="bullet">
/// <item>every limb that is on a hold or is being dragged, as far as it covers;</item>
/// <item>the ring: on a view that stands still all the time, on a scrolling one once the head is within a rope's
/// length of it, since before that it goes by under the title as the view rises, as everything does;</item>
/// <item>a switch that is pressed, a thing that is taken, and what a step aims at or waits for, from the start of
/// the step to the moment that it is pressed or taken, or else to the end of the step.</item>
/// </list>
/// </remarks>
public sealed class Sightings : IDisposable
{
    private readonly GameRun _run;
    private readonly IReadOnlyList<Solution.Step> _steps;
    private readonly SolutionPlayer _player;
    private int _step;

    /// <summary>Where each thing that may turn out to be needed in this step has been seen in it so far.</summary>
    private readonly Dictionary<Node, List<View>> _maybe = [];

    /// <summary>What this step names, found among the candidates.</summary>
    private readonly HashSet<Node> _named = [];

    /// <summary>Where each thing that this step waits for stood when it was first seen in it.</summary>
    private readonly Dictionary<Node, Vector3> _watchedAt = [];

    private readonly HashSet<Node> _wasOn = [];
    private readonly HashSet<Node> _wasTaken = [];

    public Sightings(GameRun run, Solution solution, SolutionPlayer player)
    {
        (_run, _steps, _player) = (run, solution.Steps, player);
        run.FrameEnded += Look;
        player.StepEnded += EndStep;
    }

    public List<View> Needed { get; } = [];

    public void Dispose()
    {
        _run.FrameEnded -= Look;
        _player.StepEnded -= EndStep;
    }

    private Solution.Step? Step => _step < _steps.Count ? _steps[_step] : null;

    private void Look()
    {
        if (_run.State != Game.States.Playing)
            return;
        var eyes = Eyes();
        foreach (var thing in Holds().Concat(Ring()))
            Needed.AddRange(eyes.Select(eye => new View(eye, thing)));
        foreach (var (node, thing) in Candidates())
        {
            if (!_maybe.TryGetValue(node, out var views))
                _maybe[node] = views = [];
            views.AddRange(eyes.Select(eye => new View(eye, thing)));
        }

        var on = _run.World.All<HandTrigger>().Where(each => each._isActivated).Select(each => each.Node);
        var taken = _run
            .World.All<GrabbableObject>()
            .Where(each => each._grabbedBy is not null)
            .Select(each => each.Node);
        foreach (var node in Risen(on, _wasOn).Concat(Risen(taken, _wasTaken)))
            Confirm(node);
    }

    private void EndStep(Solution.Step step)
    {
        foreach (var node in _named)
            Confirm(node);
        _named.Clear();
        _watchedAt.Clear();
        _maybe.Clear();
        _step++;
    }

    /// <summary>Those that are so now and were not in the frame before.</summary>
    private static List<Node> Risen(IEnumerable<Node> now, HashSet<Node> before)
    {
        var all = now.ToList();
        var risen = all.Where(node => !before.Contains(node)).ToList();
        before.Clear();
        before.UnionWith(all);
        return risen;
    }

    private void Confirm(Node node)
    {
        if (_maybe.Remove(node, out var views))
            Needed.AddRange(views);
    }

    private Vector3[] Eyes()
    {
        var (eye, map) = (Camera.Main!.Node.Position, _run.Game.map!);
        var follow = QVBehaviour.cam.cameraScrolling;
        if (!map.isScrolling || !follow.IsRunning || _run.Body.IsMoving())
            return [eye];

        // The camera comes to rest at its follow object's height, less the map's offset.
        return [eye, eye with { Y = RestingHeight(follow) - map.yOffset }];
    }

    private IEnumerable<Thing> Holds() =>
        _run
            .Body.Limbs.Where(limb => limb.isSnapped || limb.isMoving)
            .Select(limb =>
                InTheOpen(limb) with
                {
                    Name = $"the hold of {limb.Node.Name}",
                    At = limb.Node.Position,
                }
            );

    /// <summary>
    /// As far as a limb covers, from the walls that it stands against out: the part of it that is drawn over a wall
    /// lies over the edge of the room, where the buttons sit.
    /// </summary>
    private Thing InTheOpen(ABodyMember limb)
    {
        var (centre, half) = (limb.Node.Position, limb.Node.WorldScale.XY() / 2);
        var (low, high) = (-half, half);
        if (limb is BodyMember { snappableLayer: var walls })
        {
            high.X = WallTowards(Vector2.UnitX, half.X) ?? high.X;
            low.X = -WallTowards(-Vector2.UnitX, half.X) ?? low.X;
            high.Y = WallTowards(Vector2.UnitY, half.Y) ?? high.Y;
            low.Y = -WallTowards(-Vector2.UnitY, half.Y) ?? low.Y;

            float? WallTowards(Vector2 side, float reach) =>
                _run.World.Physics.Raycast(centre, side.WithZ(0), reach, walls, out var wall)
                    ? wall.Distance
                    : null;
        }
        return new Thing("", centre + ((low + high) / 2).WithZ(0), (high - low) / 2);
    }

    private IEnumerable<Thing> Ring()
    {
        var (body, map) = (_run.Body, _run.Game.map!);
        foreach (var goal in _run.World.All<FinishingLine>())
        {
            var isFar =
                map.isScrolling
                && Vector3.Distance(body.head.Node.Position, goal.Node.Position) > body.ropeLengthTorn;
            if (
                !isFar
                && goal.Node.GetChildObjectByName("Ring")?.Get<MeshRenderer>() is { Mesh: { } mesh } ring
            )
            {
                var (min, max) = mesh.Bounds;
                yield return new Thing(
                    "the ring",
                    ring.Node.Position,
                    ((max - min) * ring.Node.WorldScale).XY() / 2
                );
            }
        }
    }

    /// <summary>What this step may turn out to need, by what it touches: switches that are off, things not yet taken, and what it names.</summary>
    private IEnumerable<(Node, Thing)> Candidates()
    {
        var switches = _run
            .World.All<HandTrigger>()
            .Where(each => !each._isActivated && !IsToy(each))
            .Select(each => ((Node?)each.Node, "the switch"));
        var loose = _run
            .World.All<GrabbableObject>()
            .Where(each => each._grabbedBy is null && each.isGrabbable)
            .Select(each => ((Node?)each.Node, "the loose"));
        var named = Step is { } step
            ? Aims(step)
                .SelectMany(
                    name => _run.All(name).Take(1),
                    (_, node) => ((Node?)node, $"what line {step.Line} aims at,")
                )
                .Concat(
                    Awaited(step)
                        .SelectMany(_run.All)
                        .Where(IsWhereItWas)
                        .Select(node => ((Node?)node, $"what line {step.Line} waits for,"))
                )
                .ToList()
            : [];
        _named.UnionWith(named.Select(each => each.Item1).OfType<Node>());
        foreach (var (node, kind) in switches.Concat(loose).Concat(named))
        {
            if (node is not null && Extent(node) is { } extent)
                yield return (node, extent with { Name = $"{kind} {node.Name}" });
        }
    }

    /// <summary>
    /// A thing is watched where it stands: a piece that flies off it, or lies loose where it fell, or the thing itself
    /// once it moves off, is going.
    /// </summary>
    private bool IsWhereItWas(Node node) =>
        node.Get<RigidBody>() is not { IsFree: true }
        && Vector3.Distance(
            _watchedAt.TryAdd(node, node.Position) ? node.Position : _watchedAt[node],
            node.Position
        ) < 0.1f;

    /// <summary>A switch that drives nothing but its own parts, such as a pinwheel on the backdrop.</summary>
    private static bool IsToy(HandTrigger trigger)
    {
        Node[] driven =
        [
            .. trigger.objectsToActivate.Select(each => each.Node),
            .. trigger.objectsToDeactivate.Select(each => each.Node),
            .. trigger.objectsToEnable,
            .. trigger.objectsToDisable,
        ];
        return trigger.associatedButtons is [] && driven.All(node => node.IsWithin(trigger.Node));
    }

    private static IEnumerable<string> Aims(Solution.Step step) =>
        step.Moves.OfType<Solution.GoTo>().Select(move => move.Anchor).OfType<string>();

    /// <summary>A thing that is waited for until it comes or goes; one that is waited on to move may end up anywhere.</summary>
    private static IEnumerable<string> Awaited(Solution.Step step) =>
        step.Moves.OfType<Solution.Until>().Where(move => !move.IsMove).Select(move => move.Name);

    /// <summary>
    /// What its solid parts cover, or for a thing with none, such as a switch, its trigger: what it senses round
    /// itself reaches further than it is seen.
    /// </summary>
    private static Thing? Extent(Node node)
    {
        var colliders = node.AllInTree<Collider>().Where(each => each.IsRunning).ToList();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var hasSolid = colliders.Exists(each => !each.IsTrigger);
        foreach (var collider in colliders.Where(each => !hasSolid || !each.IsTrigger))
            (min, max) = (Vector2.Min(min, collider.Bounds.Min), Vector2.Max(max, collider.Bounds.Max));
        return min.X > max.X
            ? null
            : new Thing(node.Name, ((min + max) / 2).WithZ(node.Position.Z), (max - min) / 2);
    }

    /// <summary>Where the follow object comes to rest if its sources stay where they are.</summary>
    private static float RestingHeight(PositionConstraint follow)
    {
        var (sum, weight) = (0f, 0f);
        foreach (var source in follow.Sources)
        {
            if (source.Node is { IsAlive: true } node)
                (sum, weight) = (
                    sum + (source.Stand ?? node.Position).Y * source.Weight,
                    weight + source.Weight
                );
        }
        return weight > 0 ? sum / weight + follow.Offset.Y : follow.Node.Position.Y;
    }

    /// <param name="At">Where it is said to be, if not at the middle of what it covers.</param>
    public sealed record Thing(string Name, Vector3 Centre, Vector2 Half, Vector3? At = null)
    {
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Name} at {(At ?? Centre).X:F1},{(At ?? Centre).Y:F1}"
            );
    }

    public sealed record View(Vector3 Eye, Thing Thing);
}
