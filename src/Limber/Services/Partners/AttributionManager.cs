/*
 * Drives the attribution SDK and keeps what it reports about the install. Init, called by
 * MmpManager or on return from a pause, obtains and connects the SDK, then asks for the deep link,
 * whose answer fills attributionData through DeferredDeeplinkCallback. GetInters and GetRewards
 * are independent of the SDK and turn stored ad counts into bits.
 */
namespace Limber.Services;

/// <summary>The attribution partner. Until it is started, it drops what it is sent.</summary>
[Priority(-10)]
public sealed class AttributionManager : MmpBaseManager
{
    // The lowest count of each bucket above the first.
    private static readonly int[] InterstitialBuckets = [1, 5, 10, 15, 20, 25, 50];
    private static readonly int[] RewardedBuckets = [1, 2, 3, 5, 10, 15, 20];

    /// <summary>
    /// Null until Init has run, which is how the other methods know that nothing is started.
    /// </summary>
    private IAttributionInstance? _sdk;

    public AttributionData attributionData { get; } = new();

    /// <summary>A secret: never log it.</summary>
    private static string API_KEY => ServiceSettings.Current.attributionApiKey ?? "";

    public override void Init()
    {
        // Init can be reached from MmpManager and from each resume, so later calls must do
        // nothing.
        if (_sdk is not null)
            return;
        _sdk = World.Platform.Get<IAttribution>().GetInstance(API_KEY);
        _sdk.SetCustomerUserId(QVConfig.deviceKey);
        _sdk.Connect();
        _sdk.GetDeeplink(DeferredDeeplinkCallback);
        _sdk.SubscribeToImpressions(World.Platform.Get<IAdMediation>());
    }

    public override void SendEvent(string eventName) => _sdk?.SendEvent(eventName);

    public override void SetConsent(bool consent)
    {
        if (consent)
            _sdk?.OptIn();
        else
            _sdk?.OptOut();
    }

    public void DeferredDeeplinkCallback(IReadOnlyDictionary<string, string> data)
    {
        var record = attributionData;
        // Set even when the answer holds none of the expected keys.
        record.is_init = true;
        TakeText(nameof(record.advertising_id), ref record.advertising_id);
        TakeText(nameof(record.ad_network), ref record.ad_network);
        TakeText(nameof(record.campaign_id), ref record.campaign_id);
        TakeText(nameof(record.campaign_name), ref record.campaign_name);
        TakeText(nameof(record.site_id), ref record.site_id);
        TakeText(nameof(record.referrer), ref record.referrer);
        TakeText(nameof(record.deferred_deeplink_url), ref record.deferred_deeplink_url);
        TakeFlag(nameof(record.clicked_link), ref record.clicked_link);
        TakeFlag(nameof(record.is_first_session), ref record.is_first_session);

        // An absent key keeps the earlier value. Keys are the field names themselves, so renaming
        // a field of AttributionData changes the key looked up here.
        void TakeText(string key, ref string? text) => text = data.GetValueOrDefault(key) ?? text;

        // "True" sets the flag, other text such as "1" clears it, and an absent key leaves it.
        void TakeFlag(string key, ref bool flag) =>
            flag = data.GetValueOrDefault(key)?.Equals("true", StringComparison.OrdinalIgnoreCase) ?? flag;
    }

    /// <summary>The interstitials watched, as the low three bits of a conversion value.</summary>
    public int GetInters() => Bucket(QVMANAGER.dataManager.GetInterstitialsNb(), InterstitialBuckets);

    /// <summary>The rewarded videos watched, as the three bits above those.</summary>
    public int GetRewards() => Bucket(QVMANAGER.dataManager.GetRewardedsNb(), RewardedBuckets) << 3;

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            Init();
    }

    /// <summary>
    /// Counts the bounds reached: 12 interstitials reach 1, 5 and 10, giving 3; 12 rewarded videos
    /// reach five bounds, giving 5, or 40 after the shift. Seven bounds keep the result within 0 to
    /// 7, so an eighth would overflow the three bits.
    /// </summary>
    private static int Bucket(int count, int[] buckets) => buckets.Count(lowest => count >= lowest);
}
