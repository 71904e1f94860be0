/*
 * Plays the reward window GiftWindow1 frame by frame and checks its paging, slot layout,
 * animations, prompt and ways of closing. Open sends a request whose close action raises
 * closeActs, Seconds or RunFrames moves time on, and Tap clicks the content pane. The window is
 * one reused object behind a static Instance, so a reference taken early stays valid over later
 * pages and openings. Timing matters: a tap counts only from 0.8 s after a page opens, which is
 * why most tests wait a second before tapping.
 */
using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

public sealed class GiftWindow1Tests : IDisposable
{
    readonly WindowKit kit = new();
    /// <summary>
    /// A counter and not a flag, so that a close action run twice is caught too.
    /// </summary>
    int closeActs;

    public GiftWindow1Tests()
    {
        // The package and the language must be ready before a window opens. English is the base
        // that the "Rewards" title relies on, and the language test overrides it before its own
        // opening.
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Item ids repeat every three rewards while the amounts run 1, 2, 3 and so on. A count of 0
    /// gives a request with no rewards.
    /// </summary>
    static GetRewardInfo Rewards(int count) =>
        new(RewardShowType.Nomal, [.. Enumerable.Range(0, count).Select(i => new DefaultAwardItem((int)SDKItemID.Props_Spoon + i % 3, i + 1))], null);

    /// <summary>
    /// No frame is run here, so callers see the window exactly as the request left it. Instance is
    /// returned even when an empty request has already closed the window.
    /// </summary>
    GiftWindow1 Open(int count, bool fireworks = false)
    {
        GiftWindow1.Open([Rewards(count)], () => closeActs++, showLiHua: fireworks);
        return GiftWindow1.Instance!;
    }

    /// <summary>Frames of the fixed 60 Hz step that cover <paramref name="seconds"/>.</summary>
    void Seconds(double seconds) => kit.Runtime.RunFrames((int)Math.Round(seconds * 60));

    static void Tap(GiftWindow1 window) => window.ContentPane!.OnClick.Call();

    /// <summary>
    /// The names keep the order of labelList, which is what lets the slot test speak of a first and
    /// a last slot.
    /// </summary>
    static string[] VisibleSlots(GiftWindow1 window) => [.. window.labelList.Where(l => l.Visible).Select(l => l.Name)];

    [Fact]
    public void Twenty_rewards_come_as_pages_of_fourteen_and_six_and_the_close_action_runs_once_after_the_last()
    {
        var window = Open(20);
        Assert.Equal(14, window.showItemList.Count);
        // Of the 20 rewards 14 fill the first page, and the remaining 6 wait in needShowItems
        // until that page is tapped away.
        Assert.Equal(6, window.needShowItems.Count);
        Seconds(1);
        Tap(window);
        Assert.False(window.IsShowing);
        Seconds(0.6);
        // The next page is still hidden 0.6 s after the tap and is up by 0.8 s, so the window
        // reads as not showing between pages although the request is unfinished.
        Assert.False(window.IsShowing);
        Seconds(0.2);
        Assert.True(window.IsShowing);
        Assert.Equal(6, window.showItemList.Count);
        Assert.Empty(window.needShowItems);
        Assert.Equal(0, closeActs);
        Seconds(1);
        Tap(window);
        Seconds(0.1);
        Assert.False(window.IsShowing);
        Assert.Equal(1, closeActs);
        // The extra two seconds would expose a late second run of the close action or another
        // page.
        Seconds(2);
        Assert.Equal(1, closeActs);
    }

    [Theory]
    [InlineData(7, "gift8", "gift14", 0)]
    [InlineData(8, "gift8", "gift1", 50)]
    public void Rewards_take_the_upper_slots_first_and_a_second_row_moves_the_description_down(int count, string first, string last, float down)
    {
        // Seven rewards fill gift8 to gift14. The eighth goes to gift1 in the other row, and the
        // description then drops 50 from originalY.
        var window = Open(count);
        var slots = VisibleSlots(window);
        Assert.Equal(count, slots.Length);
        Assert.Equal(first, slots[0]);
        Assert.Equal(last, slots[^1]);
        Assert.Equal(window.originalY + down, window.textDes!.Y);
    }

    [Fact]
    public void Icons_burst_past_their_slot_from_the_title_and_settle_into_it()
    {
        var window = Open(3);
        var item = window.showItemList[1];
        Assert.Equal(0.4f, item.gift!.ScaleX, 3);
        // At 0.3 s (18 frames) the icon is oversized and still away from its slot. By 0.75 s (45
        // frames) it rests at scale 1 exactly on endPos.
        Seconds(0.3);
        Assert.Equal(1.2f, item.gift.ScaleX, 3);
        Assert.NotEqual(item.endPos, item.gift.XY);
        Seconds(0.45);
        Assert.Equal(1f, item.gift.ScaleX, 3);
        Assert.Equal(item.endPos, item.gift.XY);
    }

    [Fact]
    public void The_title_writes_its_word_over_the_ribbon_once_the_ribbon_has_come_in()
    {
        var window = Open(2);
        // After one frame the word is already set but fully transparent, so the text alone does
        // not show that the title is visible.
        kit.Runtime.RunFrames(1);
        Assert.Equal(("Rewards", 0f), (window.textTitle!.Text, window.textTitle.Alpha));
        Seconds(1);
        Assert.Equal(1f, window.textTitle.Alpha);
    }

    [Fact]
    public void The_prompt_comes_at_the_first_frame_at_or_after_0_8_s_and_a_tap_before_it_does_nothing()
    {
        var window = Open(2);
        // At 60 frames a second 0.8 s is frame 48. Frame 47 is the last on which a tap must be
        // ignored, and one more frame brings the prompt.
        kit.Runtime.RunFrames(47);
        Tap(window);
        Assert.True(window.IsShowing);
        Assert.False(window.PromptShown);
        kit.Runtime.RunFrames(1);
        Assert.True(window.PromptShown);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.top_to_continue"), window.textContinue!.Text);
        Tap(window);
        Assert.False(window.IsShowing);
        // The tap hides the window at once, but the close action is given a few frames before it
        // is counted.
        Seconds(0.1);
        Assert.Equal(1, closeActs);
    }

    [Fact]
    public void The_back_key_does_what_a_tap_does_although_the_window_shields_the_others()
    {
        var window = Open(2);
        kit.Runtime.RunFrames(47);
        FairyUIManager.Instance!.OnClickESC();
        Assert.True(window.IsShowing);
        kit.Runtime.RunFrames(1);
        // The shield is up, yet the back key still reaches this window. It keeps the same 48-frame
        // wait as a tap.
        Assert.True(FairyUIManager.blockClickBg);
        FairyUIManager.Instance.OnClickESC();
        Assert.False(window.IsShowing);
        Seconds(0.1);
        Assert.Equal(1, closeActs);
    }

    [Fact]
    public void With_fireworks_the_burst_plays_on_every_page()
    {
        // Sixteen rewards make two pages, 14 and 2, which is the least needed to see the burst
        // come back on a later page.
        var window = Open(16, fireworks: true);
        Seconds(0.5);
        Assert.True(window.startPointObj!.effect!.ActiveSelf);
        Seconds(1.6);
        Assert.False(window.startPointObj.effect.ActiveSelf);
        Tap(window);
        Seconds(0.8);
        Assert.True(window.IsShowing);
        // The flag already reads false when the second page opens, yet the burst still plays half
        // a second later.
        Assert.False(window.showLiHua);
        Seconds(0.5);
        Assert.True(window.startPointObj.effect.ActiveSelf);
    }

    [Fact]
    public void An_empty_request_closes_at_once_runs_its_close_action_and_lifts_the_popup_shield()
    {
        var window = Open(0);
        // No frame has run since the request, so the close, its action and the lifted shield all
        // happen within the opening call.
        Assert.False(window.IsShowing);
        Assert.Equal(1, closeActs);
        Assert.False(FairyUIManager.blockClickBg);
    }

    [Fact]
    public void The_popup_shield_holds_while_the_window_shows()
    {
        var window = Open(2);
        Assert.True(FairyUIManager.blockClickBg);
        Seconds(1);
        Tap(window);
        Assert.False(FairyUIManager.blockClickBg);
    }

    [Fact]
    public void Closing_the_page_by_event_before_the_tap_still_runs_the_close_action_once()
    {
        var window = Open(3);
        // This comes before the prompt could show, so the event must work without waiting for the
        // 0.8 s that a tap needs.
        EventManager.ExecuteEvent(GiftWindow1.CLOSE_GIFT_PANEL);
        Seconds(0.1);
        Assert.False(window.IsShowing);
        Assert.Equal(1, closeActs);
    }

    [Fact]
    public void A_window_closed_by_another_road_still_runs_its_close_action_once()
    {
        var window = Open(20);
        window.MyCloseEventHandler();
        // One second is longer than the gap between pages, so a second page still pending would
        // have appeared by now. Closing this way drops the remaining six rewards but keeps the
        // close action.
        Seconds(1);
        Assert.False(window.IsShowing);
        Assert.Equal(1, closeActs);
        Assert.Empty(window.needShowItems);
    }

    [Fact]
    public void A_second_request_while_the_window_shows_follows_it_and_each_close_action_runs_once()
    {
        var window = Open(3);
        int second = 0;
        // The first request still holds the window, so this one waits for it. Once the first is
        // tapped away, the second shows within 0.1 s.
        GiftWindow1.Open([Rewards(2)], () => second++);
        Seconds(1);
        Tap(window);
        Seconds(0.1);
        Assert.True(window.IsShowing);
        Assert.Equal(2, window.showItemList.Count);
        Seconds(1);
        Tap(window);
        Seconds(0.1);
        Assert.False(window.IsShowing);
        Assert.Equal((1, 1), (closeActs, second));
    }

    /// <summary>
    /// The window is reused: each opening shows the line its request gives, whatever the opening before it showed,
    /// and an opening without a line shows none.
    /// </summary>
    [Theory]
    [InlineData(ShopArr.shopTip2, ShopArr.shopTip2)]
    [InlineData(ShopArr.shopTip2, "")]
    [InlineData("", ShopArr.shopTip1)]
    public void Each_opening_shows_the_line_of_its_own_request_and_none_without_one(string firstKey, string secondKey)
    {
        foreach (var key in new[] { firstKey, secondKey })
        {
            GiftWindow1.Open([Rewards(2)], () => closeActs++, key);
            var window = GiftWindow1.Instance!;
            Seconds(1.5);
            string expected = key.Length > 0 ? LangConfig.Current.GetLangByKey(key) : "";
            var des = window.textDes!;
            // The text is read only while the field is visible, so a line left over from the
            // previous opening does no harm in a hidden field. A shown line must also have faded
            // in fully.
            Assert.Equal((key.Length > 0, expected), (des.Visible && des.Alpha > 0.99f, des.Visible ? des.Text : ""));
            Tap(window);
            // This lets the close finish, so the next opening starts on a closed window and is not
            // queued behind this one.
            Seconds(1);
            Assert.False(window.IsShowing);
        }
        Assert.Equal(2, closeActs);
    }

    [Theory]
    [InlineData("cn", "cn2", "jiangli_appear")]
    [InlineData("zh", "tw2", "jiangli_appear")]
    [InlineData("en", "rewards", "rewards_appear")]
    [InlineData("pt", "vesk_jiangli", "vesk_rewards_appear")]
    public void The_title_takes_the_skin_and_animations_of_the_language(string code, string skin, string appear)
    {
        // The language changes before the opening, since the title's skin and animation are
        // checked on the window as it opens.
        LangConfig.Current.SetAndSaveLangCode(code, false);
        var window = Open(1);
        Assert.Equal(skin, window.TitleSkin);
        Assert.Equal(appear, window.TitleAppear);
        Assert.Equal(skin, window.titleNice!.Skin);
    }

    /// <summary>
    /// The end is the second point plus the fraction of the whole line: 100 + 0.25 × 100 = 125 and
    /// 40 + 0.25 × 40 = 50.
    /// </summary>
    [Fact]
    public void The_line_end_lies_a_fraction_beyond_the_second_point() =>
        Assert.Equal(new System.Numerics.Vector2(125, 50), GiftWindow1.GetLineEndPosition(new(0, 0), new(100, 40), 0.25f));
}
