/*
 * Runs AdjustHelper against the simulated attribution SDK and reads back what reached it: the
 * settings, the event tokens and the event log. The constructor hooks a log sink before it creates
 * the component, so lines written during the start are caught too. The login tests move the
 * fixture's clock and pass an install time in Unix seconds, and the days between the two decide
 * which event fires.
 */
using Platform;
using Platform.Device;
using Platform.Phone.Sdk;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Tracking;

/// <summary>The attribution component against the simulated attribution SDK: its start settings and its events.</summary>
public sealed class AttributionEventTests : IDisposable
{
    static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly ServiceFixture f = new(ServiceFixture.Road.SimulatedSdk);
    readonly List<string> lines = [];
    /// <summary>
    /// Kept in a field because RemoveSink needs the same delegate that was added.
    /// </summary>
    readonly Action<LogLevel, string> sink;

    public AttributionEventTests()
    {
        sink = (_, line) => lines.Add(line);
        Log.AddSink(sink);
        new GameObject("AdjustHelper").AddComponent<AdjustHelper>();
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        f.Dispose();
    }

    AttributionSdk Sdk => f.Sdk!.Attribution;

    [Fact]
    public void The_sdk_starts_once_with_the_settings_of_the_data_folder_and_the_secret_stays_out_of_every_log()
    {
        // A second component must not start the SDK again; the single start entry below proves it.
        new GameObject("AdjustHelper").AddComponent<AdjustHelper>();
        f.Deliver(1);

        var secrets = SecretSettings.For(f.Runtime);
        Assert.True(secrets.TryGet(AdjustHelper.AppSecretSetting, out var secretText));
        // The secret is taken from the actual settings here, so this line compares the other
        // values; the next one checks the secret against its stored text.
        Assert.Equal(new AttributionSettings("wz4tx1bm9rpe", Sdk.Settings!.Secret, AttributionLogLevel.Error, AttributionEnvironment.Production), Sdk.Settings);
        Assert.Equal(secretText, string.Join(",", Sdk.Settings.Secret!.SecretId, Sdk.Settings.Secret.Info1, Sdk.Settings.Secret.Info2, Sdk.Settings.Secret.Info3, Sdk.Settings.Secret.Info4));
        var starts = f.Sdk!.Context.Events.ReadAll().Where(l => (string)l["class"]! == AttributionSdk.ClassName).ToList();
        Assert.Equal("""["wz4tx1bm9rpe","Error","Production","True"]""", Assert.Single(starts)["args"]!.ToJsonString());
        var written = string.Join("\n", lines) + File.ReadAllText(f.Sdk.Context.Events.FilePath);
        // The first part, the secret's id, is skipped; the remaining parts may appear in neither
        // the log lines nor the event file.
        foreach (var part in secretText.Split(',').Skip(1)) Assert.DoesNotContain(part, written);
    }

    /// <summary>
    /// Events belong to days 1, 6 and 13 after install. An install at -13 with a login on day 0
    /// makes 13 days and fires b7nzu2, while the login a day later makes 14 and fires nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 0, 0 }, new[] { "c8xrm3" })]
    [InlineData(0, new[] { 3, 6 }, new[] { "j1sweq" })]
    [InlineData(-13, new[] { 0, 1 }, new[] { "b7nzu2" })]
    [InlineData(0, new[] { 0, 1, 6, 13, 13 }, new[] { "c8xrm3", "j1sweq", "b7nzu2" })]
    [InlineData(0, new[] { 3, 14, 30 }, new string[0])]
    public void The_returning_player_events_fire_on_their_day_after_install_once_each(int installDay, int[] loginDays, string[] expected)
    {
        // The install falls at 23:59:24, so a login at noon the next day is about twelve hours
        // later and still counts as day 1: calendar days are counted, not spans of 24 hours.
        long install = new DateTimeOffset(Noon.AddDays(installDay).Date.AddHours(23.99)).ToUnixTimeSeconds();
        for (int i = 0; i < loginDays.Length; i++)
        {
            // The added minutes keep repeated logins on one day clear of the one-second guard, so
            // it is the once-only rule that stops the second event.
            f.Clock.SetUtc(Noon.AddDays(loginDays[i]).AddMinutes(i));
            AdjustHelper.Login(install);
        }

        Assert.Equal(expected, Sdk.TrackedEvents);
    }

    [Fact]
    public void Two_logins_within_one_second_do_the_work_once()
    {
        long install = new DateTimeOffset(Noon.AddDays(-1)).ToUnixTimeSeconds();
        AdjustHelper.Login(install);
        // With the stored mark gone, a login would fire the event again, so only the one-second
        // guard can hold the next call back.
        f.Runtime.Preferences.DeleteKey("AdjustHelper_Login_2");
        f.Clock.Advance(0.5);
        AdjustHelper.Login(install);
        Assert.Single(Sdk.TrackedEvents);

        // This is exactly one second after the first login. The blocked call at half a second
        // neither restarted the wait nor restored the mark, so the event fires again.
        f.Clock.Advance(0.5);
        AdjustHelper.Login(install);
        Assert.Equal(2, Sdk.TrackedEvents.Count);
    }

    [Theory]
    [InlineData(15, "nu8rb4")]
    [InlineData(20, "t5yzm1")]
    [InlineData(16, null)]
    [InlineData(14, null)]
    public void Only_the_first_wins_of_levels_15_and_20_are_reported(int level, string? token)
    {
        AdjustHelper.FirstPassLevel(level);
        Assert.Equal(token == null ? [] : [token], Sdk.TrackedEvents);
    }

    [Fact]
    public void A_purchase_report_gives_the_amount_in_units_with_the_server_track_fields_first()
    {
        var info = AdjustHelper.GetIAPTrackInfo(499, "USD");

        Assert.Equal(["app_token", "s2s", "created_at", "adid", "RunaID", "event_token", "revenue", "currency", "environment"], info.Keys);
        // The price goes in as hundredths, so 499 comes out as 4.99.
        Assert.Equal(4.99f, (float)info["revenue"]);
        Assert.Equal(("wz4tx1bm9rpe", 1, "ew6pq0", "USD", "production"), ((string)info["app_token"], (int)info["s2s"], (string)info["event_token"], (string)info["currency"], (string)info["environment"]));
        Assert.Equal(32, ((string)info["adid"]).Length);
        Assert.Equal(DeviceInfo.Current.DeviceIdentifier, info["RunaID"]);
        Assert.StartsWith("2026-03-01T", (string)info["created_at"]);
    }
}
