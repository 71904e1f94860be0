/*
 * Tests the season progress animation without any real window, then the rules for what an opening
 * of the pass window does, where its list scrolls and what the push window lists. The constructor
 * loads a table of 30 levels of 20 experience each and two treasure boxes, so total experience
 * maps simply to a level and a rest: 45 is level 2 with 5. Pass builds a model with a last-seen
 * and a current state, Run starts the machine on a Stage that logs each call, and Drain plays the
 * delays the machine asked for.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.Pass;

/// <summary>
/// The main pass windows' progress animation on a recording stage (animations end at once, delays wait for the
/// test to run them), the choice of first-visit tutorials, and the push window's reward list.
/// </summary>
public sealed class PassMainWindowTests : IDisposable
{
    readonly ActivityTestRuntime rt = new();

    public PassMainWindowTests()
    {
        // Under the double dollar sign, single braces are plain JSON and only double braces insert
        // a value. Each level's award has the level as its number.
        var levels = string.Join(",", Enumerable.Range(1, 30).Select(lv => $$"""{"exp": 20, "lv": {{lv}}, "chargeAwards": [{"type": 5, "num": {{lv}}}]}"""));
        SeasonActivityConfig.Instance.Load(StringUtil.DeserializeFromStringToQDJson($$"""
            {"ExpLevelConf": [{{levels}}], "ExpTreasureBoxConfs": [{"index": 0, "awards": [{"type": 5, "num": 100}]}, {"index": 1, "awards": [{"type": 5, "num": 200}]}]}
            """));
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Stands in for the window. Each animation writes its log entry before it calls back, so the
    /// log keeps the order in which beats start even though the callbacks run nested inside one
    /// another.
    /// </summary>
    sealed class Stage(SeasonPassUserModel model) : ISeasonProgressStage
    {
        public readonly List<string> log = [];
        public readonly Queue<Action> delayed = new();
        public bool? canClick;

        public SeasonPassUserModel Model => model;
        public int MaxLv => SeasonActivityConfig.Instance.MaxLV;
        public int MaxExpByBox => SeasonActivityConfig.Instance.MaxExpByBox;
        /// <summary>
        /// In spite of the method's name, true means that touches are free: the tests expect true
        /// at rest and false during a level-up.
        /// </summary>
        public void SetNotClickable(bool click) => canClick = click;
        /// <summary>
        /// The length of the delay is dropped, so delays run in the order they were asked for, not
        /// by duration.
        /// </summary>
        public void After(double seconds, Action act) => delayed.Enqueue(act);
        public void SetBar(int exp, int maxExp, bool needAnim, Action? done) { log.Add($"bar {exp}/{maxExp}"); done?.Invoke(); }
        public void ShowLevelGroup(bool show) { }
        public void ShowLevel(int lv) => log.Add("badge " + lv);
        /// <summary>
        /// Logs just the last character of the effect's path, which is enough to tell the effects
        /// apart in the expected lists.
        /// </summary>
        public void FlashBadgeEffect(string path, string holder) => log.Add("effect " + path[^1]);
        public void PlayBadge(Action done) { log.Add("fangda"); done(); }
        public void FlyLight(int lv, Action landed) { log.Add("fly " + lv); landed(); }
        public void OpenLock(int lv, Action opened) { log.Add("open " + lv); opened(); }
        public void CloseLock(int lv, Action closed) { log.Add("close " + lv); closed(); }
        public void OpenFinalBox() => log.Add("box open");
        public void CloseFinalBox(Action done) { log.Add("box close"); done(); }
        /// <summary>
        /// The one beat that changes the model. The count of boxes taken serves as the index of the
        /// next, so it goes from 0 to 1 to 2 over two claims; without this the same box would keep
        /// waiting.
        /// </summary>
        public void ClaimBox(Action done) { log.Add("claim"); model.GetExpTreasureBoxAwards(model.hasAwardByBox); done(); }
        public void ScrollToLevel(int lv, bool needAnim) => log.Add("scroll " + lv);
        public void PlayLockOverlay(Action done) { log.Add("overlay"); done(); }
        public void PlayAvailable(int lv, Action done) { log.Add("available " + lv); done(); }
        public void RefreshItems() => log.Add("refresh");
        public void OnRest() { }

        /// <summary>Runs the waiting delays, and those they add, until none is left; the touches seen meanwhile.</summary>
        public List<bool?> Drain()
        {
            var seen = new List<bool?>();
            while (delayed.Count > 0)
            {
                // The touch state is read before the delay runs, so the first entry is what Start
                // left behind. An action may queue further delays, which the loop picks up.
                seen.Add(canClick);
                delayed.Dequeue()();
            }
            return seen;
        }
    }

    SeasonActivityUserModel Pass(int lastExp, int exp, bool bought = false)
    {
        // Sets the old experience first, copies its level, rest and maximum into the last-seen
        // record, and only then sets the new experience. Pass(45, 52) thus has seen level 2 with 5
        // and now stands at level 2 with 12.
        var model = new SeasonActivityUserModel { Player = () => rt.User, hasTrafficPermit = bought };
        SetExp(model, lastExp);
        model.SetLastExpInMy(model.curExp);
        model.SetLastMaxExpInMy(model.curMaxExp);
        model.SetLastLvInMy(model.lv);
        SetExp(model, exp);
        return model;
    }

    static void SetExp(SeasonActivityUserModel model, int exp)
    {
        model.exp = exp;
        // The level comes from the table and must be set before UpdateExp, which brings the
        // experience within the level up to date.
        model.lv = SeasonActivityConfig.Instance.GetLV(exp);
        model.UpdateExp();
    }

    static (Stage, SeasonProgressAnimation) Run(SeasonPassUserModel model, bool parrot = false)
    {
        var stage = new Stage(model);
        var machine = new SeasonProgressAnimation(stage, parrot);
        // Start runs up to the first delay; a test that wants the rest calls Drain on the stage.
        machine.Start();
        return (stage, machine);
    }

    [Fact]
    public void Without_a_gain_the_machine_records_and_rests_at_once_with_touches_free()
    {
        var model = Pass(45, 45);
        var (stage, machine) = Run(model);
        Assert.Equal(SeasonState.Normal, machine.State);
        Assert.True(stage.canClick);
        Assert.Equal([$"bar {model.curExp}/{model.curMaxExp}", "badge 2"], stage.log);
        Assert.Empty(stage.delayed);
    }

    [Fact]
    public void A_first_opening_without_a_gain_shows_the_levels_own_maximum_on_the_bar()
    {
        var fresh = new SeasonActivityUserModel { Player = () => rt.User };
        SetExp(fresh, 0);
        // With no opening recorded the last-seen maximum is 0, so the bar has to take its maximum
        // from the current level.
        Assert.Equal(0, fresh.lastMaxExpInMy);
        var (stage, _) = Run(fresh);
        // Keeps the expected text below from being met by a maximum of 0 or 1.
        Assert.True(fresh.curMaxExp > 1);
        Assert.Equal([$"bar 0/{fresh.curMaxExp}", "badge 0"], stage.log);
    }

    [Fact]
    public void A_gain_within_the_level_only_moves_the_bar_and_plays_again_from_the_same_record()
    {
        var model = Pass(45, 52);
        // The season machine leaves the record at 5 after a gain within a level, so a second
        // opening plays the same move from 5 to 12.
        for (int opening = 0; opening < 2; opening++)
        {
            var (stage, machine) = Run(model);
            Assert.Equal(["bar 12/20"], stage.log);
            Assert.Equal(SeasonState.Normal, machine.State);
            Assert.Equal(5, model.lastExpInMy);
        }
        // The parrot machine also shows the badge and does record the 12.
        var (parrotStage, _) = Run(model, parrot: true);
        Assert.Equal(["bar 12/20", "badge 2"], parrotStage.log);
        Assert.Equal(12, model.lastExpInMy);
    }

    /// <summary>
    /// From level 2, 65 reaches level 3, 85 level 4 and 105 level 5, so only the last is a jump of
    /// three.
    /// </summary>
    [Theory]
    [InlineData(45, 65, false)]
    [InlineData(45, 85, false)]
    [InlineData(45, 105, true)]
    public void Only_a_jump_of_more_than_two_levels_scrolls_before_the_overlay(int from, int to, bool scrolls)
    {
        var model = Pass(from, to);
        var (stage, machine) = Run(model);
        stage.Drain();
        int overlay = stage.log.IndexOf("overlay");
        // IndexOf gives -1 for a missing entry; without this check Take would look at nothing and
        // the rows without a scroll would pass.
        Assert.True(overlay > 0);
        Assert.Equal(scrolls, stage.log.Take(overlay).Contains("scroll " + model.lv));
        Assert.Equal(SeasonState.Normal, machine.State);
        Assert.Equal((model.lv, model.curExp), (model.lastLvInMy, model.lastExpInMy));
    }

    [Fact]
    public void A_level_up_plays_every_beat_in_order_and_blocks_touches_until_the_end()
    {
        var model = Pass(5, 45);
        var (stage, machine) = Run(model);
        var touches = stage.Drain();
        // Experience 5 to 45 goes from level 0 to level 2 with 5 left. The old bar fills to 20/20
        // and the lock moves from 0 to 2 in one go, then the bar restarts at 0/20 and runs to
        // 5/20, and both levels gained are marked available.
        Assert.Equal(["bar 20/20", "badge 0", "effect 4", "fangda", "fly 0", "open 0", "overlay", "close 2",
                      "bar 0/20", "effect 7", "bar 5/20", "fangda", "badge 2", "available 1", "available 2", "refresh", "refresh"], stage.log);
        // Each sample but the last must be blocked; the state after the last delay is checked on
        // its own below.
        Assert.All(touches.Take(touches.Count - 1), t => Assert.False(t));
        Assert.True(stage.canClick);
        Assert.Equal(SeasonState.Normal, machine.State);
    }

    [Fact]
    public void Reaching_the_last_level_closes_the_final_box_lock_and_each_pass_claims_one_waiting_box()
    {
        // 590 is level 29 with 10; 680 is 80 past the 600 that complete level 30, enough for both
        // boxes. The pass is bought here.
        var model = Pass(590, 680, bought: true);
        Assert.True(model.CanGetTreasureBoxAward());
        var (stage, machine) = Run(model);
        stage.Drain();
        // The prefix does not match "box close", so this finds the level lock alone.
        Assert.Equal("close 30", stage.log.First(l => l.StartsWith("close")));
        Assert.Equal(2, stage.log.Count(l => l == "claim"));
        Assert.Equal(2, stage.log.Count(l => l == "box close"));
        Assert.Equal(2, model.hasAwardByBox);
        Assert.False(model.CanGetTreasureBoxAward());
        Assert.Equal(SeasonState.Normal, machine.State);
        Assert.False(machine.needPlayClose);
    }

    [Fact]
    public void A_run_cut_off_by_hiding_is_reset_to_rest_on_the_next_start_instead_of_replayed()
    {
        var model = Pass(5, 45);
        var (stage, machine) = Run(model);
        // The delays are left undrained, so the machine stands in the middle of its run, as when
        // the window is hidden.
        Assert.NotEqual(SeasonState.Normal, machine.State);
        stage.log.Clear();
        machine.Start();
        Assert.Equal(SeasonState.Normal, machine.State);
        Assert.True(stage.canClick);
        // The second Start plays no beat at all; it only returns to rest and frees touches.
        Assert.Empty(stage.log);
    }

    [Fact]
    public void The_tutorials_come_one_per_opening_and_the_third_only_after_a_hide()
    {
        var player = rt.User;
        bool passive = false, closed = false;
        // The flags are captured by reference, so setting closed between two calls is seen by the
        // next one, and what Choose clears is seen here.
        PassOpening Open() => PassMainOpening.Choose(player, ref passive, ref closed);

        Assert.Equal(PassMainOpening.First, Open().Tutorial);
        closed = true;
        Assert.Equal(PassMainOpening.Second, Open().Tutorial);
        // The second tutorial uses up the hide, so the next opening only scrolls and the third
        // tutorial needs a new one.
        Assert.False(closed);
        Assert.Equal(PassOpeningKind.Scroll, Open().Kind);
        closed = true;
        Assert.Equal(new PassOpening(PassOpeningKind.Tutorial, PassMainOpening.Third, -1), Open());
        Assert.Equal(PassOpeningKind.Animate, Open().Kind);
        Assert.True(player.tongXinZhenTutor && player.tongXinZhenTutor2 && player.tongXinZhenTutor3);
    }

    [Fact]
    public void A_passive_opening_animates_with_tutorials_unfinished_and_clears_its_flag()
    {
        bool passive = true, closed = false;
        Assert.Equal(PassOpeningKind.Animate, PassMainOpening.Choose(rt.User, ref passive, ref closed).Kind);
        Assert.False(passive);
        Assert.False(rt.User.tongXinZhenTutor);
        // Choose has cleared the flag, so it is set again for the parrot window's own choice.
        passive = true;
        Assert.Equal(PassOpeningKind.Animate, PassMainOpening.ChooseParrot(rt.User, ref passive).Kind);
        Assert.False(passive);
    }

    /// <summary>33 children: the header, the free row, 30 level rows and the final box.</summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 2)]
    [InlineData(5, 7)]
    [InlineData(30, 32)]
    [InlineData(31, 32)]
    [InlineData(45, 32)]
    public void Scrolling_shows_the_next_row_the_free_row_for_minus_one_and_the_final_box_past_the_last_level(int index, int child)
        => Assert.Equal(child, PassMainWindow.ScrollTarget(index, 33));

    [Fact]
    public void The_push_list_starts_with_the_pass_entry_and_adds_equal_items_without_touching_the_pass()
    {
        // The two energy items are not neighbours, yet they merge to 15 at the place of the first.
        // The source item must still read 10, so the sum has to be kept in another object.
        var coins = new SystemAwardItem(SysteItemType.Energy, 0, 10);
        var entries = PassPushWindow.Entries([coins, new SystemAwardItem(SysteItemType.Diamond, 0, 2), new SystemAwardItem(SysteItemType.Energy, 0, 5)]);
        // A null in first place stands for the pass itself, which is why the comparison skips it.
        Assert.Null(entries[0]);
        Assert.Equal([(SysteItemType.Energy, 15), (SysteItemType.Diamond, 2)], entries.Skip(1).Select(e => (e!.type, e.num)));
        Assert.Equal(10, coins.num);
    }
}
