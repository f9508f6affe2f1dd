/*
 * Drives the settings panel as a player would, with taps and keys, and checks what is shown, saved
 * or asked of the platform. Every test starts from Open, which launches the services, shows the
 * panel and returns the run for the test to dispose. Options passed to Open stand for an earlier
 * save, a changed configuration or a browser whose reply the test chooses.
 */
using Limber.Desktop;
using Limber.Services;

namespace Limber.Tests;

public sealed class SettingsTests
{
    /// <summary>A launch with the panel showing.</summary>
    internal static ServicesRun Open(
        out SettingManager panel,
        Preferences? save = null,
        Action<QVConfig>? configure = null,
        Func<string, Task<string?>>? browser = null
    )
    {
        var run = new ServicesRun(
            new PlatformOptions { Preferences = save, OpenInBrowser = browser },
            configure
        );
        // A new ServicesRun has not run a frame yet, so time passes before the panel is fetched.
        // The step after Show gives the panel a frame before a test taps it.
        run.Run(1);
        panel = run.Manager.settingManager;
        panel.Show();
        run.Step();
        return run;
    }

    [Fact]
    public void A_switch_is_saved_shown_and_obeyed()
    {
        using var run = Open(out var panel);
        // The music switch is hidden unless the configuration turns SoundMusic on, as the window
        // shape test does.
        Assert.False(panel.bSoundMusic.Node.IsActive);

        run.Tap(panel.bSoundEffect.Node);
        Assert.Null(run.Manager.soundManager.PlayEffect(Sounds.Click));
        Assert.Equal(SettingManager.COLOR_OFF, panel.bSoundEffect.Node.Require<Image>().Color);
        Assert.False(panel.bSoundEffect.Node.Find("On")!.IsActive);

        run.Tap(panel.bVibration.Node);
        // The tap that turns vibration off makes none itself, and neither did the tap on the
        // effects switch. Turning it on again answers with one light impact.
        Assert.Empty(run.Events("haptics"));
        run.Tap(panel.bVibration.Node);
        Assert.Equal(["LightImpact"], run.Events("haptics"));
    }

    [Fact]
    public void The_keys_toggle_a_switch_and_pick_a_language()
    {
        using var run = Open(out var panel);

        // With the music switch hidden, the second Tab reaches the effects switch.
        run.Hit(Key.Tab, Key.Tab, Key.Space);
        Assert.Equal(SettingManager.COLOR_OFF, panel.bSoundEffect.Node.Require<Image>().Color);
        Assert.Same(panel.bSoundEffect, run.World.Ui.FocusRing);

        // Two steps down reach the language button, Enter opens its list, and the two Rights end
        // on DE, its second entry.
        run.Hit(Key.Down, Key.Down, Key.Enter, Key.Right, Key.Right);
        Assert.Equal("DE", run.World.Ui.Focus?.Node.Name);
        run.Hit(Key.Enter);
        Assert.Equal("Sprache", panel.bLang.Node.GetInTree<Label>()!.Text);
        Assert.False(panel.langsContent.IsActive);
    }

    [Fact]
    public void Picking_a_language_changes_the_texts_and_the_flag_and_closes_the_list()
    {
        using var run = Open(out var panel);

        run.Tap(panel.bLang.Node);
        Assert.Equal(
            ["EN", "DE", "ES", "FR", "IT", "PT", "RU"],
            panel.langsContent.Children.Select(child => child.Name)
        );
        // While the list is open, the privacy button cannot be pressed.
        Assert.False(run.World.Ui.CanPress(panel.bDataPrivacy.Node));
        run.Tap(panel.langsContent.Find("DE")!);

        Assert.Equal("Sprache", panel.bLang.Node.GetInTree<Label>()!.Text);
        Assert.Equal("DE", panel.langFlag.Sprite!.Name);
        Assert.False(panel.langsContent.IsActive);
    }

    [Fact]
    public void The_cross_the_backdrop_and_escape_close_it_but_its_card_does_not()
    {
        using var run = Open(out var panel);
        // A tap on the card must not fall through to the backdrop, which would close the panel.
        run.Tap(panel.content.Find("Card/Heading")!);
        Assert.True(panel.content.IsActive);

        Action[] ways =
        [
            () => run.Tap(panel.bClose.Node),
            () => run.Tap(new Vector2(5)),
            () => run.Hit(Key.Escape),
        ];
        Assert.All(
            ways,
            close =>
            {
                // Each way closes the panel, so it has to be shown again for the next. On the
                // first round it is already open, and Show must leave it usable.
                panel.Show();
                close();
                Assert.False(panel.content.IsActive);
            }
        );
    }

    [Theory]
    [InlineData(null)]
    [InlineData("there is no browser")]
    public void A_privacy_page_that_no_browser_opens_is_named_over_the_panel_until_closed(string? trouble)
    {
        var asked = new List<string>();
        using var run = Open(
            out var panel,
            browser: url =>
            {
                asked.Add(url);
                // Null reports that the browser opened the page; a text says why it did not.
                return Task.FromResult(trouble);
            }
        );
        var notice = run.World.All<LinkNotice>()[0];

        run.Tap(panel.bDataPrivacy.Node);
        // The browser's reply is a task, so the panel gets two frames to act on it before the
        // notice is checked.
        run.Step(2);

        var page = new Uri(Assert.Single(asked)).LocalPath;
        Assert.EndsWith("privacy.html", page);
        Assert.Equal(trouble is not null, run.World.Ui.CanPress(notice.card.Node));
        if (trouble is null)
            return;
        Assert.Equal(page, notice.address.Text);
        Assert.StartsWith("This page could not be opened", notice.message.Text);
        // This tap closes the notice alone; the panel beneath it stays open.
        run.Tap(notice.card.Node);
        Assert.False(notice.card.Node.IsActive);
        Assert.True(panel.content.IsActive);
    }

    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(700, 700, 0)]
    [InlineData(1280, 720, 0.69f)]
    [InlineData(2560, 1080, 0.69f)]
    public void Every_button_stays_in_reach_when_the_window_changes_shape(int width, int height, float match)
    {
        // SoundMusic adds the music switch, so the card is checked with that button in place too.
        using var run = Open(out var panel, configure: config => config.SoundMusic = true);

        run.World.ScreenSize = new Vector2(width, height);
        run.Step(2);

        // Tall and square windows scale by width alone (0), while both wide ones use 0.69, however
        // wide they are.
        Assert.Equal(match, panel.Node.Require<CanvasScaler>().Match);
        Assert.All(
            panel.content.Find("Card")!.AllInTree<Button>(),
            button => Assert.True(run.World.Ui.CanPress(button.Node))
        );
    }

    [Fact]
    public void The_version_line_names_the_group_and_privacy_opens_its_page()
    {
        var save = new Preferences();
        // The group has to be in the preferences before the launch. Its value comes back in
        // brackets at the end of the version line.
        save.SetText("QV_PLAYER_SAMPLE1", "1-blue");
        using var run = Open(out var panel, save);

        run.Tap(panel.bDataPrivacy.Node);

        Assert.Matches(@"^v\d+\.\d+\.\d+  sdk2\.8\.0 \(1-blue\)$", panel.tVersion.Text);
        Assert.Equal("privacy.html", (string?)run.Journal.Of("links").Single().Details["url"]);
    }
}
