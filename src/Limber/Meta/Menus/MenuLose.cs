namespace Limber.Meta;

/// <summary>After a loss: try again, or move on, for a video the first time and free from the second.</summary>
public sealed class MenuLose : AMenu
{
    public required Button bRetry;
    public required Button bSkip;
    public required Button bNext;

    public override void Display()
    {
        base.Display();

        // A skip cannot win a calendar day, so its video would buy nothing there.
        bSkip.Node.SetActive(game.multiLose < 2 && game.map?.isMiniGameArena != true);
        bNext.Node.SetActive(game.multiLose > 1);
    }

    protected override void OnFirstFrame()
    {
        bRetry.Clicked += Retry;
        bSkip.Clicked += () => MenuGame.Skip(Game.CustomEventType.RewardedSkipAfterLose);
        bNext.Clicked += Next;
    }

    private static void Retry()
    {
        PlayClick();
        game.state = Game.States.Home;
        ShowInterstitial();
    }

    private static void Next()
    {
        if (game.IsOnSavedLevel)
            dataManager.NextLevel();
        game.multiLose = 0;
        resourcesManager.UnloadMap();
        game.state = Game.States.Home;
        ShowInterstitial();
    }
}
