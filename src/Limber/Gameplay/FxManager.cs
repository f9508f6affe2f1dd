namespace Limber.Gameplay;

/// <summary>Tints all the particles of an effect with one colour.</summary>
public sealed class FxManager : QVBehaviour
{
    public ParticleEmitter[] particles = [];
    public Color color;

    public void Init(Color tint)
    {
        color = tint;
        foreach (var emitter in particles)
            emitter.StartColor = tint;
    }
}
