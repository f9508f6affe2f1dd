using Limber.Gameplay;

namespace Limber.DevTools;

// Everything here reaches the game as pointer events, at a person's speed and always on the screen.
public sealed partial class GameRun
{
    /// <summary>In units a second.</summary>
    private const float HandSpeed = 13;

    /// <summary>Seconds that the hand rests before it lets go, and after.</summary>
    private const float RestBeforeRelease = 0.1f;
    private const float RestBetweenDrags = 0.15f;

    private Vector2 _pointer;

    /// <summary>Where the pointer is while it is down.</summary>
    public Vector2? Finger { get; private set; }

    private static Camera Camera => Camera.Main!;

    /// <summary>Whether a button of that name is on the screen, in working order and not covered.</summary>
    public bool CanPress(string button) => All(button).Any(IsReady);

    /// <summary>
    /// Clicks the first of these buttons that can be pressed, waiting for one if need be, and for the last click's
    /// answer to be seen.
    /// </summary>
    public void Press(params string[] buttons)
    {
        Await(
            () => buttons.Any(CanPress) && !World.Ui.TurnsAway(CenterOfFirst(buttons)),
            $"a button '{string.Join("' or '", buttons)}'"
        );
        _pointer = CenterOfFirst(buttons);
        Send(PointerPhase.Pressed);
        Send(PointerPhase.Released);
    }

    /// <summary>Drags a limb through some points and lets go.</summary>
    public void Drag(ABodyMember limb, params Vector2[] way)
    {
        PickUp(limb);
        foreach (var point in way)
            MoveTo(() => point);
        LetGo();
    }

    /// <param name="miss">How far from the limb the press lands.</param>
    public void PickUp(ABodyMember limb, Vector2 miss = default)
    {
        // A person presses where the limb is seen, which between physics steps is not quite where it is.
        _pointer = PixelOf(limb.Node.DrawPosition.XY() + miss);
        Send(PointerPhase.Pressed);
        if (limb.isMoving || State != Game.States.Playing)
            return;
        var taken = World.All<ABodyMember>().FirstOrDefault(each => each.isMoving);
        throw new PlayException(
            taken is null
                ? $"{limb.Node.Name} could not be picked up"
                : $"{limb.Node.Name} could not be picked up: the press took {taken.Node.Name}, which lay nearer"
        );
    }

    /// <summary>Moves the pointer straight to a point of the level, which may itself be moving.</summary>
    public void MoveTo(Func<Vector2> point)
    {
        var stride = HandSpeed * Camera.PixelsPerUnit / FramesPerSecond;
        for (var frame = 0; frame < 5 * FramesPerSecond; frame++)
        {
            var rest = PixelOf(point()) - _pointer;
            Nudge(rest.Length() <= stride ? rest : Vector2.Normalize(rest) * stride);
            if (rest.Length() <= stride)
                return;
        }
        throw new PlayException($"{point()} is off the screen");
    }

    /// <summary>Keeps the pointer on a point of the level until something is so.</summary>
    public void HoldAt(Func<Vector2> point, Func<bool> until, string what)
    {
        Await(() => until() || Stay(), what);

        bool Stay()
        {
            Aim(PixelOf(point()));
            return false;
        }
    }

    /// <param name="fling">Let go while still moving, to throw.</param>
    public void LetGo(bool fling = false)
    {
        if (!fling)
            Run(RestBeforeRelease);
        Send(PointerPhase.Released);
        Run(RestBetweenDrags);
    }

    private Vector2 CenterOfFirst(string[] buttons) =>
        World.Ui.CenterOf(buttons.SelectMany(All).First(IsReady));

    private static Vector2 PixelOf(Vector2 point) => Camera.WorldToScreen(point.WithZ(0));

    /// <summary>A button that is still growing in is too small to aim at.</summary>
    private bool IsReady(Node button) => World.Ui.CanPress(button) && button.LocalScale.X > 0.9f;

    private void Nudge(Vector2 by)
    {
        Aim(_pointer + by);
        Step();
    }

    private void Aim(Vector2 pixel)
    {
        _pointer = Vector2.Clamp(pixel, Vector2.Zero, World.ScreenSize);
        Finger = Finger is null ? null : _pointer;
        World.Input.Enqueue(new PointerEvent(PointerPhase.Moved, _pointer));
    }

    private void Send(PointerPhase phase)
    {
        Finger = phase == PointerPhase.Pressed ? _pointer : null;
        World.Input.Enqueue(new PointerEvent(phase, _pointer));
        Step();
    }
}
