namespace Limber.DevTools;

/// <summary>One effect, with the volume and pitch at which the game plays it.</summary>
public sealed record Recipe(string Name, float Volume, Func<Sound> Make, float Pitch = 1)
{
    /// <summary>How loud every effect is in the game. It leaves room for several at once.</summary>
    public const float Loudness = 0.085f;

    /// <summary>The clip: rid of rumble and hiss, silent at both ends, and level with the others when played.</summary>
    public Sound Render()
    {
        var sound = Make().HighPass(45).LowPass(9000).Faded(0.001f, 0.01f);
        return sound * (Loudness / (Volume * sound.Pitched(Pitch).Loudness()));
    }
}
