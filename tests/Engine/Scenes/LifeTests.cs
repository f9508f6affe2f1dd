/*
 * Checks the order of component callbacks, and what becomes of objects, timers and routines when
 * things are hidden, destroyed, reloaded or shut down. Witness components write each callback into
 * one diary shared by the whole world, and the tests compare that diary with the expected
 * sequence. Tests often clear it midway, or look only at its end, to leave out the entries of the
 * setup.
 */
namespace Limber.Tests;

/// <summary>Writes down the steps that it is given.</summary>
public class Witness : Component
{
    /// <summary>
    /// Cleared when the world ends, so that one test's entries do not reach the next; the property
    /// below makes a new list on first use.
    /// </summary>
    [PerWorld]
    private static List<string>? _diary;

    public static List<string> Diary => _diary ??= [];

    /// <summary>
    /// Notes nothing if the routine is ended before the wait is over.
    /// </summary>
    public IEnumerator<Wait> NoteAfter(Wait wait)
    {
        yield return wait;
        Note("woke");
    }

    /// <summary>
    /// Public so that tests can name it in CallLater and CallRepeatedly.
    /// </summary>
    public void Ring() => Note("rang");

    protected override void OnCreated() => Note("created");

    protected override void OnBecameActive() => Note("active");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnBecameInactive() => Note("inactive");

    protected override void OnAppQuit() => Note("quit");

    protected override void OnRemoved() => Note("removed");

    private void Note(string what) => Diary.Add($"{Node.Name} {what}");
}

/// <summary>
/// The lower number goes first, so this one comes before a plain Witness that stands above it in
/// the scene.
/// </summary>
[Priority(-1)]
public sealed class EarlyWitness : Witness;

public sealed class Grumbler : Component
{
    protected override void OnFrame() => throw new InvalidOperationException("no");
}

public class LifeTests
{
    [Fact]
    public void Components_woken_together_go_by_priority_and_a_hidden_one_waits()
    {
        using var box = Sandbox.With(
            """
            - { name: A, Witness: {} }
            - { name: B, EarlyWitness: {} }
            - { name: C, active: false, Witness: {} }
            """
        );
        box.Step(2);
        // Created and active come as a pair for each component, and the first frames follow only
        // when all have been woken. C stays silent, as it is hidden.
        Assert.Equal(["B created", "B active", "A created", "A active", "B first", "A first"], Witness.Diary);

        Witness.Diary.Clear();
        box["C"].SetActive(true);
        box["C"].SetActive(false);
        box["C"].SetActive(true);
        box.Step();
        // Created and first are noted once in spite of the switching; first waits for the step, by
        // which time C is active again.
        Assert.Equal(["C created", "C active", "C inactive", "C active", "C first"], Witness.Diary);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_children_and_timers_along()
    {
        using var box = Sandbox.With("- { name: A, children: [{ name: B, Witness: {} }] }");
        var child = box["A/B"].Require<Witness>();
        child.CallLater(nameof(Witness.Ring), 0.1f);
        child.StartRoutine(child.NoteAfter(Wait.Seconds(0.1f)));

        box["A"].Destroy();
        // Destroy only marks the object; the child lives until the frame ends.
        Assert.True(child.IsAlive);
        box.Run(1);

        Assert.False(child.IsAlive || child.Node.IsAlive);
        // Both timers were due at 0.1 seconds. Had either outlived the object, its entry would
        // stand after these two.
        Assert.Equal(["B inactive", "B removed"], Witness.Diary[^2..]);
        Assert.Equal(0, box.World.TimerCount);
    }

    /// <summary>
    /// A wait of 2 in game time at scale 0.5 takes 4 real seconds; one in real time takes 2.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void At_half_speed_only_a_wait_in_game_time_takes_twice_as_long(bool realTime, float seconds)
    {
        using var box = Sandbox.With("- { name: A, Witness: {} }");
        var witness = box["A"].Require<Witness>();
        box.World.Time.Scale = 0.5f;
        witness.StartRoutine(witness.NoteAfter(new Wait(2, realTime)));

        box.RunUntil(() => Witness.Diary.Contains("A woke"));

        Assert.Equal(seconds, box.World.Time.RealNow, 0.001);
    }

    [Fact]
    public void Switching_an_object_off_ends_its_routines_but_not_its_calls()
    {
        using var box = Sandbox.With("- { name: A, Witness: {} }");
        var witness = box["A"].Require<Witness>();
        witness.StartRoutine(witness.NoteAfter(Wait.Seconds(0.5f)));
        witness.CallRepeatedly(nameof(Witness.Ring), delay: 1, period: 0.5f);
        box["A"].SetActive(false);
        // Drops the entries of waking and hiding, so that only later ones count.
        Witness.Diary.Clear();

        box.Run(2);
        witness.CancelCalls();
        box.Run(2);

        // The calls fall at 1, 1.5 and 2 seconds, and none after the cancelling. The routine would
        // have woken at 0.5, but hiding the object ended it.
        Assert.Equal(["A rang", "A rang", "A rang"], Witness.Diary);
    }

    [Fact]
    public void An_exception_is_logged_with_the_path_and_the_frame_goes_on()
    {
        using var box = Sandbox.With("- { name: A, Witness: {}, children: [{ name: B, Grumbler: {} }] }");
        box["A"].Require<Witness>().CallLater(nameof(Witness.Ring), 0);

        box.Step();

        // Taking the errors also keeps the sandbox from failing the test when it is disposed.
        Assert.StartsWith("Grumbler on A/B", Assert.Single(box.TakeErrors()));
        Assert.Contains("A rang", Witness.Diary);
    }

    [Fact]
    public void A_kept_object_survives_a_scene_load_and_an_added_scene_can_go_alone()
    {
        using var box = Sandbox.With(
            "- { name: A }\n- { name: B }",
            ("other.yaml", "children: [{ name: C }]")
        );
        var (scenes, other) = (box.World.Scenes, box.World.Content.Load<Node>("other"));
        scenes.Keep(box["A"]);

        // Replaces B but not the kept A. The same loaded scene is then added again, giving two
        // separate objects named C, of which Unload removes one.
        scenes.Load(other);
        var added = scenes.Add(other);
        Assert.Equal(["A", "C", "C"], scenes.Roots.Select(root => root.Name));

        Assert.True(scenes.Unload(added));
        Assert.Equal(["A", "C"], scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Quitting_is_announced_before_removal_and_clears_the_statics()
    {
        // Disposed by hand, as disposal is what is tested.
        var box = Sandbox.With("- { name: A, Witness: {} }");
        // Held on to here because the static lets go of its list when the world ends.
        var diary = Witness.Diary;

        box.Dispose();

        Assert.Equal(["A quit", "A inactive", "A removed"], diary[^3..]);
        Assert.NotSame(diary, Witness.Diary);
    }

    /// <summary>
    /// The pin is 3 above a wall turned by 90 degrees, which is 3 along the wall's own x axis.
    /// Turning the wall back to zero therefore swings the pin to 1 + 3 = 4 on x.
    /// </summary>
    [Fact]
    public void An_object_keeps_its_place_under_a_new_parent_and_then_follows_it()
    {
        using var box = Sandbox.With(
            "- { name: Wall, at: [1, 0], turn: 90, size: [2, 4] }\n- { name: Pin, at: [1, 3] }"
        );
        var pin = box["Pin"];

        pin.SetParent(box["Wall"]);
        Assert.True(Vector3.Distance(new Vector3(1, 3, 0), pin.Position) < 1e-5f);

        box["Wall"].Rotation = Quaternion.Identity;
        Assert.True(Vector3.Distance(new Vector3(4, 0, 0), pin.Position) < 1e-5f);
    }
}
