namespace Limber.Services;

public sealed partial class AdsManager
{
    /// <summary>Seconds in place of the configured interval; below 0 for none.</summary>
    public float delayInterstitialOverride = -1;

    public BooleanOverride rewardedResetDelayOverride;

    private bool isInterstitialFirstLoad = true;

    /// <summary>Real seconds of cooldown still to run.</summary>
    public float _delayInterstitial { get; private set; }

    public bool _isEnableInterstitial { get; private set; }

    /// <summary>An interstitial has been asked for in this run.</summary>
    public bool _canDisplayInterstitial { get; private set; }

    /// <summary>This game shows no interstitial, so the action runs at once.</summary>
    public bool ShowInterstitial(Action? action, float delay = -1, bool force = false)
    {
        _canDisplayInterstitial = true;
        action?.Invoke();
        return false;
    }

    public bool IsInterstitialAdReady(bool ignoreDelay = false) => false;

    public float GetInterstitialDelay() =>
        delayInterstitialOverride >= 0 ? delayInterstitialOverride : Config.InterstitialInterval;

    public void ResetInterstitialDelay() => _delayInterstitial = GetInterstitialDelay();

    protected override void OnFrame()
    {
        if (_delayInterstitial > 0)
            _delayInterstitial -= Time.RealDelta;
    }

    private void InitializeInterstitialAds()
    {
        if (GetInterstitialKey() == "")
            return;
        _isEnableInterstitial = true;
        ResetInterstitialDelay();
        Mediation.Interstitial.Reported += happened =>
        {
            if (happened == AdEvent.LoadFailed)
                CallLater(nameof(LoadInterstitial), RetryDelay);
        };
        LoadInterstitial();
    }

    private void LoadInterstitial() =>
        LoadVideo(
            Mediation.Interstitial,
            GetInterstitialKey(),
            GetBiddingInterstitialKey(),
            ref isInterstitialFirstLoad
        );
}
