namespace Limber.Core;

/// <summary>A component of which one lives at a time. A second removes itself and leaves its object alone.</summary>
public abstract class Singleton<T> : QVBehaviour
    where T : Singleton<T>
{
    // Quitting removes every component, which empties this for the next world.
    public static T? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Instance is { IsAlive: true })
            Destroy();
        else
            Instance = (T)this;
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        if (Instance == this)
            ResetInstance();
    }
}
