/*
 * Plays a two-tap road on a bare framework runtime with a 1920 × 1080 screen and checks both how
 * the road ended and which presses reached the input. Run steps the frames and collects the
 * presses, and Taps supplies the steps, its second point chosen by each test.
 */
using System.Collections;
using System.Numerics;
using Game.Tests.Framework;

namespace Game.Tests.Window;

/// <summary>The road's taps reach only what a player's pointer reaches: a point off the screen stops the road with its step.</summary>
public sealed class PointerRoadTests
{
    /// <summary>
    /// Each case breaks one edge by the least that matters or more: valid pixels run from 0 to 1919
    /// and 0 to 1079, so 1920 and 1080 are already outside.
    /// </summary>
    [Theory]
    [InlineData(-1, 300)]
    [InlineData(1920, 300)]
    [InlineData(500, -10)]
    [InlineData(500, 1080)]
    public void A_tap_off_the_screen_stops_the_road_with_the_step_and_presses_nothing(float x, float y)
    {
        var (road, pressed) = Run(r => Taps(r, new Vector2(x, y)));
        Assert.False(road.Finished);
        Assert.StartsWith("tap on the corner button: the point", road.Failure);
        Assert.Contains("outside the 1920 × 1080 screen", road.Failure);
        Assert.Equal(["inside"], pressed);
    }

    [Fact]
    public void Taps_on_the_screen_run_the_road_to_its_end()
    {
        var (road, pressed) = Run(r => Taps(r, new Vector2(1919, 1079)));
        Assert.Null(road.Failure);
        Assert.True(road.Finished);
        Assert.Equal(["inside", "corner"], pressed);
    }

    static IEnumerator Taps(PointerRoad road, Vector2 corner)
    {
        road.TapAt(new Vector2(0, 0), "tap inside");
        yield return null;
        road.TapAt(corner, "tap on the corner button");
        yield return null;
    }

    /// <summary>
    /// Presses are named by order, not position: the first one seen is "inside", later ones
    /// "corner". Ten frames leave room for both taps.
    /// </summary>
    static (PointerRoad road, List<string> pressed) Run(Func<PointerRoad, IEnumerator> steps)
    {
        using var framework = new FrameworkRuntime();
        var runtime = framework.Runtime;
        runtime.Screen.Width = 1920;
        runtime.Screen.Height = 1080;
        var road = PointerRoad.Start(steps);
        var pressed = new List<string>();
        for (int frame = 0; frame < 10; frame++)
        {
            runtime.Step(1 / 60f);
            if (runtime.Input.GetMouseButtonDown(0)) pressed.Add(pressed.Count == 0 ? "inside" : "corner");
        }
        return (road, pressed);
    }
}
