/*
 * Spawns a second body beside this object, under the same parent, sets its four limbs on their
 * spawn points and leaves it frozen. From then on Activate and Deactivate only thaw and freeze the
 * hands of that body.
 */
namespace Limber.Gameplay;

/// <summary>A second body, whose limbs the player may drag while it is switched on.</summary>
public sealed class AIRobot : Activable
{
    public required Character robotTemplate;
    public required Node spawnLH;
    public required Node spawnRH;
    public required Node spawnLF;
    public required Node spawnRF;

    private Character _character = null!;

    public override void Activate() => _character.UnfreezeSnappedHands();

    public override void Deactivate() => _character.FreezeSnappedHands();

    protected override void OnCreated()
    {
        base.OnCreated();
        _character = robotTemplate.Spawn(Node.Position, Quaternion.Identity, Node.Parent);
        _character.MoveHandsToSpawnpoints(
            spawnLH.Position,
            spawnRH.Position,
            spawnLF.Position,
            spawnRF.Position
        );
        // Must follow the spawn, since Deactivate works through _character, which is null until
        // then. The body thus starts frozen.
        Deactivate();
    }

    protected override void OnDrawEditorMarkers()
    {
        World.Markers.Sphere(Node.Position, 0.3f, Color.Magenta);
        foreach (var spawn in (Node[])[spawnLH, spawnRH, spawnLF, spawnRF])
            World.Markers.Sphere(spawn.Position, 0.1f, Color.Magenta);
    }
}
