namespace Limber.Engine;

/// <summary>A press on an object of the scene, followed until the pointer lifts. Add it to <see cref="World.Gestures"/>.</summary>
public sealed class LongPress
{
    /// <summary>Raised for every change of state, and on every frame while it is executing.</summary>
    public event Action<LongPress>? StateChanged;

    /// <summary>The object to press, which has a <see cref="TouchArea"/>.</summary>
    public Node? View { get; set; }

    /// <summary>Multiplies the radius of the view's touch area.</summary>
    public float ViewScale { get; set; } = 1;

    /// <summary>Real seconds that the press must last before it begins.</summary>
    public float MinimumDuration { get; set; }

    public GestureState State { get; private set; }

    /// <summary>Where the pointer is, in pixels.</summary>
    public Vector2 Focus { get; private set; }

    internal bool IsHeld => State is GestureState.Began or GestureState.Executing;

    /// <summary>It turned down the press that it was offered.</summary>
    internal bool IsRefused { get; private set; }

    /// <summary>Lets go of the press without a word. Done as it begins, this passes the press to the next nearest view.</summary>
    public void Reset() => State = GestureState.Possible;

    /// <summary>Turns the press down as it begins: it ends without effect, and no other view is offered it.</summary>
    public void Refuse()
    {
        Reset();
        IsRefused = true;
    }

    /// <summary>How many pixels from its view a press lands; null when it misses.</summary>
    internal float? DistanceTo(Vector2 pixel)
    {
        if (View is not { IsActive: true } || View.Get<TouchArea>() is not { Enabled: true } area)
            return null;
        if (Camera.Main is not { } camera)
            return null;
        // Where it is seen, which on a moving body is a little behind where it is.
        var center = camera.WorldToScreen(View.DrawPosition);
        var rim = camera.WorldToScreen(View.DrawPosition + Vector3.UnitX * area.Radius * ViewScale);
        var distance = Vector2.Distance(center, pixel);
        return distance <= Vector2.Distance(center, rim) ? distance : null;
    }

    internal void Report(GestureState state, Vector2 focus)
    {
        (State, Focus, IsRefused) = (state, focus, false);
        try
        {
            StateChanged?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Failure(View ?? (object)this, exception);
        }
        if (!IsHeld)
            Reset();
    }
}

public enum GestureState
{
    Possible,
    Began,
    Executing,
    Ended,

    /// <summary>It was let go outside the window, or the window lost it, changed shape or was put away.</summary>
    Cancelled,

    /// <summary>Its view was switched off while it was held.</summary>
    Failed,
}
