/*
 * Opens the mission window and the progress banner over a fixture and checks cards, bars,
 * positions and states. Today picks the day's missions and sets up their progress; a test then
 * changes progress, opens the window and lets time run so that tweens finish. Claims go through a
 * card's OnClick or CheckGetGiftAward, and their effect is read both from the record and from the
 * window. Today has to run before Open, as the cards are built from the day's list.
 */
using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;
using static QDRuna.Activities.WhackMoleActivityTaskOne;

namespace Game.Tests.Activities.WhackMole;

public sealed class WhackMoleMissionViewsTests : IDisposable
{
    readonly WhackMoleFixture f = new();

    public void Dispose() => f.Dispose();

    void Today(params string[] ids)
    {
        // The config gets the day's ids first, because the record then refreshes from the missions
        // the config returns.
        f.Config.RecoveryDayMissionItem(ids);
        f.record.RefreshAllTask(f.Config.GetMissions(false));
    }

    WhackMoleActivityMission M(string id) => f.Config.GetMissionById(id)!;

    WhackHoleActivityTaskView Open()
    {
        WhackHoleActivityTaskView.ShowWindow(WindowName.None, null);
        // Lets the opening animation end, so later reads see cards at rest.
        f.Seconds(1.5);
        return WhackHoleActivityTaskView.instance!;
    }

    static List<WhackMoleActivityTaskOne> Cards(WhackHoleActivityTaskView window) => window.taskManage!.cardItems;

    /// <summary>A mission card's "Grand prize:" label holds its text at its size in each language ("Prêmio máximo:").</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("pt")]
    public void A_card_s_grand_prize_label_keeps_its_size_in_every_language(string language)
    {
        // The language is set before the window opens, so the labels are created with the
        // translated text.
        LangConfig.Current.SetAndSaveLangCode(language, false);
        LangConfig.Current.Init();
        Today("1", "2");
        var labels = Cards(Open()).Select(c => FGUIUtils.GetGTextField(c.card, "awardTitle")!).ToList();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            // Compares the label's width with the measured width of its text. A text of 100 px in
            // a label of 90 gives 0.9 and passes; one that fits is capped at 1.
            float shrink = Math.Min(1, label.Width / Platform.Rendering.TextMeasure.Current.Measure(label.Text, label.FontSize, label.Font).X);
            Assert.True(shrink >= 0.85f, $"\"{label.Text}\" shrinks to {shrink:P0} of its size");
        }
    }

    [Fact]
    public void Claiming_the_last_active_mission_leaves_the_single_all_done_card_at_slot_0()
    {
        Today("1");
        // Mission 1 asks for 30, so this makes it exactly claimable.
        M("1").progress = 30;
        var window = Open();
        var card = Cards(window).Single();
        Assert.Equal(Claimable, card.State);
        card.OnClick();
        // The record holds the claim right after the click, before the card's animation has run.
        Assert.True(f.record.TaskAwardGet("1"));
        f.Seconds(2.5);
        var done = Cards(window).Single();
        Assert.Equal(AllDone, done.State);
        Assert.Equal(window.cardBasePos[0], done.card!.XY);
    }

    /// <summary>
    /// Three missions are set but two cards show; the third mission waits until a claim frees a
    /// slot. The sign-in card has a full bar without any reported progress.
    /// </summary>
    [Fact]
    public void A_sign_in_card_is_full_and_claimable_and_claiming_slot_0_moves_the_other_card_there_before_the_next_comes_in()
    {
        Today("0", "1", "2");
        var window = Open();
        var (signIn, other) = (Cards(window)[0], Cards(window)[1]);
        Assert.Equal((Claimable, InProgress), (signIn.State, other.State));
        Assert.Equal(signIn.bar!.Max, signIn.bar.Value);
        signIn.OnClick();
        // Stops halfway through the slide, after the claimed card has flown off. The other card
        // must then lie strictly between the two slots, and the new card must not exist yet.
        f.Seconds(WhackMoleActivityTaskOne.FlyTime + 0.4 + WhackMoleActivityTaskManage.moveTime / 2);
        Assert.InRange(other.card!.X, window.cardBasePos[0].X + 1, window.cardBasePos[1].X - 1);
        Assert.Same(other, Cards(window).Single());
        f.Seconds(1);
        Assert.Equal(["1", "2"], Cards(window).Select(c => c._mission!.missionId));
        Assert.Equal(window.cardBasePos, Cards(window).Select(c => c.card!.XY));
    }

    /// <summary>
    /// Progress is 0 of 30, so the click neither records a claim nor changes the card's state.
    /// </summary>
    [Fact]
    public void Claiming_an_unreached_mission_changes_nothing()
    {
        Today("1");
        var window = Open();
        Cards(window)[0].OnClick();
        Assert.False(f.record.TaskAwardGet("1"));
        Assert.Equal(InProgress, Cards(window)[0].State);
    }

    [Fact]
    public void The_award_card_past_its_count_is_full_and_claimable_then_restarts_and_ends_in_the_all_claimed_state()
    {
        // With 17 hammers used and index 1, progress is 12, so the first award took 5. The second
        // asks for 10, and the bar stops at 10 although 12 were reached.
        f.record.AddWhackMoleHammer(17);
        f.record.UseWhackMoleHammer(17);
        f.record.hasGetWhackMoleHammerAwardIndex = 1;
        Assert.Equal(12, f.record.GetCurProgress());
        var window = Open();
        Assert.Equal((10.0, 10.0, WhackHoleActivityTaskView.AwardClaimable), (window.bar!.Max, window.bar.Value, window.AwardCardState));
        window.CheckGetGiftAward();
        Assert.Equal(2, f.record.hasGetWhackMoleHammerAwardIndex);
        window.RefreshGeneralTask();
        // Claiming the second award leaves 12 - 10 = 2 toward the third, which asks for 20. The
        // bar restarts at 0 and fills to 2 over the next moments.
        Assert.Equal((0.0, WhackHoleActivityTaskView.AwardInProgress), (window.bar.Value, window.AwardCardState));
        f.Seconds(1.5);
        Assert.Equal((20.0, 2.0), (window.bar.Max, window.bar.Value));
        // Index 3 lies past the last award, which gives the all-claimed state.
        f.record.hasGetWhackMoleHammerAwardIndex = 3;
        window.RefreshGeneralTask();
        Assert.Equal(WhackHoleActivityTaskView.AwardAllClaimed, window.AwardCardState);
    }

    [Fact]
    public void The_banner_shows_a_reached_mission_on_its_label_and_an_advanced_one_on_a_row_each_filling_from_where_it_stood()
    {
        // Mission 1 stands at 34 of 30 after gaining 9, so its bar runs from 25 and is capped at
        // 30. Mission 7 stands at 8 of 40 after gaining 5, so its row runs from 3 to 8.
        Today("1", "7");
        (M("1").progress, M("1").progressIncrement) = (34, 9);
        (M("7").progress, M("7").progressIncrement) = (8, 5);
        var banner = new WhackTaskCompleteLabel(GRoot.Inst);
        banner.CheckTaskChaneg();
        Assert.True(banner.complete!.Visible);
        Assert.Equal((true, false), (banner.incompleteItems[0]._label!.Visible, banner.incompleteItems[1]._label!.Visible));
        var row = banner.incompleteItems[0].bar!;
        Assert.Equal((40.0, 3.0), (row.Max, row.Value));
        Assert.Equal((30.0, 25.0), (banner.bar!.Max, banner.bar.Value));
        f.Seconds(3);
        Assert.Equal((8.0, 30.0), (row.Value, banner.bar.Value));
        // Showing the progress uses up the increments, so the next check finds nothing new and
        // shows no row.
        Assert.Equal((0, 0), (M("1").progressIncrement, M("7").progressIncrement));
        banner.CheckTaskChaneg();
        Assert.False(banner.incompleteItems[0]._label!.Visible);
    }

    /// <summary>A mission card's own picture: "…/cardLabelList/{card}/bg".</summary>
    static bool IsMissionCard(string path)
        => path.Split("/cardLabelList/") is [_, var rest] && rest.Split('/') is [_, "bg"];

    /// <summary>The award card and the two mission cards stand as one centred row in the panel, the same gap between each.</summary>
    [Fact]
    public void The_three_cards_stand_centred_in_the_panel()
    {
        Today("0", "1", "2");
        var window = Open();
        var drawn = Game.Tests.Gallery.ScreenScan.Toolkit(window.ContentPane!);
        var panel = drawn.Single(d => d.Path.EndsWith("/frame/panel", StringComparison.Ordinal)).Inner!.Value;
        // Sorting by left edge lets the asserts below treat index 0 as the leftmost card and index
        // 2 as the rightmost, whatever the drawing order.
        var cards = drawn.Where(d => d.Path.EndsWith("/generalCard/bg", StringComparison.Ordinal) || IsMissionCard(d.Path))
            .Select(ShippedLayout.Seen).OrderBy(r => r.Left).ToList();
        Assert.Equal(3, cards.Count);
        // Centred means equal free space at both sides, within 4 px. The last assert compares the
        // two gaps between the cards with the same tolerance.
        float left = cards[0].Left - panel.Left, right = panel.Right - cards[2].Right;
        Assert.True(Math.Abs(left - right) <= 4, $"{left} px free left of the cards, {right} right of them");
        Assert.InRange(cards[1].Left - cards[0].Right - (cards[2].Left - cards[1].Right), -4, 4);
    }
}
