namespace Limber.Level;

/// <summary>Bites when a limb comes near, or on a timer. It is the jaws in its animation that kill.</summary>
public sealed class MonsterEater : QVBehaviour
{
    private const string BiteTrigger = "Action";

    public bool alwaysEat;

    /// <summary>Seconds between timed bites.</summary>
    public float delayAlwaysEat = 1.5f;

    private Animator _animator = null!;

    public void Eat()
    {
        _animator.SetTrigger(BiteTrigger);
        CallLater(nameof(Eat), delayAlwaysEat);
    }

    protected override void OnFirstFrame()
    {
        _animator = Node.Require<Animator>();
        if (alwaysEat)
            Eat();
    }

    protected override void OnTouchEnter(Collider other)
    {
        if (other.Node.Tag == Tags.BodyMember)
            _animator.SetTrigger(BiteTrigger);
    }
}
