/*
 * Checks the popup that hands out a level's coins: how the reward is split for the fly-out, what
 * the popup shows, and how clicks and the doubling video change it. The split and the fly time
 * come from static methods and are tested without opening anything. The other tests go through
 * Open, which puts coins into the fixture's panel, shows the popup and steps the engine until it
 * reaches ScreenStill. After that, states and labels are read between calls of fx.Step.
 */
using System.Drawing;
using Game.Tests.Activities;
using Game.Tests.Gallery;
using Pelk;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Sdk;

namespace Game.Tests.Level.End;

/// <summary>The star-award popup: the coin pieces of its fly-out, the click and the gate on the video's doubled coins.</summary>
public sealed class UILevelRewardTests : IDisposable
{
    readonly LevelEndTestFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// A reward of 23 gives 23 / 5 = 4 pieces, and the remainder 3 joins the last one: 5, 5, 5, 8.
    /// A reward of 3 is too small for a piece of five, yet four pieces of 0 come back and the label
    /// stays at 3. In these rows the time grows by 0.1 per piece: 0.8 for one, 0.9 for two, 1.1 for
    /// four.
    /// </summary>
    [Theory]
    [InlineData(23, new[] { 5, 5, 5, 8 }, new[] { 18, 13, 8, 0 }, 1.1)]
    [InlineData(3, new[] { 0, 0, 0, 0 }, new[] { 3, 3, 3, 3 }, 1.1)]
    [InlineData(5, new[] { 5 }, new[] { 0 }, 0.8)]
    [InlineData(14, new[] { 5, 9 }, new[] { 9, 0 }, 0.9)]
    public void The_reward_flies_in_pieces_of_five_with_the_remainder_on_the_last(int reward, int[] pieces, int[] labels, double flyTime)
    {
        Assert.Equal(pieces, UILevelReward.CoinPieces(reward));
        int left = reward;
        // The lambda lowers left as the sequence is read, so the labels are the coins still to
        // fly: 23 - 5 = 18, then 13, 8 and 0.
        Assert.Equal(labels, UILevelReward.CoinPieces(reward).Select(p => left -= p));
        Assert.Equal(flyTime, UILevelReward.FlyTime(pieces.Length), 9);
    }

    UILevelReward Open(int coins)
    {
        // Show is given no amount, so the coins must be in the panel before it is called.
        fx.Panel.AddCash(coins);
        UILevelReward.Show(null, null);
        UILevelReward? popup = null;
        // The lookup repeats until it succeeds; the pattern fails on null as well as on an earlier
        // state, so popup is set once the wait ends.
        Assert.True(fx.StepUntil(() => (popup = Platform.GameObject.FindObjectOfType<UILevelReward>()) is { curState: UIRewardState.ScreenStill }, 200));
        return popup!;
    }

    [Fact]
    public void The_layout_shows_the_role_and_the_award_keeps_an_empty_activity_strip_away_and_the_award_lights_the_coins()
    {
        var popup = Open(23);
        Assert.True(popup.roleHolder!.GameObject.ActiveInHierarchy);
        Assert.Equal(0, popup.activityContent!.Transform.ChildCount);
        Assert.False(popup.activityContent.ActiveInHierarchy);
        // The continue button and the title are the layout's: a green button with its caption, a title from the language.
        Assert.Equal("UI/Button/Green", popup._button!.GameObject.GetComponent<Platform.UI.Widgets.Image>()!.Sprite!.Name);
        Assert.Same(popup._button.Transform, popup.continueWord!.Transform.Parent);
        Assert.Equal("ui.levelReward.title", popup.Transform.Find("Frame/textTitle")!.GameObject.GetComponent<QDRuna.UI.UITextLanguage>()!.langKey);
        Assert.Contains(popup.role.spine!.AnimationState!.GetCurrent(0)!.Name, new[] { "guzhang1", "still" });
        Assert.Equal("still", popup.award.spine!.AnimationState!.GetCurrent(0)!.Name);
        Assert.Equal(1f, popup.LabelCoinReward!.Color.A, 3);
    }

    /// <summary>Through the whole of its breathing the star's rays stay clear of the coin beside them and of the role.</summary>
    [Fact]
    public void The_star_award_keeps_clear_of_the_coin_and_the_role_as_it_breathes()
    {
        var popup = Open(23);
        for (int frame = 0; frame < 3 / LevelEndTestFixture.Dt; frame++)
        {
            var drawn = ScreenScan.Engine(popup.Transform).Where(d => d.Kind == DrawnKind.Picture).ToList();
            // Single fails the test when a picture is missing or drawn twice, so a vanished role
            // or coin cannot pass as "not touching".
            RectangleF Seen(string path) => drawn.Single(d => d.Path.EndsWith(path, StringComparison.Ordinal)).Drawing;
            var award = Seen("Frame/awardSpine");
            foreach (var other in new[] { "coinHolder/ImageCoinReward", "roleHolder/roleSpine" })
                Assert.False(ShippedLayout.Meet(award, Seen(other)), $"the star award {award} meets {other} {Seen(other)}");
            fx.Step();
        }
    }

    [Fact]
    public void The_click_flies_the_coins_out_once_a_second_click_does_nothing_and_the_popup_then_hides()
    {
        var popup = Open(23);
        Assert.Equal("23", popup.LabelCoinReward!.Value);
        popup.OnClick();
        Assert.Equal(UIRewardState.ScreenOut, popup.curState);
        fx.Step(40);
        Assert.Equal("0", popup.LabelCoinReward.Value);
        Assert.Equal(1.1, popup.goldFlyTime, 9);
        // This click lands while the popup is already in ScreenOut, with the label at 0; it must
        // neither restart the flight nor hold up the hiding.
        popup.OnClick();
        Assert.Equal(UIRewardState.ScreenOut, popup.curState);
        fx.Step(40);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(AdPlayResultCode.Skipped, 0)]
    [InlineData(AdPlayResultCode.Success, 40)]
    public void Doubled_coins_need_a_watched_video_and_come_once(AdPlayResultCode answer, int granted)
    {
        var popup = Open(20);
        var asked = 0;
        // The stub answers inside the call, so the first DoubleCoins has its result before the
        // second begins. A success closes the gate (asked stays 1), while a skipped video leaves
        // it open and is asked for again (2). With 20 coins a success grants 40, and the label
        // reads 20 + 40 = 60.
        ADControl.Instance!.AdService = (_, back) =>
        {
            asked++;
            back?.Invoke(answer == AdPlayResultCode.Success, PushType.Video, answer, 0f);
        };
        int coins = fx.User.Cash;
        popup.DoubleCoins();
        popup.DoubleCoins();
        fx.Step(20);
        Assert.Equal(granted, fx.User.Cash - coins);
        if (granted > 0) Assert.Equal("60", popup.LabelCoinReward!.Value);
        // The level panel beside the popup counts the same coins won.
        Assert.Equal(popup.LabelCoinReward!.Value, fx.Panel.CoinText);
        Assert.Equal(granted > 0 ? 1 : 2, asked);
    }
}
