/*
 * Runs the task list's gift bar against a temporary content folder and a fixed 0.02 s step,
 * checking its states, counter, fill and payout. The constructor writes the gift table and box
 * template, builds the bar's object tree by hand and switches it on. OpenAfter then sets how many
 * stars are spent and which task was just paid, and shows the list, which starts the bar's run.
 * Seconds moves both clocks on, and the tests compare the bar and the user's stars and coins with
 * the two-row gift table.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>
/// The task list's gift bar on a fixed step: the run from before the paid task to the stars spent now, through
/// the highlight, the slide, the shake and the reward, and the two-second hold of stars just paid.
/// </summary>
public sealed class TaskGiftBarTests : IDisposable
{
    const float Step = 0.02f;

    /// <summary>
    /// The star costs set where a run begins: the bar starts at the spent stars minus the cost of
    /// the task just paid.
    /// </summary>
    static readonly (string id, string row)[] Tasks =
    [
        ("Five", TaskTableRuntime.Row("\"intID\": 1001, \"active\": [], \"star\": 5")),
        ("Three", TaskTableRuntime.Row("\"intID\": 1002, \"active\": [], \"star\": 3")),
    ];

    readonly TaskTableRuntime runtime = new(Tasks);
    readonly UserModel user = TaskTableRuntime.NewUser();
    readonly MapUITask list;
    readonly MapUIGift gift;
    readonly List<RewardBoxSourceType> closed = [];

    public TaskGiftBarTests()
    {
        var tables = Path.Combine(runtime.ContentRoot, "Resources", "GameConfig");
        // The first gift needs 10 stars and pays 100 coins, the second needs 8. The file has to
        // exist before GiftListConfig.Init below reads it.
        File.WriteAllText(Path.Combine(tables, "GiftList.json"), """
            {"GiftList": {"gift0": {"index": 0, "star": 10, "awards": [{"type": 5, "subType": 0, "num": 100}]},
                          "gift1": {"index": 1, "star": 8, "awards": [{"type": 5, "subType": 0, "num": 150}]}}}
            """);
        runtime.WriteTable(Tasks);
        GiftListConfig.Current.Init();
        var templates = Directory.CreateDirectory(Path.Combine(runtime.ContentRoot, "Templates", "UIRewardAnimation")).FullName;
        File.WriteAllText(Path.Combine(templates, "Gift.json"), """
            {"name": "Gift", "rect": true, "components": [{"type": "QDRuna.Economy.RewardBoxConfig", "fields": {"sourceType": "Gift"}}],
             "children": [{"name": "image", "rect": true, "components": [{"type": "Platform.UI.Widgets.Image"}]}]}
            """);
        GameManager.Instance!.User = user;
        user.StarInfo.Base = 40;
        EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, closed.Add);
        var root = new GameObject("MapUITask");
        root.AddComponent<RectTransform>();
        // The tree is built while its root is inactive, so the bar does not become active before
        // the children it looks for by name exist.
        root.SetActive(false);
        var bar = Child(root.Transform, "MapUIGift");
        Child(bar.Transform, "grayImg", false).AddComponent<Image>();
        Child(bar.Transform, "progress").AddComponent<Image>();
        Child(bar.Transform, "fill").AddComponent<Image>();
        Child(bar.Transform, "text").AddComponent<Text>();
        Child(bar.Transform, "boxContainer");
        Child(Child(bar.Transform, "flowLightRoot", false).Transform, "flowLight");
        gift = bar.AddComponent<MapUIGift>();
        list = root.AddComponent<MapUITask>();
        root.SetActive(true);
        Frames(1);
    }

    public void Dispose()
    {
        // A new delegate for closed.Add equals the registered one, as both have the same list and
        // method, so the removal finds it.
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, closed.Add);
        runtime.Dispose();
    }

    static GameObject Child(Transform parent, string name, bool active = true)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(parent, false);
        obj.SetActive(active);
        return obj;
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The runtime's clock and the frame step move by the same amount, so waits measured on
            // either one stay together.
            runtime.Clock.Advance(Step);
            Runtime.Current.Step(Step);
        }
    }

    /// <summary>
    /// Rounds up, so at least the asked time is run. Step widens to a double slightly below 0.02,
    /// so one second comes to just over 50 steps and runs 51 frames, or 1.02 s.
    /// </summary>
    void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Step - 1e-9));

    string Counter => gift.text!.Value;

    float Fill => gift.image!.FillAmount;

    /// <summary>The list opens after <paramref name="paid"/> was paid, with <paramref name="spent"/> stars spent towards the gift.</summary>
    void OpenAfter(string paid, int spent)
    {
        // The order matters: the run begins when the list is shown, so both values must be in
        // place by then.
        user.StarInfo.ReduceCount = spent;
        user.TaskLastAndNewState.LastCompleteTask = paid;
        list.Show();
    }

    [Fact]
    public void A_reached_gift_highlights_slides_shakes_pays_and_drains_to_the_rest()
    {
        int coins = user.Cash;
        // Twelve stars spent less the 5 of the paid task start the bar at 7/10. Because 12 reaches
        // the gift's 10, the highlight comes before the slide.
        OpenAfter("Five", 12);
        Assert.Equal(MapUIGift.State.HighlightingSlider, gift._state);
        Assert.Equal("7/10", Counter);
        Assert.Equal(0.7f, Fill, 3);
        Seconds(1);
        Assert.Equal(MapUIGift.State.HighlightingSlider, gift._state);
        Assert.Equal(0.25f, gift.grayImg!.Color.A, 2);
        Seconds(1);
        Assert.Equal(MapUIGift.State.SliderMoving, gift._state);
        Seconds(0.5);
        // Halfway through the slide any whole count from 7 to 10 is accepted, so the test does not
        // depend on the easing.
        Assert.Matches(@"^([789]|10)/10$", Counter);
        Seconds(0.5);
        Assert.Equal(MapUIGift.State.GiftBoxShake, gift._state);
        // The counter stops at the gift's need, although 12 stars were spent.
        Assert.Equal("10/10", Counter);
        Assert.Equal(1f, Fill);
        // Nothing is paid while the box shakes; the coins arrive only after the shake, about a
        // second later.
        Assert.Equal(coins, user.Cash);
        Seconds(1.02);
        Assert.Equal(coins + 100, user.Cash);
        Assert.Equal(1, user.StarInfo.GiftIndex);
        // Paying takes the gift's 10 stars from the 12 spent. The 2 left count towards the second
        // gift, which needs 8, hence 2/8 and a fill of 0.25 below.
        Assert.Equal(2, user.StarInfo.ReduceCount);
        // Without a popup manager the gift view closes on the next frame, which ends the reward.
        Frames(3);
        Assert.Equal([RewardBoxSourceType.Gift], closed);
        Assert.Equal(MapUIGift.State.Normal, gift._state);
        Assert.Equal("2/8", Counter);
        Assert.Equal(0.25f, Fill, 3);
    }

    [Fact]
    public void A_part_way_run_slides_then_fades_back_without_blocking()
    {
        // Six spent less the 3 of the task start the bar at 0.3. As 6 does not reach 10, there is
        // no highlight before the slide and no shake after it, only a half-second fade back.
        OpenAfter("Three", 6);
        Assert.Equal(MapUIGift.State.SliderMoving, gift._state);
        Assert.Equal(0.3f, Fill, 3);
        Seconds(1);
        Assert.Equal(MapUIGift.State.DelightSliderAndBg, gift._state);
        Assert.Equal(0.6f, Fill, 3);
        Assert.Equal("6/10", Counter);
        Seconds(0.5);
        Assert.Equal(MapUIGift.State.Normal, gift._state);
        Assert.Equal(0, user.StarInfo.GiftIndex);
    }

    [Fact]
    public void A_full_count_with_no_task_just_paid_goes_straight_to_the_shake()
    {
        // An empty task id leaves nothing to slide from, and the count already stands at 10, so
        // the highlight and the slide are skipped.
        OpenAfter("", 10);
        Assert.Equal(MapUIGift.State.GiftBoxShake, gift._state);
    }

    [Fact]
    public void Stars_just_paid_stay_out_of_the_count_for_two_seconds()
    {
        OpenAfter("", 4);
        // The hold is set before the stars are paid, so the count does not jump to 7 in between.
        // Four stay shown until two seconds have passed, then all 7 count.
        gift.HoldStars(3);
        user.StarInfo.ReduceStar(3, TrackGotSource.TaskUpdate);
        Assert.Equal(4, gift.GetCurStarCount());
        Assert.Equal("4/10", Counter);
        Seconds(1.9);
        Assert.Equal(4, gift.GetCurStarCount());
        Seconds(0.1);
        Assert.Equal(7, gift.GetCurStarCount());
    }

    [Fact]
    public void Without_its_box_template_the_bar_stays_still()
    {
        // Deleting the template after the constructor still works because the bar loads its box
        // when the list is shown, not when it is built.
        File.Delete(Path.Combine(runtime.ContentRoot, "Templates", "UIRewardAnimation", "Gift.json"));
        OpenAfter("Five", 12);
        Assert.Null(gift.boxConfig);
        Seconds(3);
        // Twelve stars would reach the gift, yet without a box no run starts and nothing is paid.
        Assert.Equal(MapUIGift.State.Normal, gift._state);
        Assert.Equal(0, user.StarInfo.GiftIndex);
    }
}
