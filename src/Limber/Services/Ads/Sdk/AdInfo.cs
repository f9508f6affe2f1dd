namespace Limber.Services;

/// <summary>One paid impression. The revenue is in US dollars.</summary>
public sealed record AdInfo(
    string AdUnitId,
    string AdFormat,
    string NetworkName,
    double Revenue,
    string? NetworkPlacement = null,
    string? Placement = null,
    string? CreativeId = null
);
