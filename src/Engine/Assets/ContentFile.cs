namespace Limber.Engine;

/// <param name="Path">From the content folder, with forward slashes.</param>
public sealed record ContentFile(string Path, string FullPath)
{
    public string Name { get; } = System.IO.Path.GetFileNameWithoutExtension(Path);
    public string Extension { get; } = System.IO.Path.GetExtension(Path);

    /// <summary>The folder it lies in, as a path from the content folder.</summary>
    public string Folder => Path[..Math.Max(Path.LastIndexOf('/'), 0)];

    public bool IsYaml => Extension == ".yaml";

    /// <summary>A file answers to its name with any number of its folders in front: "Skin0", "Skins/Skin0".</summary>
    public bool AnswersTo(string name) =>
        $"/{Path}".EndsWith($"/{name}{Extension}", StringComparison.Ordinal);

    public override string ToString() => Path;
}
