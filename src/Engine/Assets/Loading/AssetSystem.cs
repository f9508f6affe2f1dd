using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text.RegularExpressions;

namespace Limber.Engine;

/// <summary>
/// Loads content on request and answers at the start of a later frame. Files are read on another thread
/// from the moment of the request; only what changes the world, such as spawning, is left for the main
/// thread. A file is forgotten when the last handle to it is released. A load that fails says why in the
/// log, and holds nothing.
/// </summary>
public sealed partial class AssetSystem(ContentLibrary content, SceneSet scenes)
{
    /// <summary>In the order asked. A step with no reading to wait for has none.</summary>
    private readonly Queue<(Task? Reading, Action Finish)> _pending = [];

    /// <summary>The handles that are waiting or have succeeded, and are not yet released.</summary>
    private readonly List<LoadHandle> _open = [];

    public int HandleCount => _open.Count;

    /// <summary>
    /// Each frame waits for the reads asked for in the one before, so that every run sees a load on the same
    /// frame whatever the machine; that is the start of the next. A window turns it off, and then a read that
    /// is not done arrives on the first frame after it is.
    /// </summary>
    public bool AwaitsReads { get; set; } = true;

    public LoadHandle<T> Load<T>(AssetReference reference, Action<LoadHandle<T>>? done = null)
        where T : class => Begin(reference, files => Read<T>(reference.File, files), done);

    /// <param name="key">A file's name, as content would write it.</param>
    public LoadHandle<T> Load<T>(string key, Action<LoadHandle<T>>? done = null)
        where T : class =>
        Begin(reference: null, files => Read<T>(content.FileFor(key, typeof(T)), files), done);

    /// <summary>Every <typeparamref name="T"/> in the folders named <paramref name="label"/>, by name: 9 comes before 10.</summary>
    public LoadHandle<IReadOnlyList<T>> LoadLabel<T>(
        string label,
        Action<LoadHandle<IReadOnlyList<T>>>? done = null
    )
        where T : class =>
        Begin<IReadOnlyList<T>>(reference: null, files => ReadLabel<T>(label, files), done);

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
            files => Read<Node>(reference.File, files),
            template =>
                parent is { IsAlive: false } ? null : ((Node)template!).Spawn(position, rotation, parent),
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
    )
    {
        LoadHandle<SceneInstance>? loading = null;
        return loading = Begin(
            reference,
            files => Read<Node>(reference.File, files),
            template =>
            {
                var instance = new SceneInstance((Node)template!, loading!);
                if (activate)
                    instance.Activate();
                return instance;
            },
            done
        );
    }

    /// <summary>Destroys a loaded scene and releases its file. It fails for one that is no longer loaded.</summary>
    public void UnloadScene(SceneInstance instance, Action<LoadStatus>? done = null) =>
        _pending.Enqueue(
            (
                null,
                () =>
                {
                    var wasLoaded = instance.Scene is { } scene
                        ? scenes.Unload(scene)
                        : _open.Contains(instance.Handle);
                    Release(instance.Handle);
                    done?.Invoke(wasLoaded ? LoadStatus.Succeeded : LoadStatus.Failed);
                }
            )
        );

    /// <summary>A load that is still waiting is called off. Releasing twice does no harm.</summary>
    public void Release(LoadHandle handle)
    {
        if (!_open.Remove(handle))
            return;
        Forget(handle.Files);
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
        {
            var step = _pending.Dequeue();
            if (step.Reading is { IsCompleted: false } && !AwaitsReads)
                _pending.Enqueue(step);
            else
                Log.Guard(this, step.Finish);
        }
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number { get; }

    private LoadHandle<T> Begin<T>(
        AssetReference? reference,
        Func<List<ContentFile>, T?> read,
        Action<LoadHandle<T>>? done
    )
        where T : class => Begin(reference, read, result => (T?)result, done);

    /// <param name="read">Runs on another thread, and must change nothing but what it reads.</param>
    /// <param name="finish">Runs on the main thread, with what was read.</param>
    private LoadHandle<T> Begin<T>(
        AssetReference? reference,
        Func<List<ContentFile>, object?> read,
        Func<object?, T?> finish,
        Action<LoadHandle<T>>? done
    )
        where T : class
    {
        var handle = new LoadHandle<T> { Reference = reference };
        _open.Add(handle);
        List<ContentFile> files = [];
        object? result = null;
        Exception? failure = null;
        var reading = Task.Run(() =>
        {
            try
            {
                result = read(files);
            }
            catch (Exception caught)
            {
                failure = caught;
            }
        });
        _pending.Enqueue(
            (
                reading,
                () =>
                {
                    // The main thread sees what the other wrote once it knows the read is over.
                    reading.Wait();
                    if (!_open.Contains(handle))
                    {
                        Forget(files);
                        return;
                    }
                    handle.Files.AddRange(files);
                    try
                    {
                        if (failure is not null)
                            ExceptionDispatchInfo.Throw(failure);
                        handle.Loaded = finish(result);
                    }
                    catch (ContentException broken)
                    {
                        Log.Error(handle.Problem = broken.Message);
                    }
                    catch (Exception unforeseen)
                    {
                        // Still a failure, and told as one: whoever waits for the load must not wait for ever.
                        Log.Failure(this, unforeseen);
                        var reason = (unforeseen as TargetInvocationException)?.InnerException ?? unforeseen;
                        handle.Problem = $"{files.FirstOrDefault()?.Path ?? "A file"}: {reason.Message}";
                    }
                    handle.Status = handle.Result is null ? LoadStatus.Failed : LoadStatus.Succeeded;
                    if (handle.Result is null)
                        Release(handle);
                    done?.Invoke(handle);
                }
            )
        );
        return handle;
    }

    /// <summary>Forgets those of the files that no open handle holds.</summary>
    private void Forget(IEnumerable<ContentFile> files)
    {
        foreach (var file in files.Except(_open.SelectMany(other => other.Files)))
            content.Forget(file);
    }

    private T Read<T>(ContentFile file, List<ContentFile> files)
        where T : class
    {
        files.Add(file);
        return content.Read<T>(file) ?? throw new ContentException(file, 1, $"expected a {typeof(T).Name}");
    }

    private T[] ReadLabel<T>(string label, List<ContentFile> files)
        where T : class
    {
        files.AddRange(
            content
                .Files.Where(file => $"/{file.Folder}".EndsWith($"/{label}", StringComparison.Ordinal))
                .OrderBy(
                    file => Number.Replace(file.Name, digits => digits.Value.PadLeft(10, '0')),
                    StringComparer.Ordinal
                )
        );
        return files.Count > 0
            ? [.. files.Select(content.Read<T>).OfType<T>()]
            : throw new ContentException($"There is no folder called '{label}' in the content.");
    }
}
