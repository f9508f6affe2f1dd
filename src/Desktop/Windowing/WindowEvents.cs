using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Limber.Desktop;

/// <summary>Passes what happens to the window on to the world.</summary>
public sealed unsafe class WindowEvents
{
    private readonly GlWindow _window;
    private readonly World _world;
    private readonly Pointers _pointers;
    private bool _isTyping;

    /// <summary>The mouse has left the window with its button down, so the release may go to another.</summary>
    private bool _isReleaseInDoubt;

    public WindowEvents(GlWindow window, World world)
    {
        _window = window;
        _world = world;
        _pointers = new Pointers(world.Input);

        // A drag goes on outside the window, and the click that gives it the focus counts.
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Each device is heard once: a finger as a finger, a pen as the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
    }

    /// <summary>Takes all that has happened since the last time.</summary>
    public void Take()
    {
        // Asked first, so that a release that did come to this window is among the events below.
        var isLetGo =
            _isReleaseInDoubt
            && !SDL_GetGlobalMouseState(null, null).HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_LMASK);
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Pass(happened);
        if (isLetGo && _isReleaseInDoubt)
            _pointers.CancelAll();
        _isReleaseInDoubt &= _pointers.IsMouseHeld;
        FollowTextFocus();
    }

    /// <summary>Sleeps until something happens or the time is up, then takes it.</summary>
    public void Await(TimeSpan longest)
    {
        SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);
        Take();
    }

    // Text input brings up an input method or an on-screen keyboard, so it is on only while there is typing to do.
    private void FollowTextFocus()
    {
        if (_world.Ui.WantsText == _isTyping)
            return;
        _isTyping = !_isTyping;
        if (_isTyping)
            SDL_StartTextInput(_window.Handle);
        else
            SDL_StopTextInput(_window.Handle);
    }

    private void Pass(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                _world.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                _window.KeepSmallestSize();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                _world.ScreenSize = Vector2.Max(_window.PixelSize, Vector2.One);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _isReleaseInDoubt = _pointers.IsMouseHeld;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                _pointers.CancelAll();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                _pointers.CancelAll();
                _world.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                _world.SetPaused(false);
                break;

            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var phase = e.button.down ? PointerPhase.Pressed : PointerPhase.Released;
                _pointers.Mouse(phase, MouseAt(e.button.x, e.button.y));
                _isReleaseInDoubt = false;
                break;
            case SDL_EVENT_MOUSE_MOTION:
                _pointers.Mouse(PointerPhase.Moved, MouseAt(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                _world.Input.Enqueue(new WheelEvent(MouseAt(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y));
                break;

            case SDL_EVENT_FINGER_DOWN:
                Touch(PointerPhase.Pressed, e.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Touch(PointerPhase.Moved, e.tfinger);
                break;
            case SDL_EVENT_FINGER_UP:
                Touch(PointerPhase.Released, e.tfinger);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                Touch(PointerPhase.Cancelled, e.tfinger);
                break;

            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                _world.Input.Enqueue(new TextEvent(text));
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                // Holding a key that presses must not go through one screen after another.
                if (!e.key.repeat || key is not (Key.Enter or Key.Escape or Key.Space))
                    _world.Input.Enqueue(
                        new KeyEvent(key, Shift: (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
                    );
                break;
        }
    }

    private Vector2 MouseAt(float x, float y) =>
        new(x * _window.PixelDensity, _world.ScreenSize.Y - y * _window.PixelDensity);

    private void Touch(PointerPhase phase, in SDL_TouchFingerEvent finger) =>
        _pointers.Finger(
            (ulong)finger.fingerID,
            phase,
            new Vector2(finger.x, 1 - finger.y) * _world.ScreenSize
        );

    private static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            _ => null,
        };
}
