/*
 * Checks the values that curves and gradients give at, between and beyond their keys.
 */
namespace Limber.Tests;

public class CurveTests
{
    [Fact]
    public void A_curve_passes_through_its_keys_without_overshooting()
    {
        var curve = new Curve { Keys = [new(0, 0), new(0.1f, 0.9f), new(0.5f, 1), new(1, 0.5f)] };

        Assert.All(curve.Keys, key => Assert.Equal(key.Y, curve.Evaluate(key.X), tolerance: 1e-5f));
        // Times run from -0.2 to 1.19, so both ends are passed too. The upper bound leaves a
        // little room for rounding.
        Assert.All(
            Enumerable.Range(-20, 140),
            step => Assert.InRange(curve.Evaluate(step / 100f), 0, 1.00001f)
        );
    }

    /// <summary>
    /// At 0.35 black and red are mixed evenly. At 0.9 the blend is 0.4 / 0.5 = 0.8 of the way to
    /// blue, which leaves 0.2 of red.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.35f, 0.5f)]
    [InlineData(0.9f, 0.2f)]
    [InlineData(2, 0)]
    public void A_gradient_blends_its_stops_and_holds_its_ends(float time, float red)
    {
        var gradient = new Gradient
        {
            Stops = [new(0.2f, Color.Black), new(0.5f, Color.Red), new(1, Color.Blue)],
        };

        Assert.Equal(red, gradient.Evaluate(time).R, tolerance: 1e-5f);
    }
}
