namespace Limber.Level;

/// <summary>A creature that blinks, and dies of one blow. An <see cref="Obstacle"/> is what makes it deadly.</summary>
public class Monster : Destructible
{
    private const float DyingTime = 0.25f;

    public SpriteRenderer? face;
    public Sprite? spriteOk;
    public Sprite? spriteBlink;

    /// <summary>What kills it is destroyed too.</summary>
    public bool destroyOtherOnCollision;

    public required Node fxDead;

    /// <summary>Where <see cref="fxDead"/> appears, if not at the monster's own origin.</summary>
    public Node? destroy;

    private bool _isDestroyed;
    private Animator? m_animator;

    public override void DestroyedBehaviour()
    {
        SpawnInTrash(fxDead, (destroy ?? Node).Position, Node.Rotation);
        m_animator?.SetTrigger("Kill");
        PlayEffect(Sounds.MonsterDeath, 0.7f);
        Node.Destroy(DyingTime);
    }

    protected override void OnFirstFrame()
    {
        m_animator = Node.Get<Animator>();
        if (face is not null)
            StartRoutine(face.Blink(spriteOk, spriteBlink, givesUp: true));
    }

    protected override void OnTouchEnter(Collider other) => Meet(other.Node);

    protected override void OnHitEnter(Hit hit) => Meet(hit.Other.Node);

    private void Meet(Node other)
    {
        if (_isDestroyed || !DealsBlows(other))
            return;
        DestroyedBehaviour();
        _isDestroyed = true;

        // The limb that struck it must not be bitten while it dies.
        if (player.bonusBehaviour.HasWeaponHands())
        {
            foreach (var collider in Node.AllInTree<Collider>())
                collider.Destroy();
        }
        if (destroyOtherOnCollision)
            UseUp(other);
    }
}
