using Limber.Services;

namespace Limber.Desktop;

/// <summary>A social service with no screens of its own, so it never covers the game.</summary>
internal sealed class LocalSocial(Journal journal, Action<Action> post) : ISocialSdk
{
    private const string Service = "social";

    public string Name => "LocalSocial";
    public bool IsInitialized { get; private set; }

    public void Initialize(Action done, Action<bool> gameShown)
    {
        journal.Write(Service, "initialize");
        IsInitialized = true;
        post(done);
    }

    public void ActivateApp() => journal.Write(Service, "activate_app");
}
