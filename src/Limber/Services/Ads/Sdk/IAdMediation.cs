namespace Limber.Services;

/// <summary>The service that finds and shows ads. It answers in a later frame, on the game's thread.</summary>
public interface IAdMediation
{
    event Action<MediationConfiguration>? Ready;

    string Name { get; }
    MediationConfiguration Configuration { get; }

    IAdFormat Rewarded { get; }
    IAdFormat Interstitial { get; }
    IBannerFormat Banner { get; }

    void SetUserId(string id);
    void SetVerboseLogging(bool verbose);
    void SetExtraParameter(string name, string value);
    void Initialize();

    /// <summary>Asks again for the player's consent; <paramref name="done"/> receives an error or none.</summary>
    void ShowConsentScreen(Action<string?> done);

    void ShowDebugger();
}

/// <param name="IsGdpr">The player lives where the GDPR consent flow applies.</param>
public sealed record MediationConfiguration(string CountryCode, bool IsGdpr);
