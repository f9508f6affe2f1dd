/*
 * Gathers the rewarded, interstitial and banner formats behind one mediation, all sharing its
 * journal and post. The setters that take an id, a flag or a parameter only write to the journal,
 * while Initialize and ShowConsentScreen also reply through post. ShowDebugger acts at once on the
 * current world.
 */
using Limber.Services;

namespace Limber.Desktop;

/// <summary>An ad mediation whose only advertiser is the game itself.</summary>
public sealed class LocalMediation(Journal journal, Action<Action> post) : IAdMediation
{
    /// <summary>The code set aside for an unknown country.</summary>
    internal const string Country = "ZZ";

    private const string Service = "mediation";

    public event Action<MediationConfiguration>? Ready;

    public string Name => "LocalMediation";
    public MediationConfiguration Configuration { get; set; } = new(Country, IsGdpr: false);

    /// <summary>
    /// Can be replaced when the object is built, unlike the other two formats.
    /// </summary>
    public IAdFormat Rewarded { get; init; } = new LocalVideoFormat("rewarded", journal, post);
    public IAdFormat Interstitial { get; } = new LocalVideoFormat("interstitial", journal, post);
    public IBannerFormat Banner { get; } = new LocalBannerFormat(journal, post);

    public void SetUserId(string id) => journal.Write(Service, "set_user", new() { ["id"] = id });

    public void SetVerboseLogging(bool verbose) =>
        journal.Write(Service, "set_verbose", new() { ["on"] = verbose });

    public void SetExtraParameter(string name, string value) =>
        journal.Write(Service, "set_parameter", new() { [name] = value });

    public void Initialize()
    {
        journal.Write(Service, "initialize");
        // Configuration is read when the posted action runs, so one set after Initialize but
        // before then is what listeners receive.
        post(() => Ready?.Invoke(Configuration));
    }

    public void ShowConsentScreen(Action<string?> done)
    {
        journal.Write(Service, "show_consent");
        post(() => done("No data goes to an advertiser, so there is no consent to ask for."));
    }

    public void ShowDebugger()
    {
        journal.Write(Service, "show_debugger");
        // The content must hold this scene with the two paths used below.
        var screen = World.Current.Content.Load<Node>("MediationDebugger").Spawn();
        // The text is taken once, as the screen opens, with lines such as "rewarded: not loaded";
        // later loads do not change it.
        screen.Find("Card/Message")!.Require<Label>().Text =
            $"{Name}, country {Configuration.CountryCode}\n{Rewarded}\n{Interstitial}\n{Banner}";
        screen.Find("Card/Buttons/Ok")!.Require<Button>().Clicked += () => screen.Destroy();
    }
}
