/*
 * Feeds made-up pointer, wheel, text and key events to on-screen controls and checks what they
 * click, edit, scroll or focus. Each test builds a small scene from content text, attaches its
 * recorders, sends input and compares the outcome. The recorders come before the input, since they
 * only hear what happens after they are attached. Send and Hit let the game answer, as results are
 * read straight after them, while Step and Run pass further frames or seconds. Screen y grows
 * upwards, so a positive offset lies above the middle.
 */
using static Limber.Tests.SyntheticInput;

namespace Limber.Tests;

public class ControlTests
{
    /// <summary>
    /// The centre of the 540 by 960 screen, where a control without a position of its own stands.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);

    /// <summary>
    /// The cover is listed after the button and so lies over it. A plain image lets the tap through
    /// and a Shade stops it, unless a canvas with sort order -1 puts it behind. A Card inside the
    /// button blocks it too, so a child can cover its parent.
    /// </summary>
    [Theory]
    [InlineData("", "{}", true)]
    [InlineData("", "{ Image: }", true)]
    [InlineData("", "{ use: Shade }", false)]
    [InlineData("", "{ use: Screen, Canvas: { sortOrder: -1 }, children: [{ use: Shade }] }", true)]
    [InlineData("children: [{ use: Card }]", "{}", false)]
    [InlineData("size: 0", "{}", false)]
    [InlineData("active: false", "{}", false)]
    [InlineData("Button: { interactable: false }", "{}", false)]
    [InlineData("Button: { enabled: false }", "{}", false)]
    public void A_tap_clicks_a_button_that_is_in_use_and_uncovered(string fields, string cover, bool clicks)
    {
        using var game = Menus.Showing($"{{ use: Button, {fields} }}", cover);
        var clicked = game.RecordClicks();
        Assert.Equal(clicks, game.World.Ui.CanPress(game["Ui/Button"]));
        game.Tap(Middle);
        Assert.Equal(clicks ? 1 : 0, clicked.Count);
    }

    [Theory]
    [InlineData(PointerPhase.Released, 37, 1)] // on the top edge, which has sunk from under the pointer
    [InlineData(PointerPhase.Released, 100, 0)]
    [InlineData(PointerPhase.Cancelled, 37, 0)]
    public void A_held_button_sinks_and_clicks_only_when_let_go_on_it(PointerPhase end, float y, int clicks)
    {
        using var game = Menus.Showing("{ use: Button }");
        var clicked = game.RecordClicks();
        game.Send(Down(Middle + new Vector2(0, 37)));
        Assert.True(game.World.Ui.CenterOf(game["Ui/Button"]).Y < Middle.Y);
        game.Send(new PointerEvent(end, Middle + new Vector2(0, y)));
        game.Run(0.2f);
        Assert.Equal(clicks, clicked.Count);
        Assert.Equal(Middle, game.World.Ui.CenterOf(game["Ui/Button"]));
    }

    /// <summary>A button over another, which hides itself when clicked, as a pop-up's close button does.</summary>
    private static Sandbox CloseOverCard()
    {
        var game = Menus.Showing("{ use: Button, name: Card }", "{ use: Button, name: Close }");
        var close = game["Ui/Close"];
        close.Require<Button>().Clicked += () => close.SetActive(false);
        return game;
    }

    [Theory]
    [InlineData(0, 0, false)] // a long frame brings both taps at once
    [InlineData(1, 0, false)] // the second came while the frame that answered the first was being made
    [InlineData(2, 0.1f, false)] // too soon for a person to aim at what had just come up
    [InlineData(2, 0.4f, true)]
    public void A_tap_reaches_only_what_was_on_the_screen_when_it_was_made(
        int framesBetween,
        float secondsBetween,
        bool reachesCard
    )
    {
        using var game = CloseOverCard();
        var clicked = game.RecordClicks();
        var taps = new List<InputEvent> { Down(Middle), Up(Middle) };
        // All four events go in one Send here, and the second tap must not fall through to Card
        // although the first one hides Close.
        if (framesBetween == 0)
            taps.AddRange([Down(Middle), Up(Middle)]);
        game.Send([.. taps]);
        if (framesBetween > 0)
        {
            // The Send above has already made one frame, so one fewer is stepped: 1 adds no frame
            // and 2 adds one.
            game.Step(framesBetween - 1);
            game.Run(secondsBetween);
            game.Send(Down(Middle), Up(Middle));
        }
        game.Run(0.2f);
        Assert.Equal(reachesCard ? ["Close", "Card"] : ["Close"], clicked);
    }

    [Fact]
    public void A_double_tap_on_a_button_that_stays_counts_twice()
    {
        using var game = Menus.Showing("{ use: Button }");
        var clicked = game.RecordClicks();
        game.Send(Down(Middle), Up(Middle), Down(Middle), Up(Middle));
        Assert.Equal(["Button", "Button"], clicked);
    }

    [Fact]
    public void A_press_whose_button_goes_before_it_is_let_go_clicks_nothing_in_its_place()
    {
        using var game = CloseOverCard();
        var clicked = game.RecordClicks();
        game.Send(Down(Middle));
        // Close goes while the pointer is held, and a frame passes so that Card is what lies under
        // the release. A click needs its press on the same button, so Card gets none.
        game["Ui/Close"].SetActive(false);
        game.Step();
        game.Send(Up(Middle));
        game.Run(0.2f);
        Assert.Empty(clicked);
    }

    [Fact]
    public void Enter_and_Escape_go_to_the_dialog_in_front()
    {
        using var game = Menus.Showing(
            "{ use: Dialog }",
            "{ use: Button, name: Back, Button: { isWayOut: true } }"
        );
        var clicked = game.RecordClicks();
        game.Hit(Key.Enter, Key.Escape);
        // With Cancel hidden, Escape does nothing, as it is not passed on to Back behind the
        // dialog. Once the dialog has gone, Escape reaches Back, while Enter finds no default
        // button.
        game["Ui/Dialog/Card/Buttons/Cancel"].SetActive(false);
        game.Hit(Key.Escape);
        game["Ui/Dialog"].SetActive(false);
        game.Hit(Key.Enter, Key.Escape);
        Assert.Equal(["Ok", "Cancel", "Back"], clicked);
    }

    [Fact]
    public void One_toggle_of_a_group_is_on()
    {
        using var game = Menus.Showing(
            """
            { id: row, name: Row, RowLayout: , ToggleGroup: , children: [
                { name: A, UiRect: , Toggle: { group: $row, isOn: true } },
                { name: B, UiRect: , Toggle: { group: $row } } ] }
            """.ReplaceLineEndings(" ")
        );
        var changes = new List<string>();
        foreach (var toggle in game["Ui"].AllInTree<Toggle>())
            toggle.ValueChanged += isOn => changes.Add($"{toggle.Node.Name} {isOn}");
        game.Tap(game["Ui/Row/B"]);
        // A second tap on the toggle that is on must neither turn it off, which would leave the
        // group with none, nor raise an event.
        game.Tap(game["Ui/Row/B"]);
        Assert.Equal(["A False", "B True"], changes);
    }

    [Fact]
    public void Text_is_edited_at_the_caret_and_Enter_hands_it_in()
    {
        using var game = Menus.Showing("{ use: TextField }");
        var submitted = "";
        game["Ui/TextField"].Require<TextInput>().Submitted += text => submitted = text;
        game.Hit(Key.Backspace, Key.Delete);
        game.Send(new TextEvent("xa😀c\n"));
        // Left puts the caret before c, and Backspace must take the whole emoji, which is two
        // chars in a .NET string. The text goes from xa😀c to xac, then xaбc, and Home with Delete
        // removes the x.
        game.Hit(Key.Left, Key.Backspace);
        game.Send(new TextEvent("б"));
        game.Hit(Key.Home, Key.Delete, Key.Enter);
        Assert.Equal("aбc", submitted);
        Assert.True(game.World.Ui.WantsText);
        game.Tap(Vector2.One);
        Assert.False(game.World.Ui.WantsText);
    }

    [Fact]
    public void An_open_list_lies_over_its_neighbours_and_closes_on_a_choice_or_a_press_outside()
    {
        using var game = Menus.Showing(
            "{ use: Choice, Dropdown: { options: [a, b, c] } }",
            "{ use: Button, at: [0, -110] }",
            "{ use: Button, at: [0, 200] }"
        );
        var clicked = game.RecordClicks();
        var dropdown = game["Ui/Choice"].Require<Dropdown>();
        game.Tap(Middle);
        // The button at -110 is there to be covered by the open list; a tap that went through to
        // it would show up in the recorded clicks.
        game.Tap(game["Ui/Choice/List/Content/b"]);
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
        game.Tap(Middle);
        game.Tap(Middle + new Vector2(0, 200));
        Assert.False(dropdown.IsOpen);
        Assert.Empty(clicked);
    }

    /// <summary>
    /// Twenty rows of 100 make 2000 units of content. The furthest offset is 1400, so 600 units
    /// show at a time: rows 0 to 5 at the start.
    /// </summary>
    private static Sandbox TwentyRows()
    {
        var rows = Enumerable
            .Range(0, 20)
            .Select(i => $"{{ use: Button, name: {i}, UiRect: {{ size: 100 }} }}");
        return Menus.Showing(
            $"{{ use: ScrollList, children: [{{ name: Content, ColumnLayout: , children: [{string.Join(',', rows)}] }}] }}"
        );
    }

    [Fact]
    public void A_list_is_dragged_without_clicking_then_glides_and_stops_at_its_ends()
    {
        using var game = TwentyRows();
        var clicked = game.RecordClicks();
        var list = game["Ui/ScrollList"].Require<ScrollView>();
        var clipped = game["Ui/ScrollList/Content/6"];
        Assert.False(game.World.Ui.CanPress(clipped));

        // The press begins on a row's button. Moving the pointer up by 30 moves the content by the
        // same 30 and makes the press a drag, so letting go clicks nothing.
        game.Send(Down(Middle + new Vector2(0, 20)));
        game.Send(Move(Middle + new Vector2(0, 50)));
        Assert.Equal(30, list.Offset, 0.01);
        game.Send(Up(Middle + new Vector2(0, 80)));
        game.Run(2);
        Assert.InRange(list.Offset, 150, 1400);
        Assert.Empty(clicked);

        game.Send(new WheelEvent(Middle, -99));
        game.Run(1);
        Assert.Equal(1400, list.Offset);
        // Row 6 spans 600 to 700 in the content. The tap in the middle must hit it, so Reveal has
        // to bring it there and not just inside the edge: 650 - 300 is an offset near 350.
        list.Reveal(clipped);
        game.Tap(Middle);
        Assert.Equal(["6"], clicked);
    }

    /// <summary>Four buttons, listed out of order: 1 above, 2 and 3 side by side, 4 below and off to the right.</summary>
    private static Sandbox FourButtons(params string[] more) =>
        Menus.Showing([
            "{ use: Button, name: '4', at: [120, -220], UiRect: { size: [140, 60] } }",
            "{ use: Button, name: '3', at: [130, 10], UiRect: { size: [140, 60] } }",
            "{ use: Button, name: '2', at: [-130, -10], UiRect: { size: [140, 60] } }",
            "{ use: Button, name: '1', at: [-80, 220], UiRect: { size: [140, 60] } }",
            .. more,
        ]);

    private static string? FocusOf(Sandbox game) => game.World.Ui.Focus?.Node.Name;

    [Fact]
    public void Tab_goes_round_the_controls_in_reading_order_and_Space_or_Enter_presses_the_focus()
    {
        using var game = FourButtons();
        var clicked = game.RecordClicks();
        // The first Tab takes button 1, as nothing has the focus yet, and the fifth wraps round to
        // it. Button 3 stands 20 higher than 2 but comes after it, so a small difference in height
        // still counts as one row.
        game.Hit(Key.Tab, Key.Space, Key.Tab, Key.Enter, Key.Tab, Key.Space, Key.Tab, Key.Space, Key.Tab);
        Assert.Equal(["1", "2", "3", "4"], clicked);
        Assert.Equal("1", FocusOf(game));
        game.Send(new KeyEvent(Key.Tab, Shift: true));
        Assert.Equal("4", FocusOf(game));
    }

    [Fact]
    public void An_arrow_moves_to_the_nearest_control_that_way_or_stays()
    {
        using var game = FourButtons();
        (Key Key, string Focus)[] steps =
        [
            (Key.Down, "1"),
            (Key.Down, "2"),
            (Key.Right, "3"),
            (Key.Down, "4"),
            (Key.Right, "4"),
            (Key.Up, "3"),
            (Key.Left, "2"),
            (Key.Up, "1"),
            (Key.Up, "1"),
        ];
        // The steps share one game, so each starts from the focus that the last one left. The
        // first Down only takes button 1. From 2, Up goes to 1 and not to 3, although 3 is
        // slightly higher.
        Assert.All(
            steps,
            step =>
            {
                game.Hit(step.Key);
                Assert.Equal(step.Focus, FocusOf(game));
            }
        );
    }

    [Fact]
    public void The_ring_shows_only_once_a_key_is_used_and_a_press_hides_it()
    {
        using var game = FourButtons();
        Assert.Null(game.World.Ui.FocusRing);
        game.Hit(Key.Tab);
        Assert.Equal("1", game.World.Ui.FocusRing?.Node.Name);
        game.Tap(Vector2.One);
        Assert.Null(game.World.Ui.FocusRing);
        // This Tab must land on 1 again, or hiding 1 would leave the focus on another control.
        game.Hit(Key.Tab);
        game["Ui/1"].SetActive(false);
        game.Step();
        Assert.Null(game.World.Ui.Focus);
    }

    [Fact]
    public void The_keys_stay_in_the_screen_in_front()
    {
        using var game = FourButtons("{ use: Dialog, active: false }");
        var clicked = game.RecordClicks();
        game.Hit(Key.Tab);
        game["Ui/Dialog"].SetActive(true);
        game.Step();
        // What the dialog covers neither shows a ring nor takes a key.
        Assert.Null(game.World.Ui.FocusRing);
        game.Hit(Key.Space);
        Assert.Empty(clicked);

        // Two Tabs reach Ok and two more come back to it, so the round holds just the dialog's two
        // buttons and none of the four behind.
        game.Hit(Key.Tab, Key.Tab, Key.Space, Key.Tab, Key.Tab);
        Assert.Equal(["Ok"], clicked);
        Assert.Equal("Ok", FocusOf(game));
        game["Ui/Dialog"].SetActive(false);
        // Closing the dialog does not hand the focus back to button 1, so Space has nothing to
        // press.
        game.Hit(Key.Space);
        Assert.Equal(["Ok"], clicked);
        Assert.Null(game.World.Ui.Focus);
    }

    [Fact]
    public void A_text_and_a_closed_list_leave_Enter_to_the_default_button_and_an_open_list_keeps_the_arrows()
    {
        using var game = Menus.Showing(
            "{ use: TextField, at: [0, 200] }",
            "{ use: Choice, Dropdown: { options: [a, b, c] } }",
            "{ use: Button, at: [0, -200], Button: { isDefault: true } }"
        );
        var clicked = game.RecordClicks();
        var dropdown = game["Ui/Choice"].Require<Dropdown>();
        // The space bar arrives both as a key and as text. In a text field the key presses nothing
        // and Left moves no focus, so the text gains exactly one space.
        game.Send(new TextEvent("x"), new KeyEvent(Key.Space), new TextEvent(" "), new KeyEvent(Key.Left));
        Assert.Equal("x ", game["Ui/TextField"].Require<TextInput>().Text);

        // Down leaves the field for the list and Space opens it. The other three move the value
        // from 0 to 1 to 2 and stop there.
        game.Hit(Key.Down, Key.Space, Key.Down, Key.Down, Key.Down);
        Assert.Equal((2, true), (dropdown.Value, dropdown.IsOpen));
        game.Hit(Key.Escape);
        Assert.Equal((false, "Choice"), (dropdown.IsOpen, FocusOf(game)));

        // Escape left the value at 2, so Up in the reopened list gives 1. Tab closes the list and
        // moves on.
        game.Hit(Key.Space, Key.Up, Key.Tab);
        Assert.Equal((1, false, "Button"), (dropdown.Value, dropdown.IsOpen, FocusOf(game)));
        // Tab wraps from the button to the field, then goes to the closed list. Enter clicks the
        // default button from both, hence two clicks.
        game.Hit(Key.Tab, Key.Enter, Key.Tab, Key.Enter);
        Assert.Equal(["Button", "Button"], clicked);
    }

    [Fact]
    public void The_keys_scroll_a_list_to_the_control_that_they_reach()
    {
        using var game = TwentyRows();
        var last = game["Ui/ScrollList/Content/19"];
        Assert.False(game.World.Ui.CanPress(last));
        // Going backwards without a focus starts at the last control, row 19, which is clipped
        // until the list scrolls to it.
        game.Send(new KeyEvent(Key.Tab, Shift: true));
        Assert.Equal("19", FocusOf(game));
        Assert.True(game.World.Ui.CanPress(last));
    }
}
