/*
 * Keeps one solver fixture per solid collider of a body, its shape held in the body's own axes, so
 * that moving both together changes nothing here. Match takes the collider's world shape back
 * through the body's pose and rebuilds the fixture when the two differ. Match and Remove tell
 * whether the fixtures changed; SimulatedBody then forgets the mass it built, so that a free body
 * is weighed again before its next step.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Limber.Engine;

/// <summary>The solver's copies of one body's solid colliders, made anew only when a shape has changed.</summary>
internal sealed class SolidShapes(Body body)
{
    /// <summary>Turning a shape into the world and back is not exact; less than this is no change.</summary>
    private const float Tolerance = 0.002f;

    private readonly Dictionary<Collider, Fixture> _fixtures = [];

    /// <summary>Returns whether anything changed.</summary>
    public bool Match(Collider collider, Pose bodyPose)
    {
        var isSolid = collider is { IsTrigger: false, HasExtent: true };
        if (
            isSolid
            && _fixtures.TryGetValue(collider, out var old)
            && Fits(old.Shape, collider.Shape, bodyPose)
        )
            return false;
        // A collider that has become a trigger or lost its extent ends here, and counts as a
        // change only if it had a fixture.
        var hadOne = Remove(collider);
        if (!isSolid)
            return hadOne;

        var fixture = new Fixture(Build(collider.Shape, bodyPose))
        {
            Tag = collider,
            Friction = collider.Friction,
            Restitution = collider.Bounciness,
        };
        body.Add(_fixtures[collider] = fixture);
        return true;
    }

    public bool Remove(Collider collider)
    {
        if (!_fixtures.Remove(collider, out var fixture))
            return false;

        // What was asleep on it would stay in the air.
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
        // This destroys the fixture's contacts, so the loop that reads them has to come first.
        body.Remove(fixture);
        return true;
    }

    public void Clear()
    {
        // Removing entries while enumerating the keys is allowed in .NET; adding one would throw.
        foreach (var collider in _fixtures.Keys)
            Remove(collider);
    }

    /// <summary>
    /// One corner makes a circle, more make a polygon. For a free body the density gives only
    /// proportions: SimulatedBody.Weigh sets the mass and scales the inertia to it.
    /// </summary>
    private static Shape Build(Convex shape, Pose bodyPose)
    {
        if (shape.Corners is [var centre])
            return new CircleShape(shape.Radius, density: 1)
            {
                Position = bodyPose.ToLocal(centre).ToAether(),
            };
        var corners = new Vertices();
        foreach (var corner in shape.Corners)
            corners.Add(bodyPose.ToLocal(corner).ToAether());
        return new PolygonShape(corners, density: 1);
    }

    private static bool Fits(Shape built, Convex shape, Pose bodyPose)
    {
        if (built is CircleShape circle)
        {
            return MathF.Abs(circle.Radius - shape.Radius) < Tolerance
                && IsNear(circle.Position.ToNumerics(), bodyPose.ToLocal(shape.Corners[0]));
        }
        // Corners are matched by place, not index, as the solver's polygon may order them
        // differently.
        foreach (var corner in shape.Corners)
        {
            if (!HasCorner((PolygonShape)built, bodyPose.ToLocal(corner)))
                return false;
        }
        return true;
    }

    private static bool HasCorner(PolygonShape polygon, Vector2 corner)
    {
        foreach (var vertex in polygon.Vertices)
        {
            if (IsNear(vertex.ToNumerics(), corner))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Compares squares: points 0.001 apart give 0.000001, under the limit of 0.000004.
    /// </summary>
    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;
}
