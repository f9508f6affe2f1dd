/*
 * Feeds mouse and finger reports to a Pointers object and checks the events it puts in the queue
 * the test handed it. The mouse is expected under number 0 and fingers from 1 upwards, whatever
 * ids the system gives them. Heard reads that queue without emptying it, so a test can look at it
 * more than once.
 */
using Limber.Desktop;
using static Limber.Engine.PointerPhase;

namespace Limber.Tests;

public class PointersTests
{
    private readonly Queue<InputEvent> _input = [];

    private IEnumerable<(PointerPhase, int)> Heard =>
        _input.Cast<PointerEvent>().Select(each => (each.Phase, each.Pointer));

    [Fact]
    public void Fingers_keep_their_numbers_and_never_take_that_of_the_mouse()
    {
        var pointers = new Pointers(_input);

        pointers.Finger(0, Pressed, default);
        pointers.Finger(ulong.MaxValue, Pressed, default);
        pointers.Finger(0, Released, default);
        pointers.Finger(ulong.MaxValue, Moved, default);
        // The release of finger 0 freed number 1, so finger 77 takes it, while the other finger
        // still holds 2.
        pointers.Finger(77, Pressed, default);

        Assert.Equal([(Pressed, 1), (Pressed, 2), (Released, 1), (Moved, 2), (Pressed, 1)], Heard);
    }

    [Fact]
    public void Cancelled_pointers_end_where_they_were_and_are_not_released_again()
    {
        var pointers = new Pointers(_input);
        pointers.Mouse(Pressed, new Vector2(1, 1));
        pointers.Mouse(Moved, new Vector2(5, 6));
        pointers.Finger(9, Pressed, default);
        // Drops the three events so far, so that only the cancellations are heard.
        _input.Clear();

        pointers.CancelAll();
        pointers.Mouse(Released, default);
        pointers.Finger(9, Moved, default);
        pointers.Finger(9, Released, default);

        Assert.Equal([(Cancelled, 0), (Cancelled, 1)], Heard);
        Assert.Equal(new PointerEvent(Cancelled, new Vector2(5, 6)), _input.Peek());
    }

    [Fact]
    public void A_release_that_arrives_together_with_the_loss_of_the_window_is_a_cancellation()
    {
        var pointers = new Pointers(_input);
        pointers.Mouse(Pressed, default);
        pointers.Mouse(Released, default);

        // The release is still unread in the queue, and the cancellation must take its place, not
        // follow it.
        pointers.CancelAll();

        Assert.Equal([(Pressed, 0), (Cancelled, 0)], Heard);
    }
}
