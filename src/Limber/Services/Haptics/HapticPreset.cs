namespace Limber.Services;

public enum HapticPreset
{
    /// <summary>No preset: a constant vibration.</summary>
    None = -1,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
