namespace Limber.Meta;

/// <summary>The buttons over a level that is being played.</summary>
public sealed class MenuGame : AMenu
{
    /// <summary>Seconds that the player has the level to themselves before a skip is offered.</summary>
    private const float SkipDelay = 5;

    public required Button bBack;
    public required Button bReload;
    public required Button bSkip;
    public required Button bBackPuzzle;
    public required MenuMinigame menuMinigame;
    public required MenuEndMinigame menuEndMinigame;

    /// <summary>Tells of a jigsaw piece just found.</summary>
    public required Node bPuzzleInfo;

    public required Label tNotif;

    public override void Display()
    {
        base.Display();
        var skip = bSkip.Node;
        skip.KillTweens();
        skip.LocalScale = Vector3.Zero;
        skip.TweenScale(1, 0.3f)
            .Delay(SkipDelay)
            .OnComplete(() => skip.TweenScale(1.1f, 0.3f).Ease(Ease.Linear).LoopForever(LoopMode.Yoyo));

        // Not every way off a jigsaw board passes a button that ends its mode.
        EnableUIPuzzle(false);
        DisplayUi(isGame: game.map?.isMiniGameArena != true);
        if (game.map is { isPuzzle: true })
            EnableUIPuzzle(true);
    }

    /// <summary>The buttons of a level, or none of them for the minigame.</summary>
    public void DisplayUi(bool isGame)
    {
        foreach (var part in (Component[])[bBack, bReload, bSkip, game.bonusUI])
            part.Node.SetActive(isGame);
        if (isGame)
        {
            game.menuOver.Display();
            menuMinigame.Hide();
        }
        else
        {
            menuMinigame.Display();
            game.menuOver.Hide();
        }
    }

    public void EnableUIPuzzle(bool enable)
    {
        bBackPuzzle.Node.SetActive(enable);
        bReload.Node.SetActive(!enable);
    }

    /// <summary>Shows the count of pieces to place for a while, and ticks it up by the one just found.</summary>
    public void CTAPuzzle()
    {
        tNotif.Text = $"{dataManager.GetNbPuzzleToPlace() - 1}";
        bPuzzleInfo.SetActive(true);
        InvokeCallback(1, () => tNotif.Text = $"{dataManager.GetNbPuzzleToPlace()}");
        game.InvokeCallback(4, () => bPuzzleInfo.SetActive(false));
    }

    public void Back()
    {
        PlayEffect(Sounds.Cancel, 0.7f);

        // Else the home screen would load the replayed map again, and Play would replay it, until it was won.
        resourcesManager.EndReplay();
        GiveUp();
        EnableUIPuzzle(false);
        ShowInterstitial();
    }

    protected override void OnBecameActive() => bPuzzleInfo.SetActive(false);

    protected override void OnFirstFrame()
    {
        bBack.Clicked += Back;
        bBackPuzzle.Clicked += Back;
        bReload.Clicked += Reload;
        bSkip.Clicked += () => Skip(Game.CustomEventType.RewardedSkipInLevel);
    }

    protected override void OnFrame()
    {
        if (!IsAdShowing)
            bSkip.Interactable = qvManager.adsManager.IsRewardedAdReady();
    }

    private static void GiveUp()
    {
        qvManager.OnGameFinished(false, score: dataManager.GetLevel());
        game.state = Game.States.Home;
    }

    private static void Reload()
    {
        PlayClick();
        GiveUp();
        game.state = Game.States.Playing;
        ShowInterstitial();
    }

    /// <summary>Wins the level for a video.</summary>
    internal static void Skip(Game.CustomEventType counted) =>
        AfterRewardedVideo(() =>
        {
            CountEvent(counted);
            PlayClick();
            game.state = Game.States.Win;
        });
}
