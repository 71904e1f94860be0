/*
 * These tests send reward pictures to the top bar through FlyPropsManager and check what the
 * player sees on the way: copies, counters, landing points, tilts and scales. The constructor
 * installs a fresh user before it creates the bar, and Picture places a reward at a chosen point
 * in the manager's space. Calling Fly makes the manager add holder objects beneath itself and list
 * running flights, which the tests inspect while the stage advances frame by frame. Counters are
 * expected to lag behind the model until the pictures land.
 */
using System.Numerics;
using Game.Tests.UI.Popups;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.UI.Flights;

/// <summary>Reward pictures flying to the top bar: the coin stream, held-back counts, targets, bends and scales.</summary>
public sealed class FlyPropsManagerTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);
    readonly UserInfo bar;

    /// <summary>
    /// The user must be in place before the bar is instantiated, because the bar's counters show
    /// that user's values. One frame then lets the bar settle before a test reads it.
    /// </summary>
    public FlyPropsManagerTests()
    {
        user.Reset();
        GameManager.Instance!.User = user;
        bar = stage.Runtime.Templates.Instantiate("UI/UserInfo")!.GetComponent<UserInfo>()!;
        stage.Frames(1);
    }

    public void Dispose() => stage.Dispose();

    static FlyPropsManager Manager => FlyPropsManager.current;

    /// <summary>A reward picture in the popup layer at a point given in the manager's local space.</summary>
    FlyProp Picture(SysteItemType type, int num, Vector2 local)
    {
        var go = GameObject.CreateUI("reward", stage.Box);
        go.AddComponent<Image>();
        var prop = go.AddComponent<FlyProp>();
        prop.item = new SystemAwardItem(type, 0, num);
        go.Transform.Position = Manager.Transform.TransformPoint(new Vector3(local, 0));
        return prop;
    }

    /// <summary>
    /// The reverse of the conversion in Picture, with z dropped, so a test can place a picture
    /// relative to a target known only in world space.
    /// </summary>
    Vector2 LocalOf(Vector3 world)
    {
        var p = Manager.Transform.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Each flying copy hangs under a direct child of the manager named propHolder. Inactive copies
    /// are included, and a holder without a FlyProp is left out.
    /// </summary>
    List<FlyProp> FlyingCopies() =>
        [.. Enumerable.Range(0, Manager.Transform.ChildCount).Select(Manager.Transform.GetChild)
            .Where(t => t.GameObject.Name == "propHolder").Select(t => t.GetComponentInChildren<FlyProp>(true)).OfType<FlyProp>()];

    /// <summary>
    /// Each coin carries the rounded-down share and the last one takes the remainder: 1000 over six
    /// coins is 166 five times and then 170, and 11 over four is 2, 2, 2 and 5. Here the array
    /// supplies the number of coins; the shares themselves are checked in the next test.
    /// </summary>
    [Theory]
    [InlineData(1000, new[] { 166, 166, 166, 166, 166, 170 })]
    [InlineData(11, new[] { 2, 2, 2, 5 })]
    [InlineData(1, new[] { 1 })]
    public void Coins_fly_as_a_stream_sharing_the_amount_and_the_counter_rises_as_they_land(int amount, int[] values)
    {
        // The cash is added before the flight, so the model already holds the new total. The bar
        // must still show the old amount right after Fly and reach the new one only when the coins
        // have landed.
        user.AddCash(amount, TrackGotSource.LevelReward);
        var before = user.Cash - amount;
        var prop = Picture(SysteItemType.Diamond, amount, new Vector2(0, -300));
        prop.labelCoinReward = GameObject.CreateUI("label", prop.Transform).AddComponent<Text>();
        // Copies come and go during the stream, so they are gathered on every frame and compared
        // by reference. The final count is then the number of coins ever launched, not the number
        // in the air at one moment.
        var seen = new HashSet<FlyProp>(ReferenceEqualityComparer.Instance);
        int generated = 0, landed = 0;
        var started = Time.UnscaledTimeAsDouble;
        double generatedAt = 0, landedAt = 0;
        prop.Fly(() => { generated++; generatedAt = Time.UnscaledTimeAsDouble - started; }, () => { landed++; landedAt = Time.UnscaledTimeAsDouble - started; });
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.goldPropertyView!.text!.Value);
        for (int frame = 0; frame < 120; frame++)
        {
            foreach (var copy in FlyingCopies())
                seen.Add(copy);
            stage.Frames(1);
        }
        Assert.Equal(values.Length, seen.Count);
        Assert.Equal("0", prop.labelCoinReward.Value);
        Assert.Equal((1, 1), (generated, landed));
        var flight = Manager.FlightTime(0, 0.7f);
        // The first callback comes one coin gap per coin after the start, and the second follows a
        // whole flight time later. The tolerance of 0.02 s is a little more than one frame at 60
        // frames per second.
        Assert.InRange(generatedAt, values.Length * FlyPropsManager.CoinGap - 0.02, values.Length * FlyPropsManager.CoinGap + 0.02);
        Assert.InRange(landedAt - generatedAt, flight - 0.02, flight + 0.02);
        Assert.Equal(user.Cash.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.goldPropertyView.text.Value);
        Assert.Empty(Manager.Flights);
    }

    [Fact]
    public void Each_coin_carries_its_share_and_a_trail_goes_to_every_fourth()
    {
        var prop = Picture(SysteItemType.Diamond, 1000, new Vector2(0, -300));
        prop.Fly(null, null);
        // By this frame the whole stream has been launched and no coin has landed, so all six can
        // be read at once.
        stage.Frames(25);
        var copies = FlyingCopies();
        Assert.Equal([166, 166, 166, 166, 166, 170], copies.Select(c => c.item!.num));
        var trails = copies.Select(c => c.GetComponentsInChildren<Transform>(true).Any(t => t.GameObject.Name.StartsWith("Star_flying_y", StringComparison.Ordinal)));
        // The trail goes to indexes 0 and 4, so a stream of up to four coins has just one, on its
        // first coin.
        Assert.Equal([true, false, false, false, true, false], trails);
    }

    [Fact]
    public void A_star_reward_keeps_the_counter_until_the_flight_time_has_passed()
    {
        var stars = bar.starPropertyView!;
        stars.SetCount(10);
        const string shownBefore = "10";
        var prop = Picture(SysteItemType.Star, 3, new Vector2(-500, -300));
        int landed = 0;
        prop.Fly(null, () => landed++);
        // The new count is set while the star is in the air, and the text must hold it back. The
        // loop stops at least a frame short of landing: a flight of 0.75 s gives 45 - 1 = 44
        // frames still showing 10. Four more frames are enough to pass the landing.
        stars.SetCount(13);
        var flight = Manager.Flights.Single().curve.Duration;
        var frames = (int)Math.Floor(flight * 60) - 1;
        for (int frame = 0; frame < frames; frame++)
        {
            stage.Frames(1);
            Assert.Equal(shownBefore, stars.numText!.Value);
        }
        stage.Frames(4);
        Assert.Equal(1, landed);
        Assert.Equal("13", stars.numText!.Value);
    }

    [Fact]
    public void A_reward_without_a_counter_flies_to_the_bottom_centre_of_the_screen()
    {
        var prop = Picture(SysteItemType.Skin, 1, new Vector2(-400, 0));
        prop.Fly(null, null);
        var (curve, _, flying) = Manager.Flights.Single();
        var holder = flying.Parent!;
        // The curve's distances are measured in the holder's local space, so they are turned into
        // a world point and then a screen point before being compared with half the width and the
        // bottom edge.
        var landing = holder.TransformPoint(new Vector3(curve.info.distanceX, curve.info.distanceY, 0));
        var screen = RectTransformUtility.WorldToScreenPoint(null, landing);
        Assert.Equal(Runtime.Current.Screen.Width / 2f, screen.X, 1f);
        Assert.Equal(0, screen.Y, 1f);
        Assert.Equal("PropFly2", curve.templateName);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(150f, true)]
    [InlineData(-199f, true)]
    [InlineData(450f, false)]
    public void A_target_less_than_200_units_to_the_side_bends_the_flight(float side, bool bent)
    {
        // The picture starts 500 below the target and is moved sideways by the opposite of side,
        // so a positive value puts the target to its right. The cases cover both directions, with
        // -199 just inside the limit of 200.
        var target = LocalOf(bar.starPropertyView!.GetPropFlyTargetPos());
        var prop = Picture(SysteItemType.Star, 1, target + new Vector2(-side, -500));
        prop.Fly(null, null);
        var (curve, _, flying) = Manager.Flights.Single();
        // Bending turns the holder by -30 degrees, read as 330, and the picture inside it by +30.
        // The two cancel, so the path tilts while the picture stays upright.
        Assert.Equal(bent ? 330f : 0f, NormalisedZ(flying.Parent!.LocalEulerAngles.Z), 0.1f);
        Assert.Equal(bent ? 30f : 0f, NormalisedZ(flying.LocalEulerAngles.Z), 0.1f);
        var landing = flying.Parent!.TransformPoint(new Vector3(curve.info.distanceX, curve.info.distanceY, 0));
        // The curve's distances have to allow for the holder's turn, so that a bent flight still
        // ends on the same target.
        Assert.True(Vector3.Distance(landing, bar.starPropertyView.GetPropFlyTargetPos()) < 1e-3f);
    }

    /// <summary>
    /// The remainder keeps the sign of its input in C#, so 360 is added before the second one: -30
    /// becomes 330, while 0 and 360 both become 0.
    /// </summary>
    static float NormalisedZ(float z) => ((z % 360) + 360) % 360;

    /// <summary>
    /// The two Fly overloads choose the target scale differently. The event energies keep 1 in the
    /// plain call but shrink to 0.1 in the one with callbacks, even when both callbacks are null;
    /// ordinary energy keeps 1 there, and a skin shrinks in the plain call too.
    /// </summary>
    [Theory]
    [InlineData(SysteItemType.BeachActivityEnergy, false, 1f)]
    [InlineData(SysteItemType.HalloweenActivityEnergy, false, 1f)]
    [InlineData(SysteItemType.TimeLimitedDecorActivityInspiration, false, 1f)]
    [InlineData(SysteItemType.BeachActivityEnergy, true, 0.1f)]
    [InlineData(SysteItemType.TimeLimitedDecorActivityInspiration, true, 0.1f)]
    [InlineData(SysteItemType.Energy, true, 1f)]
    [InlineData(SysteItemType.Skin, false, 0.1f)]
    public void Event_energies_keep_full_size_only_through_the_plain_flight(SysteItemType type, bool withCallbacks, float scale)
    {
        var prop = Picture(type, 1, new Vector2(-400, -300));
        if (withCallbacks) prop.Fly(null, null);
        else prop.Fly();
        Assert.Equal(new Vector2(scale), prop.targetScale);
    }

    [Fact]
    public void The_picture_blends_towards_its_target_scale_on_top_of_the_curve()
    {
        var prop = Picture(SysteItemType.Skin, 1, new Vector2(-400, 0));
        prop.Fly(null, null);
        var (curve, _, flying) = Manager.Flights.Single();
        stage.Frames(30);
        var t = (float)(curve.Progress() * curve.CurveMaxDuration);
        var fromCurve = curve.animScaleX.Evaluate(t) * curve.GetOriginalScale().X;
        // The curve's scale is shifted by a growing share of the gap between original and target.
        // With an original of 1, a curve value of 1.2 and progress 0.5, the result is 1.2 - 0.9 *
        // 0.5 = 0.75. A curve that ends at 1 therefore finishes at exactly 0.1.
        var expected = fromCurve + (0.1f - curve.GetOriginalScale().X) * (float)curve.Progress();
        Assert.Equal(expected, flying.LocalScale.X, 3);
    }

    [Fact]
    public void A_jump_out_picture_jumps_rests_then_flies_and_only_reports_the_landing()
    {
        var jumpTo = GameObject.CreateUI("jumpTo", Manager.Transform);
        jumpTo.Transform.LocalPosition = new Vector3(-300, 100, 0);
        var go = GameObject.CreateUI("reward", stage.Box);
        go.AddComponent<Image>();
        var prop = go.AddComponent<FlyPropJumpOut>();
        prop.item = new SystemAwardItem(SysteItemType.Skin, 0, 1);
        prop.jumpOutTarget = jumpTo.Transform;
        go.Transform.Position = Manager.Transform.TransformPoint(new Vector3(200, -200, 0));
        int generated = 0, landed = 0;
        prop.Fly(() => generated++, () => landed++);
        // The jump is carried out by a copy under the manager, so state and position must be read
        // from that copy and not from the picture Fly was called on.
        var jumper = FlyingCopies().OfType<FlyPropJumpOut>().Single();
        Assert.NotSame(prop, jumper);
        // After 37 frames the copy rests at the jump target. At frame 92 it still has no entry
        // among the flights, and by frame 102 it has one, so the manager lists it only once the
        // rest is over.
        stage.Frames(37);
        Assert.Equal(FlyPropJumpOut.State.StillBeforeFly, jumper.CurrentState);
        Assert.True(Vector3.Distance(jumper.Transform.Parent!.LocalPosition, new Vector3(-300, 100, 0)) < 1e-3f);
        stage.Frames(55);
        Assert.Empty(Manager.Flights);
        stage.Frames(10);
        Assert.Equal(FlyPropJumpOut.State.Flying, jumper.CurrentState);
        Assert.Single(Manager.Flights);
        stage.Frames(60);
        // The first callback is never called for this kind of picture, and the second is called
        // once, at the landing.
        Assert.Equal((0, 1), (generated, landed));
        Assert.Empty(Manager.Flights);
    }
}
