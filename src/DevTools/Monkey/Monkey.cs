/*
 * Plays at random by feeding pointer, key, text and wheel events to a running game. Act draws one
 * action by weight and runs it; the gestures are built from small helpers that end in Send, which
 * queues events and steps the run. FindTheWayOn presses controls alone until a level is in play.
 * Every choice comes from the one random source, so one more draw, or a changed order, alters all
 * that follows for a seed. A drag may stay unfinished from one action to the next.
 */
using Limber.Gameplay;
using Limber.Level;

namespace Limber.DevTools;

/// <summary>Does anything that a player or a desktop could do to one launch of the game, in no sensible order.</summary>
public sealed class Monkey(GameRun run, RandomSource whim)
{
    private static readonly float[] FrameRates = [24, 30, 60, 60, 144];

    /// <summary>
    /// Reaches a tenth of the screen past each edge, so some points lie outside it. Each read draws
    /// a new point.
    /// </summary>
    private Vector2 Anywhere =>
        run.World.ScreenSize * new Vector2(whim.Range(-0.1f, 1.1f), whim.Range(-0.1f, 1.1f));

    /// <summary>Does one thing, and says what.</summary>
    public string Act()
    {
        var isClimbing = run.State == Game.States.Playing;
        (int Weight, string Name, Action Do)[] choices =
        [
            (isClimbing ? 6 : 60, "press a control", PressControl),
            (isClimbing ? 40 : 3, "drag a limb a little", DragNear),
            (isClimbing ? 10 : 3, "flick a limb", Flick),
            (isClimbing ? 8 : 0, "carry something into a wall", CarryIntoWall),
            (isClimbing ? 3 : 0, "play some of the solution", PlaySolution),
            (10, "wait", () => run.Run(whim.Range(0f, 3))),
            (4, "tap anywhere", () => Tap(Anywhere)),
            (3, "hit a key", () => Send(new KeyEvent(whim.Pick(Enum.GetValues<Key>())))),
            (1, "type", () => Send(new TextEvent(whim.Pick(["7", "é", "-", "<sprite=9>"])))),
            (1, "turn the wheel", () => Send(new WheelEvent(Anywhere, whim.Range(-20f, 20)))),
            (1, "minimise", Minimise),
            (1, "stall", Stall),
            (
                1,
                "resize",
                () => run.World.ScreenSize = new Vector2(whim.Range(200, 2000), whim.Range(200, 2000))
            ),
            (1, "change the frame rate", () => run.FramesPerSecond = whim.Pick(FrameRates)),
        ];
        // The weights add up to 90 while climbing and 89 otherwise. The draw has to stay below the
        // sum, or First finds nothing and throws.
        var draw = whim.Range(0, choices.Sum(choice => choice.Weight));
        // The test itself lowers the draw, and the first choice to bring it below zero wins. While
        // climbing, 45 less 6 is 39, less 40 is -1, so a limb is dragged. A weight of 0 cannot
        // win, as it leaves the draw where it was.
        var (_, name, act) = choices.First(choice => (draw -= choice.Weight) < 0);
        act();
        return name;
    }

    /// <summary>Presses about until a level is being played, which must be possible from every screen.</summary>
    public void FindTheWayOn()
    {
        // Looks before each press and waits half a second after it, so it gives up after at least
        // 200 game seconds.
        for (var tries = 0; tries < 400; tries++)
        {
            if (run.State == Game.States.Playing && run.Game.map is { Node.IsActive: true })
                return;
            PressControl();
            run.Run(0.5f);
        }
        throw new PlayException(
            $"no way on from {run.State} by {string.Join(", ", Controls().Select(each => each.Path))}"
        );
    }

    /// <summary>
    /// Asked afresh for each press, since the last one may have changed the screen.
    /// </summary>
    private Node[] Controls() =>
        [.. run.World.All<Control>().Select(control => control.Node).Where(run.World.Ui.CanPress)];

    private void PressControl()
    {
        if (Controls() is not [_, ..] controls)
            return;
        // Found once, before the first tap, so a second tap lands on whatever that spot holds by
        // then.
        var pixel = run.World.Ui.CenterOf(whim.Pick(controls));
        for (var taps = whim.Value() < 0.15f ? 2 : 1; taps > 0; taps--)
            Tap(pixel);
    }

    private void DragNear()
    {
        if (PressLimb() is not { } pixel)
            return;
        // In world units, up to 2.5 either way across and from -1.75 to 3.25 along the other axis,
        // then turned into pixels.
        var way =
            new Vector2(whim.Range(-1f, 1), whim.Range(-0.7f, 1.3f)) * 2.5f * Camera.Main!.PixelsPerUnit;
        for (var frame = 0; frame < 12; frame++)
            Send(new PointerEvent(PointerPhase.Moved, pixel += way / 12));
        Release(pixel);
    }

    private void Flick()
    {
        if (PressLimb() is null)
            return;
        for (var flicks = whim.Range(1, 5); flicks > 0; flicks--)
        {
            // The pointer leaps there in a single frame, unlike the even steps of a drag.
            Send(new PointerEvent(PointerPhase.Moved, Anywhere));
            run.Step(whim.Range(0, 10));
        }
        // A new point again, so the limb is let go away from where the last flick took it.
        Release(Anywhere);
    }

    /// <summary>Takes a thing with the limb nearest it, and drags, flicks or swings it at a wall.</summary>
    private void CarryIntoWall()
    {
        var things = run.World.All<GrabbableObject>().Where(IsLoose).ToArray();
        // This action has no weight outside play, so a map is expected here. One without walls
        // gives an empty list, and nothing is done.
        var walls = run.Game.map!.Node.Find("Walls")?.AllInTree<Collider>().ToArray() ?? [];
        if (things is [] || walls is [] || run.World.All<BodyMember>() is not [_, ..] limbs)
            return;
        var thing = whim.Pick(things).Node.Position;
        var limb = limbs.MinBy(each => Vector3.Distance(each.Node.Position, thing))!;
        var pixel = Pixel(limb.Node.DrawPosition);
        Send(new PointerEvent(PointerPhase.Pressed, pixel));
        // Nothing checks that the limb took hold; if it missed, the rest goes on with the limb
        // alone.
        Slide(ref pixel, Pixel(thing), frames: whim.Range(4, 12));

        // Just inside the side of a wall that faces the limb, or deep in it.
        var wall = whim.Pick(walls);
        var face = wall.ClosestPoint(limb.Node.Position);
        // With the limb at x = 0 and the wall's side at x = 3, this falls between 3.05 and 4.5. If
        // the limb already touches the wall, the direction is zero and the point stays on the
        // face.
        var into = face + (face - limb.Node.Position).NormalizedOrZero() * whim.Range(0.05f, 1.5f);
        switch (whim.Range(0, 3))
        {
            case 0:
                Slide(ref pixel, Pixel(into), frames: whim.Range(5, 40));
                run.Step(whim.Range(0, 30));
                break;
            case 1:
                // No move is sent: the leap reaches the game only with the release, in the same
                // event.
                pixel = Pixel(into);
                break;
            default:
                for (var swings = whim.Range(2, 6); swings > 0; swings--)
                {
                    var across = Pixel(into + new Vector3(whim.Range(-2f, 2), whim.Range(-2f, 2), 0));
                    // Counts down, so even numbers go into the wall and odd ones across it: four
                    // swings go in, across, in, across.
                    Slide(ref pixel, swings % 2 == 0 ? Pixel(into) : across, frames: whim.Range(1, 6));
                }
                break;
        }
        Release(pixel);
    }

    private static bool IsLoose(GrabbableObject thing) =>
        thing is { isGrabbable: true, _grabbedBy: null } && thing.Node.IsActive;

    private static Vector2 Pixel(Vector3 point) => Camera.Main!.WorldToScreen(point);

    /// <summary>Moves the pointer there in a few even steps, one a frame.</summary>
    private void Slide(ref Vector2 pixel, Vector2 to, int frames)
    {
        // The caller's pixel moves along too, so its next slide or release starts where this one
        // ended.
        var step = (to - pixel) / frames;
        for (var frame = 0; frame < frames; frame++)
            Send(new PointerEvent(PointerPhase.Moved, pixel += step));
    }

    /// <summary>
    /// Presses on a random limb and returns the pixel for the drag to go on from, or null, with no
    /// frame stepped, if there are no limbs.
    /// </summary>
    private Vector2? PressLimb()
    {
        if (run.World.All<BodyMember>() is not [_, ..] limbs)
            return null;
        var pixel = Camera.Main!.WorldToScreen(whim.Pick(limbs).Node.Position);
        Send(new PointerEvent(PointerPhase.Pressed, pixel));
        return pixel;
    }

    /// <summary>Now and then the limb is left in the hand, so that the next thing happens in mid-drag.</summary>
    private void Release(Vector2 pixel)
    {
        if (whim.Value() > 0.1f)
            Send(new PointerEvent(PointerPhase.Released, pixel));
    }

    /// <summary>Chance alone would never get far into a map, nor win it.</summary>
    private void PlaySolution()
    {
        if (run.Game.map?.Node.Name is not { } map || !Solution.Exists(map) || !run.CanPress("Reload"))
            return;
        var whole = Solution.For(map);
        // Taking more steps than there are gives them all, so about half the draws play the whole
        // solution and the rest break off early.
        var steps = whole.Steps.Take(whim.Range(1, whole.Steps.Count * 2)).ToArray();
        try
        {
            // The steps are written from the start of the map, so it is reloaded before they are
            // played.
            run.Press("Reload");
            run.StartPlay();
            new SolutionPlayer(run, whim.Range(0, 1000)).Play(whole with { Steps = steps });
        }
        catch (PlayException)
        {
            // Bonuses and window shapes that it was not written for may well spoil it.
        }
    }

    private void Stall()
    {
        (var usual, run.FramesPerSecond) = (run.FramesPerSecond, 1 / whim.Range(0.2f, 8));
        // One frame at the inverse rate: a draw of 4 gives 0.25 frames a second, a frame four
        // seconds long. The usual rate has to come back after it, or each later frame would be as
        // long.
        run.Step();
        run.FramesPerSecond = usual;
    }

    private void Minimise()
    {
        // Sent before the pause, as it takes a step for the game to see the pointer cancelled.
        Send(new PointerEvent(PointerPhase.Cancelled, Anywhere));
        run.World.SetPaused(true);
        // Usually 36 seconds away, but for a draw below 0.2 up to 500 hours, nearly 21 days.
        run.Clock.Advance(TimeSpan.FromHours(whim.Value() < 0.2f ? whim.Range(0, 500) : 0.01));
        run.World.SetPaused(false);
    }

    /// <summary>
    /// Both events go in one call, so the press and the release reach the game in the same frame.
    /// </summary>
    private void Tap(Vector2 pixel) =>
        Send(new PointerEvent(PointerPhase.Pressed, pixel), new PointerEvent(PointerPhase.Released, pixel));

    /// <summary>
    /// Steps once for each call, not for each event; a gesture that needs several frames has to
    /// call it several times.
    /// </summary>
    private void Send(params InputEvent[] events)
    {
        foreach (var input in events)
            run.World.Input.Enqueue(input);
        run.Step();
    }
}
