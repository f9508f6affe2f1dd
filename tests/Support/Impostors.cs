using System.Diagnostics;
using Limber.Desktop;

namespace Limber.Tests;

/// <summary>What may stand in the place of one of the game's files, which it must never open or read through.</summary>
public static class Impostors
{
    /// <summary>Each thing, with the kind it is still seen to be once it is moved aside.</summary>
    public static readonly (string Thing, FileKind Kind)[] All =
    [
        ("folder", FileKind.Folder),
        ("pipe", FileKind.Other),
        ("link to a device", FileKind.Link),
        ("link to nothing", FileKind.Link),
        ("links in a ring", FileKind.Link),
        ("file too big", FileKind.File),
    ];

    public static TheoryData<string, FileKind> Kinds
    {
        get
        {
            var kinds = new TheoryData<string, FileKind>();
            foreach (var (thing, kind) in All)
                kinds.Add(thing, kind);
            return kinds;
        }
    }

    /// <param name="wellMade">How a file too big begins: with what the game would take if it were not so long.</param>
    public static void Put(string thing, string path, string wellMade = "", int mostBytes = 1024)
    {
        switch (thing)
        {
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "gone"));
                break;
            case "links in a ring":
                File.CreateSymbolicLink(path, File.CreateSymbolicLink($"{path}.ring", path).FullName);
                break;
            case "file too big":
                File.WriteAllText(path, wellMade + new string(' ', mostBytes));
                break;
            default:
                throw new ArgumentException($"No such thing as a {thing}.", nameof(thing));
        }
    }
}
