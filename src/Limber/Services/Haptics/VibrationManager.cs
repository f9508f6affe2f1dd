/*
 * Turns requests for feedback into calls on the platform's IHaptics. Presets pass through Request,
 * which builds their cooldown key, while CustomVibration goes straight to _VibrationCheck with
 * HapticPreset.None. That check consults the switches and the cooldown, and only a request that
 * passes reaches _Vibration, which records the key's next free time and plays.
 */
namespace Limber.Services;

/// <summary>Haptic feedback. A request is dropped while an earlier one of the same kind and key cools down.</summary>
[Priority(-15)]
public sealed class VibrationManager : BaseManager
{
    /// <summary>In game seconds.</summary>
    private const float Cooldown = 0.03f;

    /// <summary>For each cooldown key, the game time before which it does not vibrate again.</summary>
    private readonly Dictionary<string, float> _vibrations = [];

    public void Selection(float delta = Cooldown, string key = "") =>
        Request(HapticPreset.Selection, delta, key);

    public void Success(float delta = Cooldown, string key = "") => Request(HapticPreset.Success, delta, key);

    public void Warning(float delta = Cooldown, string key = "") => Request(HapticPreset.Warning, delta, key);

    public void Failure(float delta = Cooldown, string key = "") => Request(HapticPreset.Failure, delta, key);

    public void LightImpact(float delta = Cooldown, string key = "") =>
        Request(HapticPreset.LightImpact, delta, key);

    public void MediumImpact(float delta = Cooldown, string key = "") =>
        Request(HapticPreset.MediumImpact, delta, key);

    public void HeavyImpact(float delta = Cooldown, string key = "") =>
        Request(HapticPreset.HeavyImpact, delta, key);

    public void RigidImpact(float delta = Cooldown, string key = "") =>
        Request(HapticPreset.RigidImpact, delta, key);

    public void SoftImpact(float delta = Cooldown, string key = "") =>
        Request(HapticPreset.SoftImpact, delta, key);

    /// <summary>The impact that suits an intensity from 0 to 1.</summary>
    public void SmartImpact(float impact, float delta = Cooldown, string key = "")
    {
        // The bounds are exclusive: 0.66 gives a medium impact and 0.33 a light one. Above 1 is
        // still heavy, and below 0 still light.
        var preset = impact switch
        {
            > 0.66f => HapticPreset.HeavyImpact,
            > 0.33f => HapticPreset.MediumImpact,
            _ => HapticPreset.LightImpact,
        };
        Request(preset, delta, key);
    }

    /// <summary>
    /// The key is used without a prefix, so custom vibrations that share a key share a cooldown,
    /// whatever their amplitude, frequency or duration.
    /// </summary>
    public void CustomVibration(
        float amplitude,
        float frequency,
        float duration,
        float delta = Cooldown,
        string key = ""
    ) => _VibrationCheck(HapticPreset.None, delta, key, amplitude, frequency, duration);

    protected override void OnCreated() => qvManager.vibrationManager = this;

    /// <summary>
    /// The preset's name goes into the key, so Success and Warning with the key "door" cool down
    /// apart, as "Success-door" and "Warning-door".
    /// </summary>
    private void Request(HapticPreset preset, float delta, string key) =>
        _VibrationCheck(preset, delta, $"{preset}-{key}");

    private void _VibrationCheck(
        HapticPreset type,
        float delta,
        string key,
        float amplitude = 0,
        float frequency = 0,
        float duration = 0
    )
    {
        // The game's configuration and the player's own setting must both allow vibration.
        var isOn = Config.Vibration && qvManager.dataManager.GetVibration();
        // A key not seen before reads as 0, so its first request passes. A dropped request leaves
        // the stored time alone and so does not lengthen the cooldown.
        if (isOn && Time.Now >= _vibrations.GetValueOrDefault(key))
            _Vibration(type, delta, key, amplitude, frequency, duration);
    }

    private void _Vibration(
        HapticPreset type,
        float delta,
        string key,
        float amplitude,
        float frequency,
        float duration
    )
    {
        // The delta of the request that plays sets the wait: at 10 s with 0.03, the key is blocked
        // until 10.03 s. A delta of 0 blocks nothing.
        _vibrations[key] = Time.Now + delta;
        var haptics = World.Platform.Get<IHaptics>();
        if (type == HapticPreset.None)
            haptics.PlayConstant(amplitude, frequency, duration);
        else
            haptics.PlayPreset(type);
    }
}
