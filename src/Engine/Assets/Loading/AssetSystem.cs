using System.Text.RegularExpressions;

namespace Limber.Engine;

/// <summary>
/// Loads content on request and answers at the start of the next frame. A file is forgotten when the last
/// handle to it is released. A load that fails says why in the log, and holds nothing.
/// </summary>
public sealed partial class AssetSystem(ContentLibrary content, SceneSet scenes)
{
    private readonly Queue<Action> _pending = [];

    /// <summary>The handles that are waiting or have succeeded, and are not yet released.</summary>
    private readonly List<LoadHandle> _open = [];

    public int HandleCount => _open.Count;

    public LoadHandle<T> Load<T>(AssetReference reference, Action<LoadHandle<T>>? done = null)
        where T : class => Begin(reference, handle => Read<T>(reference.File, handle), done);

    /// <param name="key">A file's name, as content would write it.</param>
    public LoadHandle<T> Load<T>(string key, Action<LoadHandle<T>>? done = null)
        where T : class =>
        Begin(reference: null, handle => Read<T>(content.FileFor(key, typeof(T)), handle), done);

    /// <summary>Every <typeparamref name="T"/> in the folders named <paramref name="label"/>, by name: 9 comes before 10.</summary>
    public LoadHandle<IReadOnlyList<T>> LoadLabel<T>(
        string label,
        Action<LoadHandle<IReadOnlyList<T>>>? done = null
    )
        where T : class => Begin(reference: null, handle => ReadLabel<T>(label, handle), done);

    /// <summary>Spawns a copy of a template. The copy needs no release: it keeps nothing loaded.</summary>
    public LoadHandle<Node> Instantiate(
        AssetReference reference,
        Vector3 position,
        Quaternion rotation,
        Node? parent,
        Action<LoadHandle<Node>>? done = null
    ) =>
        Begin<Node>(
            reference,
            handle =>
                parent is { IsAlive: false }
                    ? null
                    : Read<Node>(reference.File, handle).Spawn(position, rotation, parent),
            handle =>
            {
                Release(handle);
                done?.Invoke(handle);
            }
        );

    public LoadHandle<SceneInstance> LoadScene(
        AssetReference reference,
        bool activate,
        Action<LoadHandle<SceneInstance>>? done = null
    ) =>
        Begin(
            reference,
            handle =>
            {
                var instance = new SceneInstance(Read<Node>(reference.File, handle), handle);
                if (activate)
                    instance.Activate();
                return instance;
            },
            done
        );

    /// <summary>Destroys a loaded scene and releases its file. It fails for one that is no longer loaded.</summary>
    public void UnloadScene(SceneInstance instance, Action<LoadStatus>? done = null) =>
        _pending.Enqueue(() =>
        {
            var wasLoaded = instance.Scene is { } scene
                ? scenes.Unload(scene)
                : _open.Contains(instance.Handle);
            Release(instance.Handle);
            done?.Invoke(wasLoaded ? LoadStatus.Succeeded : LoadStatus.Failed);
        });

    /// <summary>A load that is still waiting is called off. Releasing twice does no harm.</summary>
    public void Release(LoadHandle handle)
    {
        if (!_open.Remove(handle))
            return;
        foreach (var file in handle.Files.Except(_open.SelectMany(other => other.Files)))
            content.Forget(file);
    }

    /// <summary>Releases the latest load of that reference.</summary>
    public void Release(AssetReference reference)
    {
        if (_open.FindLast(handle => handle.Reference == reference) is { } latest)
            Release(latest);
    }

    internal void FinishPending()
    {
        // What is asked for from here waits for the next frame.
        for (var count = _pending.Count; count > 0; count--)
            Log.Guard(this, _pending.Dequeue());
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number { get; }

    private LoadHandle<T> Begin<T>(
        AssetReference? reference,
        Func<LoadHandle, T?> load,
        Action<LoadHandle<T>>? done
    )
        where T : class
    {
        var handle = new LoadHandle<T> { Reference = reference };
        _open.Add(handle);
        _pending.Enqueue(() =>
        {
            if (!_open.Contains(handle))
                return;
            try
            {
                handle.Loaded = load(handle);
            }
            catch (ContentException broken)
            {
                Log.Error(handle.Problem = broken.Message);
            }
            handle.Status = handle.Result is null ? LoadStatus.Failed : LoadStatus.Succeeded;
            if (handle.Result is null)
                Release(handle);
            done?.Invoke(handle);
        });
        return handle;
    }

    private T Read<T>(ContentFile file, LoadHandle holder)
        where T : class
    {
        holder.Files.Add(file);
        return content.Read<T>(file) ?? throw new ContentException(file, 1, $"expected a {typeof(T).Name}");
    }

    private T[] ReadLabel<T>(string label, LoadHandle holder)
        where T : class
    {
        holder.Files.AddRange(
            content
                .Files.Where(file => $"/{file.Folder}".EndsWith($"/{label}", StringComparison.Ordinal))
                .OrderBy(
                    file => Number.Replace(file.Name, digits => digits.Value.PadLeft(10, '0')),
                    StringComparer.Ordinal
                )
        );
        return holder.Files.Count > 0
            ? [.. holder.Files.Select(content.Read<T>).OfType<T>()]
            : throw new ContentException($"There is no folder called '{label}' in the content.");
    }
}
