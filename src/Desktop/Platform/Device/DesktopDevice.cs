using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Limber.Desktop;

/// <summary>This computer. Its key is drawn at random for each install, so it says nothing about its owner.</summary>
internal sealed class DesktopDevice(DataFiles files, string language, Action<Action> post) : IDeviceInfo
{
    private const string KeyFile = "device-key";

    public string UniqueId { get; } = ReadOrDrawKey(files);
    public Hardware Hardware { get; } = Survey();
    public string Language => language;

    public Guid NewId() => Guid.NewGuid();

    /// <summary>A desktop has no advertising id.</summary>
    public void RequestAdvertisingId(Action<string> answer) => post(() => answer(""));

    private static string ReadOrDrawKey(DataFiles files)
    {
        if (!Guid.TryParse(ReadLines(files[KeyFile]).FirstOrDefault(), out var key))
        {
            key = Guid.NewGuid();
            files.TryReplace(KeyFile, Encoding.UTF8.GetBytes($"{key}\n"));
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
