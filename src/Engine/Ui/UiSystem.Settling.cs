namespace Limber.Engine;

// A press is for the screen that the player saw. A click may change it, and the change is seen a frame later, which
// a busy machine makes long: a second press that met no answer, or the second half of a double click, would land on
// whatever the first one opened.
public sealed partial class UiSystem
{
    /// <summary>Real seconds that a person needs to see that the screen has changed and aim at what is new.</summary>
    private const float ReactionTime = 0.25f;

    private Control? _lastClicked;
    private long? _clickedInFrame;
    private float _answerShownAt;

    /// <summary>
    /// The last click is too recent for the player to have seen what it did. That lasts the rest of its frame, the
    /// next, whose input was gathered while the answer was being made, and a reaction time after that.
    /// </summary>
    private bool IsSettling =>
        _clickedInFrame is { } frame
        && (world.Time.FrameCount - frame <= 1 || world.Time.RealNow - _answerShownAt < ReactionTime);

    /// <summary>A press at this pixel would now be turned away, as one aimed at the screen before the last click.</summary>
    public bool TurnsAway(Vector2 pixel) => IsTooSoon(HitAt(pixel));

    /// <summary>Once a frame, before the input. The frame after a click begins as its answer is shown.</summary>
    internal void BeginInput()
    {
        if (world.Time.FrameCount - 1 == _clickedInFrame)
            _answerShownAt = world.Time.RealNow;
    }

    private void Click(Control control)
    {
        (_lastClicked, _clickedInFrame) = (control, world.Time.FrameCount);
        control.Click();
    }

    /// <summary>
    /// A press on another control. The one just clicked may be pressed again at once, if it is still there, as in a
    /// double click; and a press that no control takes goes on to the limbs, whose drag the player sees begin.
    /// </summary>
    private bool IsTooSoon(Node? hit) =>
        IsSettling && ControlOf(hit) is { IsUsable: true } control && control != _lastClicked;
}
