/*
 * Freezes the locked object on the first frame, its body kinematic and its colliders off, and
 * undoes both when something tagged Destroyer or Obstacle touches or hits the bubble.
 */
namespace Limber.Level;

/// <summary>Holds an object in the air, out of any limb's reach, until something sharp pops it.</summary>
public sealed class Bubble : Destructible
{
    public required Node fxSplash;
    public Node? objectLocked;

    private Collider[] _lockedColliders = [];

    public override void DestroyedBehaviour()
    {
        Node.Require<MeshRenderer>().Enabled = false;
        Node.Require<SphereCollider>().Enabled = false;
        Node.GetInParents<Animator>()?.Enabled = false;
        fxSplash.Spawn(Node);
        SetLocked(false);
        PlayEffect(Sounds.BubblePop, 0.6f);
    }

    protected override void OnFirstFrame()
    {
        // Only colliders that are enabled now are kept, so popping never switches on one that was
        // off before. The list must be filled before SetLocked, which walks it.
        _lockedColliders = [.. objectLocked?.AllInTree<Collider>().Where(each => each.Enabled) ?? []];
        SetLocked(true);
    }

    protected override void OnTouchEnter(Collider other) => Meet(other.Node);

    protected override void OnHitEnter(Hit hit) => Meet(hit.Other.Node);

    private void Meet(Node other)
    {
        if (other.Tag is Tags.Destroyer or Tags.Obstacle)
            DestroyedBehaviour();
    }

    private void SetLocked(bool locked)
    {
        foreach (var collider in _lockedColliders)
            collider.Enabled = !locked;
        objectLocked?.Get<RigidBody>()?.IsKinematic = locked;
    }
}
