namespace Limber.DevTools;

/// <summary>What the recipes are played on.</summary>
public static class Instruments
{
    // The notes of C major that the jingles use, in hertz.
    public const float C4 = 261.63f,
        E4 = 329.63f,
        G4 = 392.00f,
        A4 = 440.00f;
    public const float C5 = 2 * C4,
        E5 = 2 * E4,
        G5 = 2 * G4,
        A5 = 2 * A4;
    public const float C6 = 2 * C5,
        E6 = 2 * E5,
        G6 = 2 * G5;

    /// <summary>A pure tone that glides from one pitch to another.</summary>
    public static Sound Tone(float seconds, float from, float to) => Harmonics(seconds, from, to, count: 1);

    /// <summary>A reedy tone: the first few harmonics of a sawtooth.</summary>
    public static Sound Reed(float seconds, float from, float to, float vibrato = 0) =>
        Harmonics(seconds, from, to, count: 7, vibrato);

    /// <summary>Seeded, so that making the clips again changes no file.</summary>
    public static Sound Noise(float seconds, int seed = 1)
    {
        var random = new RandomSource(seed);
        return Sound.Of(seconds, _ => random.Range(-1f, 1f));
    }

    /// <summary>A soft mallet on a wooden bar.</summary>
    public static Sound Mallet(float seconds, float pitch) =>
        Ring(seconds, pitch) + Ring(seconds / 4, pitch * 4) * 0.15f;

    public static Sound Bell(float seconds, float pitch) =>
        Ring(seconds, pitch)
        + Ring(seconds * 0.6f, pitch * 2) * 0.3f
        + Ring(seconds * 0.3f, pitch * 3.01f) * 0.12f;

    /// <summary>A knock on something hollow, whose overtones are out of tune.</summary>
    public static Sound Knock(float seconds, float pitch) =>
        Ring(seconds, pitch)
        + Ring(seconds * 0.7f, pitch * 1.59f) * 0.6f
        + Ring(seconds * 0.4f, pitch * 2.83f) * 0.35f;

    /// <summary>A bubble rises in pitch as it comes to the surface.</summary>
    public static Sound Bubble(float seconds, float pitch) =>
        Tone(seconds, pitch, pitch * 2.6f).Faded(0.004f, seconds) * 0.7f;

    public static Sound Thump(float seconds, float pitch) => Tone(seconds, pitch, pitch / 3).Struck();

    /// <summary>A dry crack of noise round a pitch.</summary>
    public static Sound Crack(float seconds, float pitch) =>
        Noise(seconds, seed: (int)pitch).BandPass(pitch, pitch * 0.7f, 2).LowPass(pitch * 2).Struck(0.002f);

    /// <summary>One note after another, evenly spaced.</summary>
    public static Sound Run(float spacing, Func<float, Sound> note, params float[] pitches) =>
        pitches.Select((pitch, i) => note(pitch).After(i * spacing)).Aggregate((all, next) => all + next);

    /// <summary>Pieces landing at uneven times and pitches, each fainter than the last.</summary>
    public static Sound Scatter(
        int count,
        float seconds,
        float lowest,
        float highest,
        Func<float, Sound> piece
    )
    {
        var random = new RandomSource(count);
        return Enumerable
            .Range(0, count)
            .Select(i =>
                piece(random.Range(lowest, highest)).After((i + random.Range(0, 0.7f)) * seconds / count)
                * (1 - 0.85f * i / count)
            )
            .Aggregate((all, next) => all + next);
    }

    private static Sound Ring(float seconds, float pitch) => Tone(seconds, pitch, pitch).Struck();

    private static Sound Harmonics(float seconds, float from, float to, int count, float vibrato = 0)
    {
        const float VibratoRate = 11;
        var phase = 0.0;
        return Sound.Of(
            seconds,
            time =>
            {
                var wobble = 1 + vibrato * MathF.Sin(MathF.Tau * VibratoRate * time);
                phase += Math.Tau * Sound.Glide(from, to, time / seconds) * wobble / Sound.SampleRate;
                return (float)Enumerable.Range(1, count).Sum(n => Math.Sin(n * phase) / n);
            }
        );
    }
}
