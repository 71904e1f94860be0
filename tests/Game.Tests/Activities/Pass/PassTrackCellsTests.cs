/*
 * Builds single cells of the pass track from the package components that PassTrackKit supplies,
 * refreshes them with chosen levels, flags and rewards, and reads back what they show. No pass
 * window is opened: the cells are handed their data directly. The preview overlay is driven
 * through the global stage touch event and by ticking it by hand, so an overlay must be closed
 * before the next one is tested.
 */
using Platform.UI;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Activities.Pass;

/// <summary>The pass track's small views: level badges, the preview overlay, the push slot and the reward cards.</summary>
public sealed class PassTrackCellsTests : IDisposable
{
    readonly PassTrackKit t = new();

    public void Dispose() => t.Dispose();

    AwardLevelTipContent Badge(int lv, int? passLevel = 0)
        => new(t.Cell("LevelBadge"), lv, () => passLevel);

    /// <summary>
    /// Levels 0 to 10, 11 to 20 and 21 to 30 each have a colour; the cases sit on both sides of
    /// each border. Level 31 lies past the last range: group -1 makes all three comparisons false,
    /// and light 0 stands for no effect object.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(10, 0, 1)]
    [InlineData(11, 1, 2)]
    [InlineData(20, 1, 2)]
    [InlineData(21, 2, 3)]
    [InlineData(30, 2, 3)]
    [InlineData(31, -1, 0)]
    public void A_badge_shows_one_colour_group_and_light_by_level(int lv, int group, int light)
    {
        var badge = Badge(lv);
        badge.Refresh(true);
        Assert.Equal([group == 0, group == 1, group == 2], new[] { badge.groupBlue, badge.groupPink, badge.groupOrange }.Select(g => g!.Visible));
        Assert.Equal(lv == 0, badge.freeFlag!.Visible);
        if (light == 0) Assert.Null(badge.dengJiBtnEffectObj);
        else Assert.StartsWith("txz_MainUI_dengJiBtnLight" + light, badge.dengJiBtnEffectObj!.Name);
    }

    /// <summary>
    /// The tip needs a level strictly above the pass level: 5 against 4 shows it, 5 against 5 does
    /// not, and BubbleText then gives null because no bubble is open.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(5, 4, true)]
    public void Tapping_a_badge_above_the_pass_level_shows_the_reach_tip(int lv, int passLevel, bool tip)
    {
        var badge = Badge(lv, passLevel);
        badge.OnClickToTip();
        Assert.Equal(tip ? PassTrackParts.Lang(AwardLevelTipContent.ReachTip) : null, PassTrackKit.BubbleText());
    }

    [Fact]
    public void A_second_tap_within_three_seconds_skips_the_preview_and_a_later_one_starts_over()
    {
        var late = new ParrotPreviewTool(10);
        Stage.Inst.OnTouchBegin.Call();
        Assert.True(late.WaitsForSecondTap);
        // Sixty ticks of 0.05 add up to about three seconds, enough for the wait for a second tap
        // to lapse.
        for (int i = 0; i < 60; i++) late.Tick(0.05);
        Assert.False(late.WaitsForSecondTap);
        Stage.Inst.OnTouchBegin.Call();
        // The tap after the lapse counts as a first tap again: the overlay stays open and waits
        // anew.
        Assert.True(late.IsOpen);
        Assert.True(late.WaitsForSecondTap);
        late.Close();

        var quick = new ParrotPreviewTool(10);
        Assert.Equal(PassTrackParts.Lang("ui.ParrotSeason.Preview2"), quick.tips!.Text);
        Stage.Inst.OnTouchBegin.Call();
        // Stops 0.1 seconds short of the limit, so the next tap still counts as the second one and
        // closes the overlay.
        quick.Tick(2.9);
        Stage.Inst.OnTouchBegin.Call();
        Assert.False(quick.IsOpen);
        // Closing must also take the overlay's listener off the shared stage event. A listener
        // left behind by the first overlay would fail this check too.
        Assert.True(Stage.Inst.OnTouchBegin.IsEmpty);
    }

    [Theory]
    [InlineData(SysteItemType.UnlimitEnergy, 1800, 1, true)]
    [InlineData(SysteItemType.Star, 5, 2, false)]
    [InlineData(SysteItemType.Diamond, 50, 1, false)]
    public void A_push_slot_picks_its_page_and_the_unlimited_image(SysteItemType type, int num, int page, bool unlimited)
    {
        var slot = new ParrotPushOne(t.Cell("PushRewardSlot"));
        var item = new SystemAwardItem(type, 0, num);
        slot.Refreash(item);
        Assert.Equal(page, slot.c1!.SelectedIndex);
        Assert.Equal(item.numToString(), (page == 2 ? slot.textSpecial : slot.textNormal)!.Text);
        Assert.Equal(unlimited, slot.picInfinite!.Visible);
        // Called without an item, the slot falls back to page 0, whichever page it showed before.
        slot.Refreash();
        Assert.Equal(0, slot.c1.SelectedIndex);
    }

    static SeasonActivityConfig.ExpLevelConfig Entry(int chargeRewards)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("lv", 3);
        var list = QDJSONObject.CreateList();
        // The amounts run 10, 11, 12, so each reward can be told apart and the first one always
        // carries 10.
        for (int i = 0; i < chargeRewards; i++) list.Add(new SystemAwardItem(SysteItemType.Diamond, 0, 10 + i).SerializeToJson());
        json.Add("chargeAwards", list);
        json.Add("nomalAwards", QDJSONObject.CreateList());
        return new SeasonActivityConfig.ExpLevelConfig(json);
    }

    /// <summary>One reward shows with its amount; several as a box with a shooting star, captioned with their count.</summary>
    [Theory]
    [InlineData(1, false, null)]
    [InlineData(3, true, "3 rewards")]
    public void A_paid_card_shows_one_reward_with_its_amount_and_several_as_a_box_with_a_shooting_star(int rewards, bool box, string? caption)
    {
        // The expected caption is English text, so the language is fixed here before the card is
        // built.
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        var card = new SeasonAwardChargeCardLabel(t.Cell("ChargeCard"), Entry(rewards));
        card.RefreshInMy(true, false, true, false);
        Assert.Equal(box, card.awardBGSpecial!.Visible);
        Assert.Equal(!box, card.awardCount!.Visible);
        Assert.Equal(box, card.liuXingObj != null);
        // Holds for the box as well: with three rewards awardCount is hidden but still carries the
        // first reward's amount.
        Assert.Equal(card.awards![0].numToString(), card.awardCount.Text);
        Assert.Equal(box, card.awardCountSpecial!.Visible);
        if (caption != null) Assert.Equal(caption, card.awardCountSpecial.Text);
    }

    /// <summary>
    /// The four rows cover every pairing of the two flags. The tip needs reached and not taken, the
    /// tick follows taken alone, and the veil needs both.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, false, false, true, false)]
    public void A_free_card_draws_tip_tick_and_veil_from_taken_and_reached(bool taken, bool reached, bool tip, bool tick, bool veil)
    {
        var card = new SeasonAwardCardLabel(t.Cell("FreeCard"), SeasonActivityConfig.Instance.ExpLevelConfs[0]);
        card.RefreshInMy(taken, reached, false);
        Assert.Equal(tip, card.awardTipBG!.Visible);
        Assert.Equal(tick, card.getFlg!.Visible);
        Assert.Equal(veil, card.grayImg!.Visible);
    }

    [Fact]
    public void A_refresh_with_the_jump_flag_changes_nothing_not_even_the_texts()
    {
        var card = new SeasonAwardCardLabel(t.Cell("FreeCard"), SeasonActivityConfig.Instance.ExpLevelConfs[0]);
        // The third argument is the jump flag. The level is reached and not taken, so without the
        // flag the tip would show, as the second refresh proves.
        card.RefreshInMy(false, true, true);
        Assert.False(card.awardTipBG!.Visible);
        Assert.Equal("", card.awardTipText!.Text);
        Assert.Equal("", card.awardCount!.Text);
        card.RefreshInMy(false, true, false);
        Assert.True(card.awardTipBG.Visible);
        Assert.Equal(PassTrackParts.Lang(SeasonAwardCardLabel.ReceiveKey), card.awardTipText.Text);
        Assert.Equal(card.awards![0].numToString(), card.awardCount.Text);
    }

    [Theory]
    [InlineData(9, "bg1", "10")]
    [InlineData(10, "bg2", "11")]
    [InlineData(30, "n15", "31")]
    [InlineData(-1, "bg1", "0")]
    public void The_level_strip_badge_shows_the_next_level(int lv, string shown, string text)
    {
        var strip = new SeasonExpLevelContent(t.Cell("LevelContent"));
        strip.SerLevelBtn(lv);
        // Collects the visible marks among the badge backgrounds and the treasure box; comparing
        // with a one-element list also fails if two of them show together.
        var marks = strip.levelTextBG.Append(strip.treasureBoxShow).Where(m => m!.Visible).Select(m => m!.Name);
        Assert.Equal([shown], marks);
        // Every text field gets the number, including those whose background is hidden; level -1
        // gives "0".
        Assert.All(strip.levelText, field => Assert.Equal(text, field!.Text));
    }

    [Fact]
    public void The_strip_bar_uses_a_maximum_of_one_for_zero_and_the_parrot_strip_keeps_the_value_within_it()
    {
        var strip = new SeasonExpLevelContent(t.Cell("LevelContent"));
        int done = 0;
        strip.SetBarValue(0, 0, () => done++, false);
        Assert.Equal(1, strip.levelBar!.Max);
        // No frame runs between the call and this check, so without animation the callback has to
        // run inside SetBarValue, and once only.
        Assert.Equal(1, done);
        var parrot = new ParrotSeasonExpLevelContent(t.Cell("LevelContent", true));
        // A value of 50 against a maximum of 20 is cut to 20.
        parrot.SetBarValue(50, 20, null, false);
        Assert.Equal(20, parrot.levelBar!.Value);
    }
}
