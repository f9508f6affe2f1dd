namespace Limber.Services;

/// <summary>One stretch of use in the foreground.</summary>
public sealed class SessionData
{
    public string? key;
    public bool is_first;
    public bool is_consent_flow_shown;
    public int consent_flow_status;

    /// <summary>Attempts started and not finished.</summary>
    public int nb_start;
    public int nb_win;
    public int nb_lose;

    /// <summary>In milliseconds of game time.</summary>
    public int playtime;

    // Real seconds and frame rates since the launch, not since this session began.
    public int time_load;
    public int time_no_ads;
    public int time_ads;
    public int fps;
    public int fps_no_ads;
    public int fps_ads;

    public string? app_tracking_status;
    public string? push_notif_status;
    public AttributionData? attribution;
    public string? bundleID;
    public string? mmp;
    public string? mediation;
    public string? installerName;
    public string? subplatform;
    public Dictionary<string, int> events = [];
    public List<GameData> games = [];
    public List<object> inApps = [];
    public List<AdData> ads_interstitial = [];
    public List<AdData> ads_rewarded = [];
    public List<AdData> ads_banner = [];
    public List<AdData> ads_inapp = [];
}
