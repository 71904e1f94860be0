/*
 * Buys through the purchase fixture, reports level wins or raises the room event, then reads the
 * sendStreamEvent calls back from the simulated SDK. Restart puts a second manager over the same
 * preferences, which shows what was really saved. The SDK's event log is not cleared by it, so
 * Sent covers the whole test and a repeated event would show up as a duplicate.
 */
using Game.Tests.Economy.Purchase;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna;
using QDRuna.Data;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Tracking;

/// <summary>
/// The one-shot milestone events on the store road against the simulated SDK: what reaches the SDK's event log for
/// purchases, level wins and finished areas, and the counts and purchase total that outlive a restart.
/// </summary>
public sealed class MilestoneEventTests : IDisposable
{
    readonly PurchaseFixture p = new();
    /// <summary>
    /// Replaced by Restart, so a test must read the field again afterwards and not hold on to the
    /// earlier manager.
    /// </summary>
    FirebaseSendEventManager manager;

    public MilestoneEventTests() => manager = Start();

    public void Dispose() => p.Dispose();

    static FirebaseSendEventManager Start()
    {
        var started = new GameObject("Milestones").AddComponent<FirebaseSendEventManager>();
        started.InitEvent();
        return started;
    }

    /// <summary>A new run of the manager over the same preferences.</summary>
    void Restart()
    {
        EngineObject.DestroyImmediate(manager.GameObject);
        // The quitting flag is set on the type and not on the instance, so destroying the manager
        // does not reset it; it is cleared before the next one starts.
        FirebaseSendEventManager.SetApplicationIsQuitting(false);
        manager = Start();
    }

    /// <summary>
    /// Names come in the order the SDK received them, taken from the first argument of each call.
    /// </summary>
    List<string> Sent() => [.. p.f.Sdk!.Context.Events.ReadAll()
        .Where(l => (string)l["method"]! == "sendStreamEvent")
        .Select(l => (string)l["args"]![0]!)];

    LevelStatus Won(int level) => new(p.user, level, LevelGroupType.Main);

    void Buy(int id, PurchaseOutcome outcome = PurchaseOutcome.Paid)
    {
        p.Buy(id);
        p.Choose(outcome);
    }

    [Fact]
    public void The_first_bracket_a_total_enters_is_sent_once_and_the_lower_bracket_never_after()
    {
        // Item 903 costs 9.99, so the first purchase already enters the 5 to 50 bracket. The later
        // purchases bring the total to 30.96, still inside it, and nothing more is sent for the
        // total.
        Buy(903);
        Buy(901);
        Restart();
        Buy(930);
        Buy(930);

        Assert.Equal(["pay_5_50", "pay_pass"], Sent());
        // The total is a sum of doubles, so it is compared to six places, while the saved text
        // must be exactly 30.96.
        Assert.Equal(30.96, manager.TotalPay, 6);
        Assert.Equal("30.96", UPlayerUtils.GetString(FirebaseSendEventManager.TotalPayKey, ""));
    }

    [Fact]
    public void A_total_reaching_exactly_fifty_sends_the_open_bracket_only()
    {
        // The saved total is read when a manager starts, hence the restart after writing it. 40.01
        // + 9.99 is exactly 50, which belongs to the upper bracket and skips pay_5_50.
        UPlayerUtils.SaveAll([(FirebaseSendEventManager.TotalPayKey, 40.01)]);
        Restart();
        Buy(903);

        Assert.Equal(50.0, manager.TotalPay);
        Assert.Equal(["pay_50"], Sent());
    }

    [Theory]
    [InlineData(PurchaseOutcome.Cancelled)]
    [InlineData(PurchaseOutcome.Failed)]
    public void A_purchase_that_is_not_paid_changes_neither_the_total_nor_any_count(PurchaseOutcome outcome)
    {
        Buy(930, outcome);

        Assert.Empty(Sent());
        Assert.Equal(0, manager.TotalPay);
        // The keys must be absent, not just zero: an unpaid purchase writes nothing to the
        // preferences.
        Assert.False(UPlayerUtils.HasKey(FirebaseSendEventManager.TotalPayKey));
        Assert.All(manager.payFirebaseEventList, e => Assert.False(UPlayerUtils.HasKey(e.GetSaveKey())));
    }

    [Fact]
    public void A_paid_item_without_a_purchase_item_adds_nothing_and_says_so()
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, line) => lines.Add(line);
        Log.AddSink(sink);
        // Log sinks are shared by the process, so the sink is removed in a finally block;
        // otherwise it would go on collecting lines from other tests.
        try { manager.OnPurchaseResult(4242, new UPayResult()); }
        finally { Log.RemoveSink(sink); }

        Assert.Equal(0, manager.TotalPay);
        Assert.Contains(lines, l => l.Contains("4242") && l.Contains("no purchase item"));
    }

    [Fact]
    public void A_level_milestone_is_sent_once_per_install_and_a_count_kept_in_the_old_plain_form_is_carried_over()
    {
        var plain = Runtime.Current.Preferences;
        // A count of 1 under the plain key means level 10 was already sent, so after the restart
        // its wins send nothing. Level 31 has no milestone, and the second 30 is a repeat.
        plain.SetInt("FirebaseEvent_level_10_SendTimes", 1);
        Restart();
        foreach (int level in new[] { 10, 30, 31, 30 }) manager.OnLevelWin(Won(level));
        Restart();
        manager.OnLevelWin(Won(30));
        manager.OnLevelWin(Won(10));

        Assert.Equal(["level_30"], Sent());
        // Carrying over moves the count: the plain key is gone and the same name is read through
        // UPlayerUtils.
        Assert.False(plain.HasKey("FirebaseEvent_level_10_SendTimes"));
        Assert.Equal(1, UPlayerUtils.GetInt("FirebaseEvent_level_10_SendTimes", 0));
    }

    [Fact]
    public void A_completed_area_sends_its_milestone_once_and_other_areas_send_nothing()
    {
        foreach (var area in new[] { "Entrance", "Entrance", "Kitchen", "LivingRoom" })
            EventManager.ExecuteEvent(QDRuna.Home.RoomCompleteShare.RoomCompletedEvent, area);

        // Four completions of three areas give two events, as one of the areas has no milestone.
        Assert.Equal(["homecomplete_01", "homecomplete_02"], Sent());
    }
}
