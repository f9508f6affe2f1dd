namespace Limber.Services;

/// <summary>The service that auctions an ad slot before the mediation loads it.</summary>
public interface IAdBidding
{
    /// <summary>The names under which the mediation expects a bid, or why there was none.</summary>
    const string ResponseParameter = "bid_response",
        ErrorParameter = "bid_error";

    void Initialize(string appId);
    void UseGeolocation(bool use);
    void Load(BidRequest request, Action<object> succeeded, Action<object> failed);

    /// <summary>Stops fetching new bids for a banner request.</summary>
    void Release(BidRequest request);
}

/// <param name="Network">The mediation that the bid is meant for.</param>
public sealed record BidRequest(bool IsVideo, int Width, int Height, string SlotId, string Network);
