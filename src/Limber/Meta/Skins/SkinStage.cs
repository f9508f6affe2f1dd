namespace Limber.Meta;

/// <summary>A screen on which a body poses, to show off a skin.</summary>
public abstract class SkinStage : QVBehaviour
{
    public required Character characterPreview;
    public required Node spawnPlayer;
    public required Node rightHandSpawn;
    public required Node leftHandSpawn;
    public required Node rightFootSpawn;
    public required Node leftFootSpawn;

    /// <summary>None until the screen is first shown.</summary>
    public Character? character { get; private set; }

    public void InstantiateCharacter(
        Vector3 playerspawn,
        Vector3 leftHandSpawn,
        Vector3 rightHandSpawn,
        Vector3 leftFootSpawn,
        Vector3 rightFootSpawn
    )
    {
        character = characterPreview.Spawn(playerspawn, Quaternion.Identity, Node);
        character.MoveHandsToSpawnpoints(leftHandSpawn, rightHandSpawn, leftFootSpawn, rightFootSpawn);
    }

    /// <summary>Replaces the body by a new one, which wears the equipped skin.</summary>
    protected Character RespawnCharacter()
    {
        character?.Node.Destroy();
        InstantiateCharacter(
            spawnPlayer.Position,
            leftHandSpawn.Position,
            rightHandSpawn.Position,
            leftFootSpawn.Position,
            rightFootSpawn.Position
        );
        character!.StopHandsMovement();
        return character;
    }

    protected override void OnDrawEditorMarkers() =>
        World.Markers.Sphere(spawnPlayer.Position, 0.3f, Color.Green);
}
