namespace Limber.Engine;

public sealed partial class Node
{
    private bool _isBeingDestroyed;

    /// <summary>False once destroyed. A dead object can still be read, but nothing in it runs.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>This object's own switch, whatever its parents' say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>It is in a scene, and it and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Destroys this and all below it at the end of the frame, or of the one <paramref name="delay"/> game seconds on.</summary>
    public void Destroy(float delay = 0) => World.Current.Graveyard.Add(DestroyNow, () => IsAlive, delay);

    public void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;
        var doomed = Tree().ToList();
        foreach (var node in doomed)
            node._isBeingDestroyed = true;

        RefreshActivity();
        foreach (var component in doomed.SelectMany(node => node._components).ToList())
            component.Remove();
        foreach (var node in doomed)
            node.IsAlive = false;
        Relocate(parent: null, scene: null, keepWorldPlacement: true);
    }

    /// <summary>Wakes or stops the components of this tree after a change of switch or of place.</summary>
    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;
        var affected = new List<Component>();
        SpreadActivity(affected);
        Component.RefreshTogether(affected);
    }

    /// <summary>Flags the whole tree first, so that no callback sees it half awake.</summary>
    internal void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;
        IsActive = !IsActive;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity(affected);
    }

    private bool ShouldBeActive =>
        ActiveSelf && !_isBeingDestroyed && (Parent?.IsActive ?? _scene is not null);
}
