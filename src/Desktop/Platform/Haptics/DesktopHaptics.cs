/*
 * Turns each vibration request into a journal entry and, when a rumble delegate was given, one
 * pulse of low motor, high motor and seconds. The entry is written first, so it is there even
 * without a delegate.
 */
using Limber.Services;

namespace Limber.Desktop;

/// <summary>Notes each vibration in the journal, and plays the nearest thing to it that a gamepad can.</summary>
internal sealed class DesktopHaptics(Journal journal, Action<Rumble>? rumble) : IHaptics
{
    private const string Service = "haptics";

    /// <summary>
    /// A preset that the switch does not list is still journaled by name, but sends a pulse of all
    /// zeros.
    /// </summary>
    public void PlayPreset(HapticPreset preset)
    {
        journal.Write(Service, preset.ToString());
        rumble?.Invoke(
            preset switch
            {
                HapticPreset.Selection => new(0, 0.3f, 0.03f),
                HapticPreset.Success => new(0.2f, 0.6f, 0.2f),
                HapticPreset.Warning => new(0.5f, 0.5f, 0.25f),
                HapticPreset.Failure => new(0.9f, 0.3f, 0.4f),
                HapticPreset.LightImpact => new(0.2f, 0.3f, 0.05f),
                HapticPreset.MediumImpact => new(0.5f, 0.5f, 0.08f),
                HapticPreset.HeavyImpact => new(1, 0.7f, 0.16f),
                HapticPreset.RigidImpact => new(0.3f, 1, 0.04f),
                HapticPreset.SoftImpact => new(0.4f, 0, 0.16f),
                _ => default,
            }
        );
    }

    public void PlayConstant(float amplitude, float frequency, float duration)
    {
        journal.Write(
            Service,
            "Constant",
            new()
            {
                ["amplitude"] = amplitude,
                ["frequency"] = frequency,
                ["duration"] = duration,
            }
        );
        // Frequency shares the amplitude out between the motors: 0.8 at 0.25 gives 0.6 low and 0.2
        // high.
        rumble?.Invoke(new Rumble(amplitude * (1 - frequency), amplitude * frequency, duration));
    }
}
