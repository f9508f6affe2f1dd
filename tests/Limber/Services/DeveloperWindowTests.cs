/*
 * Drives the hidden developer window by taps and keys: the code that unlocks it, its cheat
 * entries, the choice of a test group and the mediation debugger. SettingsTests.Open supplies a
 * run with the settings panel, whose version label opens the window on a double tap. Tests that
 * are not about the code go through Unlocked, which marks the window as already opened, and change
 * values through Enter. An accepted value closes the editor, while a refused one leaves it open
 * and changes nothing.
 */
using System.Globalization;
using Limber.DevTools;
using Limber.Services;

namespace Limber.Tests;

public sealed class DeveloperWindowTests
{
    [Fact]
    public void A_double_tap_asks_for_the_code_until_it_has_been_given_once()
    {
        using var run = SettingsTests.Open(out var panel);
        var window = panel.debugWindow;
        // With game time stopped, the double tap must be measured in time that ignores the scale.
        run.World.Time.Scale = 0;

        run.Tap(panel.bVersion.Node);
        run.Run(0.3f);
        // This tap comes too late to pair with the first, but it counts as the first of a new
        // pair, which the next tap completes.
        run.Tap(panel.bVersion.Node);
        Assert.False(window.Node.IsActive);
        run.Tap(panel.bVersion.Node);

        // The extra x makes the code wrong and turns the text red. Backspace removes it, which
        // restores the black and leaves the right code for the next Enter.
        run.Send(new TextEvent(run.Manager.qvConfig.gameQvId + "x"), new KeyEvent(Key.Enter));
        Assert.Equal(new Color(1, 0, 0), window.pwdInput.Label.Color);
        Assert.False(window.cheatsWindow.IsActive);
        run.Hit(Key.Backspace);
        Assert.Equal(Color.Black, window.pwdInput.Label.Color);
        run.Hit(Key.Enter);
        Assert.True(window.cheatsWindow.IsActive);

        run.Hit(Key.Escape);
        Assert.Equal((false, true), (window.Node.IsActive, panel.content.IsActive));
        run.Tap(panel.bVersion.Node);
        run.Tap(panel.bVersion.Node);
        // The second visit skips the code and goes straight to the cheats.
        Assert.Equal((false, true), (window.pwdPopup.IsActive, window.cheatsWindow.IsActive));
    }

    [Theory]
    [InlineData("0", 0f)]
    [InlineData("2,5", 2.5f)]
    [InlineData("2.5", null)]
    [InlineData("", null)]
    [InlineData("-1", null)]
    [InlineData("NaN", null)]
    [InlineData("1e99", null)]
    [InlineData("10", 10f)]
    [InlineData("10,5", null)] // a frame would have more game time to catch up on than it can take
    [InlineData("1e8", null)]
    public void The_time_scale_takes_only_a_number_it_can_run_in_the_local_format(string typed, float? scale)
    {
        // The culture is changed to a decimal comma, so 2,5 is read and 2.5 refused. It is put
        // back in the finally block, so that a failed check does not leave it changed for later
        // code.
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            using var run = Unlocked(out var window);

            Enter(run, window, "Change Timescale", typed);

            // A null scale in the data means refused: the scale stays at 1 and the editor stays
            // open.
            Assert.Equal(scale ?? 1, run.World.Time.Scale);
            Assert.Equal(scale is null, window.customInputWindow.IsActive);
            Assert.Equal("From 0 to 10", window.customHint.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Fact]
    public void The_delay_editor_shows_the_configured_interval_until_it_is_overridden()
    {
        using var run = Unlocked(out var window);
        const string Entry = "Change Interstitial Delay";
        // Visiting another entry first leaves its range in the hint, so the empty hint at the end
        // shows that it was cleared.
        Enter(run, window, "Change Timescale", "1");

        // Each call returns the text shown before its own value is typed. The first shows the
        // configured 20, the second the override 5, and the third 20 again, because -1 removed the
        // override. The final 0 is a real override, not a removal.
        Assert.Equal(
            ["20", "5", "20"],
            [Enter(run, window, Entry, "5"), Enter(run, window, Entry, "-1"), Enter(run, window, Entry, "0")]
        );
        Assert.Equal(0, run.Manager.adsManager.GetInterstitialDelay());
        Assert.Equal("", window.customHint.Text);
    }

    [Fact]
    public void Choosing_a_group_wipes_the_save_and_quits_into_a_launch_that_knows_only_that_group()
    {
        var save = GameRun.SaveAt(5);
        using (var run = new GameRun(save))
        {
            run.Press("Settings");
            var window = QVManager.instance.settingManager.debugWindow;
            QVManager.instance.dataManager.SetDebugWindowOpened(true);
            window.Node.SetActive(true);
            run.Tap(window.bChooseAB.Node);
            run.Tap(window.abDropdown.Node);
            run.Hit(Key.Down, Key.Enter, Key.Enter);
            // Picking a group in the list has no effect yet; the OK button is what wipes the save
            // and asks to quit.
            Assert.False(run.World.IsQuitRequested);

            run.Tap(window.bAbOk.Node);

            Assert.Equal([new("QV_PLAYER_SAMPLE1", "1-blue")], save.Values);
            Assert.True(run.World.IsQuitRequested);
        }
        // Checked again after the run is disposed, since shutting down must not write old progress
        // back into the wiped save.
        Assert.Equal([new("QV_PLAYER_SAMPLE1", "1-blue")], save.Values);
    }

    [Fact]
    public void The_keys_reach_an_entry_out_of_sight_and_edit_its_value()
    {
        using var run = Unlocked(out var window);
        var entry = window.cheatsContent.Find("Change Timescale")!;

        run.Send(new KeyEvent(Key.Tab, Shift: true));
        Assert.Same(entry, run.World.Ui.Focus?.Node);
        Assert.True(run.World.Ui.CanPress(entry));
        // The editor opens on the current scale, 1, so one Backspace at the end empties it.
        run.Hit(Key.Enter, Key.End, Key.Backspace);
        run.Send(
            new TextEvent("0,5".Replace(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator))
        );
        run.Hit(Key.Enter);

        Assert.Equal(0.5f, run.World.Time.Scale);
        Assert.False(window.customInputWindow.IsActive);
    }

    [Fact]
    public void With_no_samples_there_is_no_group_to_choose()
    {
        using var run = Unlocked(out var window, config => config.ABSamples = []);

        Assert.False(run.World.Ui.CanPress(window.bChooseAB.Node));
    }

    [Fact]
    public void The_mediation_debugger_opens_over_the_window_and_leads_back_to_it()
    {
        using var run = Unlocked(out var window);

        run.Tap(window.bMediationDebugger.Node);
        // While the debugger is open it covers the window, so the close button cannot be pressed
        // until Enter dismisses it.
        Assert.False(run.World.Ui.CanPress(window.bClose.Node));
        run.Hit(Key.Enter);

        Assert.True(run.World.Ui.CanPress(window.bClose.Node));
    }

    private static ServicesRun Unlocked(out SettingsDebugWindow window, Action<QVConfig>? configure = null)
    {
        var run = SettingsTests.Open(out var panel, configure: configure);
        // Set before the window is activated, so that it opens on the cheats and not on the code.
        run.Manager.dataManager.SetDebugWindowOpened(true);
        window = panel.debugWindow;
        window.Node.SetActive(true);
        return run;
    }

    /// <summary>Types over the value of an entry, and gives the text that its editor opened with.</summary>
    private static string Enter(ServicesRun run, SettingsDebugWindow window, string entry, string text)
    {
        run.Tap(window.cheatsContent.Find(entry)!);
        var shown = window.customInput.Text;
        // One Backspace for each character shown empties the field, so the new text replaces the
        // old one instead of extending it.
        run.Hit([.. shown.Select(_ => Key.Backspace)]);
        run.Send(new TextEvent(text), new KeyEvent(Key.Enter));
        return shown;
    }
}
