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
    {
        if (!Directory.Exists(folder))
            throw new ContentException($"There is no content folder at {folder}.");
        Types = types;
        Files =
        [
            .. Directory
                .EnumerateFiles(folder, "*", Listing)
                .Select(path => new ContentFile(Path.GetRelativePath(folder, path).Replace('\\', '/'), path))
                .OrderBy(file => file.Path, StringComparer.Ordinal),
        ];
        _byName = Files.ToLookup(file => file.Name);
        Vocabulary = Find<Vocabulary>(Vocabulary.FileName) ?? Vocabulary;
    }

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

    private YamlFile Parse(ContentFile file) =>
        _lastParsed.Value is { } last && last.File == file ? last : _lastParsed.Value = new YamlFile(file);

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
        try
        {
            var asset = (Asset)Activator.CreateInstance(type, file)!;
            asset.Name = file.Name;
            NoteRead(asset);
            return asset;
        }
        catch (TargetInvocationException failure)
            when (failure.InnerException is InvalidDataException or IOException)
        {
            throw new ContentException($"{file.Path}: {failure.InnerException.Message}");
        }
    }
}
