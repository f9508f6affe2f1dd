/*
 * Cuts a drag short and checks that the limb finds a hold again and the level goes on.
 * Interruptions maps a name to the action that causes it, and Cases pairs each name with two
 * heights, so a new entry is tested at both. Each test takes the left hand away from its wall,
 * disturbs the game and lets time pass before it looks.
 */
using Limber.DevTools;
using Limber.Gameplay;
using static Limber.Tests.SyntheticInput;

namespace Limber.Tests;

/// <summary>What a desktop does to a window in the middle of a drag.</summary>
public class InterruptionTests
{
    private static readonly Dictionary<string, Action<GameRun>> Interruptions = new()
    {
        ["minimised"] = run =>
        {
            // No frame is run between the pause and the resume, so the game gets no time to react
            // to the pause alone.
            run.World.Input.Enqueue(new PointerEvent(PointerPhase.Cancelled, default));
            run.World.SetPaused(true);
            run.World.SetPaused(false);
        },
        ["made flat"] = run => run.World.ScreenSize = new Vector2(1600, 90),
        ["made tall"] = run => run.World.ScreenSize = new Vector2(1, 2000),
        ["let go outside"] = run => run.Send(Up(new Vector2(270, 1200))),
    };

    /// <summary>A hand at a height where it merely hangs in the air, and at one where its rope is about to tear.</summary>
    public static IEnumerable<object[]> Cases =>
        from name in Interruptions.Keys
        from height in new[] { 5f, 14 }
        select new object[] { name, height };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_limb_goes_back_to_a_hold_when_its_drag_is_cut_short(string interruption, float height)
    {
        using var run = GameRun.Playing("first-steps");
        var hand = (BodyMember)run.Body.leftHand;
        run.PickUp(hand);
        run.MoveTo(() => new Vector2(0, 5));
        run.MoveTo(() => new Vector2(0, height));

        Interruptions[interruption](run);
        run.Run(4);

        Assert.Equal((Game.States.Playing, true), (run.State, hand.IsPinned));
    }

    [Fact]
    public void The_way_back_leads_round_what_the_limb_was_taken_round()
    {
        using var run = GameRun.Playing("first-steps");
        var hand = (BodyMember)run.Body.leftHand;
        // The wall covers x from -0.75 to -0.45 and y from 4.9 to 5.5; the points below lead under
        // it at 3.8 and up its far side.
        run.AddWall(at: new(-0.6f, 5.2f), size: new(0.3f, 0.6f));
        run.PickUp(hand);
        foreach (var point in new Vector2[] { new(-1.2f, 3.8f), new(0.7f, 3.8f), new(0.7f, 5.2f) })
            run.MoveTo(() => point);

        Interruptions["minimised"](run);
        run.Run(2);

        Assert.True(hand.IsPinned);
        Assert.Equal(-1.9f, hand.Node.Position.X, 0.01f);
    }

    [Fact]
    public void A_stall_does_not_use_up_the_time_an_overstretched_rope_has_left()
    {
        using var run = GameRun.Playing("first-steps");
        run.PickUp(run.Body.leftHand);
        run.Send(Move(new Vector2(270, 950)));
        run.Await(() => run.Body.LongestRope > run.Body.ropeLengthTorn, "a rope to overstretch");

        // A single frame of 8 seconds is far longer than the one second a rope may stay too long,
        // so counting it in full would tear the rope.
        run.World.Frame(8);
        run.Send(Move(new Vector2(170, 400)));
        run.Run(2);

        Assert.Equal(Game.States.Playing, run.State);
    }
}
