namespace Limber.Level;

/// <summary>A stream of items, each drawn by lot from several kinds.</summary>
public sealed class MultiSpawnerItem : QVBehaviour, IVerifiable
{
    public Node[] items = [];

    /// <summary>How many lots each of the items has.</summary>
    public int[] chances = [];

    /// <summary>Its bin takes whatever enters, not only what can be carried.</summary>
    public bool destroyAnything;

    // In seconds.
    public float timeToStart = 1;
    public float timeBetweenSpawn = 3;

    private Node[] _itemsChances = [];

    public void Verify()
    {
        if (chances.Length != items.Length)
            throw new ContentException($"{this} needs one chance for each of its items");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var lots = new List<Node>();
        for (var kind = 0; kind < Math.Min(items.Length, chances.Length); kind++)
        {
            for (var lot = 0; lot < chances[kind]; lot++)
                lots.Add(items[kind]);
        }
        _itemsChances = [.. lots];
    }

    protected override void OnFirstFrame() => CallRepeatedly(nameof(Spawn), timeToStart, timeBetweenSpawn);

    protected override void OnTouchEnter(Collider other) => Bin.Swallow(other, destroyAnything);

    private void Spawn()
    {
        if (_itemsChances.Length > 0)
            Random.Pick(_itemsChances).Spawn(Node);
    }
}
