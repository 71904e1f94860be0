/*
 * Plays the chest popup on a PopupStage and follows it from the title step through the box
 * animation to the rewards and the close event. Show puts up one popup with two rewards,
 * ActiveStep reads which skippable step is running, and the tests move on by frames or by
 * BoxOverlayClick. Closing is observed through the global popup event, which the constructor
 * registers and Dispose removes.
 */
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

/// <summary>The chest reward popup: which box plays, skipping its steps, the drop-out and the close event.</summary>
public sealed class GetChestPopupTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);
    readonly List<RewardShowType> closeEvents = [];
    readonly Action<RewardShowType> onClose;

    public GetChestPopupTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user.Reset();
        GameManager.Instance!.User = user;
        stage.Runtime.Templates.Instantiate("UI/UserInfo");
        // The delegate is kept in a field so that Dispose unregisters the very one that was
        // registered.
        onClose = closeEvents.Add;
        EventManager.RegisterEvent(GetRewardPopup.PopupCloseEvent, onClose);
    }

    public void Dispose()
    {
        // The event manager is reached statically and outlives this instance, so a handler left
        // behind would go on receiving closes from later tests.
        EventManager.UnregisterEvent(GetRewardPopup.PopupCloseEvent, onClose);
        stage.Dispose();
    }

    /// <summary>
    /// Two rewards of different kinds, which is why exactly two item views are expected to be
    /// active.
    /// </summary>
    static GetRewardInfo Info(RewardShowType type = RewardShowType.DailyBonusReward) =>
        new(type, [new SystemAwardItem(SysteItemType.Diamond, 0, 50), new SystemAwardItem(SysteItemType.Prop, 1, 2)], null);

    GetChestPopup Show(int i, bool giftBox, RewardShowType type = RewardShowType.DailyBonusReward)
    {
        GetChestPopup.Show(Info(type), i, giftBox);
        stage.Frames(3);
        return stage.Popups.OfType<GetChestPopup>().Single();
    }

    /// <summary>
    /// Gives the names of the active steps joined by commas: one name while a box plays, an empty
    /// string when no step is active.
    /// </summary>
    static string ActiveStep(GetChestPopup popup) =>
        string.Join(",", popup.GetComponentsInChildren<GetDailyRewardSkipIdem>(true).Where(s => s.GameObject.ActiveSelf).Select(s => s.GameObject.Name));

    /// <summary>
    /// With the gift flag, 4 and 5 pick gift1 and gift2, while 2 and 7 both end at gift0. Without
    /// the flag, 3 appears in the name itself as box3.
    /// </summary>
    [Theory]
    [InlineData(4, true, "gift1")]
    [InlineData(2, true, "gift0")]
    [InlineData(5, true, "gift2")]
    [InlineData(7, true, "gift0")]
    [InlineData(3, false, "box3")]
    public void The_show_value_picks_the_box_after_the_title_step(int i, bool giftBox, string box)
    {
        var popup = Show(i, giftBox);
        // Three frames in, the title step still runs and no box is active; the box takes over
        // within the next 30 frames.
        Assert.Equal("", ActiveStep(popup));
        stage.Frames(30);
        Assert.Equal(box, ActiveStep(popup));
    }

    /// <summary>The chest's title names where it comes from; a chest of another road keeps the plain title.</summary>
    [Theory]
    [InlineData(RewardShowType.LevelChestReward, "Level chest")]
    [InlineData(RewardShowType.DailyBonusReward, "Daily Bonus")]
    [InlineData(RewardShowType.PassLevelChestMainUI, "Level chests")]
    [InlineData(RewardShowType.Nomal, "Rewards")]
    public void The_chests_title_names_its_source(RewardShowType type, string title)
    {
        var popup = Show(3, false, type);
        Assert.Equal(title, popup.title!.Value);
    }

    [Fact]
    public void A_tap_skips_the_box_steps_at_once_then_the_items_drop_out_and_a_second_tap_collects()
    {
        var popup = Show(3, false, RewardShowType.LevelChestReward);
        stage.Frames(30);
        var items = popup.rewardItemUIs.Where(v => v.GameObject.ActiveSelf).ToList();
        Assert.Equal(2, items.Count);
        // The item views are active from the start but scaled to zero, so only their scale tells
        // whether they have dropped out.
        Assert.All(items, v => Assert.Equal(0, v.Transform.LocalScale.X));

        // The same call has two meanings: during the box steps it skips to the opened box, and
        // once the items stand at full scale it collects and closes.
        popup.BoxOverlayClick();
        stage.Frames(6);
        Assert.Equal("", ActiveStep(popup));
        Assert.True(popup.GameObject.GetComponentsInChildren<GetDailyRewardBouttonOpen>(true).Single(o => o.GameObject.ActiveSelf).GameObject.Name == "box3_open");
        stage.Frames(60);
        Assert.All(items, v => Assert.Equal(1, v.Transform.LocalScale.X, 3));
        Assert.True(popup.btnContinueTF!.ActiveSelf);

        popup.BoxOverlayClick();
        stage.Frames(200);
        Assert.Equal([RewardShowType.LevelChestReward], closeEvents);
    }

    /// <summary>
    /// 200 frames without input must end where the tap leads: no step active and the items at full
    /// scale.
    /// </summary>
    [Fact]
    public void Without_a_tap_the_box_steps_hand_over_by_themselves_and_the_chest_opens()
    {
        var popup = Show(1, true);
        stage.Frames(200);
        Assert.Equal("", ActiveStep(popup));
        Assert.All(popup.rewardItemUIs.Where(v => v.GameObject.ActiveSelf), v => Assert.Equal(1, v.Transform.LocalScale.X, 3));
    }
}
