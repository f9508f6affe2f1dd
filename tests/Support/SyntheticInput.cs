namespace Limber.Tests;

/// <summary>What a player's hands do, as events for the next frame.</summary>
public static class SyntheticInput
{
    /// <summary>Delivers the events within one frame.</summary>
    public static void Send(this HeadlessHost host, params InputEvent[] events)
    {
        foreach (var input in events)
            host.World.Input.Enqueue(input);
        host.Step();
    }

    /// <summary>Waits, as a person would, until the last click's answer is on the screen.</summary>
    public static void Tap(this HeadlessHost host, Vector2 pixel)
    {
        while (host.World.Ui.TurnsAway(pixel))
            host.Step();
        host.Send(Down(pixel), Up(pixel));
    }

    public static void Tap(this HeadlessHost host, Node widget) => host.Tap(host.World.Ui.CenterOf(widget));

    public static void Hit(this HeadlessHost host, params Key[] keys) =>
        host.Send([.. keys.Select(key => new KeyEvent(key))]);

    public static PointerEvent Down(Vector2 pixel, int pointer = 0) =>
        new(PointerPhase.Pressed, pixel, pointer);

    public static PointerEvent Move(Vector2 pixel, int pointer = 0) =>
        new(PointerPhase.Moved, pixel, pointer);

    public static PointerEvent Up(Vector2 pixel, int pointer = 0) =>
        new(PointerPhase.Released, pixel, pointer);
}
