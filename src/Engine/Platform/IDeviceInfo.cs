namespace Limber.Engine;

public interface IDeviceInfo
{
    /// <summary>The same at every launch of this install.</summary>
    string UniqueId { get; }

    Hardware Hardware { get; }

    /// <summary>The system's language as a lower-case two-letter code, such as "en".</summary>
    string Language { get; }

    /// <summary>A version-4 identifier that no other run will draw, whatever its seed.</summary>
    Guid NewId();

    /// <summary>Answers in a later frame, with an empty text when the device has no such id.</summary>
    void RequestAdvertisingId(Action<string> answer);
}

public sealed record Hardware(
    string Model,
    string OperatingSystem,
    int MemoryMegabytes,
    int ProcessorCount,
    int ProcessorMegahertz,
    string ProcessorType
);
