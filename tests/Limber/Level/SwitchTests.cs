/*
 * Checks how buttons, levers, handles, a snoozer and a marble cup answer to things that enter and
 * leave them. Place sets up a switch that drives the shared spy, Thing makes a presser, and Put
 * and Tap move it on and off while the level runs. The spy writes "+" for each activation and "-"
 * for each deactivation, so one string shows both number and order. The test framework makes a new
 * instance for each test, so the run, the spy and the next free place start afresh.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

// The switches stand far outside the room of a level in play, and are pressed by things put onto them.
public sealed class SwitchTests : IDisposable
{
    private readonly GameRun _run = GameRun.Playing("first-steps");
    private readonly MechanismSpy _spy = MechanismSpy.Create();
    /// <summary>
    /// Place adds 10 before it uses this, so the first switch stands at x = 110 and no two share a
    /// place.
    /// </summary>
    private float _nextPlace = 100;

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("PushButton", "+")]
    [InlineData("Lever", "+")]
    [InlineData("HoldButton", "+-+-")]
    public void A_switch_latches_or_follows_what_presses_it(string template, string calls)
    {
        var (button, thing) = (Place(template), Thing());

        Tap(button, thing);
        Tap(button, thing);

        // Two taps tell the kinds apart: a latching switch answers only the first, while one that
        // follows answers each press and each release.
        Assert.Equal(calls, _spy.Calls);
    }

    [Fact]
    public void A_button_is_released_by_the_last_of_its_pressers_and_by_no_stranger()
    {
        var (button, first, second, stranger) = (Place("HoldButton"), Thing(), Thing(), Thing(id: 7));

        Tap(button, stranger);
        Assert.Equal("", _spy.Calls);

        Put(first, on: button);
        // With two pressers on the button, neither the stranger's visit nor the first one's
        // leaving may release it. The second is then destroyed in place, which must count as
        // leaving.
        Put(second, on: button);
        Tap(button, stranger);
        Put(first, on: null);
        Assert.Equal("+", _spy.Calls);

        second.Node.Destroy();
        _run.Run(0.1f);
        Assert.Equal("+-", _spy.Calls);
    }

    [Fact]
    public void A_thing_that_meets_two_press_rules_releases_a_button_when_it_leaves()
    {
        var (button, thing) = (Place("HoldButton"), Thing());
        // The thing now meets one rule by its GrabbableObject and one by its tag. Counted twice,
        // it would still hold the button down after leaving once, and the "-" would be missing.
        thing.Node.Tag = Tags.Amovible;

        Tap(button, thing);

        Assert.Equal("+-", _spy.Calls);
    }

    /// <summary>A switch that is hidden hears nothing of what leaves it, and hears it enter again when it is shown.</summary>
    [Fact]
    public void A_switch_hidden_and_shown_again_under_a_thing_counts_it_once()
    {
        var (button, thing) = (Place("HoldButton"), Thing());

        Put(thing, on: button);
        button.Node.SetActive(false);
        _run.Run(0.1f);
        button.Node.SetActive(true);
        // The thing is already there, so this tap mainly takes it away. If its second entry had
        // been counted as another presser, the button would stay down.
        Tap(button, thing);

        Assert.Equal("+-", _spy.Calls);
    }

    [Fact]
    public void Associated_switches_fire_only_together_and_drive_each_others_mechanisms()
    {
        var (first, second, other) = (Place("HoldButton"), Place("HoldButton"), MechanismSpy.Create());
        (first.associatedButtons, second.associatedButtons) = ([second], [first]);
        (second.objectsToActivate, second.objectsToDeactivate) = ([], [other]);

        Put(Thing(), on: first);
        Assert.Equal("", _spy.Calls);

        Tap(second, Thing());
        // When the second switch is let go, the first one's mechanism is switched off again, but
        // the one that was deactivated is not switched back on.
        Assert.Equal(("+-", "-"), (_spy.Calls, other.Calls));
    }

    [Fact]
    public void Nothing_is_driven_outside_play()
    {
        var button = Place("PushButton");
        // This takes the game out of play before the button is touched.
        _run.Body.PlayerLoose();

        Tap(button, Thing());

        Assert.Equal("", _spy.Calls);
    }

    [Fact]
    public void Levers_of_a_group_release_each_other_and_can_be_thrown_again()
    {
        // The second lever drives nothing itself, so every sign in the spy comes from the first.
        var (first, second, thing) = ((Lever)Place("Lever"), (Lever)Place("Lever"), Thing());
        (second.objectsToActivate, second.levers, second.shouldDestroyObject) = ([], [first], true);

        Tap(first, thing);
        Put(thing, on: second);
        Assert.False(thing.IsAlive);
        Assert.False(first._isActivated);

        // The second lever destroyed the first thing, so a new one is needed to throw the first
        // lever again.
        Tap(first, Thing());
        Assert.Equal("+--+", _spy.Calls); // A lever that a thing throws does its work twice.
    }

    [Fact]
    public void A_lever_with_a_reset_time_fires_again_after_it()
    {
        var (lever, thing) = ((Lever)Place("Lever"), Thing());
        lever.resetTime = 1;

        Tap(lever, thing);
        // This tap comes well within the reset time of 1 s and must do nothing. The run of 1 s
        // that follows takes the lever past it.
        Tap(lever, thing);
        _run.Run(1);
        Tap(lever, thing);

        Assert.Equal("++", _spy.Calls);
    }

    [Fact]
    public void A_handle_that_is_let_go_half_way_down_comes_back_to_where_it_hung()
    {
        var handle = Place("PullHandle");
        handle.isSwitchButton = true;

        Tap(handle, Thing());
        _run.Run(1);

        Assert.Equal("+-", _spy.Calls);
        // Place puts the handle at y = 0, so that is where it has to return.
        Assert.Equal(0, handle.Node.Position.Y, 0.001f);
    }

    [Fact]
    public void A_snoozer_cuts_its_mechanisms_off_for_a_while_each_time()
    {
        var (clock, thing) = ((EnemyHitEvent)Place("Snoozer"), Thing());
        clock.timeToReset = 1;

        Tap(clock, thing);
        // The second tap falls within the 1 s of snoozing and adds nothing. When that time is over
        // the spy gets its "+", and the next tap cuts it off again.
        Tap(clock, thing);
        Assert.Equal("-", _spy.Calls);

        _run.Run(1);
        Tap(clock, thing);
        Assert.Equal("-+-", _spy.Calls);
    }

    [Fact]
    public void A_cup_waits_until_all_its_marbles_are_in_it_at_once()
    {
        var (first, second, stranger) = (Marble(1), Marble(1), Marble(2));
        var cup = Place("MarbleCup");

        // The first marble goes in and out again, so it must not count towards the two that are
        // needed. The stranger has another id and must not take its place.
        Tap(cup, first);
        Put(second, on: cup);
        Put(stranger, on: cup);
        Assert.Equal("", _spy.Calls);

        Put(first, on: cup);
        Assert.Equal("+", _spy.Calls);

        RigidBody Marble(int id) =>
            Thing().Node.Add<IdReference>(mark => mark.id = id).Node.Require<RigidBody>();
    }

    [Fact]
    public void A_painted_button_keeps_its_colour_when_it_lights_up()
    {
        var button = (PressButton)Place("PushButton");
        var cap = button.colorButton[0]!.Require<MeshRenderer>();
        button.Node.Add<Paint>(paint => paint.color = Color.Magenta);
        Assert.Equal(Color.Magenta, cap.SharedMaterial.Color);

        Tap(button, Thing());

        // The cap has to gain its glow without losing the paint. The button's activated material
        // must keep its own colour, so the paint may not be written into it.
        Assert.Equal((Color.Magenta, 1), (cap.SharedMaterial.Color, cap.SharedMaterial.Glow));
        Assert.NotEqual(Color.Magenta, button.activatedMaterial.Color);
    }

    private HandTrigger Place(string template)
    {
        var trigger = _run.Put(template, _nextPlace += 10, 0).GetInTree<HandTrigger>()!;
        trigger.objectsToActivate = [_spy];
        // One frame passes before the switch is handed out, so that it is running when a thing
        // reaches it.
        _run.Step();
        return trigger;
    }

    private RigidBody Thing(int id = 0)
    {
        var node = Node.Create("Thing", _run.Game.map!.Node);
        node.Position = new Vector3(-100, 0, 0);
        node.Add<GrabbableObject>(thing => thing.id = id);
        // A kinematic body does not fall, so a thing stays where Put leaves it. The collider is
        // added last, when the thing is already at its parking place far from the switches.
        var body = node.Add<RigidBody>(body => body.IsKinematic = true);
        node.Add<SphereCollider>();
        return body;
    }

    private void Put(RigidBody thing, HandTrigger? on)
    {
        // Null sends the thing back to its parking place. The 0.1 s afterwards let the physics
        // report what was entered or left, so callers can read the spy at once.
        thing.Teleport(on?.Node.Position ?? new Vector3(-100, 0, 0));
        _run.Run(0.1f);
    }

    private void Tap(HandTrigger trigger, RigidBody thing)
    {
        Put(thing, on: trigger);
        Put(thing, on: null);
    }
}
