namespace Limber.Level;

/// <summary>A switch: a trigger volume that a limb, the right carried thing or anything "Amovible" presses.</summary>
public class HandTrigger : QVBehaviour
{
    /// <summary>It is on only while something presses it. Any other switch stays on.</summary>
    public bool isSwitchButton;

    /// <summary>Limbs do not press it.</summary>
    public bool noHand;

    /// <summary>Carried things do not press it.</summary>
    public bool noItem;

    /// <summary>The id that a carried thing must have to press it.</summary>
    public int idObject;

    /// <summary>Activated when it fires, deactivated when it is released.</summary>
    public Activable[] objectsToActivate = [];

    /// <summary>Deactivated when it fires, and left so.</summary>
    public Activable[] objectsToDeactivate = [];

    /// <summary>It fires only when these are on too, and drives their mechanisms with its own.</summary>
    public HandTrigger[] associatedButtons = [];

    public Node[] objectsToEnable = [];
    public Node[] objectsToDisable = [];

    /// <summary>Played when it goes on.</summary>
    public ParticleEmitter? sparks;

    private readonly HashSet<Node> _pressers = [];

    public bool _isActivated { get; protected set; }

    protected int _pressCount { get; set; }

    public virtual void Activate()
    {
        if (!IsPlaying)
            return;
        _isActivated = true;

        // On every press, fired or not: a switch that waits for its partners makes no sound, and a pad does not
        // sink, so without the sparks nothing would show that the press was taken.
        sparks?.Play();
        if (!Array.TrueForAll(associatedButtons, button => button._isActivated))
            return;

        objectsToActivate.ActivateAll();
        objectsToDeactivate.DeactivateAll();
        foreach (var button in associatedButtons)
            button.objectsToActivate.ActivateAll();
        objectsToEnable.SetAllActive(true);
        objectsToDisable.SetAllActive(false);
        PlayEffect(Sounds.Button, 1.6f);
    }

    /// <summary>A carried thing has pressed it.</summary>
    public virtual void Activate(GrabbableObject grapObj) => Activate();

    public virtual void Deactivate()
    {
        if (!IsPlaying)
            return;
        _isActivated = false;
        objectsToActivate.DeactivateAll();
        foreach (var button in associatedButtons)
            button.objectsToActivate.DeactivateAll();
        objectsToEnable.SetAllActive(false);
        objectsToDisable.SetAllActive(true);
    }

    /// <summary>
    /// A thing presses once, by the first rule it meets, so that its leaving takes back all it added: a carried
    /// thing with the right id that is also "Amovible" would otherwise hold a button down after it had gone.
    /// </summary>
    protected override void OnTouchEnter(Collider other)
    {
        var presser = other.Node;
        if (_pressers.Contains(presser))
            return;
        if (AcceptsLimb(presser))
            Press(presser);
        else if (AcceptedItem(presser) is { } item && item.id == idObject)
            Press(presser, item);
        else if (presser.Tag == Tags.Amovible)
            Press(presser);
    }

    protected override void OnTouchExit(Collider other)
    {
        if (_pressers.Remove(other.Node) && isSwitchButton && --_pressCount == 0)
            Deactivate();
    }

    protected bool AcceptsLimb(Node other) => !noHand && other.Has<ABodyMember>();

    protected GrabbableObject? AcceptedItem(Node other) => noItem ? null : other.Get<GrabbableObject>();

    private void Press(Node presser, GrabbableObject? item = null)
    {
        _pressers.Add(presser);
        if (_pressCount == 0 && item is not null)
            Activate(item);
        else if (_pressCount == 0)
            Activate();
        _pressCount++;
    }
}
