/*
 * Answers attribution calls locally and notes most of them in the journal. GetInstance hands back
 * this same object, so the service and its instance share one journal. Revenue comes in through
 * the ad formats' events once SubscribeToImpressions has run.
 */
using Limber.Services;

namespace Limber.Desktop;

/// <summary>An attribution service to which every install is one that no campaign brought.</summary>
internal sealed class LocalAttribution(Journal journal, Action<Action> post)
    : IAttribution,
        IAttributionInstance
{
    private const string Service = "attribution";

    public string Name => "LocalAttribution";

    /// <summary>The key is a secret, so the journal learns only whether there is one.</summary>
    public IAttributionInstance GetInstance(string apiKey)
    {
        journal.Write(Service, "start", new() { ["has_key"] = apiKey != "" });
        return this;
    }

    public void SetCustomerUserId(string id) => journal.Write(Service, "set_user", new() { ["id"] = id });

    public void Connect() => journal.Write(Service, "connect");

    /// <summary>
    /// The dictionary is built when the posted action runs, so the first-launch flag is read then
    /// and not at the call.
    /// </summary>
    public void GetDeeplink(Action<IReadOnlyDictionary<string, string>> answer) =>
        post(() =>
            answer(
                new Dictionary<string, string>
                {
                    ["ad_network"] = "organic",
                    ["is_first_session"] = $"{QVManager.instance.IsFirstTimeAppLaunched()}",
                }
            )
        );

    public void SubscribeToImpressions(IAdMediation mediation)
    {
        // Each call adds the handler again, so a second one for the same mediation would note each
        // payment twice.
        foreach (var format in new[] { mediation.Rewarded, mediation.Interstitial, mediation.Banner })
            format.RevenuePaid += NoteRevenue;
    }

    public void SendEvent(string name) => journal.Write(Service, name);

    public void OptIn() => journal.Write(Service, "opt_in");

    public void OptOut() => journal.Write(Service, "opt_out");

    private void NoteRevenue(string adUnitId, AdInfo info)
    {
        // JSON has no NaN or infinity, and writing one would throw, so such revenue is left out.
        if (double.IsFinite(info.Revenue))
            journal.Write(Service, "ad_revenue", new() { ["unit"] = adUnitId, ["revenue"] = info.Revenue });
    }
}
