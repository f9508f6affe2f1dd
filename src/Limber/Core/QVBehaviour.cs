namespace Limber.Core;

/// <summary>The base of the game's components: delayed callbacks, and a clean-up that is skipped on quitting.</summary>
public abstract partial class QVBehaviour : Component
{
    /// <summary>The screen that the game was laid out for, in pixels.</summary>
    private static readonly Vector2 ReferenceScreen = new(1248, 2688);

    protected bool isQuitting;

    public static float ScreenScaleW() => World.ScreenSize.X / ReferenceScreen.X;

    public static float ScreenScaleH() => World.ScreenSize.Y / ReferenceScreen.Y;

    /// <summary>The routine of <see cref="InvokeCallback"/>, not yet started: for a component that will outlive the caller.</summary>
    public static IEnumerator<Wait> _InvokeCallback(float delay, Action lambda, bool unscaleTIme = false)
    {
        yield return unscaleTIme ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        lambda();
    }

    /// <summary>Runs an action after a delay, unless this is destroyed or its object switched off first.</summary>
    public void InvokeCallback(float delay, Action lambda, bool unscaleTIme = false) =>
        StartRoutine(_InvokeCallback(delay, lambda, unscaleTIme));

    protected override void OnAppQuit() => isQuitting = true;

    protected override void OnRemoved()
    {
        if (!isQuitting)
            OnDestroyNotQuitting();
    }

    /// <summary>It is destroyed while the game goes on.</summary>
    protected virtual void OnDestroyNotQuitting() { }
}
