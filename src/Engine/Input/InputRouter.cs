/*
 * Empties the frame's queue in order, then lets the gestures advance once and the widgets refresh
 * their hover. Only pointer events can pass from the widgets to the gestures; wheel, text and key
 * events stop at the widgets.
 */
namespace Limber.Engine;

/// <summary>Hands out a frame's input: to the widgets first, and what they leave to the gestures.</summary>
internal static class InputRouter
{
    public static void Route(Queue<InputEvent> input, UiSystem ui, Gestures gestures)
    {
        ui.BeginInput();
        while (input.TryDequeue(out var next))
        {
            // Caught per event, so that one failing handler does not cost the frame its remaining
            // input.
            try
            {
                Deliver(next, ui, gestures);
            }
            catch (Exception exception)
            {
                Log.Failure(next, exception);
            }
        }
        // Comes after the queue is empty, so a held gesture reports the latest position, and
        // before the hover, which needs to know whether a press is still busy.
        gestures.Update();
        ui.RefreshHover(isPointerBusy: gestures.IsBusy);
    }

    private static void Deliver(InputEvent input, UiSystem ui, Gestures gestures)
    {
        switch (input)
        {
            case PointerEvent pointer:
                if (!ui.Take(pointer))
                    gestures.Take(pointer);
                break;
            case WheelEvent wheel:
                ui.Take(wheel);
                break;
            case TextEvent typed:
                ui.Take(typed);
                break;
            case KeyEvent key:
                ui.Take(key);
                break;
        }
    }
}
