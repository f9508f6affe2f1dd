namespace Limber.Engine;

/// <summary>The content that code loads by path: what lies under content/resources. Paths have no extension.</summary>
public sealed class ResourceFolder(ContentLibrary content)
{
    public const string Root = "resources";

    public T? Load<T>(string path)
        where T : class => content.Find<T>($"{Root}/{path}");

    /// <summary>Everything of a type in a folder and below it, each with its file's name, in order of path.</summary>
    public IEnumerable<(string Name, T Asset)> LoadAll<T>(string folder)
        where T : class
    {
        foreach (var file in FilesIn($"{Root}/{folder}".TrimEnd('/')))
        {
            if (content.Read<T>(file) is { } asset)
                yield return (file.Name, asset);
        }
    }

    /// <summary>Lets go of all that was loaded. What something still holds stays in memory; the rest is freed.</summary>
    public void UnloadUnused()
    {
        foreach (var file in FilesIn(Root))
            content.Forget(file);
    }

    private IEnumerable<ContentFile> FilesIn(string folder) =>
        content.Files.Where(file => file.Path.StartsWith($"{folder}/", StringComparison.Ordinal));
}
