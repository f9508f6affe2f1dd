namespace Limber.Services;

/// <summary>Keeps a session for each stretch in the foreground, and posts it to the backend when that ends.</summary>
[Priority(-15)]
public sealed partial class AnalyticsManager : BaseManager
{
    private readonly AppData _appData = new();
    private bool _onStart;
    private float _sessionPlaytime;

    [field: PerWorld]
    public static bool SHOW_DEBUG { get; set; }

    private static RequestManager Requests => QVMANAGER.requestManager;

    /// <summary>The open session; with none open, a new one.</summary>
    public SessionData GetSession()
    {
        if (_appData.session is null)
        {
            var app = World.Platform.Get<AppInfo>();
            _sessionPlaytime = Time.Now;
            _appData.session = new SessionData
            {
                key = CreateGUIDV4(),
                bundleID = app.Identifier,
                mmp = GetMMP(),
                mediation = World.Platform.Get<IAdMediation>().Name.ToUpperInvariant(),
                installerName = app.InstallerName,
                subplatform = "Google",
            };
        }
        _appData.session.attribution = QVMANAGER.mmpManager.attributionManager.attributionData;
        return _appData.session;
    }

    public void SessionStart()
    {
        if (_appData.session is not null)
            return;
        GetSession();
        DebugSession();
    }

    public void SessionEnd()
    {
        if (_appData.session is null)
            return;
        var session = GetSession();
        _appData.device_advertising_id = Requests.GetDeviceAdvertisingId();
        session.is_first = QVMANAGER.IsFirstTimeAppLaunched();
        session.playtime = GetPlaytime(_sessionPlaytime);
        WriteTimings(session);
        session.app_tracking_status = QVMANAGER.adsManager.GetAppTrackingStatus();
        session.push_notif_status = QVMANAGER.pushNotificationManager.GetStatus();
        if (session.games is [.., { playtime: 0 } last])
            last.playtime = GetPlaytime(_gamePlaytime);

        Requests.SendPost(GetUrlEmpty("session"), GetAppJson());
        DebugSession();
        _appData.session = null;
        _gameD = null;
    }

    public string GetMMP() =>
        Config.MmpAttribution ? World.Platform.Get<IAttribution>().Name.ToUpperInvariant() : "";

    public string GetUrlEmpty(string action) => Requests.GetUrlEmpty($"analytics/{action}");

    public string GetAppJson() => Json.Write(_appData);

    public string GetSessionJson() => Json.Write(_appData.session, indented: true);

    public string CreateGUIDV4() => World.Platform.Get<IDeviceInfo>().NewId().ToString();

    /// <summary>Milliseconds of game time since <paramref name="t"/>.</summary>
    public int GetPlaytime(float t) => (int)((Time.Now - t) * 1000);

    public void DebugSession()
    {
        if (SHOW_DEBUG)
            Log.Info($"DebugSession {GetSessionJson()}");
    }

    protected override void OnCreated() => QVMANAGER.analyticsManager = this;

    protected override void OnFirstFrame()
    {
        DescribeDevice();
        SessionStart();
        _onStart = true;
    }

    protected override void OnAppPause(bool paused)
    {
        if (!_onStart)
            return;
        if (paused)
        {
            SessionEnd();
            pauseTime = World.Clock.GetUtcNow();
        }
        else
            SessionStart();
    }

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        SessionEnd();
    }

    private void DescribeDevice()
    {
        var hardware = World.Platform.Get<IDeviceInfo>().Hardware;
        _appData.device_key = Requests.GetDeviceKey();
        _appData.device_platform = Requests.GetDevicePlatform();
        _appData.device_advertising_id = Requests.GetDeviceAdvertisingId();
        _appData.device_model = hardware.Model;
        _appData.device_os_version = hardware.OperatingSystem;
        _appData.device_memory_size = hardware.MemoryMegabytes;
        _appData.device_processor_count = hardware.ProcessorCount;
        _appData.device_processor_frequency = hardware.ProcessorMegahertz;
        _appData.device_processor_type = hardware.ProcessorType;
        _appData.game_key = Requests.GetGameKey();
        _appData.game_version = Requests.GetGameVersion();
        _appData.game_ab_testing = Requests.GetGameAbTesting();
        _appData.sdk_version = QVConfig.VERSION;
    }
}
