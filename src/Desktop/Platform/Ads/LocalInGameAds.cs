/*
 * Journals what happens to the game's own posters and tells listeners through events, raised
 * directly within the reporting call and not posted. Each impression earns the same fixed price.
 */
using Limber.Services;

namespace Limber.Desktop;

/// <summary>Keeps the books for the game's own posters. A click leads nowhere.</summary>
internal sealed class LocalInGameAds(Journal journal) : IInGameAds
{
    private const string Service = "in_game_ads";

    /// <summary>In make-believe dollars.</summary>
    private const double Price = 0.002;

    public event Action<InGameImpression>? Impression;
    public event Action<string>? Clicked;

    public Camera? MainCamera { get; set; }
    public bool ClicksEnabled { get; set; }

    public void Initialize() => journal.Write(Service, "initialize");

    public void ReportSeen(string placement)
    {
        journal.Write(Service, "impression", new() { ["placement"] = placement, ["revenue"] = Price });
        Impression?.Invoke(new InGameImpression(Price, LocalMediation.Country, "USD"));
    }

    public void ReportPressed(string placement)
    {
        // Clicks are off until the property is set, and a press before then leaves no journal
        // entry and raises no event.
        if (!ClicksEnabled)
            return;
        journal.Write(Service, "click", new() { ["placement"] = placement });
        Clicked?.Invoke(placement);
    }
}
