/*
 * Checks the curve flights of AnimCurveManager, for scene objects and for UI elements, against the
 * curve templates in the shipped content. A test takes the current manager from a KitRuntime,
 * starts a flight with CurveFlyTo and steps frames of 1/60 s, then compares position, scale, alpha
 * and the count of end callbacks. Flights advance only while frames run, so the number of frames
 * stepped is the flight time being tested. The first test also searches the game's sources for
 * curve names, and the last checks the facing angle alone.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Platform;
using Platform.Animation;
using Platform.Storage;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

public class AnimCurveTests
{
    [Fact]
    public void Every_curve_name_used_in_the_game_resolves_to_a_template()
    {
        using var kit = new KitRuntime();
        var used = UsedCurveNames().Concat(AnimCurveManager.SceneCurveNames).Concat(AnimCurveManager.UICurveNames).Distinct().ToList();
        // Guards the search itself: if the pattern or the source folder stopped matching, the list
        // would lack this name and the check on all names would prove little.
        Assert.Contains("TicketFlyToTrainCurve", used);
        // The two name lists must add up to the curves loaded below, 53 for scene objects and 17
        // for UI elements.
        Assert.Equal(70, AnimCurveManager.SceneCurveNames.Count + AnimCurveManager.UICurveNames.Count);
        Assert.All(used, name => Assert.NotNull(CurveTemplateAsset.Load(name)));
        var manager = AnimCurveManager.Current!;
        Assert.Equal(53, manager.animCurves.Count);
        Assert.Equal(17, manager.myAnimCurves.Count);
    }

    /// <summary>The curve names written as text in calls of the curve manager and the flight manager.</summary>
    static IEnumerable<string> UsedCurveNames()
    {
        var source = Path.Combine(StoragePaths.FindContentDirectory()!, "..", "src", "Game");
        // Group 2 is the first quoted plain name after the opening bracket. Because [^;] also
        // matches line breaks but stops at a semicolon, a call may span lines yet never takes a
        // name from the next statement. Names passed in variables are not found.
        var call = new Regex(@"(CurveFlyTo|ShowPorpFly\w*|ShowPropFlyForTurntabel|ShowLightFlyForSmallPlane)\([^;]*?""([A-Za-z0-9_]+)""");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in call.Matches(File.ReadAllText(file)))
                yield return m.Groups[2].Value;
    }

    [Fact]
    public void A_scene_flight_of_duration_zero_ends_at_once_and_never_moves()
    {
        using var kit = new KitRuntime();
        var manager = AnimCurveManager.Current!;
        var obj = new GameObject("Piece");
        obj.Transform.Position = new Vector3(1, 2, 0);
        var ended = 0;
        manager.CurveFlyTo(new AnimCurveInfo(obj, 5, 5, 1, 1, 0, true) { endCallBack = () => ended++ }, "ItemFlyCurve1");
        kit.Frames(3);
        Assert.Equal(1, ended);
        // The object keeps its start and does not jump to (5, 5), whereas a UI flight of zero
        // duration is placed at its end.
        Assert.Equal(new Vector3(1, 2, 0), obj.Transform.Position);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void A_scene_flight_follows_its_curves_and_stands_still_at_time_scale_zero()
    {
        using var kit = new KitRuntime();
        var manager = AnimCurveManager.Current!;
        var template = manager.animCurves["PlankRollerMoveCurve"];
        var obj = new GameObject("Roller");
        var ended = 0;
        manager.CurveFlyTo(new AnimCurveInfo(obj, 6, -3, 1, 1, 1, false) { endCallBack = () => ended++ }, "PlankRollerMoveCurve");
        kit.Frames(30);
        // Thirty frames are half of the one-second flight, so the curves are read at 0.5.
        var t = 30 / 60f;
        Assert.Equal(template.animX.Evaluate(t) * 6, obj.Transform.LocalPosition.X, 3);
        Assert.Equal(template.animY.Evaluate(t) * -3, obj.Transform.LocalPosition.Y, 3);
        // A straight-line move would also be smooth, so this shows that the curve really shapes
        // the path.
        Assert.NotEqual(t * 6, obj.Transform.LocalPosition.X, 2);

        Time.TimeScale = 0;
        var held = obj.Transform.LocalPosition;
        kit.Frames(30);
        Assert.Equal(held, obj.Transform.LocalPosition);
        Time.TimeScale = 1;
        // With the 30 frames before the pause this makes 61, one more than the 60 of the flight,
        // so the end is surely passed.
        kit.Frames(31);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_ui_flight_of_duration_zero_is_drawn_once_at_its_end()
    {
        using var kit = new KitRuntime();
        var manager = AnimCurveManager.Current!;
        var template = manager.myAnimCurves["CoinFly"];
        var coin = new GObject { XY = new Vector2(10, 20) };
        UIToolkit.Current.Root.AddChild(coin);
        var ended = 0;
        manager.CurveFlyTo(new FGUIAnimCurveInfo(coin, 300, 40, 2, 2, 0) { endCallBack = () => ended++ }, "CoinFly");
        kit.Frames(2);
        Assert.Equal(1, ended);
        // The end point is the target given plus the template's own offset, and the scale is the
        // target scale times the curve's last value.
        Assert.Equal(300 + template.targetOffset.X, coin.X, 3);
        Assert.Equal(40 + template.targetOffset.Y, coin.Y, 3);
        Assert.Equal(2 * template.animScaleX.Evaluate(1), coin.ScaleX, 3);
    }

    [Fact]
    public void A_ui_flight_fades_over_the_end_share_and_a_disposed_element_is_dropped_silently()
    {
        using var kit = new KitRuntime();
        var manager = AnimCurveManager.Current!;
        var star = new GObject();
        var gone = new GObject();
        var calls = 0;
        manager.CurveFlyTo(new FGUIAnimCurveInfo(star, 100, 100, 1, 1, 1) { fadeOutTimePercentage = 0.2f }, "StarFly");
        manager.CurveFlyTo(new FGUIAnimCurveInfo(gone, 100, 100, 1, 1, 1) { endCallBack = () => calls++ }, "StarFly");
        gone.Dispose();
        // A fade share of 0.2 on a one-second flight starts at 0.8 s. Frame 45 is 0.75 s, so alpha
        // is still 1; frame 54 is 0.9 s, which leaves 0.1 / 0.2 = 0.5.
        kit.Frames(45);
        Assert.Equal(1f, star.Alpha);
        kit.Frames(9);
        Assert.Equal((1 - 54 / 60f) / 0.2f, star.Alpha, 3);
        kit.Frames(6);
        Assert.Equal(0f, star.Alpha, 3);
        kit.Frames(1);
        Assert.Equal(0, calls);
        // The dropped flight must also leave the template's list, or it would be counted here
        // although its callback stayed silent.
        Assert.Equal(0, manager.myAnimCurves["StarFly"].FlightCount);
    }

    [Fact]
    public void A_flight_on_an_unknown_curve_is_placed_at_its_end_and_called_back_next_frame_with_one_log_line()
    {
        using var kit = new KitRuntime();
        var manager = AnimCurveManager.Current!;
        var obj = new GameObject("Lost");
        var coin = new GObject();
        var ended = 0;
        manager.CurveFlyTo(new AnimCurveInfo(obj, 3, 4, 2, 2, 1, true) { endCallBack = () => ended++ }, "NoSuchCurve");
        manager.CurveFlyTo(new FGUIAnimCurveInfo(coin, 50, 60, 1, 1, 1) { endCallBack = () => ended++ }, "NoSuchCurve");
        // The elements are placed at once but the callbacks wait for the next frame, so a caller
        // is not called back from inside its own CurveFlyTo.
        Assert.Equal(0, ended);
        Assert.Equal(new Vector3(3, 4, 0), obj.Transform.Position);
        Assert.Equal(new Vector2(50, 60), coin.XY);
        kit.Frames(1);
        Assert.Equal(2, ended);
        // Two flights asked for the missing curve, yet only one line may be logged.
        Assert.Single(kit.LogLines, l => l.Contains("cantFind NoSuchCurve"));
    }

    /// <summary>
    /// Angles count anticlockwise from up, so travel to the left is 90 and travel to the right is
    /// 270.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 270)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, -1, 180)]
    public void Facing_the_direction_of_travel_turns_from_up(float dx, float dy, float angle) =>
        Assert.Equal(angle, AnimCurveTemplate.ForwardAngle(dx, dy), 3);
}
