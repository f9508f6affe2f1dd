/*
 * Holds the slots through which services reach one another, and the state of the current level
 * attempt. OnCreated claims the static instance, after which each service fills its own slot;
 * OnFirstFrame then relies on the data and partner slots being filled. An attempt runs from
 * OnGameStarted to OnGameFinished, whose overloads meet in _OnGameFinished, and HasGameStarted
 * turns a second start, or a finish with no start, into nothing.
 */
namespace Limber.Services;

/// <summary>The way to every service. It outlives the scenes, counts launches and brackets each level attempt.</summary>
[Priority(-20)]
public sealed class QVManager : BaseManager
{
    public required QVConfig qvConfig;

    private int _currentLevel;

    [field: PerWorld]
    public static QVManager instance { get; private set; } = null!;

    // Each service writes itself into its slot when it is created.
    public ABTestingManager abTestingManager { get; internal set; } = null!;
    public AdsManager adsManager { get; internal set; } = null!;
    public AnalyticsManager analyticsManager { get; internal set; } = null!;
    public SocialSdkManager socialSdkManager { get; internal set; } = null!;
    public MmpManager mmpManager { get; internal set; } = null!;
    public PushNotificationManager pushNotificationManager { get; internal set; } = null!;
    public RequestManager requestManager { get; internal set; } = null!;
    public QVDataManager dataManager { get; internal set; } = null!;
    public I18nManager i18nManager { get; internal set; } = null!;
    public SettingManager settingManager { get; internal set; } = null!;
    public SoundManager soundManager { get; internal set; } = null!;
    public VibrationManager vibrationManager { get; internal set; } = null!;

    /// <summary>A level attempt is open.</summary>
    public bool HasGameStarted { get; private set; }

    /// <summary>
    /// Keeps the last attempt's level after it finishes, and is 0 before the first start.
    /// </summary>
    public int currentLevel => _currentLevel;

    public static bool IsTestBuild() =>
        World.Platform.Get<AppInfo>()
            is { IsDebugBuild: true }
                or { InstallMode: InstallMode.Editor or InstallMode.DeveloperBuild };

    public int GetPlayerLaunchCount() => dataManager.GetPlayerLaunchCount();

    /// <summary>
    /// Holds only once OnFirstFrame has counted this launch; before that, the count covers earlier
    /// launches.
    /// </summary>
    public bool IsFirstTimeAppLaunched() => GetPlayerLaunchCount() == 1;

    public void OnGameStarted(int level)
    {
        if (HasGameStarted)
            return;
        HasGameStarted = true;
        // Told before the game count and _currentLevel change, so both still describe the attempt
        // before.
        analyticsManager.OnGameStarted(level);
        dataManager.IncrementPlayerGameCount();
        _currentLevel = level;
    }

    public void OnGameFinished(bool levelComplete) => _OnGameFinished(levelComplete, null);

    public void OnGameFinished(bool levelComplete, float score) =>
        _OnGameFinished(levelComplete, new { score });

    public void OnGameFinished<T>(bool levelComplete, T? data)
        where T : class => _OnGameFinished(levelComplete, data);

    protected override void OnCreated()
    {
        // A second manager leaves before it touches qvManager, so the slots already filled stay in
        // use.
        if (instance is not null)
        {
            Node.DestroyNow();
            return;
        }
        instance = qvManager = this;
        World.Scenes.Keep(Node);
        // Outside test builds the configured log mask and A/B debug log are overridden.
        if (!IsTestBuild())
        {
            qvConfig.activeLogs = 0;
            qvConfig.ABDebugLog = false;
        }
        Log.Info("[Plinthkit] QVManager : Initialize !");
    }

    protected override void OnFirstFrame()
    {
        // Counted first, so that the comparison includes this launch. It tests equality: launch 20
        // subscribes, launch 21 does not.
        dataManager.IncrementPlayerLaunchCount();
        if (GetPlayerLaunchCount() == 20)
            mmpManager.OnMmpsInit += () => mmpManager.SendEvent("20_game_launch");
    }

    private void _OnGameFinished(bool levelComplete, object? data)
    {
        if (!HasGameStarted)
            return;
        // Written before the attempt closes, so if serialising throws, the attempt stays open.
        var json = data is null ? "{}" : Json.Write(data);
        HasGameStarted = false;
        analyticsManager.OnGameFinished(levelComplete, json);
        dataManager.IncrementLevelPlayed(_currentLevel, levelComplete);
    }
}
