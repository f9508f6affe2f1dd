namespace Limber.Engine;

/// <summary>The host's loudspeaker. Without one the world plays on in silence.</summary>
public interface IAudioOutput
{
    /// <summary>Sounds a voice from its beginning, following its changes until it ends or is stopped.</summary>
    void Play(Voice voice);
}
