namespace Limber.Engine;

/// <summary>Something the player did. Positions are in pixels from the screen's lower left corner.</summary>
public abstract record InputEvent;

/// <summary>The mouse (pointer 0) or a finger.</summary>
public sealed record PointerEvent(PointerPhase Phase, Vector2 Position, int Pointer = 0) : InputEvent;

/// <param name="Notches">Positive away from the player, which scrolls towards the top.</param>
public sealed record WheelEvent(Vector2 Position, float Notches) : InputEvent;

public sealed record TextEvent(string Text) : InputEvent;

/// <param name="Shift">Shift was held, which turns Tab back.</param>
public sealed record KeyEvent(Key Key, bool Shift = false) : InputEvent;

public enum PointerPhase
{
    Pressed,
    Moved,
    Released,

    /// <summary>The system took the pointer away: a release that must not count as a click.</summary>
    Cancelled,
}

public enum Key
{
    Enter,
    Escape,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
}
