namespace Limber.Services;

/// <summary>The service behind the ads that hang in the scene.</summary>
public interface IInGameAds
{
    event Action<InGameImpression>? Impression;

    /// <summary>Carries the name of the placement.</summary>
    event Action<string>? Clicked;

    /// <summary>What it sees counts as seen.</summary>
    Camera? MainCamera { get; set; }

    bool ClicksEnabled { get; set; }

    void Initialize();

    /// <summary>A placement has been in view for long enough to be paid for.</summary>
    void ReportSeen(string placement);

    void ReportPressed(string placement);
}

public sealed record InGameImpression(double NetRevenue, string CountryCode, string Currency);
