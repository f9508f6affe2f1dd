/*
 * Checks which haptic presets are played, and when, by reading the run's haptics journal and the
 * rumbles handed to the platform.
 */
using Limber.Desktop;

namespace Limber.Tests;

public sealed class HapticsTests
{
    [Fact]
    public void Only_the_same_preset_with_the_same_key_waits_for_the_cooldown()
    {
        var rumbles = new List<Rumble>();
        using var run = new ServicesRun(new PlatformOptions { Rumble = rumbles.Add });
        var haptics = run.Manager.vibrationManager;

        // Of the first two calls the second is dropped. A new key or a new preset passes at once,
        // and after two frames the first preset passes again.
        haptics.HeavyImpact();
        haptics.HeavyImpact();
        haptics.HeavyImpact(key: "x");
        haptics.Selection(key: "x");
        haptics.CustomVibration(0.5f, 1, 2, key: "x");
        run.Step(2);
        haptics.HeavyImpact();

        Assert.Equal(
            ["HeavyImpact", "HeavyImpact", "Selection", "Constant", "HeavyImpact"],
            run.Events("haptics")
        );
        Assert.Equal(new Rumble(0, 0.5f, 2), rumbles[3]);
    }

    /// <summary>
    /// The rows fix the edges: 0.33 is still light, 0.66 still medium and 0.67 heavy.
    /// </summary>
    [Theory]
    [InlineData(0.67f, true, true, "HeavyImpact")]
    [InlineData(0.66f, true, true, "MediumImpact")]
    [InlineData(0.33f, true, true, "LightImpact")]
    [InlineData(1, false, true, null)]
    [InlineData(1, true, false, null)]
    public void An_impact_is_felt_by_its_strength_when_both_switches_are_on(
        float impact,
        bool configured,
        bool chosen,
        string? felt
    )
    {
        using var run = new ServicesRun(configure: config => config.Vibration = configured);
        run.Manager.dataManager.SetVibration(chosen);

        run.Manager.vibrationManager.SmartImpact(impact);

        // SingleOrDefault also fails the test if one impact plays more than one preset.
        Assert.Equal(felt, run.Events("haptics").SingleOrDefault());
    }
}
