namespace Limber.Meta;

/// <summary>The score over an arena, and the rules, which are shown before a player's first game.</summary>
public sealed class MenuMinigame : AMenu
{
    /// <summary>Seconds to get ready in before the first drop.</summary>
    private const float StartDelay = 3;

    private const float FlashTime = 0.1f;

    public required Node popupMinigame;
    public required Button bClosePopupMinigame;
    public required Label tScore;
    public required Button bLeave;

    public override void Display()
    {
        base.Display();
        var areRulesKnown = dataManager.IstMinigameObjectiveSeen();
        popupMinigame.SetActive(!areRulesKnown);
        if (areRulesKnown)
            StartDropping();
    }

    public void OnScoreChange(int score, int maxScore, bool add)
    {
        tScore.Text = $"{score}/{maxScore}";
        tScore.Node.KillTweens();
        tScore.Node.TweenScale(1.5f, FlashTime).From(Vector3.One).Loop(2, LoopMode.Yoyo);
        tScore.KillTweens(complete: true);
        tScore
            .TweenColor(add ? Color.Green : Color.Red, FlashTime)
            .Loop(2, LoopMode.Restart)
            // Green only once the target is beaten: a score equal to it still loses the day.
            .OnComplete(() => tScore.Color = score > maxScore ? Color.Green : Color.White);
    }

    protected override void OnFirstFrame()
    {
        bClosePopupMinigame.Clicked += ClosePopup;
        bLeave.Clicked += game.menuGame.Back;
    }

    /// <summary>The wait is the dropper's own, so that it cannot outlast this arena and start the next one's.</summary>
    private static void StartDropping()
    {
        var dropper = game.map?.miniGame?.spawnerFruit;
        dropper?.InvokeCallback(StartDelay, dropper.Spawn);
    }

    private void ClosePopup()
    {
        dataManager.SetMinigameObjectiveSeen();
        popupMinigame.SetActive(false);
        StartDropping();
    }
}
