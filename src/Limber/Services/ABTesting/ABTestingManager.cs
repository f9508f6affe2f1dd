namespace Limber.Services;

/// <summary>Draws one test group for each install, such as "1-control", and keeps it.</summary>
[Priority(-15)]
public sealed class ABTestingManager : BaseManager
{
    private readonly Dictionary<string, bool> _results = [];
    private string? _sample;

    private static QVDataManager Saved => QVMANAGER.dataManager;
    private static string VersionPrefix => $"{Config.ABVersion}-";

    /// <summary>The group of this run. One saved later counts from the next.</summary>
    public string GetPlayerSample()
    {
        if (_sample is not null)
            return _sample;
        GenerateSample();
        var mayForce =
            World.Platform.Get<AppInfo>() is { IsDebugBuild: true } or { InstallMode: InstallMode.Editor };
        return _sample =
            mayForce && Config.ABForcedSample != "" ? ConvertSample(Config.ABForcedSample) : GetSample();
    }

    public string ConvertSample(string sample, bool allVersion = false) =>
        allVersion ? sample.Trim() : VersionPrefix + sample.Trim();

    /// <summary>The control group, then the configured ones; none when none is configured.</summary>
    public List<string> GetABSamples() =>
        Config.ABSamples is []
            ? []
            : [.. Config.ABSamples.Prepend("control").Select(name => ConvertSample(name))];

    public float GetABPercent() => 1f / GetABSamples().Count;

    /// <summary>Draws and saves a group, unless one is saved. With no groups the empty one is saved, for good.</summary>
    public void GenerateSample()
    {
        if (IsSample())
            return;
        var draw = Random.Value();
        SetSample(GetABSamples().Where((_, i) => draw < GetABPercent() * (i + 1)).FirstOrDefault(""));
    }

    public void SetSample(string? sample)
    {
        if (sample is null)
            Saved.DeletePlayerSample();
        else
            Saved.SetPlayerSample(sample);
    }

    public string GetSample() => Saved.GetPlayerSample();

    public bool IsSample() => Saved.HasPlayerSample();

    public bool IsPlayerSample(string name) =>
        _results.TryGetValue(name, out var known)
            ? known
            : _results[name] = GetPlayerSample() == ConvertSample(name);

    public bool IsPlayerSampleContains(string name) =>
        GetPlayerSample().StartsWith(VersionPrefix, StringComparison.Ordinal)
        && GetPlayerSample().Contains(name);

    protected override void OnCreated() => QVMANAGER.abTestingManager = this;

    protected override void OnFirstFrame()
    {
        if (Config.ABDebugLog)
            Log.Info($"[AB Testing] : {GetPlayerSample()}");
    }
}
