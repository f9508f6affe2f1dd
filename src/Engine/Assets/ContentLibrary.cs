using System.Globalization;
using System.Reflection;
using System.Threading;

namespace Limber.Engine;

/// <summary>
/// The content folder: finds files by name and reads each once, as a template or an asset. Names are
/// looked up in a listing of the folder and never used as paths, so none can lead outside it. Files may be
/// read on several threads at once; two that read one file at the same moment both get the first that is done.
/// </summary>
public sealed class ContentLibrary
{
    /// <summary>Links are left out, as they could point anywhere.</summary>
    private static readonly EnumerationOptions Listing = new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
    };

    private readonly ILookup<string, ContentFile> _byName;

    /// <summary>Guards the three tables below, and is never held while a file is read.</summary>
    private readonly Lock _gate = new();
    private readonly Dictionary<ContentFile, Type?> _assetTypes = [];
    private readonly Dictionary<(ContentFile File, Type? Reader), object> _loaded = [];
    private readonly Dictionary<ContentFile, bool> _isOnlyABase = [];

    /// <summary>On each thread, the files that it is in the middle of reading.</summary>
    private readonly ThreadLocal<HashSet<ContentFile>> _beingRead = new(() => []);

    /// <summary>A file is mostly read just after its type was asked. No more are kept, as they are bulky.</summary>
    private readonly ThreadLocal<YamlFile?> _lastParsed = new();

    public ContentLibrary(string folder, ContentTypes types)
        : this(List(folder), types) => Vocabulary = Find<Vocabulary>(Vocabulary.FileName) ?? Vocabulary;

    private ContentLibrary(ContentFile[] files, ContentTypes types)
    {
        Types = types;
        Files = files;
        _byName = Files.ToLookup(file => file.Name);
    }

    /// <summary>For a world that must run with nothing read, such as one that says why the content could not be.</summary>
    public static ContentLibrary Empty(ContentTypes types) => new([], types);

    /// <summary>An asset has been read, from a file of its own or in place: a host may get it ready for use.</summary>
    public event Action<Asset>? AssetRead;

    /// <summary>What a file held has been let go of: whatever was made from it ahead may go too.</summary>
    public event Action<object>? Forgotten;

    public ContentTypes Types { get; }
    public IReadOnlyList<ContentFile> Files { get; }
    public Vocabulary Vocabulary { get; } = new();

    /// <summary>An asset, a template (<see cref="Node"/>), or a component on a template's root.</summary>
    public T Load<T>(string name)
        where T : class => Find<T>(name) ?? throw Missing(name, typeof(T));

    public T? Find<T>(string name)
        where T : class => FindFile(name, typeof(T)) is { } file ? Read<T>(file) : null;

    /// <summary>What the file holds, or none when it holds something other than a <typeparamref name="T"/>.</summary>
    public T? Read<T>(ContentFile file)
        where T : class => Read(file, typeof(T)) as T;

    public object? Read(ContentFile file, Type wanted)
    {
        if (!CanHold(file, wanted))
            return null;
        var key = (file, file.IsYaml ? null : wanted);
        object? loaded;
        lock (_gate)
            _loaded.TryGetValue(key, out loaded);
        if (loaded is null)
        {
            var read = file.IsYaml ? ReadYaml(file) : ReadWhole(file, wanted);
            lock (_gate)
                loaded = _loaded.TryAdd(key, read) ? read : _loaded[key];
        }

        return loaded is Node root && !wanted.IsInstanceOfType(root)
            ? root.Components.FirstOrDefault(wanted.IsInstanceOfType)
            : loaded;
    }

    /// <summary>The type that a file is read as; none for a kind of file that the engine does not read.</summary>
    public Type? ReaderFor(ContentFile file) =>
        file.IsYaml
            ? typeof(object)
            : Types
                .AllOf(typeof(Asset))
                .FirstOrDefault(type =>
                    type.GetCustomAttribute<FromFileAttribute>()?.Extensions.Contains(file.Extension) == true
                );

    /// <summary>Reads every file below a folder now, so that a broken one is found before anything needs it.</summary>
    /// <exception cref="ContentException">A file is broken.</exception>
    public void ReadAll(string folder)
    {
        foreach (
            var file in Files.Where(file => file.Path.StartsWith($"{folder}/", StringComparison.Ordinal))
        )
        {
            if (ReaderFor(file) is { } type)
                Read(file, type);
        }
    }

    /// <summary>Lets go of what was read from a file. Those who still hold it keep it.</summary>
    public void Forget(ContentFile file)
    {
        _lastParsed.Value = null;
        List<object> forgotten = [];
        lock (_gate)
        {
            _assetTypes.Remove(file);
            foreach (var key in _loaded.Keys.Where(key => key.File == file).ToArray())
            {
                forgotten.Add(_loaded[key]);
                _loaded.Remove(key);
            }
        }
        foreach (var asset in forgotten)
            Forgotten?.Invoke(asset);
    }

    /// <summary>The files that answer to a name and could hold that type.</summary>
    public ContentFile[] FilesFor(string name, Type wanted) =>
        [
            .. _byName[name[(name.LastIndexOf('/') + 1)..]]
                .Where(file => file.AnswersTo(name) && CanHold(file, wanted)),
        ];

    /// <summary>The names of the folders in a folder that hold a file, at any depth below them.</summary>
    public IReadOnlyCollection<string> FoldersIn(string folder) =>
        Files
            .Where(file => file.Folder.StartsWith($"{folder}/", StringComparison.Ordinal))
            .Select(file => file.Folder[(folder.Length + 1)..].Split('/')[0])
            .ToHashSet();

    /// <summary>The files read so far name it, but only after <c>use</c>.</summary>
    public bool IsOnlyABase(ContentFile file)
    {
        lock (_gate)
            return _isOnlyABase.GetValueOrDefault(file);
    }

    internal void NoteMention(ContentFile file, bool asBase)
    {
        lock (_gate)
            _isOnlyABase[file] = asBase && _isOnlyABase.GetValueOrDefault(file, true);
    }

    internal void NoteRead(Asset asset) => AssetRead?.Invoke(asset);

    internal bool IsBeingRead(ContentFile file) => _beingRead.Value!.Contains(file);

    internal ContentFile FileFor(string name, Type wanted) =>
        FindFile(name, wanted) ?? throw Missing(name, wanted);

    private static ContentFile[] List(string folder) =>
        Directory.Exists(folder)
            ?
            [
                .. Directory
                    .EnumerateFiles(folder, "*", Listing)
                    .Select(path => new ContentFile(
                        Path.GetRelativePath(folder, path).Replace('\\', '/'),
                        path
                    ))
                    .OrderBy(file => file.Path, StringComparer.Ordinal),
            ]
            : throw new ContentException($"There is no content folder at {folder}.");

    private static ContentException Missing(string name, Type wanted) =>
        new($"There is no {wanted.Name} called '{name}' in the content.");

    private ContentFile? FindFile(string name, Type wanted) =>
        FilesFor(name, wanted) switch
        {
            [] => null,
            [var file] => file,
            var files => throw new ContentException($"'{name}' could mean {string.Join(" or ", files)}."),
        };

    private bool CanHold(ContentFile file, Type wanted)
    {
        if (wanted.GetCustomAttribute<FromFileAttribute>() is { } format)
            return format.Extensions.Contains(file.Extension);
        if (!file.IsYaml)
            return false;

        // Any YAML file holds something, which a reference may name without reading it: so a broken map is
        // found when it is played, and not by the list of levels.
        if (wanted == typeof(object))
            return true;
        Type? assetType;
        bool known;
        lock (_gate)
            known = _assetTypes.TryGetValue(file, out assetType);
        if (!known)
        {
            assetType = Parse(file).AssetType(Types);
            lock (_gate)
                _assetTypes[file] = assetType;
        }
        return assetType?.IsAssignableTo(wanted) ?? !wanted.IsAssignableTo(typeof(Asset));
    }

    private YamlFile Parse(ContentFile file)
    {
        if (_lastParsed.Value is { } last && last.File == file)
            return last;
        Measure(file, YamlFile.MostBytes);
        return _lastParsed.Value = new YamlFile(file);
    }

    /// <summary>
    /// Looks at a file before it is opened. A pipe or a device reads as empty here, and opening one could wait
    /// for ever; no file of the game is empty.
    /// </summary>
    private static void Measure(ContentFile file, long mostBytes)
    {
        long bytes;
        try
        {
            bytes = new FileInfo(file.FullPath).Length;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Refusal(file, $"the file cannot be read: {failure.Message}");
        }
        if (bytes == 0)
            throw Refusal(
                file,
                "expected a file with something in it, found an empty one or one that is not a plain file"
            );
        if (bytes > mostBytes)
            throw Refusal(
                file,
                $"expected a file of at most {Megabytes(mostBytes)}, found one of {Megabytes(bytes)}"
            );

        // Rounded up, so that one that is just too large does not seem to be as large as may be.
        static string Megabytes(long bytes) =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Math.Ceiling(bytes / (1024.0 * 1024) * 100) / 100:0.##} MB"
            );
    }

    /// <summary>A fault of the whole file: a YAML file's is on its first line, as its other faults have lines.</summary>
    private static ContentException Refusal(ContentFile file, string problem) =>
        file.IsYaml
            ? new ContentException(file, 1, problem)
            : new ContentException($"{file.Path}: {problem}");

    private object ReadYaml(ContentFile file)
    {
        var yaml = Parse(file);
        var beingRead = _beingRead.Value!;
        beingRead.Add(file);
        try
        {
            if (yaml.AssetType(Types) is not { } assetType)
                return new TemplateReader(this, yaml).Read();
            var asset = new ValueReader(this, yaml).ReadAsset(yaml.Root, assetType);
            asset.Name = file.Name;
            return asset;
        }
        finally
        {
            beingRead.Remove(file);
            if (beingRead.Count == 0)
                _lastParsed.Value = null;
        }
    }

    private Asset ReadWhole(ContentFile file, Type type)
    {
        Measure(file, type.GetCustomAttribute<FromFileAttribute>()!.MostBytes);
        try
        {
            var asset = (Asset)Activator.CreateInstance(type, file)!;
            asset.Name = file.Name;
            NoteRead(asset);
            return asset;
        }
        catch (TargetInvocationException failure)
            when (failure.InnerException is InvalidDataException or IOException or UnauthorizedAccessException
            )
        {
            throw Refusal(
                file,
                failure.InnerException is InvalidDataException
                    ? failure.InnerException.Message
                    : $"the file cannot be read: {failure.InnerException.Message}"
            );
        }
    }
}
