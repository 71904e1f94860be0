/*
 * Opens the race's popup and warning from their templates and steps the runtime frame by frame to
 * watch rows and panels move. Record fixes the opponents' counts, and lastShownRank and
 * lastShowIndex say where the player stood when the ranking was last seen; Open hands the record
 * to the popup and shows it. If the player has risen since, the rank panel plays the rise and
 * stores the new place, so it plays once. The later tests check single rows, the timer, picture
 * ids and the warning without following a rise.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.App;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.Activities.Balloon;

/// <summary>
/// The race's main popup and warning made from their templates, on a record whose opponents hold fixed counts:
/// the panel by phase, the rise of the player's row in three stages, the row pool, the marks, the timer's closing
/// and the pictures and names of the rows.
/// </summary>
public sealed class BalloonScreensTests : IDisposable
{
    const string PopupPath = "Assets/Art/AbResources/Activity/DailyEventBalloon/MapUIBalloonBox.prefab";
    const string WarningPath = "Assets/Art/AbResources/Activity/DailyEventBalloon/MapUIBalloon_CollectPrompt.prefab";
    const float Row = BalloonActivityRankUI.ItemHeight;
    /// <summary>
    /// Enough frames for an opening or closing curve to end, but fewer than a rise takes, so a test
    /// can still find one running afterwards.
    /// </summary>
    const int CurveFrames = 90;
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>A record of opponents with the given counts (none step) and the player's count.</summary>
    static BalloonActivityUserModel Record(IEnumerable<int> opponents, int own, int period = 2)
    {
        // Without player and opponent groups no roster is built, so the opponents added below keep
        // the counts they are given.
        var tables = BalloonFixtures.Config(null, null);
        var record = new BalloonActivityUserModel { Config = () => tables, Log = _ => { }, period = period, timeLeft = 1000, lastRefreshTime = 1000 };
        int n = 0;
        foreach (var count in opponents)
        {
            var npc = record.InsertNewNPC();
            npc.bombCount = count;
            npc.name = "npc" + n++;
            // n has already been raised by the name above, so the icons run 2, 3 and so on up to
            // 15 and then wrap to 1.
            npc.defaultHeadIconID = (n % 15 + 1).ToString();
        }
        record.bombCount = own;
        return record;
    }

    /// <summary>Ten opponents from 100 down to 10; the player's 75 stands at index 3, rank 4.</summary>
    static BalloonActivityUserModel FourthOfEleven(int lastShownRank, int lastShowIndex)
    {
        var record = Record(Enumerable.Range(0, 10).Select(i => 100 - 10 * i), 75);
        record.lastShownRank = lastShownRank;
        record.lastShowIndex = lastShowIndex;
        return record;
    }

    /// <summary>
    /// The record has to be set before ShowPopupPanel, since opening already reads and may change
    /// its last shown place.
    /// </summary>
    static BalloonActivityMainUI Open(BalloonActivityUserModel record)
    {
        var popup = AssetUtility.InstantiatePrefab(PopupPath)!.GetComponent<BalloonActivityMainUI>()!;
        popup.UserModel = record;
        popup.ShowPopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(BalloonActivityMainUI)));
        return popup;
    }

    static void Frames(int count) => Runtime.Current.RunFrames(count);

    /// <summary>Steps until the opening curve has brought the rank panel in.</summary>
    static void UntilShown(BalloonActivityRankUI rank)
    {
        // Goes one frame at a time to stop as soon as the panel is in, while a rise has barely
        // begun; running all the curve frames would miss its first positions.
        for (int frame = 0; frame < CurveFrames && !rank.IsCurrentAndShown; frame++) Frames(1);
        Assert.True(rank.IsCurrentAndShown);
    }

    /// <summary>
    /// Rows hang downwards from the top, so the row at index i rests at -Row * i.
    /// </summary>
    static float Y(Component row) => ((RectTransform)row.Transform).AnchoredPosition.Y;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_collecting_phase_opens_on_the_rules_and_the_ranked_phases_on_the_ranking(int period, bool description)
    {
        // Neither of the two opponents nor the player matters here; only the period selects the
        // panel.
        var popup = Open(Record([30, 20], 10, period));
        Frames(CurveFrames);
        Assert.Equal((description, !description), (popup.descUI!.IsCurrentAndShown, popup.rankUI!.IsCurrentAndShown));
        if (description) Assert.True(popup.descUI.ruleDescContent!.ActiveSelf);
        var content = popup.mainContent!.LocalPosition;
        var shown = description ? popup.descUIShownPos : popup.rankUIShownPos;
        // The content must rest exactly on the chosen panel's position after the curve, not just
        // near it.
        Assert.Equal(shown, new System.Numerics.Vector2(content.X, content.Y));
    }

    [Fact]
    public void A_rise_from_index_8_to_3_flies_the_own_row_up_makes_room_scrolls_and_plays_once()
    {
        var record = FourthOfEleven(9, 8);
        var popup = Open(record);
        var rank = popup.rankUI!;
        UntilShown(rank);
        Assert.True(rank.IsPromoting);
        // The new place is stored when the rise starts, not when it ends, so closing the popup
        // halfway does not replay it.
        Assert.Equal((4, 3), (record.lastShownRank, record.lastShowIndex));
        // The passed rows stand in their places from before the rise while the own row flies past them.
        Assert.Equal(-Row * 3, Y(rank.Rows[4]));
        // Index 4 in the new order was index 3 before the player passed it, which is why it starts
        // one row higher than its final place.
        float ownStart = rank.SelfRowY;
        var passedRow = new List<float>();
        var ownRow = new List<float>();
        // The frame limit keeps a rise that never ends from hanging the run; the check after the
        // loop then reports it.
        for (int frame = 0; frame < 2000 && rank.IsPromoting; frame++)
        {
            Frames(1);
            passedRow.Add(Y(rank.Rows[4]));
            ownRow.Add(rank.SelfRowY);
        }
        Assert.False(rank.IsPromoting);
        // The own row stops at its upper limit; from there the list scrolls instead.
        Assert.Equal(BalloonActivityRankUI.SelfRankItemMaxY, ownRow.Max());
        Assert.True(ownRow.Max() > ownStart);
        // At least one frame must find the passed row between its old and new place, which proves
        // that it slides and does not jump.
        Assert.Contains(passedRow, y => y < -Row * 3 && y > -Row * 4);
        Assert.All(rank.Rows, r => Assert.Equal(-Row * r.Key, Y(r.Value)));
        Assert.Equal(0, rank.ListY);
        // With the list scrolled back to 0, the own row rests at the place for index 3, shifted by
        // the same upper limit that capped its flight.
        Assert.Equal(-Row * 3 + BalloonActivityRankUI.SelfRankItemMaxY, rank.SelfRowY);

        // The stored place now equals the present one, so showing the panel again has nothing to
        // play.
        popup.ShowRankUI();
        Frames(CurveFrames);
        Assert.False(rank.IsPromoting);
    }

    /// <summary>
    /// Index 9 lies just below the old place 8. It moves up into the gap the player leaves, at most
    /// to -Row * 8, and is back at -Row * 9 when the rise ends.
    /// </summary>
    [Fact]
    public void While_the_own_row_rises_the_rows_after_its_old_place_follow_it_into_that_place_then_come_back_down()
    {
        var popup = Open(FourthOfEleven(9, 8));
        var rank = popup.rankUI!;
        UntilShown(rank);
        var follower = new List<(float own, float row)>();
        for (int frame = 0; frame < 2000 && rank.IsPromoting; frame++)
        {
            Frames(1);
            follower.Add((rank.SelfRowY, Y(rank.Rows[9])));
        }
        // One row up within the first row height the own row rises, never past the place it left.
        Assert.Contains(follower, f => f.row > -Row * 9 && f.row < -Row * 8);
        Assert.Equal(-Row * 8, follower.Max(f => f.row));
        Assert.Equal(-Row * 9, follower[^1].row);
        Assert.Equal(-Row * 10, Y(rank.Rows[10]));
    }

    [Fact]
    public void The_first_opening_ever_rises_from_one_place_below_the_last_entry()
    {
        var record = FourthOfEleven(0, 0);
        var rank = Open(record).rankUI!;
        // Eleven entries put the start at rank 12 and index 11. This is read before any frame has
        // run; the frames below then start the rise and store rank 4 and index 3.
        Assert.Equal((12, 11), (record.lastShownRank, record.lastShowIndex));
        Frames(CurveFrames);
        Assert.True(rank.IsPromoting);
        Assert.Equal((4, 3), (record.lastShownRank, record.lastShowIndex));
    }

    [Fact]
    public void Fifty_entries_keep_at_most_14_rows_around_the_visible_area()
    {
        // The player's 0 is last of the fifty, and the last shown place is set to match, so no
        // rise disturbs the scrolling.
        var record = Record(Enumerable.Range(0, 49).Select(i => 1000 - 10 * i), 0);
        record.lastShownRank = 50;
        record.lastShowIndex = 49;
        var rank = Open(record).rankUI!;
        Frames(CurveFrames);
        Assert.False(rank.IsPromoting);
        // Half-row steps test positions on a row's edge and in its middle, up to 44 rows down.
        for (float y = 0; y <= 50 * Row - 6 * Row; y += Row / 2)
        {
            rank.T_Grid!.AnchoredPosition = new System.Numerics.Vector2(0, y);
            // Calls the panel's own update directly, so the row pool follows the new position
            // without running a frame.
            rank.Tick();
            int centre = (int)(y / Row);
            Assert.InRange(rank.RowsMade, 1, 14);
            // The window starts one row above the first visible one and is cut at the ends of the
            // list. Index 49 is left out because it is the player's own entry.
            foreach (var index in Enumerable.Range(centre - 1, 14).Where(i => i is >= 0 and < 49))
                Assert.True(rank.Rows.ContainsKey(index), $"entry {index} has a row at {y}");
        }
    }

    [Theory]
    [InlineData(1, "boxGold", "rankingFirst")]
    [InlineData(2, "boxSilver", "rankingSecond")]
    [InlineData(3, "boxBronze", "rankingThird")]
    [InlineData(4, "boxWooden", "rankingNumber")]
    [InlineData(15, "boxWooden", "rankingNumber")]
    [InlineData(16, null, "rankingNumber")]
    public void Ranks_show_their_badge_and_reward_box_mark(int place, string? mark, string badge)
    {
        var row = Open(Record([5], 1)).rankUI!.rankItemBase!;
        // The entry comes from a second record and its rank is overwritten, so the row is tested
        // with ranks that two entries could never reach.
        var record = Record([5], 1);
        var entry = record.rankList[1];
        entry.rank = place;
        row.SetData(entry);
        string[] marks = ["boxGold", "boxSilver", "boxBronze", "boxWooden"];
        string[] badges = ["rankingFirst", "rankingSecond", "rankingThird", "rankingNumber"];
        // Compares the full set of active marks, so a second mark left on would fail too. Rank 16
        // lies past the last reward band and must show none.
        Assert.Equal(marks.Where(m => m == mark), marks.Where(m => row.Transform.Find(m)!.GameObject.ActiveSelf));
        Assert.Equal([badge], badges.Where(b => row.Transform.Find(b)!.GameObject.ActiveSelf));
        if (place > 3) Assert.Equal(place.ToString(), row.rankingNumber!.Value);
    }

    [Theory]
    [InlineData(0, false, false, true)]
    [InlineData(2, false, false, true)]
    [InlineData(2, true, false, false)]
    [InlineData(2, false, true, false)]
    public void Time_up_closes_the_popup_unless_the_rank_panel_promotes_or_the_close_cutscene_has_finished(int period, bool promoting, bool closeCutsceneFinished, bool closes)
    {
        // 9 and 8 lie below the player's present place and cause a rise; 4 and 3 equal it and
        // cause none.
        var record = FourthOfEleven(promoting ? 9 : 4, promoting ? 8 : 3);
        record.period = period;
        record.isCloseCutsceneFinished = closeCutsceneFinished;
        var popup = Open(record);
        Frames(CurveFrames);
        // The popup must still be open before the time runs out, so the closing seen later comes
        // from the timer alone.
        Assert.False(popup.IsClosing);
        record.timeLeft = 0;
        Frames(1);
        Assert.Equal(closes, popup.IsClosing);
    }

    [Fact]
    public void Two_closes_start_one_closing_curve_that_takes_the_content_back_up()
    {
        var popup = Open(Record([30], 10));
        Frames(CurveFrames);
        popup.ClosePanel();
        popup.ClosePanel();
        // Counts the running close curves in the whole scene, so a second one started by the
        // repeated call would show up.
        Assert.Single(GameObject.FindObjectsOfType<CurveTemplate>(), c => c.isExecute && c.templateName == BalloonActivityMainUI.CloseCurve);
        Frames(CurveFrames);
        // The closing flag is cleared once the curve has ended.
        Assert.False(popup.IsClosing);
        Assert.Equal(System.Numerics.Vector3.Zero, popup.mainContent!.LocalPosition);
    }

    /// <summary>
    /// With the portrait set known the id must be in it, so Head_99 is refused. With no set only
    /// the form is checked, so Head_01 passes while paths, markup, placeholders and the empty id do
    /// not.
    /// </summary>
    [Theory]
    [InlineData("Head_01", true, true)]
    [InlineData("Head_01", false, true)]
    [InlineData("Head_99", true, false)]
    [InlineData("../../Resources/GameConfig/langConf_en", false, false)]
    [InlineData("Head/../../x", false, false)]
    [InlineData("<color=red>Head_01</color>", false, false)]
    [InlineData("{0}", false, false)]
    [InlineData("", false, false)]
    public void Only_a_well_formed_id_of_the_portrait_set_names_a_picture(string id, bool setKnown, bool named)
    {
        string[]? portraits = setKnown ? [string.Format(ActivityController.FB_HEAD_PIC_PATH_TEMPLETE, "Head_01")] : null;
        Assert.Equal(named ? string.Format(ActivityController.FB_HEAD_PIC_PATH_TEMPLETE, id) : null, RankListItemData.PicturePath(id, portraits));
        // Length is checked too: 65 plain letters are refused although no portrait set is given.
        Assert.Null(RankListItemData.PicturePath(new string('a', 65), null));
    }

    [Fact]
    public void An_opponent_with_a_refused_id_shows_its_default_avatar_and_its_name_as_plain_text()
    {
        var record = Record([5], 1);
        // The ranking has not been refreshed yet, so index 1 is still the opponent although its 5
        // beats the player's 1.
        var entry = record.rankList[1];
        entry._npcModel!.fbID = "../../Resources/GameConfig/langConf_en";
        entry._npcModel.defaultHeadIconID = "3";
        entry._npcModel.name = "<color=#ff0000>Bob</color>{0}";
        var image = new GameObject("head").AddComponent<Image>();
        var text = new GameObject("name").AddComponent<Text>();
        entry.SetHeadIconAndName(image, text);
        Assert.Same(AssetUtility.CreateIconImage("Avata3", ""), image.Sprite);
        // Needed beside the comparison above, which would also pass if both sprites were null.
        Assert.NotNull(image.Sprite);
        // The colour tags are removed and rich text is off, while "{0}" stays as literal text and
        // is not used as a format slot.
        Assert.Equal(("Bob{0}", false), (text.Value, text.SupportRichText));
    }

    [Fact]
    public void The_warning_shows_the_levels_balloons_and_only_giving_up_fires_its_close_event()
    {
        var warning = AssetUtility.InstantiatePrefab(WarningPath)!.GetComponent<BalloonCollectPromptAddFive>()!;
        warning.CollectedCount = () => 7;
        int fired = 0;
        void Count() => fired++;
        // The event registry is shared beyond this test, so the handler is taken off in the
        // finally block even when a check fails.
        EventManager.RegisterEvent(BalloonCollectPromptAddFive.CLOSE_EVENT, Count);
        try
        {
            warning.ShowPopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(BalloonCollectPromptAddFive)));
            Frames(CurveFrames);
            Assert.Equal("7", warning._textCountCollected!.Value);
            // Keeping on playing must stay silent; only OnClose, the giving-up path, fires the
            // event, and just once.
            warning.KeepPlaying();
            Assert.Equal(0, fired);
            warning.OnClose();
            Assert.Equal(1, fired);
        }
        finally
        {
            EventManager.UnregisterEvent(BalloonCollectPromptAddFive.CLOSE_EVENT, Count);
        }
    }
}
