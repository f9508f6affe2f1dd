/*
 * Answers bid requests on the spot, with no auction behind them, and journals each call. Load
 * replies through post, and succeeds only if Initialize has been called before it.
 */
using Limber.Services;

namespace Limber.Desktop;

/// <summary>An auction with one bidder, who always bids once the service has been started.</summary>
internal sealed class LocalBidding(Journal journal, Action<Action> post) : IAdBidding
{
    private const string Service = "bidding";

    private bool _isInitialized;

    public void Initialize(string appId)
    {
        journal.Write(Service, "initialize", new() { ["app"] = appId });
        _isInitialized = true;
    }

    public void UseGeolocation(bool use) => journal.Write(Service, "use_geolocation", new() { ["on"] = use });

    public void Load(BidRequest request, Action<object> succeeded, Action<object> failed)
    {
        journal.Write(
            Service,
            "request",
            new() { ["slot"] = request.SlotId, ["size"] = $"{request.Width}x{request.Height}" }
        );
        // The answer is chosen when the request is made, not when the posted action runs, so an
        // Initialize that follows Load does not rescue that request.
        post(_isInitialized ? () => succeeded($"bid for {request.SlotId}") : () => failed("not initialised"));
    }

    public void Release(BidRequest request) =>
        journal.Write(Service, "release", new() { ["slot"] = request.SlotId });
}
