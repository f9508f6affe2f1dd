using Limber.Desktop;

namespace Limber.Tests;

/// <summary>A copy of the shipped content, for as long as a test, in which some files can be broken.</summary>
public sealed class ContentCopy : IDisposable
{
    private readonly TempFolder _folder = new();

    public ContentCopy()
    {
        var shipped = ContentFolder.Locate();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = _folder[Path.GetRelativePath(shipped, file)];
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Folder => _folder.Path;

    /// <summary>Read afresh: nothing of it is shared with the shipped content's.</summary>
    public ContentLibrary Library => field ??= new ContentLibrary(Folder, Boot.Types);

    /// <summary>Replaces the one place where a file says <paramref name="text"/>.</summary>
    public ContentCopy Edit(string path, string text, string instead)
    {
        var file = _folder[path];
        var whole = File.ReadAllText(file);
        Assert.Single(whole.Split(text)[1..]);
        File.WriteAllText(file, whole.Replace(text, instead));
        return this;
    }

    public void Dispose() => _folder.Dispose();
}
