namespace Limber.Services;

/// <summary>Whatever the player holds that can vibrate.</summary>
public interface IHaptics
{
    void PlayPreset(HapticPreset preset);

    /// <param name="amplitude">From 0 to 1.</param>
    /// <param name="frequency">From 0, a dull rumble, to 1, a sharp buzz.</param>
    /// <param name="duration">In seconds.</param>
    void PlayConstant(float amplitude, float frequency, float duration);
}
