namespace Limber.Core;

/// <summary>Loads one extra scene at a time on top of the running one, and unloads it again.</summary>
public sealed class SceneLoader(AssetDictionnary dictionnary)
{
    private readonly Dictionary<string, AssetReference> _scenes = dictionnary.get;
    private SceneInstance? _currentScene;
    private bool _hasLoadedScene;

    public static void LoadScene(
        AssetReference key,
        Action<SceneInstance?, bool> onComplete,
        bool activateOnLoad = true
    ) =>
        World.Current.Assets.LoadScene(
            key,
            activateOnLoad,
            handle => onComplete(handle.Result, handle.Status == LoadStatus.Succeeded)
        );

    public static void UnLoadScene(SceneInstance sceneInstance, Action<bool>? onComplete = null) =>
        World.Current.Assets.UnloadScene(
            sceneInstance,
            status => onComplete?.Invoke(status == LoadStatus.Succeeded)
        );

    public string[] GetSceneNames() => [.. _scenes.Keys];

    public SceneInstance? GetSceneInstance() => _currentScene;

    public void LoadScene(string sceneName, Action<bool>? onComplete = null, bool activateOnLoad = true) =>
        LoadScene(_scenes[sceneName], onComplete, activateOnLoad);

    /// <summary>A scene already held stays loaded, and is no longer this loader's to unload.</summary>
    public void LoadScene(
        AssetReference reference,
        Action<bool>? onComplete = null,
        bool activateOnLoad = true
    ) =>
        LoadScene(
            reference,
            (instance, success) =>
            {
                (_currentScene, _hasLoadedScene) = (instance, success);
                onComplete?.Invoke(success);
            },
            activateOnLoad
        );

    /// <summary>With no scene held nothing happens, not even <paramref name="onComplete"/>.</summary>
    public void UnLoadCurrentScene(Action<bool>? onComplete = null)
    {
        if (!_hasLoadedScene)
            return;
        _hasLoadedScene = false;
        UnLoadScene(_currentScene!, onComplete);
    }
}
