/*
 * Breaks at once through DestroyedBehaviour, or by fire: Burn waits, the flame is lit, and
 * BurnThrough ends in the same DestroyedBehaviour.
 */
namespace Limber.Level;

/// <summary>A crate that breaks or burns, and may have something inside.</summary>
public sealed class BoxDestroy : Destructible
{
    /// <summary>Seconds from its first flame until it falls apart.</summary>
    private const float BurnTime = 1;

    public required Node fxFire;
    public required Node fxBox;
    public Node? objectToSpawn;

    public bool isBurning { get; private set; }

    public override void DestroyedBehaviour()
    {
        SpawnInTrash(objectToSpawn, Node.Position, Node.Rotation);
        // Cleared so that a second break before the node is gone cannot release the contents
        // twice.
        objectToSpawn = null;
        SpawnInTrash(fxBox, Node.Position);
        Node.Destroy();
        PlayEffect(Sounds.CrateBreak, 0.7f);
    }

    public void Burn(float waitingTime)
    {
        isBurning = true;
        CallLater(nameof(Burn), waitingTime);
    }

    private void Burn()
    {
        var fire = fxFire.Spawn(Node.Position, Node.Rotation, Node);
        InvokeCallback(BurnTime, () => BurnThrough(fire));
    }

    private void BurnThrough(Node fire)
    {
        Node.Get<RigidBody>()?.IsKinematic = true;
        Node.Get<Collider>()?.Enabled = false;
        // The flame is a child of the crate, and would be destroyed with it if it stayed there.
        fire.SetParent(game.trash);
        DestroyedBehaviour();
    }
}
