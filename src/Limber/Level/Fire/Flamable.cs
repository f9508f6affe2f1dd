namespace Limber.Level;

/// <summary>Something that burns, and while it burns lights the crates and burnable things that come to touch it.</summary>
public class Flamable : QVBehaviour
{
    private const float Forever = -1;

    /// <summary>Seconds that a crate takes to catch fire.</summary>
    private const float CrateDelay = 0.25f;

    /// <summary>Burning out destroys it, instead of only putting the flame out.</summary>
    public bool destroy;

    /// <summary>Seconds that it burns; -1 is for ever.</summary>
    public float lifeTime = Forever;

    /// <summary>Seconds that what it touches takes to catch fire.</summary>
    public float timeToBurn = 0.25f;

    /// <summary>Shown while it burns. A level starts a fire by leaving this switched on.</summary>
    public Node? flame;

    public Node? destroyEffect;

    /// <summary>Fire has reached it, though its flame may not show yet.</summary>
    public bool isBurning { get; private set; }

    /// <summary>Lights it at once.</summary>
    public virtual void Activate()
    {
        flame?.SetActive(true);
        if (lifeTime != Forever)
            InvokeCallback(lifeTime, Stop);
    }

    public void Activate(float waitingTime)
    {
        isBurning = true;
        CallLater(nameof(Activate), waitingTime);
    }

    /// <summary>It has burnt out.</summary>
    public virtual void Stop()
    {
        if (destroy)
        {
            SpawnInTrash(destroyEffect, Node.Position);
            Node.Destroy();
        }
        else
        {
            Deactivate();
        }
    }

    /// <summary>Puts the flame out, so that it can be lit again.</summary>
    public virtual void Deactivate()
    {
        if (flame is null)
            return;
        flame.SetActive(false);
        isBurning = false;
    }

    protected override void OnTouchEnter(Collider other)
    {
        var burnable = other.Node.Get<Flamable>();
        if (burnable is not { isBurning: true } && flame is not { IsActive: true })
            return;
        if (other.Node.Get<BoxDestroy>() is { isBurning: false } crate)
            crate.Burn(CrateDelay);
        if (burnable is { isBurning: false })
            burnable.Activate(timeToBurn);
    }
}
