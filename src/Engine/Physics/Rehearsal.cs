using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Solver = nkast.Aether.Physics2D.Dynamics.World;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Limber.Engine;

/// <summary>
/// Runs, once, code that the runtime compiles when it is first called and that a level would otherwise be the
/// first to call, in the frame that shows it: the physics library's sorting of the pairs that its bodies make,
/// its times of impact, and the sines and cosines of a turn given by its angles.
/// </summary>
/// <remarks>
/// It makes a small world of its own, never seen, and may run on any thread, even beside a world that is being
/// stepped. The physics library keeps the scratch of its times of impact and distances per thread; what it
/// shares between threads is its settings, which only a <see cref="PhysicsWorld"/> sets as it is made, and
/// one edge each in its contacts and chain shapes, which only chains use and this makes none of.
/// </remarks>
public static class Rehearsal
{
    private const int Rows = 6;
    private const int Steps = 30;

    public static void Run()
    {
        var solver = new Solver(PhysicsWorld.Gravity.ToAether());
        var ground = solver.CreateBody(bodyType: BodyType.Static);
        ground.Add(new Fixture(new PolygonShape(Box(20, 1), density: 1)));

        // Packed so close that every body touches its neighbours: each step sorts some hundred pairs.
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Rows; column++)
            {
                var at = new Vector2(column * 0.9f - Rows / 2f, 1.5f + row * 0.9f);
                var body = solver.CreateBody(at.ToAether(), bodyType: BodyType.Dynamic);
                Shape shape =
                    (row + column) % 2 == 0
                        ? new CircleShape(0.5f, density: 1)
                        : new PolygonShape(Box(0.5f, 0.5f), density: 1);
                body.Add(new Fixture(shape));
                body.IsBullet = column == 0;
                body.LinearVelocity = new Vector2(0, -20).ToAether();
            }
        }
        for (var step = 0; step < Steps; step++)
            solver.Step(1 / 60f);

        for (var degrees = 0; degrees < 360; degrees += 3)
        {
            var angles = new Vector3(degrees, degrees / 2f, degrees / 3f);
            _ = Angles.Euler(angles);
            _ = SinesAsOptimised(angles * (MathF.PI / 180));
        }
    }

    /// <summary>
    /// Compiled as it is first called, like code that has been called often enough to be compiled again for
    /// speed: that takes another way, for the processor that it finds, to the same sines and cosines.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static Vector3 SinesAsOptimised(Vector3 angles) => Vector3.SinCos(angles).Sin;

    private static Vertices Box(float halfWidth, float halfHeight)
    {
        var corners = new Vertices();
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            corners.Add(new Vector2(x * halfWidth, y * halfHeight).ToAether());
        return corners;
    }
}
