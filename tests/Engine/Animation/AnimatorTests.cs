/*
 * Plays a small animation graph on a gun built from YAML and compares the outcome with numbers
 * worked out from the keys. A test moves the animator on by trigger, boolean or direct `Play`,
 * runs the sandbox for a set time, then looks at `Barrel`, `Flash` and the shots counted. Position
 * and size keys in `Graph` act on the resting pose written in `_box`, so the two texts have to
 * change together.
 */
namespace Limber.Tests;

/// <summary>
/// Receives the events of the graph: `Spin` names `Shoot`, and the count shows how often it was
/// called.
/// </summary>
public sealed class Gunner : Component
{
    public int Shots { get; private set; }

    public void Shoot() => Shots++;
}

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// A key is a time, a value and perhaps an ease. `Spin` has an event at both ends of its 0.51
    /// seconds, so one full round shoots twice.
    /// </summary>
    private const string Graph = """
        type: AnimationGraph
        fade: 0.1
        states:
          Idle: {}
          Kick:
            next: Idle
            tracks: [{ path: Barrel, at: [[0, 0], [0.5, [0, -1]], [1, [0, -2], InQuad]], size: [[0, [2, 0.5]]] }]
          Spin:
            loop: true
            events: [[0, Shoot], [0.51, Shoot]]
            tracks:
              - { path: Barrel, ease: Linear, turn: [[0, 0], [0.51, 360]] }
              - { path: Barrel, member: MeshRenderer.material.color, colors: [[0, "#ff0000"]] }
              - { path: Flash, active: [[0, true]], member: SpriteRenderer.enabled, flags: [[0, false]] }
        transitions:
          - { trigger: kick, from: Idle, to: Kick }
          - { when: On, from: Idle, to: Spin }
          - { unless: On, from: Spin, to: Idle }
        """;

    private readonly Sandbox _box = Sandbox.With(
        """
        - name: Gun
          Gunner: {}
          Animator: { graph: GunMoves }
          children:
            - { name: Barrel, at: [0, 5, 1], size: 2, MeshRenderer: {} }
            - { name: Flash, active: false, SpriteRenderer: {} }
        """,
        ("GunMoves.yaml", Graph)
    );

    private Animator Animator => _box["Gun"].Require<Animator>();
    private Node Barrel => _box["Gun/Barrel"];

    public void Dispose() => _box.Dispose();

    [Fact]
    public void A_trigger_plays_a_state_once_on_top_of_the_resting_pose_and_fades_back()
    {
        Animator.SetTrigger("kick");
        _box.Run(0.75f);
        // 0.75 is halfway from the key at 0.5 to the one at 1, which InQuad turns into a quarter:
        // -1.25 on the resting 5. The size keys multiply the resting 2.
        Assert.Equal(3.75f, Barrel.LocalPosition.Y, 0.001f);
        Assert.Equal(new Vector3(4, 1, 2), Barrel.LocalScale);

        _box.Run(0.3f);
        // At 1.05 seconds the kick is over and the fade of 0.1 is halfway, so the height is still
        // between 3 and 5.
        Assert.InRange(Barrel.LocalPosition.Y, 3.5f, 4.5f);
        _box.Run(0.2f);
        Assert.Equal(("Idle", new Vector3(0, 5, 1)), (Animator.State, Barrel.LocalPosition));
    }

    [Fact]
    public void It_starts_over_when_its_object_is_switched_on_again_but_not_when_it_was_only_disabled()
    {
        Animator.SetTrigger("kick");
        _box.Run(0.2f);
        Animator.Enabled = false;
        Animator.Enabled = true;
        Assert.Equal("Kick", Animator.State);

        var gun = _box["Gun"];
        gun.SetActive(false);
        gun.SetActive(true);
        // Had the kick gone on, it would be 0.4 seconds in here, with the barrel below its rest.
        _box.Run(0.2f);
        Assert.Equal(("Idle", new Vector3(0, 5, 1)), (Animator.State, Barrel.LocalPosition));
    }

    [Fact]
    public void A_boolean_holds_a_loop_that_sets_members_and_calls_every_event_without_allocating()
    {
        var (flash, barrel) = (_box["Gun/Flash"], Barrel.Require<MeshRenderer>());
        Animator.SetBool("On", true);
        // Runs before the count begins, so that what is allocated on entering the state is left
        // out of it.
        _box.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _box.Run(9.3f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // 10.3 seconds hold 20 rounds of 0.51 and 0.1 of another: 21 shots at the start of a round
        // and 20 at its end.
        Assert.Equal(41, _box["Gun"].Require<Gunner>().Shots);
        Assert.Equal(360 * 0.1f / 0.51f, Angles.Of(Barrel.Right.XY()), 0.1f);
        Assert.Equal(
            (Color.Red, true, false),
            (barrel.Material.Color, flash.IsActive, flash.Components[0].Enabled)
        );

        Animator.SetBool("On", false);
        _box.Run(0.2f);
        Assert.Equal(
            (Color.White, false, true),
            (barrel.Material.Color, flash.IsActive, flash.Components[0].Enabled)
        );
    }

    [Fact]
    public void A_disabled_animator_leaves_the_pose_and_goes_on_from_it()
    {
        Animator.Play("Kick");
        _box.Run(0.25f);
        Animator.Enabled = false;
        _box.Run(2);
        Assert.Equal(4.5f, Barrel.LocalPosition.Y, 0.001f);

        Animator.Enabled = true;
        _box.Run(0.25f);
        // The two seconds spent disabled do not count: 0.25 and 0.25 reach the key at 0.5, one
        // below the rest.
        Assert.Equal(4, Barrel.LocalPosition.Y, 0.001f);
    }
}
