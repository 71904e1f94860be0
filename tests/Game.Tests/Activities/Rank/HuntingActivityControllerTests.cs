/*
 * Takes the hunting controller through a whole event: intake of bombs after a level, the show on
 * the card, the base award at five bombs, time running out, the rank award and the saved record.
 * Started wires a controller to a fake clock and in-memory tables. A level result passed to
 * CheckBombsAfterLevel waits in the record until ShowMap enters the map, where it is counted.
 * CheckBlockMapSceneAutoShow is then called as the map's queue would, and returns true as long as
 * the event needs the screen.
 */
using QDRuna.Activities;
using QDRuna.Activities.Hunting;
using QDRuna.Home;
using QDRuna.Utils;
using static Game.Tests.Activities.Rank.HuntingFixtures;

namespace Game.Tests.Activities.Rank;

public sealed class HuntingActivityControllerTests : IDisposable
{
    const long Open = 1_800_000_000, Day = 86400, Close = Open + 7 * Day;
    readonly ActivityTestRuntime _runtime = new();

    /// <summary>
    /// Seeds the shared random source before each test, because xUnit makes a new instance for each
    /// one.
    /// </summary>
    public HuntingActivityControllerTests() => Seed(5);

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// A card that keeps the end callback and does not run it, so a test decides when the bomb
    /// animation is over. It leaves lastBombCountInBtn alone, which the tests therefore write
    /// themselves.
    /// </summary>
    sealed class HeldCard : IHuntingBombCard
    {
        public Action? end;
        public void AddBombCount(Action endAC) => end = endAC;
        public void Refresh() { }
        public System.Numerics.Vector2 GetGiftPos() => new(120, 340);
    }

    HuntingActivityController Started(HeldCard? card = null)
    {
        _runtime.Clock.ServerTime = Open;
        var controller = (HuntingActivityController)ActivityControllerTable.Create(ActivityType.Hunting)!;
        controller.Environment = _runtime.Environment;
        controller.Card = card;
        // Delayed actions run at once, so nothing here has to wait for a timer.
        controller.Delay = (_, action) => action();
        var record = controller.UserModel;
        record.Config = () => HuntingConfig;
        record.UtcNow = () => _runtime.Clock.ServerTime;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        // With the opening cutscene marked as played and the main window as shown, neither takes a
        // turn in the queue ahead of what a test looks at.
        record.isOpenCutsceneTriggered = record.isOpenCutsceneFinished = record.beShowMainUI = true;
        return controller;
    }

    /// <summary>
    /// Two groups of 15 make the 30 rivals. A slow one gains 1 an hour for at most 240 / 60 = 4
    /// steps a day, a fast one 3 each half hour for at most 300 / 30 = 10 steps, on top of 2 at the
    /// start.
    /// </summary>
    static readonly HuntingActivityConfig HuntingConfig = OneGroup("\"slow\",\"fast\"",
        "{\"slow\":" + Npc(15, gain: 1, gap: 60, minutes: 240, delay: 60) + ",\"fast\":" + Npc(15, gain: 3, start: 2, gap: 30, minutes: 300, delay: 120) + "}");

    void ShowMap(HuntingActivityController controller) => controller.OnFinishedEnterMapScene(MapType.House, true);

    [Fact]
    public void A_win_with_no_bombs_adds_nothing_but_stamps_the_intake_and_two_wins_before_the_map_count_the_second()
    {
        var controller = Started();
        var record = controller.UserModel;
        _runtime.Clock.ServerTime = Open + 600;
        controller.Refresh(1);
        controller.CheckBombsAfterLevel(0);
        ShowMap(controller);
        // Even an intake of nothing sets lastGotBombTime, the value that decides between equal
        // scores in the ranking.
        Assert.Equal((0, Open + 600), (record.bombCount, record.lastGotBombTime));
        controller.CheckBombsAfterLevel(3);
        controller.CheckBombsAfterLevel(2);
        ShowMap(controller);
        // The second result replaces the first while both wait for the map, so the count is 2 and
        // not 5.
        Assert.Equal((2, 0), (record.bombCount, record.BombCache));
    }

    [Fact]
    public void Four_bombs_pay_nothing_and_the_fifth_pays_one_base_list_when_the_card_has_shown_it()
    {
        var card = new HeldCard();
        var controller = Started(card);
        var record = controller.UserModel;
        controller.CheckBombsAfterLevel(4);
        ShowMap(controller);
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        card.end!();
        // Together with the callback this stands for a finished animation: the count shown has
        // caught up with the count owned, and the queue is let go.
        record.lastBombCountInBtn = 4;
        Assert.False(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal((0, false), (record.period, record.hasGotBaseAwards));

        controller.CheckBombsAfterLevel(1);
        ShowMap(controller);
        // Dropping the old callback makes sure that the one run below was handed over by the new
        // animation.
        card.end = null;
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        // Asking again while the card is still animating keeps the queue held and pays nothing
        // early.
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(record.hasGotBaseAwards);
        int cash = _runtime.User.Cash;
        card.end!();
        record.lastBombCountInBtn = 5;
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House), "the paying pass holds the queue for its gift and rank window");
        Assert.Equal((1, true), (record.period, record.hasGotBaseAwards));
        // The three base lists of the fixture hold 100, 200 and 300 coins; a gain outside these
        // values would mean that no list or more than one was paid.
        Assert.Contains(_runtime.User.Cash - cash, new[] { 100, 200, 300 });
    }

    [Fact]
    public void Without_a_card_the_bombs_count_as_shown_and_no_base_award_comes_after_time_up()
    {
        var controller = Started();
        var record = controller.UserModel;
        _runtime.Clock.ServerTime = Close + 10;
        controller.Refresh(1);
        Assert.NotEqual(ActivityPeriod.Started, controller.GetPeriod());
        // Six bombs would be enough for the base award, so its absence at the end is due to the
        // time and not to the count.
        controller.CheckBombsAfterLevel(6);
        ShowMap(controller);
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House), "the close cutscene, which cannot play here, takes its turn");
        Assert.True(controller.UserModel.isCloseCutsceneFinished);
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal((6, 6, false), (record.lastBombCountInBtn, record.bombCount, record.hasGotBaseAwards));
    }

    [Fact]
    public void A_rank_below_the_last_band_pays_nothing()
    {
        var controller = Started();
        // The last band of the fixture ends at rank 10, so 11 is the first rank without an award.
        controller.UserModel.selfRankListItemData.rank = 11;
        Assert.Null(controller.PayRankAward());
        Assert.False(controller.CheckCanGetRankReward());
    }

    [Fact]
    public void A_run_over_several_days_ends_with_the_rank_list_and_the_band_of_the_final_rank()
    {
        var controller = Started();
        var record = controller.UserModel;
        int[] bombsPerDay = [6, 9, 12, 4, 10];
        for (int day = 0; day < bombsPerDay.Length; day++)
        {
            // Five hours into each day, late enough for both groups to have started, since their
            // delays of 60 and 120 are far shorter.
            _runtime.Clock.ServerTime = Open + day * Day + 5 * 3600;
            controller.Refresh(1);
            controller.CheckBombsAfterLevel(bombsPerDay[day]);
            ShowMap(controller);
        }
        _runtime.Clock.ServerTime = Close + 60;
        controller.Refresh(1);
        record.RefreshRankList();
        // 6 + 9 + 12 + 4 + 10 = 41; the 31 rows below are the 30 rivals and the player.
        Assert.Equal(41, record.bombCount);
        Assert.Equal(31, record.rankList.Count);
        Assert.Equal(record.rankList.OrderByDescending(r => r.score).Select(r => r.score), record.rankList.Select(r => r.score));
        // The refresh comes 60 seconds after the close, yet no rival steps past the close, and
        // each stops within one step of it, at most an hour.
        Assert.All(record.npcs, npc => Assert.True(npc.lastRefreshTime <= Close && Close - npc.lastRefreshTime <= 3600));
        // The expected list is looked up before paying. For a final rank below 10 both sides are
        // null, so the comparison holds with or without an award.
        var awards = HuntingConfig.GetRankAwards(controller.GetSelfRankNum());
        Assert.Equal(awards, controller.PayRankAward());
    }

    [Fact]
    public void A_closed_record_archives_no_rivals_and_reads_back_none()
    {
        var controller = Started();
        var record = controller.UserModel;
        Assert.Equal(30, record.npcs.Count);
        record.isClosed = true;
        var copy = new HuntingActivityUserModel();
        copy.DeserializeFromVBO(record.SerializeToVBO().ToString());
        Assert.Empty(copy.npcs);
        Assert.True(copy.isClosed);
    }

    [Fact]
    public void The_archive_keeps_every_field_in_place_when_a_name_holds_separators()
    {
        var record = Started().UserModel;
        record.bombCount = 17;
        record.period = 1;
        record.playerGroup = "G";
        // The four separators are dropped on writing, not escaped: the name comes back as abcde
        // and the uid u#1 as u1.
        record.npcs[0].name = "a_b&c#d@e";
        record.npcs[0].uid = "u#1";
        record.npcs[0].bombCount = 23;
        record.npcs[0]._purchasedTXZ = true;
        var copy = new HuntingActivityUserModel();
        copy.DeserializeFromVBO(record.SerializeToVBO().ToString());
        Assert.Equal((17, 1, "G", 30), (copy.bombCount, copy.period, copy.playerGroup, copy.npcs.Count));
        var npc = copy.npcs[0];
        Assert.Equal(("abcde", "u1", 23, true), (npc.name, npc.uid, npc.bombCount, npc._purchasedTXZ));
        // The last rival is compared as well, because a field shifted by a stray separator in the
        // first one would show up further along.
        Assert.Equal(record.npcs[29].lastRefreshTime, copy.npcs[29].lastRefreshTime);
        Assert.Equal(record.startTime, copy.startTime);
    }

    [Fact]
    public void Saved_json_keeps_unknown_rival_keys_and_draws_a_missing_badge_for_about_one_rival_in_ten()
    {
        var saved = QDJSON.Deserialize("{\"npcData\":[" + string.Join(",", Enumerable.Range(0, 200).Select(i => "{\"name\":\"n" + i + "\",\"extra\":" + i + "}")) + "]}");
        var record = new HuntingActivityUserModel();
        record.DeserializeFromJson(saved);
        // One in ten of 200 rivals is 20; the wide bounds allow for chance in the draw.
        Assert.InRange(record.npcs.Count(n => n._purchasedTXZ), 8, 35);
        var written = record.SerializeToJson(false).Get("npcData")!.list!;
        Assert.Equal(7, written[7]!.GetInt("extra"));
        // The drawn badge is written out, so the next load finds a value and need not draw again.
        Assert.Equal(record.npcs[3]._purchasedTXZ, written[3]!.GetBool("purchasedTXZ"));
    }
}
