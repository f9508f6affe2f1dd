namespace Limber.Services;

/// <summary>Loads from the resources folder. What is missing is none, never an error.</summary>
public static class AResourcesManager
{
    private static ResourceFolder Resources => World.Current.Resources;

    public static T? Load<T>(string path)
        where T : class => Resources.Load<T>(path);

    /// <summary>A numbered series such as "Skins/Skin0", "Skins/Skin1", up to its first gap.</summary>
    public static T[] LoadIterator<T>(string path, int startIndex = 0)
        where T : class
    {
        var series = new List<T>();
        while (Load<T>($"{path}{startIndex + series.Count}") is { } asset)
            series.Add(asset);
        LogLoaded<T>(path, series.Count);
        return [.. series];
    }

    public static Dictionary<string, T> LoadDictionary<T>(string path)
        where T : class
    {
        var byName = new Dictionary<string, T>();
        foreach (var (name, asset) in Resources.LoadAll<T>(path))
            byName[name] = asset;
        LogLoaded<T>(path, byName.Count);
        return byName;
    }

    public static T LoadJson<T>(string file)
        where T : new()
    {
        if (Load<TextAsset>(file) is { } asset)
            return Json.Read<T>(asset.Text) ?? new T();
        DebugLog($"[JSON]: {file} not found !");
        return new T();
    }

    public static void UnloadUnusedAssets() => Resources.UnloadUnused();

    public static void DebugLog(object? message)
    {
        if (QVManager.instance?.qvConfig.activeLogs.HasFlag(QVLogCategories.PKResourceLoad) == true)
            Log.Info($"[Plinthkit - Ressource Loader] {message}");
    }

    /// <summary>Checks nothing at run time: <c>limber-dev check</c> is what finds missing content.</summary>
    public static void DebugCheckNbResources<T>(string path, int nb) { }

    private static void LogLoaded<T>(string path, int count) =>
        DebugLog($"[{path}] : {count} {typeof(T).Name} load !");
}
