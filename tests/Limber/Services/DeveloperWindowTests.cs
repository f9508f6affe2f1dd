using System.Globalization;
using Limber.Services;

namespace Limber.Tests;

public sealed class DeveloperWindowTests
{
    [Fact]
    public void A_double_tap_asks_for_the_code_until_it_has_been_given_once()
    {
        using var run = SettingsTests.Open(out var panel);
        var window = panel.debugWindow;
        run.World.Time.Scale = 0;

        run.Tap(panel.bVersion.Node);
        run.Run(0.3f);
        run.Tap(panel.bVersion.Node);
        Assert.False(window.Node.IsActive);
        run.Tap(panel.bVersion.Node);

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
    public void The_time_scale_takes_only_a_sound_number_in_the_local_format(string typed, float? scale)
    {
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            using var run = Unlocked(out var window);

            Enter(run, window, "Change Timescale", typed);

            Assert.Equal(scale ?? 1, run.World.Time.Scale);
            Assert.Equal(scale is null, window.customInputWindow.IsActive);
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    private static ServicesRun Unlocked(out SettingsDebugWindow window, Action<QVConfig>? configure = null)
    {
        var run = SettingsTests.Open(out var panel, configure: configure);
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
        run.Hit([.. shown.Select(_ => Key.Backspace)]);
        run.Send(new TextEvent(text), new KeyEvent(Key.Enter));
        return shown;
    }
}
