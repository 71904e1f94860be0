/*
 * Pins the seconds FlyTargetController gives for a curve name and a squared distance. The rows fit
 * a rise from 1 at 25 to 1.5 at 250, so 137.5, halfway, gives 1.25; slow adds 0.5, slower1 and
 * slower4 add 0.75.
 */
using QDRuna.UI;

namespace Game.Tests.UI.Flights;

public sealed class FlyTargetControllerTests
{
    static readonly string[] Common = ["a", "b", "slow", "slower1", "slower2", "slower3", "slower4", "h"];

    [Theory]
    [InlineData("a", 0f, 1f)]
    [InlineData("a", 137.5f, 1.25f)]
    [InlineData("a", 900f, 1.5f)]
    [InlineData("slow", 25f, 1.5f)]
    [InlineData("slow", 250f, 2f)]
    [InlineData("slower1", 250f, 2.25f)]
    [InlineData("slower4", 0f, 1.75f)]
    [InlineData("h", 250f, 1.5f)]
    [InlineData("unknown", 250f, 1.5f)]
    public void The_flight_time_grows_with_the_way_and_is_longer_for_the_slow_curves(string curve, float squared, float seconds)
        => Assert.Equal(seconds, FlyTargetController.FlightTime(curve, Common, squared), 4);
}
