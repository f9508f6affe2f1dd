using System.Reflection;

namespace Limber.Desktop;

/// <summary>The font files that come with the program, so that text is the same on every machine.</summary>
internal static class FontPack
{
    private static readonly Assembly Package = Assembly.LoadFile(
        Path.Combine(AppContext.BaseDirectory, "fonts.pack")
    );

    /// <summary>The package's one resource is an index of (path, offset, size), followed by the files.</summary>
    public static byte[] Read(string fileName)
    {
        using var pack = new BinaryReader(Package.GetManifestResourceStream("!AvaloniaResources")!);
        var filesStart = sizeof(int) + pack.ReadInt32();
        var (_, count) = (pack.ReadInt32(), pack.ReadInt32());
        for (var i = 0; i < count; i++)
        {
            var (path, offset, size) = (pack.ReadString(), pack.ReadInt32(), pack.ReadInt32());
            if (Path.GetFileName(path) != fileName)
                continue;
            pack.BaseStream.Position = filesStart + offset;
            return pack.ReadBytes(size);
        }
        throw new FileNotFoundException($"The font {fileName} is not in the pack.");
    }
}
