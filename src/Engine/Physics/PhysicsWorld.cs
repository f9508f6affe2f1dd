/*
 * Drives bodies, colliders, ropes and contacts around the solver. BeginFrame comes before a
 * frame's steps, because a body that follows its object heads for a pose read between the two that
 * BeginFrame shifts along. Step has each body hand its state to the solver, solves, takes the
 * results back, and only then runs ropes and contacts on the moved colliders. EndFrame follows the
 * steps and blends between the last two. Colliders noted as stale wait in a list until CatchUp,
 * which Step and EndFrame call before they go on.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Solver = nkast.Aether.Physics2D.Dynamics.World;

namespace Limber.Engine;

/// <summary>Steps the rigid bodies and the ropes, and reports their contacts. Aether solves the solid collisions.</summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;
    private readonly Solver _solver = new(Gravity.ToAether());
    private readonly ContactTracker _contacts = new();
    private readonly List<SimulatedBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _stale = [];

    internal PhysicsWorld(World world)
    {
        _world = world;
        // The limit is static, so it holds for every solver in the process, and must be in place
        // before a mesh collider's polygon is built.
        nkast.Aether.Physics2D.Settings.MaxPolygonVertices = MeshCollider.MostCorners;
        // This filter and NoteHit cast Tag unchecked, so every fixture must carry its collider, as
        // SolidShapes.Match sees to.
        _solver.ContactManager.ContactFilter = (a, b) => ((Collider)a.Tag).Meets((Collider)b.Tag);
        _solver.ContactManager.PreSolve = NoteHit;
    }

    public static Vector2 Gravity => new(0, -9.81f);

    /// <summary>How many bodies the solver holds, scenery included.</summary>
    public int BodyCount => _bodies.Count;

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    internal void NoteStale(Collider collider) => _stale.Add(collider);

    internal void Add(SimulatedBody simulated, Body body)
    {
        _bodies.Add(simulated);
        _solver.Add(body);
    }

    internal void Remove(SimulatedBody simulated, Body body)
    {
        _bodies.Remove(simulated);
        _solver.Remove(body);
    }

    internal void BeginFrame()
    {
        foreach (var body in _bodies)
            body.BeginFrame();
    }

    internal void Step()
    {
        var time = _world.Time;
        CatchUp();
        foreach (var body in _bodies)
            body.BeforeStep(time.Step, time.StepShareOfFrame);
        foreach (var collider in _colliders)
            collider.BeginStep();
        _solver.Step(time.Step);
        foreach (var body in _bodies)
            body.AfterStep();

        // AfterStep may have moved objects; without this, ropes and the contact survey could meet
        // their colliders where they were before the step.
        CatchUp();
        var ropeSolvers = _world.All<RopeSolver>();
        for (var i = 0; i < ropeSolvers.Count; i++)
            ropeSolvers[i].Step(_colliders, time.Step);

        _contacts.Survey(_colliders);
        foreach (var collider in _colliders)
            collider.EndStep();
        _contacts.Report();
        for (var i = 0; i < ropeSolvers.Count; i++)
            ropeSolvers[i].Report();
    }

    /// <summary>Places bodies, then what is tied to them, between the last two steps for drawing.</summary>
    internal void EndFrame()
    {
        var time = _world.Time;
        CatchUp();
        foreach (var body in _bodies)
            body.Smooth(time);

        var constraints = _world.All<Constraint>();
        for (var i = 0; i < constraints.Count; i++)
            constraints[i].Apply();

        var ropes = _world.All<Rope>();
        for (var i = 0; i < ropes.Count; i++)
            ropes[i].Draw(time.StepBlend);
    }

    /// <summary>Brings every collider to where its object is now.</summary>
    private void CatchUp()
    {
        // Refresh must not note a collider as stale, since adding to the list during this loop
        // would throw.
        foreach (var collider in _stale)
            collider.Refresh();
        _stale.Clear();
    }

    private void NoteHit(Contact contact, ref Manifold _)
    {
        if (!contact.IsTouching)
            return;
        contact.GetWorldManifold(out var normalToB, out var points);
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        // The solver's normal points from A to B and is turned round here: with B on top of A, (0,
        // 1) is passed on as (0, -1).
        _contacts.NoteHit(a, b, points[0].ToNumerics(), -normalToB.ToNumerics());
    }
}
