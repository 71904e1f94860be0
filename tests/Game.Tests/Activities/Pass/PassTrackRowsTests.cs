/*
 * Exercises the track cells that hand out rewards, using real pass models, the config tables and a
 * FakeTrackOwner that records what the cells ask of their window. A claim credits the player at
 * once, asks the owner to hide, and shows the reward window; only when that window closes does the
 * owner get the call to reopen. Tests that follow this path must therefore run frames before
 * closing the rewards. ReceiveAll is the other way to claim, collecting what is left without a
 * click.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Activities.Pass;

/// <summary>The pass track's cells that claim: level rows, the final box and the level-0 cell, on both passes.</summary>
public sealed class PassTrackRowsTests : IDisposable
{
    readonly PassTrackKit t = new();

    public void Dispose() => t.Dispose();

    SeasonExpAwardContent Row(SeasonPassUserModel pass, int lv)
    {
        // The season table is indexed from 0, so level 1 sits at index 0; the parrot rows below
        // are found by their lv value instead.
        var row = new SeasonExpAwardContent(t.Cell("GroupRoad"), pass, SeasonActivityConfig.Instance.ExpLevelConfs[lv - 1], t.owner);
        row.RefreshInMy(pass, 0);
        return row;
    }

    ParrotSeasonExpAwardContent ParrotRow(SeasonPassUserModel pass, int lv)
    {
        // Single throws unless exactly one table row has this level, so a gap or a duplicate in
        // the table fails here.
        var row = new ParrotSeasonExpAwardContent(t.Cell("GroupRoad", true), pass,
            ParrotPassportSeasonConfig.Instance.ExpLvConfs.Single(r => r.lv == lv), t.owner);
        row.RefreshInMy(pass, 0);
        return row;
    }

    [Fact]
    public void A_paid_click_without_the_paid_track_plays_click_and_grants_nothing()
    {
        // Level 3 is shown and row 2 is clicked, so the level is reached and only the missing paid
        // track can stop the claim.
        var pass = t.Pass<SeasonActivityUserModel>(3, bought: false);
        var row = Row(pass, 2);
        int coins = t.user.Cash;
        row.OnClickToGetChargeAward();
        Assert.True(row.click!.Playing);
        Assert.Equal(coins, t.user.Cash);
        Assert.False(row.ClaimedCharge);
        Assert.Empty(t.owner.calls);
    }

    [Fact]
    public void A_free_claim_credits_leaves_for_the_reward_window_and_ticks_the_card_after_the_reopened_refresh()
    {
        var pass = t.Pass<SeasonActivityUserModel>(3, bought: false);
        var row = Row(pass, 2);
        int coins = t.user.Cash;
        int redPoints = 0;
        // Counts only red points of the pass type; events for other types add 0 and cannot disturb
        // the expected count of 1.
        EventManager.RegisterEvent<int>(MainWindow.RED_POINT, type => redPoints += type == (int)MainWindow.redPointType.TongXinZheng ? 1 : 0);

        // Starts as null, so Assert.False below also fails if the reopen callback never ran.
        bool? tickAtReopen = null;
        t.owner.onReopen = () =>
        {
            row.RefreshInMy(pass, 0);
            tickAtReopen = row.nomalAwardCardLabel.getFlg!.Visible;
        };
        row.OnClickToGetNomalAward();
        // The expected gain is read from the row's own config, so the test holds when the table's
        // amounts change.
        Assert.Equal(coins + SystemAwardItem.GetAwardNum(row.expLevelConf.nomalAwards, SysteItemType.Diamond), t.user.Cash);
        Assert.True(row.ClaimedFree);
        Assert.Equal(1, redPoints);
        Assert.Equal(["hide"], t.owner.calls);
        // The owner stores the level less one: claiming level 2 leaves 1.
        Assert.Equal(1, t.owner.lastOpenPos);
        t.Frames();
        t.CloseRewards();
        Assert.Equal(["hide", "reopen"], t.owner.calls);

        // The refresh of the reopened window skips the claimed card; its claim animation then shows the tick and the veil.
        Assert.False(tickAtReopen);
        Assert.True(row.nomalAwardCardLabel.getFlg!.Visible);
        Assert.True(row.nomalAwardCardLabel.grayImg!.Visible);

        // A second click on the claimed card only shows the tip; the balance still holds a single
        // grant.
        row.OnClickToGetNomalAward();
        Assert.Equal(PassTrackParts.Lang(PassExpAwardContent.TipTaken), PassTrackKit.BubbleText());
        Assert.Equal(coins + SystemAwardItem.GetAwardNum(row.expLevelConf.nomalAwards, SysteItemType.Diamond), t.user.Cash);
    }

    [Fact]
    public void Two_levels_reached_at_once_each_play_their_available_animation_and_run_the_action_once()
    {
        var pass = t.Pass<SeasonActivityUserModel>(4, bought: true);
        var rows = new[] { Row(pass, 3), Row(pass, 4) };
        var ran = new List<int>();
        foreach (var row in rows) row.PlayAvailableAnim(() => ran.Add(row.lv));
        t.Frames(120);
        Assert.Equal([3, 4], ran);
    }

    /// <summary>
    /// The marker needs the row's level to equal the shown one. Level 30 is the exception: from
    /// there the final box carries it, as a later test checks.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 4, false)]
    [InlineData(30, 30, false)]
    public void The_lock_marker_sits_on_the_shown_row_below_level_30(int lv, int shown, bool marker)
    {
        var row = Row(t.Pass<SeasonActivityUserModel>(shown, bought: false), lv);
        Assert.Equal(marker, row.btnLock!.Visible);
    }

    [Fact]
    public void The_end_of_pass_collection_grants_a_paid_skin_and_a_gift_on_the_parrot_track()
    {
        var pass = t.Pass<ParrotPassportSeasonUserModel>(10, bought: true);
        var skinRow = ParrotRow(pass, 10);
        var giftRow = ParrotRow(pass, 5);
        int coins = t.user.Cash;
        var slot = skinRow.expLevelConf.chargeAwards;
        Assert.Equal(PassportSeasonExpLvAwards.PassportSeasonExpLvAwardsEnum.Skin, slot.awardEnum);

        // Collecting everything grants the skin although level 1's paid reward was never claimed;
        // a click on the same cell would be refused, as the next test shows.
        skinRow.ReceiveAll();
        var gifts = giftRow.ReceiveAll();

        Assert.True(t.user.GetSkinStatus(slot.skinAward, false)?.IsOwnSkin(slot.skinIndex));
        Assert.True(skinRow.ClaimedCharge);
        Assert.Equal(2, gifts.Count);
        int giftCoins = SystemAwardItem.GetAwardNum(giftRow.expLevelConf.chargeAwards.giftAwards, SysteItemType.Diamond);
        Assert.True(giftCoins > 0);
        // A lower bound, because coins was read before both rows were collected and anything else
        // they grant counts as well.
        Assert.True(t.user.Cash >= coins + giftCoins);
        Assert.Empty(giftRow.ReceiveAll());
    }

    [Fact]
    public void A_skin_on_level_10_waits_for_level_1s_paid_reward()
    {
        var pass = t.Pass<ParrotPassportSeasonUserModel>(10, bought: true);
        var row = ParrotRow(pass, 10);
        row.OnClickToGetChargeAward();
        Assert.Equal(PassTrackParts.Lang(ParrotSeasonExpAwardContent.LockedTip), PassTrackKit.BubbleText());
        Assert.False(row.ClaimedCharge);
        Assert.Empty(t.owner.calls);
    }

    [Fact]
    public void Several_waiting_boxes_are_claimed_one_per_click_and_all_at_the_end_of_the_pass()
    {
        var config = SeasonActivityConfig.Instance;
        // Experience for the whole track plus three boxes' worth leaves three boxes waiting: the
        // click takes one, ReceiveAll the other two, and nothing is left for the last click.
        var pass = t.Pass<SeasonActivityUserModel>(30, bought: true, exp: config.MaxExp + 3 * config.MaxExpByBox);
        var box = new SeasonFinalBoxContent(t.Cell("GroupFinalGift"), pass, t.owner);
        box.Refresh(pass);
        Assert.True(box.btnLock!.Visible);

        box.OnClickBtnBoxBtn();
        Assert.Equal(1, pass.hasAwardByBox);
        t.Frames();
        t.CloseRewards();
        Assert.Equal(["hide", "reopen"], t.owner.calls);

        Assert.Equal(2, box.ReceiveAll().Count);
        Assert.Equal(3, pass.hasAwardByBox);
        Assert.Empty(box.ReceiveAll());
        box.OnClickBtnBoxBtn();
        Assert.Equal(3, pass.hasAwardByBox);
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void The_lock_marker_shows_on_the_server_box_from_level_30(int lv, bool marker)
    {
        var pass = t.Pass<SeasonActivityUserModel>(lv, bought: false);
        // With no experience given, the kit sets only the shown level, so the model's own level is
        // set here to agree with it.
        pass.lv = lv;
        var box = new SeasonFinalBoxContent(t.Cell("GroupFinalGift"), pass, t.owner);
        box.Refresh(pass);
        Assert.Equal(marker, box.btnLock!.Visible);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_free_cell_carries_the_lock_marker_only_at_level_0(int shown, bool marker)
    {
        var pass = t.Pass<SeasonActivityUserModel>(shown, bought: false);
        var cell = new SeasonAwardFreeItemContent(t.Cell("GroupFreeItem"), pass, SeasonActivityConfig.Instance.freeExpAwards, t.owner);
        cell.Refresh(pass, true);
        Assert.Equal(marker, cell.btnLock!.Visible);
        Assert.True(cell.lockInChargeContent!.Visible);
    }

    [Fact]
    public void The_free_gift_fires_the_red_point_before_the_reward_window_and_is_taken_once()
    {
        var pass = t.Pass<SeasonActivityUserModel>(0, bought: false);
        var cell = new SeasonAwardFreeItemContent(t.Cell("GroupFreeItem"), pass, SeasonActivityConfig.Instance.freeExpAwards, t.owner);
        cell.Refresh(pass, true);
        // Null until the event fires, so the check for false proves both that it fired and that
        // the reward window was not yet showing.
        bool? rewardsShownAtRedPoint = null;
        EventManager.RegisterEvent<int>(MainWindow.RED_POINT, _ => rewardsShownAtRedPoint = GiftWindow1.Instance?.IsShowing == true);

        cell.OnClickToGetNomalAward();
        Assert.False(rewardsShownAtRedPoint);
        Assert.True(pass.hasNormalFreeAward);
        Assert.Null(cell.ReceiveAll());

        cell.OnClickToGetChargeAward();
        // The first hide belongs to the free gift; the second and the purchase come from the paid
        // click, which here leads to the purchase window because the paid track is not bought.
        Assert.Equal(["hide", "hide", "purchase"], t.owner.calls);
    }
}
