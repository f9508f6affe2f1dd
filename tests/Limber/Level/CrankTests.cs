/*
 * Turns crank handles with a dragged hand and checks the button, the gauge and the drawer they
 * drive. TakeHandle has to come first, as it puts the left hand on the handle and returns the
 * crank; Wind then leads that hand round the pivot. The crank keeps its position between calls, so
 * successive turns add up.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Level;

namespace Limber.Tests;

public class CrankTests
{
    [Fact]
    public void It_presses_its_button_at_one_end_of_its_range_and_releases_it_only_at_the_other()
    {
        using var run = GameRun.Playing("wind-it-up", switchesOn: true);
        // One turn is worth 50 percent and the total stops at 105 either way. So 1.5 turns give
        // 75, 1.5 more give 105 and not 150, three back give -45, and a last 1.5 back stop at -105
        // and not -120.
        var crank = TakeHandle(run);
        (float Turns, float Percentage, bool IsPressed)[] steps =
        [
            (1.5f, 75, false),
            (1.5f, 105, true),
            (-3, -45, true),
            (-1.5f, -105, false),
        ];

        foreach (var (turns, percentage, isPressed) in steps)
        {
            Wind(run, crank, turns);

            Assert.Equal(percentage, crank.percentage, 4f);
            Assert.Equal(isPressed, crank.button!._isActivated);
            // The gauge shows the distance from the middle in either direction, full at 100, so
            // -45 fills 0.45 and 105 fills 1. Only its colour tells the two sides apart.
            Assert.Equal(MathF.Min(MathF.Abs(percentage) / 100, 1), crank.filler!.FillAmount, 0.04f);
            Assert.Equal(percentage > 0 ? Color.Green : Color.Red, crank.filler.Color);
        }
    }

    [Fact]
    public void A_handle_pulled_too_far_slips_back_onto_its_arm_and_can_be_taken_again()
    {
        using var run = GameRun.Playing("wind-it-up", switchesOn: true);
        var crank = TakeHandle(run);

        run.MoveTo(() => new Vector2(-1.9f, 2));
        run.Run(0.5f);
        Assert.Null(crank._grabbedBy);
        // Back at arm's length from the pivot, and so within reach for the next grab.
        Assert.Equal(1.1f, crank.Node.LocalPosition.Length(), 0.01f);

        run.MoveTo(() => new Vector2(-1.9f, 3.9f));
        run.Run(0.2f);
        Assert.NotNull(crank._grabbedBy);
    }

    [Fact]
    public void A_winch_moves_its_drawer_in_step_and_the_crate_rides_along()
    {
        using var run = GameRun.Playing("the-drawer", switchesOn: true);
        var crateWasAt = run["Crate"].Position.X;
        // Other limbs take new holds first, before the left hand is needed for the winch.
        run.Perform("RightHand 1,2.6 -1.3,3.9; LeftHand 0.8,0.6 -0.1,0.1");

        Wind(run, TakeHandle(run), 1.25f);
        run.Run(1);

        var travel = run["Drawer"].Position.X;
        // The drawer moves about one unit per turn.
        Assert.Equal(1.25f, travel, 0.15f);
        Assert.Equal(travel, run["Crate"].Position.X - crateWasAt, 0.15f);
    }

    /// <summary>
    /// Comes at the handle from 0.7 below and then moves onto it, with a pause after each move so
    /// that the grab can happen.
    /// </summary>
    private static RotatingCrankGrabbable TakeHandle(GameRun run)
    {
        var rest = run["Handle"].Position.XY();
        run.PickUp(run.Body.leftHand);
        run.MoveTo(() => rest - Vector2.UnitY * 0.7f);
        run.Run(0.2f);
        run.MoveTo(() => rest);
        run.Run(0.2f);
        return run["Handle"].Require<RotatingCrankGrabbable>();
    }

    /// <summary>
    /// Splits the turn into 24 short moves along the circle, 22.5 degrees each for 1.5 turns. A
    /// single jump would cut across the circle, and a full turn would end where it began.
    /// </summary>
    private static void Wind(GameRun run, RotatingCrankGrabbable crank, float turns)
    {
        const int Strokes = 24;
        // Read once before the first stroke, since the handle moves while it is wound and every
        // target is measured from the starting angle.
        var (pivot, arm) = (crank.crank.Position.XY(), crank.Node.LocalPosition);
        for (var stroke = 1; stroke <= Strokes; stroke++)
            run.MoveTo(() =>
                pivot + Vector3.Transform(arm, Angles.AboutZ(360 * turns * stroke / Strokes)).XY()
            );
        run.Run(0.3f);
    }
}
