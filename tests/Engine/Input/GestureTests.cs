/*
 * Sends made-up pointer events to two overlapping views and checks which long press hears them,
 * and in which order. `Watch` puts a `LongPress` on a view and writes its changes of state to
 * `_heard` as name, state and x, which the tests compare as text.
 */
using static Limber.Tests.SyntheticInput;

namespace Limber.Tests;

public sealed class GestureTests : IDisposable
{
    // Both views hold this pixel, and B is the nearer.
    private static readonly Vector2 Start = new(290, 480);
    private static readonly Vector2 Far = new(400, 700);

    private readonly Sandbox _game = Menus.Showing(
        "{ name: A, TouchArea: }",
        "{ name: B, at: [0.5, 0], TouchArea: }",
        "{ use: IconButton, active: false }"
    );

    private readonly List<string> _heard = [];
    private readonly LongPress _b;

    public GestureTests()
    {
        Watch("A");
        _b = Watch("B");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_nearest_view_follows_a_held_press_on_every_frame_and_other_fingers_wait()
    {
        _game.Send(Down(Start));
        // The second finger goes down and up without a word in the list; the frame only repeats
        // B's held press at 290.
        _game.Send(Down(new(260, 480), pointer: 1), Up(Far, pointer: 1));
        _game.Send(Move(Far));
        Assert.Equal(["B Began 290", "B Executing 290", "B Executing 290", "B Executing 400"], _heard);
    }

    /// <summary>
    /// A release at 410 still ends the press, while one at 600 is too far and cancels it. A
    /// cancelled pointer reports 400, the last place it moved to, and not its own 410.
    /// </summary>
    [Theory]
    [InlineData(PointerPhase.Released, 410, "B Executing 410", "B Ended 410")]
    [InlineData(PointerPhase.Released, 600, "B Executing 600", "B Cancelled 600")]
    [InlineData(PointerPhase.Cancelled, 410, "B Cancelled 400")]
    public void A_flick_within_one_frame_begins_and_ends(PointerPhase end, int x, params string[] then)
    {
        _game.Send(Down(Start), Move(Far), new PointerEvent(end, Far with { X = x }));
        _game.Step();
        Assert.Equal(["B Began 290", .. then], _heard);
    }

    [Fact]
    public void A_refused_press_goes_to_the_next_nearest_view()
    {
        // Runs after the handler from `Watch`, which was added first, so `B Began` is noted before
        // the press is given up.
        _b.StateChanged += gesture => gesture.Reset();
        _game.Send(Down(Start));
        Assert.Equal(["B Began 290", "A Began 290", "A Executing 290"], _heard);
    }

    [Fact]
    public void A_press_turned_down_goes_to_no_other_view()
    {
        _b.StateChanged += gesture => gesture.Refuse();
        _game.Send(Down(Start));
        _game.Send(Move(Far), Up(Far));
        Assert.Equal(["B Began 290"], _heard);
    }

    [Fact]
    public void A_gesture_fails_when_its_view_is_switched_off()
    {
        _game.Send(Down(Start));
        _game["Ui/B"].SetActive(false);
        _game.Step(2);
        _game.Send(Up(Start));
        // Skips `Began` and `Executing` from the first frame. Two frames and a release later, the
        // failure has still been told just once.
        Assert.Equal(["B Failed 290"], _heard[2..]);
    }

    [Fact]
    public void A_press_on_a_widget_or_out_of_reach_begins_nothing()
    {
        // 330 is beyond the reach of both views at their normal scale; doubling B's scale below
        // brings it within reach.
        _game.Tap(new Vector2(330, 480));
        _game["Ui/IconButton"].SetActive(true);
        _game.Tap(Start);
        Assert.Empty(_heard);

        _b.ViewScale = 2;
        _game.Tap(new Vector2(330, 480));
        Assert.Equal("B Began 330", _heard[0]);
    }

    private LongPress Watch(string name)
    {
        var press = new LongPress { View = _game[$"Ui/{name}"] };
        press.StateChanged += gesture => _heard.Add($"{name} {gesture.State} {gesture.Focus.X}");
        _game.World.Gestures.Add(press);
        return press;
    }
}
