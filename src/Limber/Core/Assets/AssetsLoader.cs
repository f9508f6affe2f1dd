namespace Limber.Core;

/// <summary>
/// A cache in front of the asset system. A key that it holds is answered inside the call, any other on a
/// later frame. A failure is not cached, so the next request tries again.
/// </summary>
public sealed class AssetsLoader(IReadOnlyDictionary<string, AssetReference> references) : IDisposable
{
    private readonly AssetSystem _assets = World.Current.Assets;
    private readonly OrderedDictionary<string, LoadHandle> _opHandles = [];
    private readonly Dictionary<string, string> _problems = [];

    public AssetsLoader()
        : this(new Dictionary<string, AssetReference>()) { }

    /// <summary>The keys it holds, in the order in which their loads finished.</summary>
    public IReadOnlyList<string> Keys => _opHandles.Keys;

    /// <summary>Why the last load of a key failed, if it did and the asset system could say.</summary>
    public string? ProblemOf(string key) => _problems.GetValueOrDefault(key);

    public void Load<T>(string key, Action<T?, LoadStatus>? callback = null)
        where T : class => Request(key, done => _assets.Load(references[key], done), callback);

    /// <summary>The key only names the cache entry.</summary>
    public void LoadRef<T>(string key, AssetReference reference, Action<T?, LoadStatus>? callback = null)
        where T : class => Request(key, done => _assets.Load(reference, done), callback);

    public void LoadWithLabel<T>(string label, Action<IReadOnlyList<T>, LoadStatus>? callback = null)
        where T : class =>
        Request<IReadOnlyList<T>>(
            label,
            done => _assets.LoadLabel(label, done),
            (list, status) => callback?.Invoke(list ?? [], status)
        );

    public void Instantiate(
        string key,
        Vector3 position,
        Quaternion rotation,
        Node? parent,
        Action<LoadHandle<Node>>? callback
    ) => _assets.Instantiate(references[key], position, rotation, parent, callback);

    public void Instantiate(
        string key,
        Vector3 position,
        Quaternion rotation,
        Action<LoadHandle<Node>>? callback
    ) => Instantiate(key, position, rotation, parent: null, callback);

    public void Instantiate(string key, Node parent, Action<LoadHandle<Node>>? callback) =>
        Instantiate(key, parent.Position, parent.Rotation, parent, callback);

    public void Release(string key)
    {
        if (_opHandles.Remove(key, out var handle))
            Release(handle);
    }

    public void Release(LoadHandle handle) => _assets.Release(handle);

    public void Release(AssetReference reference) => _assets.Release(reference);

    public void ReleaseAll()
    {
        while (Keys is [.., var last])
            Release(last);
    }

    public void Dispose() => ReleaseAll();

    private void Request<T>(
        string key,
        Action<Action<LoadHandle<T>>> startLoad,
        Action<T?, LoadStatus>? callback
    )
        where T : class
    {
        if (_opHandles.TryGetValue(key, out var cached))
        {
            callback?.Invoke(cached.Loaded as T, LoadStatus.Succeeded);
            return;
        }
        startLoad(handle =>
        {
            if (handle.Problem is { } problem)
                _problems[key] = problem;
            else
                _problems.Remove(key);
            if (handle.Status == LoadStatus.Succeeded)
            {
                // Another load of this key may have finished while this one ran.
                if (_opHandles.TryGetValue(key, out var older))
                    Release(older);
                _opHandles[key] = handle;
            }
            callback?.Invoke(handle.Result, handle.Status);
        });
    }
}
