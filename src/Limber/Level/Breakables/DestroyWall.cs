namespace Limber.Level;

/// <summary>A wall of loose parts, its children. One box collider stands for them all until it is broken.</summary>
public sealed class DestroyWall : Destructible
{
    /// <summary>The impulse of a blast is less than this along each axis.</summary>
    private const int BlastImpulse = 500;

    private const float ShrinkTime = 1;

    /// <summary>What breaks it is destroyed too.</summary>
    public bool destroyOther = true;

    /// <summary>It starts with any of its four sides to the front.</summary>
    public bool rotateRandInit;

    public required Node fxImpact;

    /// <summary>Seconds that the parts lie about before they shrink away.</summary>
    public float timeBeforeColliderOff;

    public override void DestroyedBehaviour()
    {
        DestroyedBehaviour(new Vector3(Draw(), Draw(), Draw()));

        static int Draw() => Random.Range(0, BlastImpulse);
    }

    public override void DestroyedBehaviour(Vector3 forceDirection)
    {
        Node.Require<BoxCollider>().Enabled = false;
        foreach (var child in Node.Children)
        {
            if (!child.TryGet(out RigidBody? part))
                continue;
            part.IsKinematic = false;
            part.AddForce(forceDirection * (1 + Random.Range(0f, 0.5f)), ForceMode.Impulse);
        }
        foreach (var part in Node.AllInTree<MeshCollider>())
            part.IsTrigger = false;
        fxImpact.Spawn(Node);
        InvokeCallback(timeBeforeColliderOff, ShrinkParts);
        PlayEffect(Sounds.RockBreak);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (rotateRandInit)
            Node.LocalRotation = Angles.Euler(
                Node.LocalRotation.X,
                90 * Random.Range(0, 4),
                Node.LocalRotation.Z
            );
    }

    protected override void OnTouchEnter(Collider other) => Meet(other.Node, push: Vector3.Zero);

    protected override void OnHitEnter(Hit hit) => Meet(hit.Other.Node, hit.RelativeVelocity);

    private void Meet(Node other, Vector3 push)
    {
        if (other.Get<WeaponGrabbable>() is { canBreakWalls: false } || !DealsBlows(other))
            return;
        DestroyedBehaviour(push);
        if (destroyOther)
            UseUp(other);
    }

    private void ShrinkParts()
    {
        foreach (var part in Node.AllInTree<MeshCollider>())
            part.Node.TweenScale(0.01f, ShrinkTime).OnComplete(() => part.Node.Destroy());
    }
}
