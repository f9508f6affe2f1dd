namespace Limber.Desktop;

/// <summary>What stands at a path, told without opening it.</summary>
public enum FileKind
{
    Missing,

    /// <summary>A regular file: the only kind whose bytes end.</summary>
    File,

    Folder,

    /// <summary>A symbolic link, whatever it leads to.</summary>
    Link,

    /// <summary>A pipe, a socket or a device. Opening a pipe waits for a writer, and a device may never end.</summary>
    Other,
}
