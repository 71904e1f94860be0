/*
 * These tests launch rewards through MiscUtils.CreateGiftRewards and follow the returned icon
 * transforms over simulated time. The constructor prepares a sized UI root and a parent for the
 * icons, and FlyOut records in a shared list how long after the call each callback arrives. Step
 * moves the clock, after which the tests check which icons are active, where they stand, which
 * effect children they carry and when the callback came. The expected times fit 1.2 s of flight
 * plus 0.1 s for each item of the longest row.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.Economy;

namespace Game.Tests.UI.Effects;

/// <summary>The reward fly-out: rows, scales, send-off times, the curve flight, the arrival sparkle and the callback time.</summary>
public sealed class GiftRewardFlyOutTests : IDisposable
{
    const float Frame = 1f / 60f;
    static readonly Vector2 Screen = new(1920, 1080);

    readonly FrameworkRuntime fw = new();
    readonly Transform parent;
    readonly List<double> called = [];

    /// <summary>
    /// The UI root's size is what the expected places are fractions of: with 1920 by 1080,
    /// neighbouring icons stand 0.15 * 1920 = 288 apart, and a single row sits 0.05 * 1080 = 54
    /// above the burst point.
    /// </summary>
    public GiftRewardFlyOutTests()
    {
        fw.EnableLog();
        var ui = new GameObject("UI").AddComponent<RectTransform>();
        ui.SizeDelta = Screen;
        parent = new GameObject("RewardPivot").Transform;
    }

    public void Dispose() => fw.Dispose();

    double Now => fw.Runtime.Time.ScaledTimeAsDouble;

    void Step(float seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) fw.Runtime.Step(Frame);
    }

    static SystemAwardItem Coins(int n = 100) => new(SysteItemType.Diamond, 0, n);

    /// <summary>
    /// The start time is read before the call, so the recorded values are delays and not clock
    /// readings. One entry is added per callback, which lets a test also catch a callback that
    /// comes twice.
    /// </summary>
    List<Transform> FlyOut(params SystemAwardItem[] items)
    {
        double start = Now;
        return MiscUtils.CreateGiftRewards([.. items], parent, null, () => called.Add(Now - start));
    }

    /// <summary>
    /// The factor is the index less half of (count - 1): for four icons the first gets 0 - 1.5 =
    /// -1.5, and a lone icon gets 0. Multiplied by the column step, it spreads the row evenly
    /// around the centre.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(3, new[] { -1f, 0f, 1f })]
    [InlineData(1, new[] { 0f })]
    public void A_row_is_centred_on_the_burst_point(int count, float[] factors)
        => Assert.Equal(factors, Enumerable.Range(0, count).Select(i => MiscUtils.GiftSlotFactor(i, count)));

    [Fact]
    public void Four_coins_fly_one_every_tenth_of_a_second_into_one_row_and_call_back_at_1_6_s()
    {
        var icons = FlyOut(Coins(), Coins(), Coins(), Coins());
        Assert.Equal(4, icons.Count);
        Assert.Equal(1, icons.Count(i => i.GameObject.ActiveSelf));
        // The samples at 0.05, 0.15, 0.25 and 0.35 s fall midway between sends, so a frame of
        // rounding can't change the count. The callback is then bracketed between 1.55 and 1.65 s.
        Step(0.05f);
        Assert.Equal(1, icons.Count(i => i.GameObject.ActiveSelf));
        Step(0.1f);
        Assert.Equal(2, icons.Count(i => i.GameObject.ActiveSelf));
        Step(0.1f);
        Assert.Equal(3, icons.Count(i => i.GameObject.ActiveSelf));
        Step(0.1f);
        Assert.Equal(4, icons.Count(i => i.GameObject.ActiveSelf));
        Step(1.2f);
        Assert.Empty(called);
        Step(0.1f);
        AssertCalledAt(1.6);
        Step(0.1f);
        // With a step of 288 the four icons end at x = -432, -144, 144 and 432, all at y = 54.
        float step = Screen.X * 0.15f, y = Screen.Y * 0.05f;
        for (int i = 0; i < 4; i++) AssertNear(new Vector3(step * (i - 1.5f), y, 0), icons[i].LocalPosition);
    }

    [Fact]
    public void Six_items_make_two_rows_of_three_that_start_together_and_only_the_second_calls_back_at_1_5_s()
    {
        var icons = FlyOut(Coins(), Coins(), Coins(), Coins(), Coins(), Coins());
        Assert.Equal(6, icons.Count);
        Step(0.05f);
        Assert.True(icons[0].GameObject.ActiveSelf && icons[3].GameObject.ActiveSelf);
        Step(1.5f);
        AssertCalledAt(1.5);
        // The extra half second would expose a second callback coming from the other row.
        Step(0.5f);
        Assert.Single(called);
        float step = Screen.X * 0.15f;
        for (int i = 0; i < 3; i++)
        {
            // The first three items form the upper row at y = 162 and the last three the lower row
            // at y = -54. Within a row the factors are -1, 0 and 1.
            AssertNear(new Vector3(step * (i - 1), Screen.Y * 0.15f, 0), icons[i].LocalPosition);
            AssertNear(new Vector3(step * (i - 1), Screen.Y * -0.05f, 0), icons[i + 3].LocalPosition);
        }
    }

    [Fact]
    public void A_skin_is_shown_at_double_size_and_coins_at_their_own()
    {
        var icons = FlyOut(new SystemAwardItem(SysteItemType.Skin, "Skin_1", 1), Coins(), Coins());
        Step(1.5f);
        // Only x and y are doubled for the skin; z stays 1. The scale is read after the flight, so
        // the value the curve leaves behind is what counts.
        Assert.Equal([new Vector3(2, 2, 1), Vector3.One, Vector3.One], icons.Select(i => i.LocalScale));
    }

    [Fact]
    public void An_empty_list_still_calls_back_after_the_flight_time()
    {
        Assert.Empty(FlyOut());
        // With no items only the 1.2 s of flight remain, bracketed here by 1.15 and 1.25 s.
        Step(1.15f);
        Assert.Empty(called);
        Step(0.1f);
        AssertCalledAt(1.2);
    }

    [Fact]
    public void The_curve_carries_an_icon_over_its_place_with_its_trail_and_the_sparkle_comes_at_0_9_s_for_2_s()
    {
        var icon = Assert.Single(FlyOut(Coins()));
        Step(Frame);
        Assert.NotNull(Child(icon, "Gold_flying_y"));
        Step(0.5f);
        float finalY = Screen.Y * 0.05f;
        // Half-way the curve holds the icon above its row and short of its column; a straight move would be on the line.
        Assert.True(icon.LocalPosition.Y > finalY * 1.1f, $"y {icon.LocalPosition.Y}");
        // The clock is now at about 0.92 s, just past the 0.9 s at which the trail gives way to
        // the sparkle. The sparkle lasts 2 s, so it must still be there at about 2.87 s and be
        // gone at about 2.97 s.
        Step(0.4f);
        Assert.Null(Child(icon, "Gold_flying_y"));
        Assert.NotNull(Child(icon, "arrived_reward"));
        Step(1.95f);
        Assert.NotNull(Child(icon, "arrived_reward"));
        Step(0.1f);
        Assert.Null(Child(icon, "arrived_reward"));
    }

    [Fact]
    public void Without_a_parent_or_an_effect_controller_the_callback_still_comes_and_the_host_goes()
    {
        double start = Now;
        // The null parent must not stop the timing: two items still give 1.2 + 2 * 0.1 = 1.4 s.
        // The host object is looked for a little later, since it has to outlive the callback it
        // delivers.
        MiscUtils.CreateGiftRewards([Coins(), Coins()], null, null, () => called.Add(Now - start));
        Step(1.45f);
        AssertCalledAt(1.4);
        Step(0.1f);
        Assert.Null(GameObject.FindObjectOfType<GiftRewardFlyOutHost>());
    }

    [Fact]
    public void A_target_position_shifts_the_row_by_its_place_relative_to_the_parent()
    {
        var target = new GameObject("TargetTrans").Transform;
        target.LocalPosition = new Vector3(100, -40, 0);
        parent.LocalPosition = new Vector3(10, 10, 0);
        var icon = Assert.Single(MiscUtils.CreateGiftRewards([Coins()], parent, target, null));
        Step(1.4f);
        // The shift is the target's local position less the parent's: (100, -40) - (10, 10) = (90,
        // -50). A single icon has factor 0, so x is 90 and y is 54 - 50 = 4. The null callback
        // must be accepted as well.
        AssertNear(new Vector3(90, Screen.Y * 0.05f - 50, 0), icon.LocalPosition);
    }

    /// <summary>The action list that carries the callback takes its first step on the frame after the call.</summary>
    void AssertCalledAt(double seconds) => Assert.InRange(Assert.Single(called), seconds - 1e-6, seconds + Frame + 1e-4);

    /// <summary>
    /// Matches by prefix, so a suffix on an instance's name does not matter. Only direct children
    /// are searched.
    /// </summary>
    static Transform? Child(Transform icon, string template) => icon.Children.FirstOrDefault(c => c.Name.StartsWith(template, StringComparison.Ordinal));

    static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 0.5f, $"expected {expected}, was {actual}");
}
