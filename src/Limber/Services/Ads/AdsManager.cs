/*
 * Starts the ad services and holds what the formats share. OnCreated hides both images and, if at
 * least one ad unit key is configured, initializes the bidding and then the mediation. Loading
 * waits for the mediation's Ready event, which stores its configuration, starts mmpManager and
 * calls InitAds. Each format then sets itself up if it has a key, and its loads go through
 * LoadVideo or Bid.
 */
namespace Limber.Services;

/// <summary>The ads. Rewarded videos are shown; the interstitial and the banner are loaded but never seen.</summary>
[Priority(-10)]
public sealed partial class AdsManager : BaseManager
{
    /// <summary>Game seconds from a failed load to the next try.</summary>
    private const float RetryDelay = 2;

    private const string NotInit = "[Ads] not init";

    public required Image iInterstitial;
    public required Image iBanner;

    /// <summary>
    /// Null until the mediation is ready. The revenue reports take their country code from it.
    /// </summary>
    private MediationConfiguration? _sdkConfiguration;

    public static string DATA_PRIVACY_URL => ServiceSettings.Current.privacyUrl ?? "";

    private static IAdMediation Mediation => World.Platform.Get<IAdMediation>();
    private static IAdBidding Bidding => World.Platform.Get<IAdBidding>();
    private static AnalyticsManager Analytics => QVMANAGER.analyticsManager;
    private static string _adNetworkInfo => Mediation.Name;

    /// <summary>
    /// Here and in the getters below, a missing key becomes an empty string, so callers test for ""
    /// alone.
    /// </summary>
    public string GetInterstitialKey() => Config.AndroidInterstitial ?? "";

    public string GetRewardedKey() => Config.AndroidRewarded ?? "";

    public string GetBannerKey() => Config.AndroidBanner ?? "";

    public string GetBiddingAppID() => Config.BiddingAndroidAppID ?? "";

    public string GetBiddingInterstitialKey() => Config.BiddingAndroidInterstitial ?? "";

    public string GetBiddingRewardedKey() => Config.BiddingAndroidRewarded ?? "";

    public string GetBiddingBannerKey() => Config.BiddingAndroidBanner ?? "";

    /// <summary>Empty: this platform does not ask the player's leave to track.</summary>
    public string GetAppTrackingStatus() => "";

    /// <summary>The consent screen where the law asks for one; elsewhere, or if it fails, the privacy page.</summary>
    public void DisplayGDPR()
    {
        if (!Mediation.Configuration.IsGdpr)
        {
            OpenPrivacyPage();
            return;
        }
        // The error is null when the consent screen worked, and then nothing more is opened.
        Mediation.ShowConsentScreen(error =>
        {
            if (error is not null)
                OpenPrivacyPage();
        });
    }

    public static void DebugLogError(object? message) => Log.Error($"[Plinthkit - Ads] {message}");

    protected override void OnCreated()
    {
        QVMANAGER.adsManager = this;
        iBanner.Node.SetActive(false);
        iInterstitial.Node.SetActive(false);
        // One key is enough to start the mediation, since each format checks its own key again
        // before it loads.
        if (GetInterstitialKey() != "" || GetRewardedKey() != "" || GetBannerKey() != "")
            InitMediation();
        else
            QVConfig.LogWarning(NotInit);
    }

    private static void OpenPrivacyPage() => World.Platform.Get<IUrlOpener>().Open(DATA_PRIVACY_URL);

    private void InitMediation()
    {
        InitBidding();
        var verbose = Config.activeLogs.HasFlag(QVLogCategories.MediationSdk);
        // Subscribed before Initialize, so that the event cannot be raised before there is a
        // handler for it.
        Mediation.Ready += OnSdkInitializedEvent;
        Mediation.SetUserId(QVConfig.deviceKey);
        Mediation.SetVerboseLogging(verbose);
        // The sense is reversed here: verbose logging on sends "false", and off sends "true".
        Mediation.SetExtraParameter("disable_all_logs", verbose ? "false" : "true");
        Mediation.Initialize();
    }

    private void InitBidding()
    {
        if (GetBiddingAppID() == "")
            return;
        Bidding.Initialize(GetBiddingAppID());
        Bidding.UseGeolocation(true);
    }

    private void OnSdkInitializedEvent(MediationConfiguration configuration)
    {
        // Stored before InitAds, because the revenue handlers that it attaches read this field.
        _sdkConfiguration = configuration;
        QVMANAGER.mmpManager.Init();
        InitAds();
    }

    private void InitAds()
    {
        // Read before the formats attach their revenue handlers. A payment that came first would
        // be added to an empty dictionary and saved over the sums held from earlier runs.
        _tooSmallRevenuesAV = QVMANAGER.dataManager.GetAshvaleRevenue();
        if (Config.UseBanners)
            InitializeBannerAds();
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    /// <summary>Only a format's first load of a run goes through the bidding.</summary>
    private static void LoadVideo(IAdFormat format, string adUnitId, string slotId, ref bool isFirstLoad)
    {
        // The flag is cleared whatever the outcome. With a slot the first load bids, and the
        // second, even a retry two seconds after a failure, goes straight to format.Load. With no
        // slot the first load does so too.
        var bids = isFirstLoad && slotId != "";
        isFirstLoad = false;
        if (bids)
            Bid(
                new BidRequest(IsVideo: true, 320, 480, slotId, _adNetworkInfo),
                format,
                adUnitId,
                format.Load
            );
        else
            format.Load(adUnitId);
    }

    /// <summary>Asks for a bid, hands the mediation whatever comes of it, and goes on either way.</summary>
    private static void Bid(BidRequest request, IAdFormat format, string adUnitId, Action<string> then)
    {
        // Both callbacks do the same work and differ only in the parameter name under which the
        // mediation receives the outcome, a response or an error.
        Bidding.Load(request, GoOnWith(IAdBidding.ResponseParameter), GoOnWith(IAdBidding.ErrorParameter));

        Action<object> GoOnWith(string parameter) =>
            outcome =>
            {
                // Set before the next step, so that the load or the banner creation that follows
                // can use the outcome.
                format.SetLocalExtraParameter(adUnitId, parameter, outcome);
                then(adUnitId);
            };
    }
}
