using System.Text;

namespace Limber.Services;

/// <summary>Talks to the backend.</summary>
[Priority(-15)]
public sealed class RequestManager : BaseManager
{
    public const string URL_DEV = "http://localhost:3000/v";
    public const int VERSION = 6;

    private readonly OrderedDictionary<Task<WebReply>, (string Uri, Action<string?> Action)> _requests = [];

    public enum e_Platforms
    {
        None,
        Ios,
        Android,
    }

    [field: PerWorld]
    public static bool DEV_MODE { get; set; }

    /// <summary>Ends in "/v", whether or not the setting does; empty when there is no backend.</summary>
    public static string URL_PROD =>
        ServiceSettings.Current.backendUrl?.Trim().TrimEnd('/') switch
        {
            null or "" => "",
            [.., '/', 'v'] url => url,
            var url => $"{url}/v",
        };

    /// <summary>The address of a path at the backend; empty when there is no backend.</summary>
    public static string GetUrlEmptyStatic(string path, bool prod) =>
        (DEV_MODE && !prod ? URL_DEV : URL_PROD) is [_, ..] root ? $"{root}{VERSION}/{path}" : "";

    public string GetUrlEmpty(string path) => GetUrlEmptyStatic(path, prod: false);

    public string GetDeviceKey() => QVConfig.deviceKey;

    public string GetAdvertisingId() => QVMANAGER.dataManager.GetAdvertisingId();

    public string GetDeviceAdvertisingId() => GetAdvertisingId();

    public e_Platforms GetPlatform() => e_Platforms.Android;

    public int GetDevicePlatform() => (int)GetPlatform();

    public string? GetGameKey() => Config.gameQvId;

    public string GetGameVersion() => World.Platform.Get<AppInfo>().Version;

    public string GetGameAbTesting() => QVMANAGER.abTestingManager.GetPlayerSample();

    /// <summary>Posts a JSON text. The action receives the response, or none on failure or with no address.</summary>
    public void SendPost(string uri, string data, Action<string?>? action = null)
    {
        if (uri == "")
        {
            action?.Invoke(null);
            return;
        }
        var request = World
            .Platform.Get<IWebClient>()
            .Post(uri, Encoding.UTF8.GetBytes(data), "application/json");
        if (action is not null)
            _requests[request] = (uri, action);
        DebugLog($"[POST] {uri} = {data}");
    }

    public void DebugLog(object? message)
    {
        if (Config.activeLogs.HasFlag(QVLogCategories.PKRequests))
            Log.Info($"[Plinthkit - Request]{message}");
    }

    protected override void OnCreated() => QVMANAGER.requestManager = this;

    protected override void OnFirstFrame() =>
        World
            .Platform.Get<IDeviceInfo>()
            .RequestAdvertisingId(id =>
            {
                if (id != "")
                    QVMANAGER.dataManager.SetAdvertisingId(id);
            });

    protected override void OnFrame()
    {
        foreach (var (request, (uri, action)) in _requests)
        {
            if (!request.IsCompleted)
                continue;
            // Removed first, so that an action that throws is not called again on every frame.
            _requests.Remove(request);
            action(request.Result.Text);
            if (request.Result.Error is { } error)
                DebugLog($"[{nameof(WebReply)}][ERROR] {uri} {error}");
            return;
        }
    }
}
