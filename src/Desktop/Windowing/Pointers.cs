namespace Limber.Desktop;

/// <summary>Numbers the mouse and the fingers, and sees that every press ends exactly once.</summary>
public sealed class Pointers(Queue<InputEvent> input)
{
    private const int MousePointer = 0;

    private readonly Dictionary<int, Vector2> _held = [];
    private readonly Dictionary<ulong, int> _fingers = [];

    public bool IsMouseHeld => _held.ContainsKey(MousePointer);

    public void Mouse(PointerPhase phase, Vector2 position)
    {
        if (phase == PointerPhase.Moved && !IsMouseHeld)
            input.Enqueue(new PointerEvent(phase, position));
        else if (IsMouseHeld != (phase == PointerPhase.Pressed))
            Report(MousePointer, phase, position);
    }

    /// <param name="id">The system's own number for the finger, which may be anything.</param>
    public void Finger(ulong id, PointerPhase phase, Vector2 position)
    {
        if (phase == PointerPhase.Pressed && !_fingers.TryAdd(id, FreePointer()))
            return;
        if (!_fingers.TryGetValue(id, out var pointer))
            return;
        Report(pointer, phase, position);
        if (!_held.ContainsKey(pointer))
            _fingers.Remove(id);
    }

    /// <summary>Lets go of everything, for when the window may never hear of the releases.</summary>
    public void CancelAll()
    {
        // Some desktops end a press themselves, or wait for its end, just before they take the window away.
        for (var waiting = input.Count; waiting > 0; waiting--)
        {
            var next = input.Dequeue();
            input.Enqueue(
                next is PointerEvent { Phase: PointerPhase.Released } release
                    ? release with
                    {
                        Phase = PointerPhase.Cancelled,
                    }
                    : next
            );
        }
        foreach (var (pointer, position) in _held)
            input.Enqueue(new PointerEvent(PointerPhase.Cancelled, position, pointer));
        _held.Clear();
        _fingers.Clear();
    }

    private int FreePointer()
    {
        var pointer = MousePointer + 1;
        while (_held.ContainsKey(pointer))
            pointer++;
        return pointer;
    }

    private void Report(int pointer, PointerPhase phase, Vector2 position)
    {
        if (phase is PointerPhase.Pressed or PointerPhase.Moved)
            _held[pointer] = position;
        else
            _held.Remove(pointer);
        input.Enqueue(new PointerEvent(phase, position, pointer));
    }
}
