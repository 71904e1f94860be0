/*
 * Plays the two daily bonus popups over the shipped tables on a simulated stage: the box popup
 * with its drop and video doubling, and the compact one with its gift view. The helpers set the
 * user's day index, open the popup and run enough frames for its entrance, because the index
 * decides which box, cells and reward appear. Claiming credits the user and advances the index by
 * one, and the tests use that index to tell whether a claim really happened. Adverts are answered
 * by a local delegate steered by one field.
 */
using Game.Tests.UI.Popups;
using Pelk;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

/// <summary>The daily bonus popups over the shipped tables: the box drop, single and doubled claims, escaping, the compact popup's holds.</summary>
public sealed class DailyBonusPopupTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);
    /// <summary>
    /// The advert delegate reads this when a video is requested, so a test can change it after the
    /// constructor has run.
    /// </summary>
    bool videoWatched = true;

    public DailyBonusPopupTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user.Reset();
        GameManager.Instance!.User = user;
        KelDailyBonusConfig.Current.Init();
        // Creates the top bar whose counters the compact claim test reads through
        // UserInfo.Current.
        stage.Runtime.Templates.Instantiate("UI/UserInfo");
        var ads = new Platform.GameObject("Ads").AddComponent<ADControl>();
        // Answers in the same call, so a test sees the result of a video without running frames.
        ads.AdService = (_, answer) => answer?.Invoke(videoWatched, PushType.Video, videoWatched ? AdPlayResultCode.Success : AdPlayResultCode.Skipped, 0f);
        // Static state that outlives a test instance; it is reset so that the drop does not depend
        // on which test ran before.
        DailyBonusBox.CurGiftBoxIndex = 0;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The day index must be set before the popup opens. The default of 200 frames outlasts the
    /// entrance, and a smaller number stops in the middle of it.
    /// </summary>
    DailyBonusBox ShowBox(int dayIndex, int frames = 200)
    {
        user.DailyBonus.dayIndex = dayIndex;
        stage.Manager.ShowDailyBonus();
        stage.Frames(frames);
        return stage.Popups.OfType<DailyBonusBox>().Single();
    }

    /// <summary>
    /// Within the five-day cycle, day 4 drops box 1, day 5 drops box 2 and the other days tried
    /// drop box 0. Day 6 is day 1 of the next cycle, so it behaves as a fresh start.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(4, 1)]
    [InlineData(3, 0)]
    [InlineData(6, 0)]
    public void The_days_gift_box_drops_by_its_day_in_cycle_and_only_on_the_first_entrance_of_the_day(int dayIndex, int box)
    {
        var popup = ShowBox(dayIndex);
        Assert.Equal(box, popup.droppedBox);
        Assert.True(popup.giftBoxList[box].ActiveSelf);
        // Unlocked items are the earlier days of the current cycle: 4 on day 5, but 0 on day 6.
        Assert.Equal((dayIndex - 1) % 5, popup._rewardItems.Count(i => i.State == DailyBonusRewardItemState.Unlock));
        stage.Manager.HideDailyBonus(popup, 0);
        stage.Frames(60);
        popup = ShowBox(dayIndex);
        // On a second entrance the same day nothing drops, which is marked by -1, and all boxes
        // stay hidden.
        Assert.Equal(-1, popup.droppedBox);
        Assert.All(popup.giftBoxList, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void A_days_single_reward_flies_to_the_middle_place_with_its_amount()
    {
        var popup = ShowBox(3);
        // Inactive images are included and then cut to direct children of the root, so images
        // nested inside an icon are not counted as places of their own.
        var icons = popup._upperRewardsRoot!.GameObject.GetComponentsInChildren<Platform.UI.Widgets.Image>(true)
            .Where(i => i.Transform.Parent == popup._upperRewardsRoot).ToList();
        var shown = Assert.Single(icons, i => i.GameObject.ActiveSelf);
        Assert.Equal(0, shown.Transform.LocalPosition.X, 0.01);
        Assert.True(shown.Transform.LocalPosition.Y > popup.giftBoxList[0].Transform.LocalPosition.Y);
        Assert.Equal("200", shown.GameObject.GetComponentInChildren<Platform.UI.Widgets.Text>(true)!.Value);
    }

    /// <summary>
    /// Day 3 pays 200 coins. A watched video adds the reward a second time as its own entry, so the
    /// claimed list is 200, 200 and not one entry of 400, and the chest popup gets the same number
    /// of entries.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_claim_credits_each_reward_once_and_a_watched_video_twice_handing_the_same_list_to_the_chest_popup(bool video, int times)
    {
        var popup = ShowBox(3);
        int cash = user.Cash;
        if (video) popup.OnClickWatchVideo();
        else popup.OnClickClaim();
        stage.Frames(10);
        Assert.Equal(cash + 200 * times, user.Cash);
        Assert.Equal(4, user.DailyBonus.dayIndex);
        Assert.Equal(Enumerable.Repeat(200, times), popup.claimed.Select(i => i.count));
        var chest = stage.Popups.OfType<GetChestPopup>().Single();
        Assert.Equal(popup.claimed.Count, chest.getRewardInfo!.defaultAwardItems.Count);
        // A further claim on the same popup must not pay again.
        popup.OnClickClaim();
        Assert.Equal(cash + 200 * times, user.Cash);
    }

    [Fact]
    public void A_skipped_video_leaves_the_box_open_for_a_normal_claim()
    {
        videoWatched = false;
        var popup = ShowBox(1);
        popup.OnClickWatchVideo();
        // The unchanged index shows that the skipped video neither claimed the day nor used up the
        // chance to claim it.
        Assert.Equal(1, user.DailyBonus.dayIndex);
        popup.OnClickClaim();
        Assert.Equal(2, user.DailyBonus.dayIndex);
    }

    [Fact]
    public void Escaping_during_the_entrance_does_nothing_and_afterwards_claims_once()
    {
        // Five frames are too few for the entrance to end. CanEscape returns true but claims
        // nothing, so the index stays at 1.
        var popup = ShowBox(1, frames: 5);
        Assert.True(popup.CanEscape());
        Assert.Equal(1, user.DailyBonus.dayIndex);
        stage.Frames(200);
        // After the entrance, escaping acts as a claim; the second call finds the claim done and
        // leaves the index at 2.
        popup.CanEscape();
        popup.CanEscape();
        Assert.Equal(2, user.DailyBonus.dayIndex);
    }

    /// <summary>
    /// The amounts sit on both sides of the two limits: picture 2 starts at exactly 40 and picture
    /// 3 at exactly 100.
    /// </summary>
    [Theory]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 3)]
    public void The_coin_picture_number_follows_the_amount(int amount, int id)
    {
        Assert.Equal(id, DailyBonusBoxGoldRewardVisualCtrl.GetGoldSpriteID(amount));
        Assert.Equal("Icons/GoldIcon" + id, DailyBonusBoxGoldRewardVisualCtrl.GetGoldImagePath(amount));
    }

    KelUIDailyBonus ShowCompact(int dayIndex)
    {
        user.DailyBonus.dayIndex = dayIndex;
        stage.Manager.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(KelUIDailyBonus)));
        stage.Frames(60);
        return stage.Popups.OfType<KelUIDailyBonus>().Single();
    }

    /// <summary>
    /// On day 5 the four earlier cells are opened and the box wears another skin; on day 1 the
    /// later cells are still closed.
    /// </summary>
    [Theory]
    [InlineData(1, "bao_1", "CurrentDaySelected,Closed,Closed,Closed,Closed")]
    [InlineData(5, "bao_2", "Opened,Opened,Opened,Opened,CurrentDaySelected")]
    public void The_compact_popup_marks_the_cycle_days_and_dresses_the_fifth_days_box(int dayIndex, string skin, string cells)
    {
        var popup = ShowCompact(dayIndex);
        Assert.Equal(cells, string.Join(",", popup._cells.Select(c => c._state)));
        Assert.Equal(skin, popup._boxAnimation!.Skeleton!.Skin!.Name);
    }

    [Fact]
    public void The_compact_claim_holds_coins_and_lives_until_the_gift_view_closes()
    {
        var row = KelDailyBonusConfig.Current.GetAwardAtDay(1);
        // Changes the loaded row itself, so it has to happen before the popup opens and reads the
        // table; the amounts checked below are then known.
        row.items = [new SystemAwardItem(SysteItemType.Diamond, 0, 200), new SystemAwardItem(SysteItemType.Energy, 0, 2)];
        var popup = ShowCompact(1);
        int cash = user.Cash;
        popup.Claim();
        var gift = popup.lastGiftView!;
        // The user owns the coins as soon as Claim returns; only the counter on the bar is held
        // back.
        Assert.Equal(cash + 200, user.Cash);
        Assert.Equal(2, user.DailyBonus.dayIndex);
        Assert.Equal(200, gift.delayInfoGold!.Value);
        Assert.Equal(new EnergyStruct(2, 0), gift.delayInfoEnergy!.Value);
        var gold = UserInfo.Current!.goldPropertyView!;
        Assert.Contains(gift.delayInfoGold, gold.DelayInfo);
        // Even after 600 frames the hold is in place, so it depends on the gift view and not on a
        // time limit. Only the tap and the closing that follows release it.
        stage.Frames(600);
        Assert.Contains(gift.delayInfoGold, gold.DelayInfo);
        var view = stage.Popups.OfType<OpenGiftView>().Single();
        view.BoxOverlayClick();
        stage.Frames(120);
        Assert.DoesNotContain(gift.delayInfoGold, gold.DelayInfo);
    }
}
