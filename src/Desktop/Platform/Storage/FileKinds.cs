using System.Runtime.InteropServices;

namespace Limber.Desktop;

/// <summary>
/// Tells what stands at a path from the file system's record of it. The runtime calls a pipe or a device a file,
/// and would find out otherwise only by opening it, which for a pipe waits until something writes to it.
/// </summary>
public static unsafe partial class FileKinds
{
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;

    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    // Linux's statx has one layout on every processor, where its stat has one for each.
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const uint WantType = 0x1;
    private const int LinuxModeAt = 28;

    // The stat of macOS with 64-bit inode numbers, which on Intel processors has a name of its own.
    private const int DarwinModeAt = 4;

    private const int RecordBytes = 512;

    private static bool _canReadRecords = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>The kind of what stands at the path itself; a link is not followed.</summary>
    /// <exception cref="IOException">Something is there that cannot be looked at.</exception>
    public static FileKind Of(string path)
    {
        if (_canReadRecords)
        {
            try
            {
                return FromRecord(path);
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                _canReadRecords = false; // A C library older than statx.
            }
        }
        return FromAttributes(path);
    }

    /// <summary>The kind of what the path leads to in the end, through any links.</summary>
    public static FileKind Behind(string path)
    {
        var kind = Of(path);
        if (kind is not FileKind.Link)
            return kind;
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target
                ? Of(target.FullName)
                : FileKind.Missing;
        }
        catch (IOException)
        {
            return FileKind.Other; // Links that lead round in a ring.
        }
    }

    /// <summary>
    /// Whether nothing is at the path, or a file or a link to one: what can be opened without waiting for ever.
    /// </summary>
    /// <exception cref="IOException">Something is there that cannot be looked at.</exception>
    public static bool IsFileOrMissing(string path) =>
        Of(path) is FileKind.Missing || Behind(path) is FileKind.File;

    private static FileKind FromRecord(string path)
    {
        var record = stackalloc byte[RecordBytes];
        var (result, modeAt) = OperatingSystem.IsLinux()
            ? (LinuxStatx(CurrentFolder, path, DoNotFollow, WantType, record), LinuxModeAt)
            : (
                RuntimeInformation.OSArchitecture is Architecture.X64
                    ? IntelMacLstat(path, record)
                    : MacLstat(path, record),
                DarwinModeAt
            );
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotAFolder
                ? FileKind.Missing
                : throw new IOException($"Cannot look at {path}: {Marshal.GetPInvokeErrorMessage(error)}");
        }
        return (*(ushort*)(record + modeAt) & TypeBits) switch
        {
            RegularType => FileKind.File,
            FolderType => FileKind.Folder,
            LinkType => FileKind.Link,
            _ => FileKind.Other,
        };
    }

    /// <summary>Windows keeps no pipe or device among files, so what is there is known by its attributes.</summary>
    private static FileKind FromAttributes(string path)
    {
        try
        {
            var attributes = File.GetAttributes(path);
            return attributes.HasFlag(FileAttributes.ReparsePoint) ? FileKind.Link
                : attributes.HasFlag(FileAttributes.Directory) ? FileKind.Folder
                : attributes.HasFlag(FileAttributes.Device) ? FileKind.Other
                : FileKind.File;
        }
        catch (Exception absent) when (absent is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileKind.Missing;
        }
    }

    [LibraryImport(
        "libc.so.6",
        EntryPoint = "statx",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int LinuxStatx(int folder, string path, int flags, uint wanted, byte* record);

    [LibraryImport(
        "libSystem.dylib",
        EntryPoint = "lstat",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int MacLstat(string path, byte* record);

    [LibraryImport(
        "libSystem.dylib",
        EntryPoint = "lstat$INODE64",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int IntelMacLstat(string path, byte* record);
}
