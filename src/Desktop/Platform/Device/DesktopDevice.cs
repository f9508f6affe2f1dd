using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Limber.Desktop;

/// <summary>This computer. Its key is drawn at random for each install, so it says nothing about its owner.</summary>
internal sealed class DesktopDevice(DataFiles files, string language, Action<Action> post) : IDeviceInfo
{
    private const string KeyFile = "device-key";

    /// <summary>A key is one line of 37 bytes, so a longer file is none.</summary>
    private const int MostBytes = 1024;

    public string UniqueId { get; } = ReadOrDrawKey(files);
    public Hardware Hardware { get; } = Survey();
    public string Language => language;

    public Guid NewId() => Guid.NewGuid();

    /// <summary>A desktop has no advertising id.</summary>
    public void RequestAdvertisingId(Action<string> answer) => post(() => answer(""));

    /// <summary>
    /// A key that cannot be read is drawn anew, as for a fresh install: it only tells one install's sessions apart.
    /// What stood in its place is kept aside unless it was a file that could be read, and so held nothing of use.
    /// </summary>
    private static string ReadOrDrawKey(DataFiles files)
    {
        var reading = files.Read(KeyFile, MostBytes, out var text);
        if (reading is Reading.Sound && Guid.TryParse(new StringReader(text).ReadLine(), out var key))
            return key.ToString("N");

        key = Guid.NewGuid();
        var aside = reading is Reading.Damaged or Reading.Unreadable
            ? DataFiles.FreeNameAside(files[KeyFile])
            : null;
        if (
            files.TryReplace(KeyFile, Encoding.UTF8.GetBytes($"{key}\n"), oldOneAs: aside)
            && reading is not Reading.Missing
        )
        {
            var fate = aside is null ? "replaced" : $"kept as {aside}";
            Log.Warning($"{files[KeyFile]} holds no key, so a new one is drawn and the old one is {fate}.");
        }
        return key.ToString("N");
    }

    private static Hardware Survey()
    {
        // Only Linux has this file; elsewhere the processor is known by its architecture alone.
        var processor = ReadLines("/proc/cpuinfo");
        float.TryParse(Fact("cpu MHz"), CultureInfo.InvariantCulture, out var megahertz);
        return new Hardware(
            Model: $"Desktop {RuntimeInformation.OSArchitecture}",
            RuntimeInformation.OSDescription,
            MemoryMegabytes: (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            Environment.ProcessorCount,
            (int)megahertz,
            ProcessorType: Fact("model name") ?? RuntimeInformation.ProcessArchitecture.ToString()
        );

        string? Fact(string name) =>
            processor
                .FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal))
                ?.Split(':', 2)[^1]
                .Trim();
    }

    private static string[] ReadLines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception failure) when (DataFiles.IsDiskFailure(failure))
        {
            return [];
        }
    }
}
