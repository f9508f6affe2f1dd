namespace Limber.Services;

/// <summary>The base of the library's components.</summary>
public abstract class BaseManager : Component
{
    [PerWorld]
    protected static QVManager QVMANAGER = null!;

    public static QVManager qvManager
    {
        get => QVMANAGER;
        protected set => QVMANAGER = value;
    }

    protected bool isQuitting { get; private set; }

    protected static QVConfig Config => QVMANAGER.qvConfig;

    protected override void OnAppQuit() => isQuitting = true;

    protected override void OnRemoved()
    {
        if (!isQuitting)
            OnDestroyNotQuitting();
    }

    /// <summary>For clean-up that leans on other objects, which may be gone when the game quits.</summary>
    protected virtual void OnDestroyNotQuitting() { }
}
