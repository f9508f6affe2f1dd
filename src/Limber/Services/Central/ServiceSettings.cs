namespace Limber.Services;

/// <summary>The addresses and keys of whoever publishes the game. The host offers them as a platform service.</summary>
public sealed class ServiceSettings : Asset
{
    public const string FileName = "settings";

    /// <summary>The backend's address up to the "/v" of its API version. With none, nothing is sent.</summary>
    public string? backendUrl;

    public string? privacyUrl;

    /// <summary>The game's page in a store; "{id}" stands for the application's identifier.</summary>
    public string? storeUrl;

    public string? attributionApiKey;

    public static ServiceSettings Current => World.Current.Platform.Get<ServiceSettings>();
}
