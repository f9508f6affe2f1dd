using System.Buffers.Binary;
using System.Diagnostics;

namespace Limber.Tests;

/// <summary>An X display of a test's own, with a mouse to work and pixels to read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _frameBuffer = new();
    private readonly Process _server;

    public VirtualDisplay()
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            "1280x1100x24",
            "-noreset",
            "-fbdir",
            _frameBuffer.Path,
        ];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;

        // It names its display once it is ready for clients.
        Name =
            $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Name { get; }

    /// <summary>Runs xdotool with these words, and returns what it printed.</summary>
    public string Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return printed.Trim();
    }

    /// <summary>The colour on the screen, as "#rrggbb". The server keeps the screen in a file, in the XWD format.</summary>
    public string ColorAt(int x, int y)
    {
        using var file = File.OpenHandle(_frameBuffer["Xvfb_screen0"], share: FileShare.ReadWrite);
        var word = new byte[4];
        byte[] Read(long offset)
        {
            RandomAccess.Read(file, word, offset);
            return word;
        }
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(Read(field * 4));

        var (headerBytes, rowBytes, paletteBytes) = (Header(0), Header(12), Header(19) * 12);
        var pixel = Read(headerBytes + paletteBytes + y * rowBytes + x * 4);
        return $"#{pixel[2]:x2}{pixel[1]:x2}{pixel[0]:x2}";
    }

    public void Dispose()
    {
        using (_frameBuffer)
        using (_server)
        {
            // Asked to stop, the server clears its socket away.
            _server.Signal("TERM");
            _server.WaitForExit();
        }
    }
}
