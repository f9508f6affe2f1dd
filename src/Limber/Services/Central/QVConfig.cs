namespace Limber.Services;

/// <summary>What the services need to know about this game.</summary>
public sealed class QVConfig : Asset
{
    public const string VERSION = "2.8.0";

    /// <summary>The game's id at the backend, and the access code of the developer window.</summary>
    public string? gameQvId;

    public bool Vibration;

    [QvBoolShow(nameof(Vibration))]
    public bool VibrationDebugLog;
    public bool SoundEffect;
    public bool SoundMusic;

    public bool NotifAuthorizationAlert = true;
    public bool NotifAuthorizationBadge = true;
    public bool NotifAuthorizationSound = true;
    public List<Notification> NotificationsAuto = [];

    public uint ABVersion = 1;

    /// <summary>In a debug build, the sample to report whatever was drawn.</summary>
    public string ABForcedSample = "";

    public List<string> ABSamples = [];
    public bool ABDebugLog = true;

    public bool UseBanners = true;

    [QvBoolShow(nameof(UseBanners))]
    public bool UseBannersInEditor = true;

    [Content, QvBoolShow(nameof(UseBanners))]
    public bool TransparentBannerBackground { get; set; }

    /// <summary>The interstitial cooldown, in seconds.</summary>
    public float InterstitialInterval = 20;

    /// <summary>Closing a rewarded video restarts the interstitial cooldown.</summary>
    public bool rewardedResetDelay;

    [Content]
    public bool PauseGameDuringAd { get; set; } = true;

    public QVLogCategories activeLogs;

    // From here on: what the backend knows the game by.
    [QvReadOnly]
    public new string? Name;

    [QvReadOnly]
    public string? SocialAppId;

    [QvReadOnly]
    public string? SocialClientToken;

    [QvReadOnly]
    public string appleId = "";

    [QvReadOnly]
    public bool MmpAttribution = true;

    [QvReadOnly]
    public string AdNetworkAndroidAppId = "";

    [QvReadOnly]
    public string AdNetworkIosAppId = "";

    [QvReadOnly]
    public string? IosInterstitial;

    [QvReadOnly]
    public string? IosRewarded;

    [QvReadOnly]
    public string? IosBanner;

    [QvReadOnly]
    public string? AndroidInterstitial;

    [QvReadOnly]
    public string? AndroidRewarded;

    [QvReadOnly]
    public string? AndroidBanner;

    [QvReadOnly]
    public string? BiddingIosAppID;

    [QvReadOnly]
    public string? BiddingIosInterstitial;

    [QvReadOnly]
    public string? BiddingIosRewarded;

    [QvReadOnly]
    public string? BiddingIosBanner;

    [QvReadOnly]
    public string? BiddingAndroidAppID;

    [QvReadOnly]
    public string? BiddingAndroidInterstitial;

    [QvReadOnly]
    public string? BiddingAndroidRewarded;

    [QvReadOnly]
    public string? BiddingAndroidBanner;

    public static string deviceKey => World.Current.Platform.Get<IDeviceInfo>().UniqueId;

    public static QVConfig? Create() => AResourcesManager.Load<QVConfig>("QVConfigData");

    public static void LogWarning(string msg) => Log.Warning($"[Plinthkit][CONFIG]{msg}");

    public sealed class Notification
    {
        public string key = "";
        public string title = "";
        public string message = "";

        /// <summary>From the launch to the notification, and between its repeats.</summary>
        public int minutes;

        public bool repeats;
        public bool optionAlert = true;
        public bool optionSound = true;
        public bool optionBadge = true;

        [QvBoolShow(nameof(optionBadge))]
        public int numberBadge;
    }
}
