/*
 * Reports what each ad impression earned. OnAdRevenuePaidEvent packs the data for the analytics
 * call of each format, while OnAdRevenuePaidEventHosted logs to the hosted analytics, holding
 * small amounts back until their sum is large enough. The held sums are saved after each finite
 * payment and read back by InitAds in the next run.
 */
namespace Limber.Services;

public sealed partial class AdsManager
{
    /// <summary>The hosted analytics would round less than this, in dollars, to nothing.</summary>
    private const double SmallestReportedRevenue = 0.0001;

    /// <summary>Revenue not yet reported, by format, network and country.</summary>
    private Dictionary<string, double> _tooSmallRevenuesAV = [];

    private AdData OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) =>
        new()
        {
            revenue = (float)adInfo.Revenue,
            country_code = _sdkConfiguration?.CountryCode,
            network_name = adInfo.NetworkName,
            ad_unit_id = adInfo.AdUnitId,
            network_placement = adInfo.NetworkPlacement,
            placement = adInfo.Placement,
            creative_id = adInfo.CreativeId,
        };

    private void OnAdRevenuePaidEventHosted(string adUnitId, AdInfo adInfo)
    {
        var key = adInfo.AdFormat + adInfo.NetworkName + _sdkConfiguration?.CountryCode;
        // With nothing held, 0.00006 is below the limit and is kept. A second 0.00006 under the
        // same key makes 0.00012, which is logged whole, and the entry is removed.
        var value = adInfo.Revenue + _tooSmallRevenuesAV.GetValueOrDefault(key);
        // A NaN or infinite amount is neither logged nor stored, so the sum held so far survives.
        if (!double.IsFinite(value))
            return;

        if (value < SmallestReportedRevenue)
            _tooSmallRevenuesAV[key] = value;
        else
        {
            _tooSmallRevenuesAV.Remove(key);
            HostedAnalyticsManager.Sdk.LogEvent(
                "ad_impression",
                ("ad_platform", Mediation.Name),
                ("ad_source", adInfo.NetworkName),
                ("ad_unit_name", adInfo.AdUnitId),
                ("ad_format", adInfo.AdFormat),
                ("value", value),
                ("currency", "USD")
            );
        }
        QVMANAGER.dataManager.SetAshvaleRevenue(_tooSmallRevenuesAV);
    }
}
