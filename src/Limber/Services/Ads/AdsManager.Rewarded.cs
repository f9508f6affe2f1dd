/*
 * Runs a rewarded video from load to reward. ShowRewarded stores the caller's action and starts
 * the video, and the events that OnRewardedEvent receives carry it on. Displayed stops game time
 * if so configured, RewardReceived only notes the reward, and Hidden or DisplayFailed ends in
 * FinishRewarded. That restores time and music, loads the next video and calls the action.
 */
namespace Limber.Services;

public sealed partial class AdsManager
{
    private bool _isEnableRewarded;
    private bool isRewardedFirstLoad = true;
    private bool _rewardedVisible;
    private Action<bool>? _aRewarded;
    private bool _finishRewarded;
    private float _onDisplayTimeScale;

    public bool IsInterstitialOrRewardedVisible() => _rewardedVisible;

    public bool IsRewardedAdReady() => _isEnableRewarded && Mediation.Rewarded.IsReady(GetRewardedKey());

    public bool IsRewardBasedVideo() => IsRewardedAdReady();

    /// <summary>Shows a video if one is ready. The action hears, once, whether the reward was earned.</summary>
    public bool ShowRewarded(Action<bool>? action)
    {
        if (!IsRewardedAdReady())
        {
            // The stored action stays: it may belong to a video that is on screen now.
            action?.Invoke(false);
            return false;
        }
        // The action and the cleared flag are set before Show, so that an event raised from within
        // it finds them ready and no reward is left over from the last video.
        _aRewarded = action;
        _finishRewarded = false;
        QVMANAGER.soundManager.PauseMusic();
        Mediation.Rewarded.Show(GetRewardedKey());
        return true;
    }

    private void InitializeRewardedAds()
    {
        if (GetRewardedKey() == "")
            return;
        _isEnableRewarded = true;
        Mediation.Rewarded.Reported += OnRewardedEvent;
        Mediation.Rewarded.RevenuePaid += (unit, info) =>
            Analytics.AddRewardedAdData(OnAdRevenuePaidEvent(unit, info));
        Mediation.Rewarded.RevenuePaid += OnAdRevenuePaidEventHosted;
        LoadRewardedAd();
    }

    private void LoadRewardedAd() =>
        LoadVideo(Mediation.Rewarded, GetRewardedKey(), GetBiddingRewardedKey(), ref isRewardedFirstLoad);

    private void OnRewardedEvent(AdEvent happened)
    {
        switch (happened)
        {
            case AdEvent.LoadFailed:
                // The first-load flag is already cleared by now, so the retry skips the bidding.
                CallLater(nameof(LoadRewardedAd), RetryDelay);
                break;
            case AdEvent.Displayed:
                _rewardedVisible = true;
                TimeScaleOff();
                Analytics.RewardedShow();
                QVMANAGER.dataManager.IncrementRewardedsNb();
                break;
            case AdEvent.DisplayFailed:
                FinishRewarded(earned: false);
                break;
            case AdEvent.Clicked:
                Analytics.RewardedClick();
                break;
            case AdEvent.RewardReceived:
                // The action waits for Hidden, so the reward is handed over once the video has
                // gone and time runs again.
                _finishRewarded = true;
                break;
            case AdEvent.Hidden:
                FinishRewarded(_finishRewarded);
                if (rewardedResetDelayOverride.Over(Config.rewardedResetDelay))
                    ResetInterstitialDelay();
                break;
        }
    }

    private void FinishRewarded(bool earned)
    {
        // Only a displayed video has saved a time scale. After a failed display the field would
        // hold 0 or an older value, and restoring it could freeze the game.
        if (_rewardedVisible)
            TimeScaleOn();
        _rewardedVisible = false;
        LoadRewardedAd();
        QVMANAGER.soundManager.UnPauseMusic();

        (var action, _aRewarded) = (_aRewarded, null);
        // The action runs last, with the field already cleared, so it may call ShowRewarded again
        // without its new action being lost. A missing action is logged just like one that throws.
        try
        {
            (action ?? throw new InvalidOperationException("There is no action to call."))(earned);
        }
        catch (Exception failure)
        {
            DebugLogError($"Error during rewarded end callback: {failure.Message}");
        }
    }

    private void TimeScaleOff()
    {
        // The right side is read first: a scale of 1 is saved, then time is set to 0.
        if (Config.PauseGameDuringAd)
            (_onDisplayTimeScale, Time.Scale) = (Time.Scale, 0);
    }

    private void TimeScaleOn()
    {
        if (Config.PauseGameDuringAd)
            Time.Scale = _onDisplayTimeScale;
    }
}
