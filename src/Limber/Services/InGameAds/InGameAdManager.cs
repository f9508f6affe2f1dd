/*
 * Connects the platform's in-game ads to the game's analytics. The first frame gives the service
 * its camera, starts it and subscribes; from then on each impression passes its revenue to
 * analytics and each click is counted, until the manager is destroyed.
 */
using Limber.Core;

namespace Limber.Services;

/// <summary>Starts the in-game ads and counts their impressions and clicks.</summary>
public sealed class InGameAdManager : QVBehaviour
{
    [field: PerWorld]
    public static InGameAdManager instance { get; private set; } = null!;

    private static IInGameAds Sdk => World.Platform.Get<IInGameAds>();
    private static AnalyticsManager Analytics => QVManager.instance.analyticsManager;

    public void EnableClicks(bool enable) => Sdk.ClicksEnabled = enable;

    public void OnImpression(InGameImpression impression)
    {
        // The revenue, narrowed to float, is handed over before the impression is counted.
        Analytics.AddInappAdAdData(
            new AdData
            {
                revenue = (float)impression.NetRevenue,
                country_code = impression.CountryCode,
                currency = impression.Currency,
            }
        );
        Analytics.InappAdShow();
    }

    public void OnClick(string info) => Analytics.InappAdClick();

    protected override void OnCreated()
    {
        // Tests IsAlive as well as null, so a destroyed manager left in the static property is
        // replaced.
        if (instance is { IsAlive: true })
            Node.DestroyNow();
        else
            instance = this;
    }

    protected override void OnFirstFrame()
    {
        Sdk.MainCamera = Camera.Main;
        Sdk.Initialize();
        Sdk.Impression += OnImpression;
        Sdk.Clicked += OnClick;
    }

    protected override void OnDestroyNotQuitting()
    {
        // The service belongs to the platform, and would otherwise go on calling a destroyed
        // manager.
        Sdk.Impression -= OnImpression;
        Sdk.Clicked -= OnClick;
    }
}
