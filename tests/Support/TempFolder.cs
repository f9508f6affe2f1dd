/*
 * Creates a uniquely named directory under the system's temporary folder and deletes it with all
 * its contents on Dispose.
 */
namespace Limber.Tests;

/// <summary>A folder that lasts as long as a test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("limber-test-").FullName;

    /// <summary>
    /// The Path property hides the framework's Path class here, hence the full name.
    /// </summary>
    public string this[string relativePath] => System.IO.Path.Combine(Path, relativePath);

    public string Write(string relativePath, string text)
    {
        // Missing parent folders are made first, because WriteAllText does not create them.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(this[relativePath])!);
        File.WriteAllText(this[relativePath], text);
        return this[relativePath];
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
