/*
 * Exercises ropes in a running world: how far they stretch, tearing, wrapping round an obstacle,
 * contacts along their length, and repeatable runs. The tests share one rig, a weight hung by a
 * rope from a kinematic hand, and change it by moving its ends or adding items to the scene text.
 * Expected lengths follow from the geometry, with slack for the solver.
 */
namespace Limber.Tests;

public class RopeTests
{
    /// <summary>
    /// The rope's first end is the weight and its last the hand, which matters when one end is
    /// torn. The blank last line ends the text with a newline, so that more items can be added.
    /// </summary>
    private const string WeightOnARope = """
        - name: Rig
          RopeSolver: {}
          children:
            - { name: Hand, id: hand, at: [-1, 0], RigidBody: { isKinematic: true }, RopeCoupling: {} }
            - name: Weight
              id: weight
              at: [-1, -2]
              RigidBody: { drag: 1.5 }
              SphereCollider: {}
              RopeCoupling: {}
            - { name: Rope, Rope: { first: $weight, last: $hand } }

        """;

    private const string Ledge = "- { name: Ledge, at: [3, 0], size: [6, 0.5], BoxCollider: {} }\n";

    [Fact]
    public void A_weight_comes_to_rest_where_the_stiffness_says_and_falls_when_its_end_tears()
    {
        using var box = Sandbox.With(WeightOnARope);
        var rope = box["Rig/Rope"].Require<Rope>();
        box.Run(8);
        // The sum is about 1.60, so a length from 1.52 to 1.68 passes.
        Assert.Equal(0.9 + 9.81 / 14, rope.Length, 0.08);
        var rest = box["Rig/Weight"].Position;
        // RunUntil gives false when the condition never held within its second, so the weight must
        // not stray by more than 0.001.
        Assert.False(
            box.RunUntil(() => Vector3.Distance(rest, box["Rig/Weight"].Position) > 0.001f, seconds: 1)
        );

        // Only the weight's end tears. The weight drops away while the rope stays on the hand and
        // shrinks back.
        rope.First.BreakThreshold = 0;
        box.Run(2);
        Assert.True(box["Rig/Weight"].Position.Y < -8);
        Assert.InRange(rope.Length, 0.5f, 1.1f);
    }

    /// <summary>
    /// The ledge covers x from 0 to 6 and y from -0.25 to 0.25. The hand goes round its left end,
    /// at about 60 units a second in the fast case, where a rope could slip through.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0.05f)]
    public void A_rope_wraps_round_a_ledge_and_stays_there(float secondsPerMove)
    {
        using var box = Sandbox.With(WeightOnARope + Ledge);
        var rope = box["Rig/Rope"].Require<Rope>();
        box["Rig/Weight"].Require<RigidBody>().IsKinematic = true;
        box["Rig/Weight"].Position = new Vector3(2, -1, 0);
        box["Rig/Hand"].Position = new Vector3(-1, -1, 0);
        foreach (var stop in new Vector3[] { new(-1, 1, 0), new(2, 0.35f, 0) })
        {
            box["Rig/Hand"].TweenMove(stop, secondsPerMove);
            box.Run(secondsPerMove + 0.05f);
        }

        box.Run(180);
        var before = rope.Points.ToArray();
        box.Run(0.03f);

        // Under the ledge, up its end and back over the top is about 2.14 + 0.5 + 2.0 = 4.64, plus
        // a little for the rope's thickness. A rope that slipped through would span only 1.35
        // between its ends.
        Assert.InRange(rope.Length, 4.7f, 5.2f);
        Assert.All(before.Zip(rope.Points.ToArray(), Vector2.Distance), moved => Assert.True(moved < 0.002f));
    }

    /// <summary>
    /// The blade sits at -9.5, halfway between two particles and 0.45 clear of both, so only a test
    /// against the stretch between them can find it.
    /// </summary>
    [Fact]
    public void No_blade_fits_between_the_particles_of_a_stretched_rope()
    {
        using var box = Sandbox.With(
            WeightOnARope
                + "- { name: Blade, at: [-1, -9.5], SphereCollider: { radius: 0.05, isTrigger: true } }"
        );
        box["Rig/Weight"].Require<RigidBody>().IsKinematic = true;
        box["Rig/Weight"].Position = new Vector3(-1, -19, 0); // a particle at every whole unit
        var contacts = new List<RopeContact>();
        box["Rig"].Require<RopeSolver>().Collided += (_, found) => contacts.AddRange(found);

        box.Run(0.04f);

        var contact = Assert.Single(contacts);
        Assert.Equal("Blade", contact.Collider.Node.Name);
        // A negative distance means that the two overlap.
        Assert.True(contact.Distance < 0);
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        Assert.Equal(Tumble(seed: 7), Tumble(seed: 7));
        // Guards against a seed that is ignored, which the line above would not notice.
        Assert.NotEqual(Tumble(seed: 7), Tumble(seed: 8));

        static Vector3[] Tumble(int seed)
        {
            using var box = new Sandbox(
                seed,
                platform: null,
                ("scene.yaml", $"children:\n{WeightOnARope}{Ledge}"),
                ("crate.yaml", "{ RigidBody: {}, BoxCollider: {} }")
            );
            var world = box.World;
            world.Scenes.Load(world.Content.Load<Node>("scene"));
            for (var i = 0; i < 20; i++)
            {
                // The drop point comes from the world's own random source, so the seed decides
                // where each crate lands on the rope or the ledge.
                world
                    .Content.Load<Node>("crate")
                    .Spawn(new Vector3(world.Random.Range(-2f, 4), 3, 0), Quaternion.Identity);
                box.Run(0.2f);
            }
            // Takes in children too, so the rig's weight is compared as well as the crates, and
            // exactly, without tolerance.
            return [.. world.Scenes.Roots.SelectMany(root => root.Tree()).Select(node => node.Position)];
        }
    }
}
