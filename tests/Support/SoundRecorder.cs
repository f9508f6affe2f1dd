namespace Limber.Tests;

/// <summary>Takes the place of a world's loudspeaker and keeps what was played.</summary>
public sealed class SoundRecorder : IAudioOutput
{
    public SoundRecorder(World world) => world.Platform.Add<IAudioOutput>(this);

    public List<Voice> Voices { get; } = [];
    public IEnumerable<string> Names => Voices.Select(voice => voice.Clip.Name);

    public void Play(Voice voice) => Voices.Add(voice);
}
