/*
 * Tests how the congratulation's figure splits a reward into coins and pays it into the panel's
 * counter. Each animation event launches a coin from a start point, its landing pays a share, and
 * the callback given to Show must run once at the end, which overs counts. Role builds a bare
 * figure whose events the tests raise by hand through EventAndLanding, while the last two tests
 * use the shipped prefabs and their animations.
 */
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Level.End;

/// <summary>The congratulation's figure: coins born at its animation events pay the pass reward into the HUD's counter.</summary>
public sealed class LevelCompleteRoleSpineTests : IDisposable
{
    readonly LevelEndTestFixture fx = new();
    int overs;

    public void Dispose() => fx.Dispose();

    LevelCompleteRoleSpine Role(int points, int reward)
    {
        var go = new GameObject("Role");
        var holder = new GameObject("CoinBornPos");
        holder.Transform.SetParent(go.Transform, false);
        // The number of children under CoinBornPos decides how many coins share the reward, so
        // they are in place before Show.
        for (int i = 0; i < points; i++) new GameObject("p" + i).Transform.SetParent(holder.Transform, false);
        var role = go.AddComponent<LevelCompleteRoleSpine>();
        role.Show(reward, () => overs++);
        return role;
    }

    /// <summary>One event, then the frames until its coin has landed; answers what the landing paid.</summary>
    int EventAndLanding(LevelCompleteRoleSpine role)
    {
        role.OnAnimationEvent();
        // Read after the event because the first one resets the counter: with 7 already there and
        // a share of 2, an earlier reading would give -5.
        int before = fx.Panel.CoinReward;
        Assert.True(fx.StepUntil(() => role.CoinsInFlight == 0, 100));
        return fx.Panel.CoinReward - before;
    }

    /// <summary>
    /// Shares use whole division and the last landing takes the remainder: 10 over 4 gives 2, 2, 2
    /// and then 10 - 6 = 4, while 3 over 4 gives nothing until the last coin brings 3.
    /// </summary>
    [Theory]
    [InlineData(4, 10, new[] { 2, 2, 2, 4 })]
    [InlineData(4, 3, new[] { 0, 0, 0, 3 })]
    [InlineData(1, 50, new[] { 50 })]
    public void The_counter_starts_from_0_at_the_first_event_and_each_landing_pays_an_equal_share_the_last_one_the_rest(int points, int reward, int[] paid)
    {
        // Leaves 7 on the counter so that the reset at the first event can be seen; without it the
        // first landing would show 9.
        fx.Panel.AddCash(7);
        var role = Role(points, reward);
        var landings = new List<int>();
        for (int i = 0; i < points; i++)
        {
            landings.Add(EventAndLanding(role));
            if (i == 0) Assert.Equal(paid[0], fx.Panel.CoinReward);
            Assert.Equal(i == points - 1 ? 1 : 0, overs);
        }
        Assert.Equal(paid, landings);
        Assert.Equal(reward, fx.Panel.CoinReward);
        // An event beyond the last start point launches nothing, so the wait ends at once and
        // neither the counter nor the callback moves.
        Assert.Equal(0, EventAndLanding(role));
        fx.Step(20);
        Assert.Equal(1, overs);
    }

    /// <summary>The third coin is on its curve when the skip comes: it fades out and goes back to its pool, its flight with it.</summary>
    [Fact]
    public void A_skip_after_two_of_four_landings_pays_the_rest_at_once_and_ends_after_the_fade()
    {
        // Collects this thread's log lines about a flight whose object is gone; the test ends by
        // requiring none, so the coin must not return to its pool while its flight still runs.
        using var lost = new Game.Tests.Framework.LogCapture("curveObj == null", thisThreadOnly: true);
        var curve = AnimCurveManager.Instance!.animCurves[LevelCompleteRoleSpine.FlyCurve];
        var role = Role(4, 10);
        EventAndLanding(role);
        EventAndLanding(role);
        role.OnAnimationEvent();
        fx.Step(4);
        Assert.Equal((1, 1), (role.CoinsInFlight, curve.FlightCount));
        fx.Controller.JammingStep = JammingTimeStep.Ended;
        role.SetSkip();
        // Two landings paid 2 + 2 = 4, so the skip adds the remaining 6 at once, though the
        // callback waits for the fade.
        Assert.Equal(10, fx.Panel.CoinReward);
        Assert.Equal(0, role.CoinsInFlight);
        Assert.Equal(0, overs);
        fx.Step(5);
        Assert.Equal(1, overs);
        Assert.Equal(0, curve.FlightCount);
        // An event that arrives after the end must not launch a coin, pay or call back again.
        role.OnAnimationEvent();
        fx.Step(30);
        Assert.Equal((10, 1), (fx.Panel.CoinReward, overs));
        Assert.Empty(lost.Lines);
    }

    [Fact]
    public void A_cheer_with_fewer_events_than_start_points_still_pays_everything_and_ends()
    {
        var go = AssetUtility.InstantiatePrefab(CongratulationBase.RolePath)!;
        var holder = go.Transform.Find("CoinBornPos")!;
        // Holds the prefab's own number of start points, not a count of animation events.
        int events = holder.ChildCount;
        // The added points raise the number of shares, so the reward must be completed even if the
        // animation ends before each point has had its event.
        for (int i = 0; i < 3; i++) new GameObject("extra" + i).Transform.SetParent(holder, false);
        var role = go.GetComponent<LevelCompleteRoleSpine>()!;
        role.Show(40, () => overs++);
        go.ShowSpineAnim(CongratulationBase.AnimationName(false, "en"));
        Assert.True(fx.StepUntil(() => overs > 0, 200));
        Assert.Equal(40, fx.Panel.CoinReward);
        Assert.Equal(1, overs);
        Assert.True(events < holder.ChildCount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("_en")]
    [InlineData("_pt")]
    public void Every_shipped_cheer_raises_at_least_one_event_per_coin_start_point(string form)
    {
        var go = AssetUtility.InstantiatePrefab(CongratulationBase.RolePath + form)!;
        int points = go.Transform.Find("CoinBornPos")!.ChildCount;
        var data = go.GetComponentInChildren<SkeletonAnimation>()!.SkeletonData!;
        Assert.True(points > 0);
        // Each skeleton is checked for the cheers of both kinds and four languages, not just its
        // own language, and a missing animation fails too.
        foreach (var hard in new[] { true, false })
            foreach (var lang in new[] { "cn", "zh", "en", "pt" })
            {
                var animation = data.FindAnimation(CongratulationBase.AnimationName(hard, lang));
                Assert.NotNull(animation);
                Assert.True(animation!.Events.Events.Count >= points, $"{animation.Name} raises {animation.Events.Events.Count} events for {points} points");
            }
    }
}
