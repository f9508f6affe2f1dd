/*
 * Keeps a set of the matching things inside the volume and fires when its size equals that of the
 * list gathered on the first frame. The touch handlers replace the inherited ones without calling
 * them, so the limb and item rules and the press count play no part. Leaving only shrinks the set
 * and does not deactivate the switch.
 */
namespace Limber.Level;

/// <summary>A switch that fires when every thing marked with its id is in it at once.</summary>
public sealed class SearchActivable : HandTrigger
{
    public int id;

    private readonly HashSet<IdReference> _triggered = [];
    private List<IdReference> _entities = [];
    private Vector3 _initialScale;

    protected override void OnCreated()
    {
        base.OnCreated();
        _initialScale = Node.LocalScale;
    }

    protected override void OnFirstFrame() =>
        _entities = [.. game.Node.AllInTree<IdReference>().Where(thing => thing.id == id)];

    protected override void OnTouchEnter(Collider other)
    {
        if (!other.Node.TryGet(out IdReference? thing))
            return;
        if (thing.id == id && _triggered.Add(thing))
            Pulse();
        if (_triggered.Count == _entities.Count)
            Activate();
    }

    protected override void OnTouchExit(Collider other)
    {
        if (other.Node.TryGet(out IdReference? thing))
            _triggered.Remove(thing);
    }

    private void Pulse()
    {
        Node.KillTweens();
        // A pulse cut short leaves the scale partway, so it is put back before the next one
        // starts.
        Node.LocalScale = _initialScale;
        Node.TweenPulse(_initialScale, (1.05f, 0.2f), (1, 0.5f));
    }
}
