/*
 * Presses the same spot twice in quick succession and checks that the second press does not act on
 * whatever the first one uncovered. PressTwice sends both presses, in one frame or in consecutive
 * ones. Each test then taps the spot once more, to prove that a working button really lies there.
 */
using Limber.DevTools;
using Limber.Gameplay;
using Limber.Services;
using static Limber.Tests.SyntheticInput;

namespace Limber.Tests;

/// <summary>Under a button that changes the screen lies a button of the next one. A press is for what was shown.</summary>
public class OnePressTests
{
    private static bool IsVideoShowing(GameRun run) => run.World.All<StandInVideo>().Count > 0;

    /// <param name="framesBetween">0: a long frame brings both presses at once.</param>
    private static void PressTwice(GameRun run, Node button, int framesBetween)
    {
        // The position is taken before the first press, because that press may hide the button.
        var at = run.World.Ui.CenterOf(button);
        if (framesBetween == 0)
        {
            run.Send(Down(at), Up(at), Down(at), Up(at));
            return;
        }
        run.Send(Down(at), Up(at));
        // With 1 this steps no extra frame, so the second press comes with the very next Send.
        run.Step(framesBetween - 1);
        run.Send(Down(at), Up(at));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Closing_the_rating_does_not_take_the_bonus_card_beneath(int framesBetween)
    {
        using var run = new GameRun(GameRun.SaveAt(7));
        run.Await(() => run.CanPress("Stars/Close"), "the rating");
        var close = run["Stars/Close"];

        PressTwice(run, close, framesBetween);
        // Half a second gives a wrongly accepted press time to show its effect before the checks.
        run.Run(0.5f);
        Assert.False(run.Game.ratePopup.Node.IsActive);
        Assert.False(IsVideoShowing(run));

        // It was a card's button that lay there.
        run.Tap(run.World.Ui.CenterOf(close));
        Assert.True(IsVideoShowing(run));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Moving_on_after_a_loss_does_not_open_the_levels_beneath(int framesBetween)
    {
        using var run = GameRun.Playing("first-steps");
        run.Tear();
        run.Press("Retry");
        run.StartPlay();
        // After the first loss the test goes on with Retry. It is after the second that Next is
        // awaited, and pressing it moves the save to level 2.
        run.Tear();
        run.Await(() => run.CanPress("Next"), "Next");
        run.Run(1);
        var next = run["MenuLose/Pop/Next"];
        // Kept for the last tap, when Next is no longer on screen.
        var at = run.World.Ui.CenterOf(next);

        PressTwice(run, next, framesBetween);
        run.Run(0.5f);
        Assert.Equal((Game.States.Home, 2), (run.State, run.Progress.GetLevel()));
        Assert.False(run.Game.menuHome.menuLevel.Node.IsActive);

        run.Tap(at);
        Assert.True(run.Game.menuHome.menuLevel.Node.IsActive);
    }
}
