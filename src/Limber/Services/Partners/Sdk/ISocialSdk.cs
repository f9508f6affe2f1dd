namespace Limber.Services;

public interface ISocialSdk
{
    string Name { get; }
    bool IsInitialized { get; }

    /// <param name="gameShown">Hears false when the service covers the game, and true when it is seen again.</param>
    void Initialize(Action done, Action<bool> gameShown);

    void ActivateApp();
}
