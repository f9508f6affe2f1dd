namespace Limber.DevTools;

/// <summary>A stretch of sound in the making. Every step gives a new one. Times are in seconds, pitches in hertz.</summary>
public sealed class Sound(float[] samples)
{
    public const int SampleRate = 44100;

    public float[] Samples => samples;
    public float Duration => (float)samples.Length / SampleRate;

    /// <summary>Both at once.</summary>
    public static Sound operator +(Sound a, Sound b) =>
        new([.. Enumerable.Range(0, Math.Max(a.Samples.Length, b.Samples.Length)).Select(i => a[i] + b[i])]);

    public static Sound operator *(Sound sound, float gain) => sound.Shaped(_ => gain);

    private float this[int index] => index < samples.Length ? samples[index] : 0;

    /// <summary>Asks <paramref name="valueAt"/> for each moment, in order.</summary>
    public static Sound Of(float seconds, Func<float, float> valueAt) =>
        new([.. Enumerable.Range(0, Count(seconds)).Select(i => valueAt((float)i / SampleRate))]);

    /// <summary>The pitch part of the way from one to another, in steps that the ear takes as even.</summary>
    public static float Glide(float from, float to, float progress) => from * MathF.Pow(to / from, progress);

    public Sound After(float seconds) => new([.. new float[Count(seconds)], .. samples]);

    /// <summary>Rises quickly and dies away, like anything that is hit.</summary>
    public Sound Struck(float attack = 0.003f) =>
        Shaped(time => MathF.Exp(-5 * time / Duration)).Faded(attack, Duration / 4);

    public Sound Faded(float rise, float fall) =>
        Shaped(time => SmoothStep(time / rise) * SmoothStep((Duration - time) / fall));

    /// <summary>Dips in level so many times a second.</summary>
    public Sound Fluttering(float rate, float depth) =>
        Shaped(time => 1 - depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * rate * time)));

    public Sound Echoing(float delay, float gain) => this + (this + After(delay) * gain).After(delay) * gain;

    public Sound LowPass(float from, float? to = null) =>
        Filtered(from, to ?? from, 0.7f, (low, _, _) => low);

    public Sound HighPass(float cutoff) => Filtered(cutoff, cutoff, 0.7f, (_, _, high) => high);

    /// <param name="sharpness">1 is a broad colouring; 10 rings.</param>
    public Sound BandPass(float from, float to, float sharpness) =>
        Filtered(from, to, sharpness, (_, band, _) => band);

    /// <summary>As it is heard when played at this pitch.</summary>
    public Sound Pitched(float pitch) =>
        Of(
            Duration / pitch,
            time =>
            {
                var place = time * pitch * SampleRate;
                return float.Lerp(this[(int)place], this[(int)place + 1], place % 1);
            }
        );

    /// <summary>The mean level of its loudest tenth of a second, with the bass counting for less, as it does to the ear.</summary>
    public float Loudness()
    {
        var heard = HighPass(150);
        var window = Count(0.1f);
        var (energy, most) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            energy += Math.Pow(heard[i], 2) - (i < window ? 0 : Math.Pow(heard[i - window], 2));
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window);
    }

    private static int Count(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private static float SmoothStep(float progress) =>
        0.5f - 0.5f * MathF.Cos(MathF.PI * Scalars.Clamp01(progress));

    private Sound Shaped(Func<float, float> gainAt) =>
        new([.. samples.Select((sample, i) => sample * gainAt((float)i / SampleRate))]);

    /// <summary>A state-variable filter, which stays steady while its cutoff glides.</summary>
    private Sound Filtered(float from, float to, float sharpness, Func<float, float, float, float> pick)
    {
        var result = new float[samples.Length];
        var (bandState, lowState) = (0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            var g = MathF.Tan(MathF.PI * Glide(from, to, (float)i / samples.Length) / SampleRate);
            var feedback = g + 1 / sharpness;
            var high = (samples[i] - feedback * bandState - lowState) / (1 + g * feedback);
            var band = g * high + bandState;
            var low = g * band + lowState;
            (bandState, lowState) = (band + g * high, low + g * band);
            result[i] = pick(low, band, high);
        }
        return new Sound(result);
    }
}
