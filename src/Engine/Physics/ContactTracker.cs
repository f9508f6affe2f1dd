using System.Runtime.InteropServices;

namespace Limber.Engine;

/// <summary>
/// Finds which objects touch or hit each other, and tells them after the step. The solver cannot be asked:
/// it passes over sleeping and kinematic bodies, and over triggers that are crossed within one step.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Solids this close are in contact; the solver itself rests them a little apart.</summary>
    private const float Skin = 0.03f;

    private readonly List<Pair> _pairs = [];
    private readonly Dictionary<(Node, Node, bool IsSolid), Pair> _byObjects = [];
    private readonly Stack<Pair> _spare = [];
    private readonly List<(Bounds Bounds, bool HasBody)> _swept = [];

    /// <summary>Two solids met. The first word of it in a step is kept: that has the speed of the impact.</summary>
    public void NoteHit(Collider a, Collider b, Vector2 point, Vector2 normalToA)
    {
        var pair = Find(a, b, isSolid: true) ?? Begin(a, b, isSolid: true);
        if (pair.IsPresent)
            return;
        (pair.A, pair.B, pair.IsPresent) = (a, b, true);
        pair.Point = point.WithZ(a.Node.Position.Z);
        pair.NormalToA = normalToA.WithZ(0);
        pair.VelocityOfB = (b.Carrier!.Velocity - a.Carrier!.Velocity).WithZ(0);
    }

    public void Survey(List<Collider> colliders)
    {
        // Each collider's sweep is worked out once, not once for every other collider.
        _swept.Clear();
        foreach (var collider in colliders)
            _swept.Add((collider.Bounds.Swept(-collider.Travel), collider.Body is not null));

        var swept = CollectionsMarshal.AsSpan(_swept);
        for (var i = 0; i < swept.Length; i++)
        {
            var a = colliders[i];
            if (!swept[i].HasBody || !a.HasExtent)
                continue;
            var reach = swept[i].Bounds.Grown(Skin);
            for (var j = 0; j < swept.Length; j++)
            {
                if ((j > i || !swept[j].HasBody) && reach.Overlaps(swept[j].Bounds))
                    Examine(a, colliders[j]);
            }
        }
    }

    /// <summary>Ends come before beginnings, so that a count of touches never runs ahead of the truth.</summary>
    public void Report()
    {
        foreach (var pair in _pairs)
        {
            if (pair.WasAnnounced && !pair.IsPresent)
                pair.Tell(ContactPhase.Exit);
        }

        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.IsPresent && !pair.WasAnnounced && pair.AreBothThere)
            {
                pair.WasAnnounced = true;
                pair.Tell(ContactPhase.Enter);
            }
            if (pair.IsPresent && pair.AreBothThere)
                pair.Tell(ContactPhase.Stay);

            if (pair.IsPresent && pair.WasAnnounced)
                _pairs[kept++] = pair;
            else
                Retire(pair);
            pair.IsPresent = false;
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    /// <summary>A move that is shorter than either shape is thick cannot have jumped the other.</summary>
    private static bool CrossedOnTheWay(Collider a, Collider b)
    {
        var travel = a.Travel - b.Travel;
        return a.Sweeps
            && b.Sweeps
            && travel.Length() > MathF.Min(a.InnerRadius, b.InnerRadius)
            && a.Shape.MeetsOnTheWay(-travel, b.Shape);
    }

    private void Examine(Collider a, Collider b)
    {
        if (!b.HasExtent || !a.Meets(b))
            return;
        var gap = a.Shape.GapTo(b.Shape, out var point, out var normal);
        if (a.IsTrigger || b.IsTrigger)
        {
            if (gap <= 0 || CrossedOnTheWay(a, b))
                Renew(Find(a, b, isSolid: false) ?? Begin(a, b, isSolid: false), a, b);
        }
        else if (gap <= Skin)
        {
            NoteHit(a, b, point, normal);

            // A touch outlives its trigger turning solid, for as long as the two stay together.
            if (Find(a, b, isSolid: false) is { } touch)
                Renew(touch, a, b);
        }
    }

    /// <summary>Two objects touch through the first two of their colliders that do so in this step.</summary>
    private static void Renew(Pair touch, Collider a, Collider b)
    {
        if (!touch.IsPresent)
            (touch.A, touch.B, touch.IsPresent) = (a, b, true);
    }

    private Pair? Find(Collider a, Collider b, bool isSolid) =>
        _byObjects.GetValueOrDefault((a.Node, b.Node, isSolid))
        ?? _byObjects.GetValueOrDefault((b.Node, a.Node, isSolid));

    private Pair Begin(Collider a, Collider b, bool isSolid)
    {
        var pair = _spare.TryPop(out var spare) ? spare : new Pair();
        (pair.A, pair.B, pair.IsSolid, pair.WasAnnounced) = (a, b, isSolid, false);
        _pairs.Add(_byObjects[(a.Node, b.Node, isSolid)] = pair);
        return pair;
    }

    private void Retire(Pair pair)
    {
        _byObjects.Remove((pair.A.Node, pair.B.Node, pair.IsSolid));
        _byObjects.Remove((pair.B.Node, pair.A.Node, pair.IsSolid));
        pair.A = pair.B = null!;
        _spare.Push(pair);
    }

    private sealed class Pair
    {
        public Collider A = null!;
        public Collider B = null!;
        public bool IsSolid;
        public bool IsPresent;
        public bool WasAnnounced;
        public Vector3 Point;
        public Vector3 NormalToA;
        public Vector3 VelocityOfB;

        public bool AreBothThere => A.IsRunning && B.IsRunning;

        public void Tell(ContactPhase phase)
        {
            Tell(A.Node, phase, new Hit(B, Point, NormalToA, VelocityOfB));
            Tell(B.Node, phase, new Hit(A, Point, -NormalToA, -VelocityOfB));
        }

        private void Tell(Node node, ContactPhase phase, in Hit hit)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i].IsRunning)
                    node.Components[i].Tell(phase, IsSolid, hit);
            }
        }
    }
}
