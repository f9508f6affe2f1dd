/*
 * Loads the effect and music clips into two dictionaries when created; both start empty, so an
 * earlier lookup finds nothing instead of meeting a null.
 */
namespace Limber.Services;

/// <summary>Every clip of the game, by name.</summary>
[Priority(-15)]
public sealed class SoundResourcesManager : Component
{
    public Dictionary<string, AudioClip> effects { get; private set; } = [];
    public Dictionary<string, AudioClip> musics { get; private set; } = [];

    protected override void OnCreated()
    {
        effects = AResourcesManager.LoadDictionary<AudioClip>("Sounds/Effects");
        musics = AResourcesManager.LoadDictionary<AudioClip>("Sounds/Musics");
    }
}
