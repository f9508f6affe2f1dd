/*
 * Pins `Angles.Between` to results above -180 and up to 180: 90 to 270.5 is 180.5, which comes out
 * as -179.5.
 */
namespace Limber.Tests;

public class AngleTests
{
    [Theory]
    [InlineData(10, 30, 20)]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(180, 0, 180)]
    [InlineData(90, 270.5f, -179.5f)]
    public void The_turn_between_two_angles_is_the_shorter_way_and_a_half_turn_goes_anticlockwise(
        float from,
        float to,
        float turn
    ) => Assert.Equal(turn, Angles.Between(from, to), 0.001f);
}
