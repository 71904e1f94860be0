/*
 * Checks how event entries on the map sort, count down and fold their group while they animate.
 * Event puts a controller with chosen times into the manager, and ShownEntry creates an entry that
 * finds its data by event type, so the controller has to be added first. The animation tests rely
 * on static counters in ActivityEntry, one per group index, which the group, its entries and the
 * manager's auto-show all depend on. Each of those tests ends its animations, which brings the
 * counters back to zero.
 */
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Activities;

public sealed class ActivityEntryTests : IDisposable
{
    sealed class BlockingController(ActivityType type) : TestActivityController(type)
    {
        /// <summary>
        /// Counts how often the manager asked, so a test can tell "not asked" from "asked and
        /// refused".
        /// </summary>
        public int shows;
        public override bool CheckBlockMapSceneAutoShow(MapType mapType)
        {
            shows++;
            return true;
        }
    }

    const long Now = 1_000_000;
    readonly ActivityTestRuntime rt = new();
    readonly ActivityManager manager;

    public ActivityEntryTests()
    {
        // The rt field is initialized before this body runs, so a current runtime exists here. The
        // package has to be loaded before an entry button is created from it.
        UIToolkit.For(Platform.Runtime.Current);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Game);
        manager = ActivityManager.Instance!;
        manager.Environment = rt.Environment;
        rt.Clock.ServerTime = Now;
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// A controller of <paramref name="type"/> with configuration id <paramref name="id"/>: running since
    /// <paramref name="time"/> with the configured open time <paramref name="configured"/>, or, when
    /// <paramref name="announced"/>, announced at <paramref name="time"/> with the configured preview time <paramref name="configured"/>.
    /// </summary>
    TestActivityController Event(ActivityType type, bool announced, long time, long configured, int id)
    {
        // An announced event opens 5000 seconds from now, so the configured value goes into its
        // preview time. A running event uses that value as its open time instead.
        var config = announced
            ? ActivityTestRuntime.Config(Now + 5000, Now + 90000, preview: configured, id: id)
            : ActivityTestRuntime.Config(configured, Now + 90000, id: id);
        // Overrides the type in the shared config so that it agrees with the controller's type.
        config.Set("type", (int)type);
        var controller = new TestActivityController(type) { Environment = rt.Environment };
        controller.Init();
        controller.SetConfigData(config);
        controller.SetUserModel(null, Now);
        // The times are written straight into the model after SetUserModel, so the rows can use
        // small numbers such as 100 or 300 that have no relation to the clock.
        var user = controller.GetUserModel();
        if (announced) (user.preStartTime, user.preStartTimeLeft) = (time, 5000);
        else (user.startTime, user.timeLeft) = (time, 600);
        manager.AddController(controller);
        return controller;
    }

    /// <summary>
    /// Without a group the entry stands alone, which is enough for the sorting and countdown tests.
    /// </summary>
    TestActivityEntry ShownEntry(ActivityType type, MapButtonEntryGroup? group = null)
    {
        var entry = new TestActivityEntry(group, type);
        entry.Show();
        return entry;
    }

    /// <summary>
    /// Each row lists announced, time, configured time and id for both entries, then the expected
    /// a-to-b and b-to-a results; -1 means the left entry comes first. In the first row time and
    /// configured time are equal, so id 9 beats id 7 and a compared with b gives 1.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 50, 7, false, 100, 50, 9, 1, -1)]  // equal times: the larger id first
    [InlineData(false, 100, 50, 7, false, 100, 50, 7, 1, 1)]   // equal ids compare as 1 both ways
    [InlineData(false, 200, 50, 7, false, 100, 50, 9, -1, 1)]  // the later start first
    [InlineData(false, 100, 60, 7, false, 100, 50, 9, -1, 1)]  // equal starts: the later configured open first
    [InlineData(true, 300, 40, 9, false, 100, 50, 7, 1, -1)]   // an announced event after a running one
    [InlineData(true, 300, 40, 7, true, 200, 40, 9, -1, 1)]    // two announced: the later announcement first
    [InlineData(true, 300, 45, 7, true, 300, 40, 9, -1, 1)]    // equal announcements: the later configured preview first
    public void Shown_entries_order_by_period_then_time_then_id(bool aAnnounced, long aTime, long aConfigured, int aId,
        bool bAnnounced, long bTime, long bConfigured, int bId, int aToB, int bToA)
    {
        Event(ActivityType.PetGift, aAnnounced, aTime, aConfigured, aId);
        Event(ActivityType.PiggyBank, bAnnounced, bTime, bConfigured, bId);
        var a = ShownEntry(ActivityType.PetGift);
        var b = ShownEntry(ActivityType.PiggyBank);
        Assert.Equal(aToB, a.CompareTo(b));
        Assert.Equal(bToA, b.CompareTo(a));
    }

    [Fact]
    public void A_shown_entry_precedes_a_hidden_one_whatever_the_periods_and_a_plain_entry_follows()
    {
        // The hidden event is running and has the larger times and id, so it would come first if
        // both were shown. Visibility must therefore be compared before anything else.
        Event(ActivityType.PetGift, true, 10, 5, 1);
        Event(ActivityType.PiggyBank, false, 900, 800, 99);
        var shownAnnounced = ShownEntry(ActivityType.PetGift);
        var hiddenRunning = new TestActivityEntry(null, ActivityType.PiggyBank);
        Assert.Equal(-1, shownAnnounced.CompareTo(hiddenRunning));
        Assert.Equal(1, hiddenRunning.CompareTo(shownAnnounced));
        var plain = new MapButtonEntry(null, UIPackage.CreateObject("Game", "ActivityEntryButton"));
        plain.Show();
        // A result of 1 places the event entry after the plain button in a sort.
        Assert.Equal(1, shownAnnounced.CompareTo(plain));
        // Starts in the wrong order, so the sort has to swap the two for the check to hold.
        var column = new List<MapButtonEntry> { hiddenRunning, shownAnnounced };
        column.Sort();
        Assert.Same(shownAnnounced, column[0]);
    }

    static MapButtonEntryGroup ActiveGroup(int index)
    {
        // The group must be active and in the Stay state before the tests fold and unfold it.
        var group = new MapButtonEntryGroup(index, null, false) { isActive = true };
        group.SetState(MapButtonEntryGroup.State.Stay);
        return group;
    }

    [Fact]
    public void A_group_unfolds_on_the_first_animation_and_collapses_after_the_last_one_finishes()
    {
        var group = ActiveGroup(2);
        var a = ShownEntry(ActivityType.PetGift, group);
        var b = ShownEntry(ActivityType.PiggyBank, group);
        a.isPlayingAnim = true;
        // Setting the same value again must not count twice: the counter for group 2 stays at 1.
        a.isPlayingAnim = true;
        Assert.Equal(1, ActivityEntry.AnimatingGroups[2]);
        Assert.True(group.expanded);
        // Folded by hand, so that the second animation shows that only the step from 0 to 1
        // unfolds the group. Going from 1 to 2 leaves it folded.
        group.Collapse();
        b.isPlayingAnim = true;
        Assert.False(group.expanded);
        Assert.Equal(2, ActivityEntry.AnimatingGroups[2]);
        // Unfolded by hand again, to show that going from 2 to 1 leaves it open and only reaching
        // 0 folds it.
        group.UnFold();
        a.isPlayingAnim = false;
        Assert.True(group.expanded);
        Assert.True(ActivityEntry.hasAnimatingEntry);
        b.isPlayingAnim = false;
        Assert.False(group.expanded);
        Assert.False(ActivityEntry.hasAnimatingEntry);
        Assert.Equal([0, 0, 0, 0, 0], ActivityEntry.AnimatingGroups);
    }

    [Fact]
    public void A_group_that_collapses_by_itself_lowers_its_counter_so_a_later_finish_stays_at_zero()
    {
        var group = ActiveGroup(1);
        var a = ShownEntry(ActivityType.PetGift, group);
        // Here the group also holds the entry, in addition to the entry knowing its group.
        group.AddMapButtonEntry(a);
        a.isPlayingAnim = true;
        // Calls the state handler directly, as if the content had folded without an animation
        // ending. The counter drops from 1 to 0, and the repeated call below must not take it
        // under zero.
        group.OnContentStateChanged((int)MapButtonEntryGroupContent.State.Expanded, (int)MapButtonEntryGroupContent.State.Collapsed);
        Assert.Equal(0, ActivityEntry.AnimatingGroups[1]);
        group.OnContentStateChanged((int)MapButtonEntryGroupContent.State.Expanded, (int)MapButtonEntryGroupContent.State.Collapsed);
        group.UnFold();
        // The entry's own finish arrives after its count is already gone. It must neither lower
        // the counter again nor fold the group that was just reopened.
        a.isPlayingAnim = false;
        Assert.Equal(0, ActivityEntry.AnimatingGroups[1]);
        Assert.True(group.expanded);
        Assert.False(ActivityEntry.hasAnimatingEntry);
    }

    [Fact]
    public void A_shown_entry_writes_its_remaining_time_when_the_whole_seconds_change()
    {
        var controller = Event(ActivityType.PetGift, false, Now - 10, Now - 10, 3);
        var entry = new TestActivityEntry(null, ActivityType.PetGift);
        // A hidden entry leaves its label empty when updated.
        entry.Update();
        Assert.Equal("", entry.timeLabel!.Text);

        entry.Show();
        entry.Update();
        Assert.Equal("0:10:00", entry.timeLabel.Text);
        // A marker text shows whether Update writes. At 600.4 the whole seconds are still 600, so
        // the marker survives; at 3723.9 they become 3723, which is 1 hour, 2 minutes and 3
        // seconds.
        entry.timeLabel.Text = "kept";
        controller.GetUserModel().timeLeft = 600.4;
        entry.Update();
        Assert.Equal("kept", entry.timeLabel.Text);
        controller.GetUserModel().timeLeft = 3723.9;
        entry.Update();
        Assert.Equal("1:02:03", entry.timeLabel.Text);
    }

    [Fact]
    public void An_announced_entry_counts_down_to_its_start()
    {
        Event(ActivityType.PetGift, true, Now - 10, Now - 20, 3);
        var entry = ShownEntry(ActivityType.PetGift);
        entry.Update();
        // The countdown uses the 5000 seconds left before the start: 1 hour, 23 minutes and 20
        // seconds.
        Assert.Equal("1:23:20", entry.timeLabel!.Text);
    }

    [Fact]
    public void The_map_shows_no_blocking_event_window_while_an_entry_animates()
    {
        var blocking = new BlockingController(ActivityType.PetGift) { Environment = rt.Environment };
        blocking.Init();
        blocking.SetConfigData(ActivityTestRuntime.Config(Now - 10, Now + 90000));
        blocking.SetUserModel(null, Now);
        manager.AddController(blocking);
        var entry = ShownEntry(ActivityType.PetGift, ActiveGroup(0));
        entry.isPlayingAnim = true;
        // While an entry animates, Execute returns false without asking the controller at all,
        // hence the zero count below.
        Assert.False(manager.Execute());
        Assert.Equal(0, blocking.shows);
        entry.isPlayingAnim = false;
        Assert.True(manager.Execute());
        Assert.Equal(1, blocking.shows);
    }
}
