namespace Limber.Gameplay;

/// <summary>The level loop: Home, Playing, then Lose or Win. It owns the current map and shows each state's menu.</summary>
public sealed partial class Game : QVBehaviour
{
    /// <summary>Seconds for which a body variant outlasts map loads.</summary>
    public const int BONUS_TIME = 300;

    private const float PhysicsStep = 0.03f;
    private const int RatingLevel = 7;

    private static readonly int[] MilestoneLevels =
    [
        3,
        5,
        7,
        10,
        15,
        20,
        25,
        30,
        40,
        50,
        100,
        150,
        200,
        250,
        300,
        400,
        500,
    ];

    public required Node loadingScreen;
    public required MenuHome menuHome;
    public required MenuGame menuGame;
    public required MenuLose menuLose;
    public required MenuWin menuWin;
    public required MenuOver menuOver;
    public required MenuPermanentBonus menuPermanentBonus;
    public required QVRatePopup ratePopup;
    public required Tutorial tutorial;
    public required UIBonus bonusUI;
    public required BonusManager bonusManager;

    /// <summary>The parent of every effect, shard and shot; emptied whenever the level is reset.</summary>
    public required Node trash;

    private States _state;
    private BodyVariant _bonusIndex;

    public event Action<States>? onStateChanged;

    [field: PerWorld]
    public static Game? instance { get; private set; }

    /// <summary>A change may lead to another before it returns: a cached map can start play from inside Home.</summary>
    public States state
    {
        get => _state;
        set
        {
            if (value == _state)
                return;
            (_stateLast, _state) = (_state, value);
            onStateChanged?.Invoke(value);
            InGameAdManager.instance.EnableClicks(value == States.Playing);
            Enter(value);
        }
    }

    public States _stateLast { get; private set; }

    private LoadFailure LoadFailure => loadingScreen.Require<LoadFailure>();

    /// <summary>None between a reset and the arrival of the next map.</summary>
    public Map? map { get; set; }

    /// <summary>Losses in a row.</summary>
    public int multiLose { get; set; }

    public float timerBonusStart { get; set; }

    /// <summary>This map is the saved level itself, not a replay, an arena or a jigsaw.</summary>
    public bool IsOnSavedLevel => !resourcesManager.IsCurrentMapLoadedSpecial() && map?.isPuzzle != true;

    public static void disableChildren(Node tr)
    {
        foreach (var child in tr.Children)
            child.SetActive(false);
    }

    public static bool ABBetterLevelSelect() => false;

    public void Reset()
    {
        DestroyCurrentMap();
        resourcesManager.LoadMap(OnMapLoaded);
        if (dataManager.GetLevel() == RatingLevel)
            ratePopup.Show();
    }

    public void OnMapLoaded(Map loaded)
    {
        map = loaded;
        menuHome.Init();
        menuOver.UpdateUI();
        if (Time.Now - timerBonusStart >= BONUS_TIME)
            _bonusIndex = BodyVariant.Normal;
        player.Reset(_bonusIndex);
        CallLater(nameof(SettupScrolling), 0);
        LoadFailure.Clear();
        loadingScreen.SetActive(false);
    }

    /// <summary>A map that cannot be read leaves nothing to play: the loading screen comes back, says why and offers a way on.</summary>
    /// <param name="isReplay">It was chosen out of turn, from the list of levels or the calendar.</param>
    public void ShowLoadFailure(string problem, bool isReplay)
    {
        loadingScreen.SetActive(true);
        LoadFailure.Show(problem, isReplay);
    }

    /// <summary>The home screen afresh, even from Home itself, where a map that could not be read leaves the game.</summary>
    public void ReturnHome()
    {
        if (state == States.Home)
            Enter(States.Home);
        else
            state = States.Home;
    }

    public void DestroyCurrentMap()
    {
        ClearTrash();
        map?.Node.DestroyNow();
        map = null;
    }

    public void ClearTrash() => trash.DestroyChildren();

    public void SettupScrolling()
    {
        if (map is { isScrolling: true })
            cam.ActivateScrolling();
        else
            cam.ResetCamera();
    }

    public void HideAllMenus()
    {
        menuHome.Hide();
        menuGame.Hide();
        menuLose.Hide();
        menuWin.Hide();
        menuPermanentBonus.Hide();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        game = instance = this;
        loadingScreen.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        menuOver.Display();
        state = States.Home;
        Time.Step = PhysicsStep;
        ratePopup.onComplete += OnRatePopupComplete;
    }

    private static void OnRatePopupComplete(bool isFinished)
    {
        if (isFinished)
            inventory.ForceUnlockSkin("");
    }

    /// <summary>Reports the level just won, if it is one that we watch.</summary>
    private static void Next()
    {
        if (dataManager.GetLevel() is var level && MilestoneLevels.Contains(level))
            EventInsightManager.instance.SendLevelReached(level);
    }

    private void Enter(States entered)
    {
        switch (entered)
        {
            case States.Home:
                ShowOnly(menuHome);
                bonusUI.Reset();
                Reset();
                break;
            case States.Playing:
                qvManager.OnGameStarted(dataManager.GetLevel());
                ShowOnly(menuGame);
                player.character?.ChangeSkin(resourcesManager.GetSkin());

                // Made while the level is played, they are ready for its end, whether the same map comes
                // again or the next one.
                resourcesManager.KeepSpare();
                player.KeepSpare();
                break;
            case States.Lose:
                multiLose++;
                qvManager.OnGameFinished(false);
                ShowOnly(menuLose);
                Tidying.CollectNow();
                PlayEffect(Sounds.Death, 1.3f);
                break;
            case States.Win:
                EnterWin();
                break;
        }
    }

    private void EnterWin()
    {
        multiLose = 0;
        Next();
        var counts = IsOnSavedLevel;
        if (counts)
            qvManager.OnGameFinished(true);
        ShowOnly(menuWin);
        if (counts)
            dataManager.NextLevel();
        dataManager.DecreaseNbLoseTorn();
        PlayEffect(Sounds.Win2, 0.8f, pitch: 0.8f);
        Tidying.CollectNow();
    }

    private void ShowOnly(AMenu menu)
    {
        HideAllMenus();
        menu.Display();
    }
}
