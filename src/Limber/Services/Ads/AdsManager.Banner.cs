/*
 * Loads a banner through the mediation and keeps it hidden. InitializeBannerAds starts the path
 * when a banner key is configured: with a bidding key it asks for a bid first, and otherwise it
 * creates the banner directly. The mediation's events then go to the analytics. The colour of
 * iBanner follows a separate path, from the configuration or the override to PaintBanner.
 */
namespace Limber.Services;

public sealed partial class AdsManager
{
    private bool _isEnableBanner;
    private BooleanOverride _bannerTransparencyOverride;
    private BidRequest? bannerAdRequest;

    public BooleanOverride bannerTransparencyOverride
    {
        get => _bannerTransparencyOverride;
        set
        {
            _bannerTransparencyOverride = value;
            SetBannerTransparency();
        }
    }

    /// <summary>This game keeps its banner hidden, whatever <paramref name="hide"/> says.</summary>
    public void HideBanner(bool hide)
    {
        // Stays false until InitializeBannerAds finds a key, so an earlier call only warns.
        if (!_isEnableBanner)
        {
            QVConfig.LogWarning(NotInit);
            return;
        }
        Mediation.Banner.Hide(GetBannerKey());
        iBanner.Node.SetActive(false);
    }

    public void SetBannerTransparency() =>
        PaintBanner(_bannerTransparencyOverride.Over(Config.TransparentBannerBackground));

    private void PaintBanner(bool transparent) => iBanner.Color = transparent ? default : Color.White;

    private void InitializeBannerAds()
    {
        // The banner starts as configured; an override counts only when it is written later.
        PaintBanner(Config.TransparentBannerBackground);
        if (GetBannerKey() == "")
            return;
        // Must come before HideBanner below, which would otherwise warn and leave the new banner
        // unhidden.
        _isEnableBanner = true;
        RequestBiddingBanner();
        Mediation.Banner.Reported += OnBannerEvent;
        Mediation.Banner.RevenuePaid += (unit, info) =>
            Analytics.AddBannerAdData(OnAdRevenuePaidEvent(unit, info));
        HideBanner(false);
        Mediation.Banner.RevenuePaid += OnAdRevenuePaidEventHosted;
    }

    private static void OnBannerEvent(AdEvent happened)
    {
        if (happened == AdEvent.Loaded)
            Analytics.BannerShow();
        else if (happened == AdEvent.Clicked)
            Analytics.BannerClick();
    }

    private void RequestBiddingBanner()
    {
        if (GetBiddingBannerKey() == "")
        {
            CreateMediationBanner();
            return;
        }
        // One request is held at a time, and the old one is released before its reference is
        // overwritten.
        if (bannerAdRequest is not null)
            Bidding.Release(bannerAdRequest);
        bannerAdRequest = new BidRequest(IsVideo: false, 320, 50, GetBiddingBannerKey(), _adNetworkInfo);
        // CreateMediationBanner runs after a bid and after an error alike. It reads the key
        // itself, so the argument is dropped.
        Bid(bannerAdRequest, Mediation.Banner, GetBannerKey(), _ => CreateMediationBanner());
    }

    private void CreateMediationBanner()
    {
        Mediation.Banner.CreateAtBottomCenter(GetBannerKey());
        Mediation.Banner.SetPlacement(GetBannerKey(), "MY_BANNER_PLACEMENT");
    }
}
