/*
 * Checks the push that tells a player all lives are back: its due time, the hours it may fall in,
 * and the changes that cancel it. PushManagerTests covers the two pure calculations.
 * PushManagerRoadTests runs the whole path, where a lives change reaches PushManager, which calls
 * the simulated phone, whose list of scheduled pushes is then inspected. Schedules and
 * cancellations need a Deliver before that list or the stored id is read. The fixture's clock is
 * set by hand, so due times are exact.
 */
using System.Text.Json.Nodes;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Sdk;

/// <summary>When the lives-full push is due and at which hours it may be scheduled.</summary>
public class PushManagerTests
{
    /// <summary>
    /// The first life takes the remaining seconds and each further one a full interval: with 0 of 5
    /// lives that is 600 + 4 * 1800 = 7800, and with 4 lives just 600. At 5 of 5 nothing is
    /// subtracted, so the 30 stays.
    /// </summary>
    [Theory]
    [InlineData(600, 1800, 5, 0, 7800)]
    [InlineData(600, 1800, 5, 4, 600)]
    [InlineData(30, 1800, 5, 5, 30)]
    public void The_push_is_due_after_the_next_life_and_a_full_interval_for_each_further_life(int next, int interval, int max, int lives, long due)
        => Assert.Equal(due, PushManager.SecondsUntilFull(next, interval, max, lives));

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(22, true)]
    [InlineData(23, false)]
    [InlineData(0, false)]
    public void A_push_is_scheduled_only_from_eight_to_before_eleven_at_night(int hour, bool allowed)
        => Assert.Equal(allowed, PushManager.IsPushHour(hour));
}

/// <summary>
/// The lives-full push on the store road against the simulated phone, in the UTC zone: 5 lives at most, 1800 s
/// a life, and 600 s to the next life when the player has none.
/// </summary>
public sealed class PushManagerRoadTests : IDisposable
{
    /// <summary>
    /// 7800 seconds, or 2 hours 10 minutes, from an empty store of lives to a full one.
    /// </summary>
    const long Due = 600 + 1800 * 4;
    readonly ServiceFixture f = new(ServiceFixture.Road.SimulatedSdk);
    readonly UserModel user;
    readonly PushManager push;

    /// <summary>
    /// The fixture is built by its field initializer before this body runs. Lives is pointed at
    /// this test's own user, and the seeded Random makes the choice of text repeatable.
    /// </summary>
    public PushManagerRoadTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        CommonConfig.Instance.energyMax = 5;
        CommonConfig.Instance.recoverInterval = 1800;
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        push = PushManager.Instance!;
        push.Lives = () => user.EnergyStatus;
        push.DrawText = new Random(7).Next;
    }

    public void Dispose() => f.Dispose();

    JsonObject Scheduled => f.Sdk!.Platform.Pushes.Scheduled;

    long Now => new DateTimeOffset(f.Clock.UtcNow).ToUnixTimeSeconds();

    /// <summary>The player leaves a level with no life left at the given UTC time of day.</summary>
    void RunOutOfLivesAt(int hour, int minute)
    {
        var due = new DateTime(2026, 3, 2, hour, minute, 0, DateTimeKind.Utc);
        // The clock is set back by the full wait, so the given time is when the push falls due,
        // not when the player runs out. For 22:59 the level is left at 20:49.
        f.Clock.SetUtc(due.AddSeconds(-Due));
        user.EnergyStatus.Energy = 5;
        user.EnergyStatus.Energy = 0;
        // Set after the lives and right before the push is requested, since this is the 600 that
        // Due counts for the first life.
        user.EnergyStatus.lastEnergyCount = 600;
        push.PushEnergyEmpty();
        f.Deliver();
    }

    /// <summary>
    /// The due hour decides, not the current one: a push due at 8:00 is requested at 5:50 and
    /// accepted, while one due at 23:00 is requested at 20:50 and refused.
    /// </summary>
    [Theory]
    [InlineData(22, 59, true)]
    [InlineData(23, 0, false)]
    [InlineData(7, 59, false)]
    [InlineData(8, 0, true)]
    public void The_push_is_due_when_the_last_life_is_back_and_only_by_day(int hour, int minute, bool scheduled)
    {
        RunOutOfLivesAt(hour, minute);

        Assert.Equal(scheduled, push.HasPushFullLife());
        if (!scheduled)
        {
            Assert.Empty(Scheduled);
            return;
        }
        var entry = Assert.IsType<JsonObject>(Scheduled[push.fullLifeMessageId.ToString()]);
        Assert.Equal(Now + Due, (long)entry["at"]!);
        Assert.Equal(LangConfig.Current.GetLangByKey("Push.Title.FullLife"), (string)entry["title"]!);
        // A new Random with the same seed repeats the manager's first draw. The upper bound is
        // exclusive, so the text number lies between 1 and 5.
        int n = new Random(7).Next(1, 6);
        Assert.Equal(LangConfig.Current.GetLangByKey("Push.Content.FullLife" + n), (string)entry["content"]!);
    }

    public static TheoryData<string> LivesChanges => ["one life bought", "lives set", "unlimited lives"];

    [Theory]
    [MemberData(nameof(LivesChanges))]
    public void Every_lives_change_cancels_the_scheduled_push(string change)
    {
        RunOutOfLivesAt(12, 0);
        Assert.True(push.HasPushFullLife());

        // The "lives set" case assigns 0 while the lives are already 0, so an assignment that
        // changes nothing must cancel the push too.
        var lives = user.EnergyStatus;
        if (change == "one life bought") lives.AddOneEnergy();
        else if (change == "lives set") lives.Energy = 0;
        else lives.AddUnLimitTime(3600, TrackGotSource.none);
        f.Deliver();

        // The id -1 stands for no scheduled push.
        Assert.Equal(-1, push.fullLifeMessageId);
        Assert.Empty(Scheduled);
    }

    [Fact]
    public void The_clock_refilling_a_life_keeps_the_push_it_was_scheduled_for()
    {
        RunOutOfLivesAt(12, 0);
        long id = push.fullLifeMessageId;

        // Of the 1800 seconds, 600 complete the first life and the remaining 1200 are short of
        // another 1800, so one life is expected. The moment of being full has not moved, which is
        // why the push may stay.
        f.Clock.Advance(1800);
        user.EnergyStatus.RecoverLife(false);
        f.Deliver();

        Assert.Equal(1, user.EnergyStatus.Energy);
        Assert.Equal(id, push.fullLifeMessageId);
        Assert.Single(Scheduled);
    }

    [Fact]
    public void Leaving_a_level_with_one_life_cancels_the_push_and_schedules_none()
    {
        user.EnergyStatus.Energy = 1;
        // Scheduled directly, so that there is a push to cancel; the FullLife kind makes the
        // manager remember its id.
        push.SendPushAtTimeDelay(PushManager.PushType.FullLife, 60, "t", "c");
        f.Deliver();
        Assert.True(push.HasPushFullLife());

        push.PushEnergyEmpty();
        f.Deliver();

        Assert.False(push.HasPushFullLife());
        Assert.Empty(Scheduled);
    }

    [Fact]
    public void A_saved_push_id_is_restored_so_the_next_lives_change_cancels_that_push()
    {
        // The push is placed straight into the phone's list under the current account, as if an
        // earlier session had scheduled it. The manager learns of it through the saved id alone.
        Scheduled["42"] = new JsonObject { ["at"] = Now + 60, ["title"] = "t", ["content"] = "c", ["account"] = f.Sdk!.Accounts.CurrentUid };
        UPlayerUtils.Save(PushManager.SaveKey, """{"FullLiftMessage":42}""");

        push.DeserializeFromJson();
        Assert.Equal(42, push.fullLifeMessageId);
        user.EnergyStatus.AddOneEnergy();
        f.Deliver();

        Assert.Null(Scheduled["42"]);
        push.SerializeToJson();
        // After the cancellation -1 is saved, so the next load does not bring back the old id. The
        // key must keep exactly this spelling for existing saves to be read.
        Assert.Equal("""{"FullLiftMessage":-1}""", UPlayerUtils.GetString(PushManager.SaveKey, ""));
    }

    [Theory]
    [InlineData("{}", 0)]
    [InlineData("not json", 9)]
    [InlineData("[42]", 9)]
    public void A_saved_form_without_the_id_reads_zero_and_one_that_is_no_object_keeps_the_id(string saved, long expected)
    {
        // A value other than 0 and -1 shows whether loading overwrote the id or left it alone.
        push.fullLifeMessageId = 9;
        UPlayerUtils.Save(PushManager.SaveKey, saved);

        push.DeserializeFromJson();

        Assert.Equal(expected, push.fullLifeMessageId);
    }

    [Fact]
    public void A_due_push_shows_on_the_banner_once_and_a_cancelled_one_never()
    {
        RunOutOfLivesAt(12, 0);
        var sdk = f.Sdk!.Platform;
        // This push belongs to another account and is due long before the end of the test, yet it
        // must be neither shown nor removed, so it is the one left in the list.
        sdk.Pushes.Schedule(Now + 10, "other", "other account", "someone-else");
        push.SendPushAtTimeDelay(PushManager.PushType.None, 5, "cancelled", "never shown");
        f.Deliver();
        // The id is looked up in the phone's list by title, because the cancellation below needs
        // it explicitly for a push of kind None.
        long cancelled = long.Parse(Scheduled.Single(p => (string)p.Value!["title"]! == "cancelled").Key);
        push.DelPushMessage(PushManager.PushType.None, cancelled);
        f.Deliver();

        // One second before the due time there must be no banner, although the other account's
        // push is already overdue. One more second brings the lives-full push.
        f.Clock.Advance(Due - 1);
        f.Deliver();
        Assert.Null(sdk.DeliverDuePushes());
        f.Clock.Advance(1);
        f.Deliver(2);

        var banner = Assert.IsType<Platform.Phone.Dialogs.PushBanner>(sdk.DeliverDuePushes());
        Assert.Equal(LangConfig.Current.GetLangByKey("Push.Title.FullLife"), banner.Title);
        // It drops in below the top bar's counters (their strip ends 100 reference pixels under the top edge).
        var panel = (Platform.RectTransform)banner.Transform.Find("Panel")!;
        Assert.True(panel.AnchoredPosition.Y + panel.SizeDelta.Y / 2 <= 540 - 100, $"the banner's top stands at {panel.AnchoredPosition.Y + panel.SizeDelta.Y / 2}");
        Assert.Equal(["other"], Scheduled.Select(p => (string)p.Value!["title"]!));
        // The event log must hold a single line for a shown push, and it must carry the banner's
        // text, which rules out a second showing or the cancelled push.
        var shown = File.ReadLines(f.Sdk.Context.Events.FilePath).Where(line => line.Contains("\"pushShown\"")).ToList();
        Assert.Contains(banner.Content, Assert.Single(shown));
    }
}
