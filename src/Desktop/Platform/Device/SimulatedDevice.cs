namespace Limber.Desktop;

/// <summary>The device of a run without a data folder: the same on every machine.</summary>
internal sealed class SimulatedDevice(string language, Action<Action> post) : IDeviceInfo
{
    private int _idsDrawn;

    public string UniqueId => "simulated-device";
    public Hardware Hardware { get; } = new("Simulated", "None", 4096, 4, 2000, "Simulated");
    public string Language => language;

    public Guid NewId() => new($"00000000-0000-4000-8000-{++_idsDrawn:x12}");

    public void RequestAdvertisingId(Action<string> answer) => post(() => answer(""));
}
