/*
 * Checks two pieces of ServerController state: the data version kept in the preferences, and the
 * server time and interval taken from a heartbeat reply. The heartbeat text is handed straight to
 * OnHeartResult, so no request is sent.
 */
using Game.Tests.Framework;
using QDRuna;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Data;

public sealed class ServerControllerTests : IDisposable
{
    readonly FrameworkRuntime fw = new(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    public void Dispose() => fw.Dispose();

    [Fact]
    public void The_saved_data_version_starts_at_zero_and_is_recorded_in_the_preferences()
    {
        var server = ServerController.Instance!;
        Assert.Equal(0, server.SaveServerVersion);
        server.UpdateServerVersion();
        Assert.Equal(ServerController.serverVersion, server.SaveServerVersion);
        Assert.Equal(1, fw.Runtime.Preferences.GetInt(ServerController.ServerVersionKey));
    }

    [Theory]
    [InlineData("""{"status":1,"data":{"date":"2026-03-04 05:06:07","hz":60},"msg":""}""", 60, true)]
    [InlineData("""{"status":1,"data":{"date":"2026-03-04 05:06:07"},"msg":""}""", 180, true)]
    [InlineData("""{"status":1,"data":{"hz":60},"msg":""}""", 60, false)]
    [InlineData("""{"status":0,"data":null,"msg":"not logged in"}""", 7, false)]
    [InlineData("", 7, false)]
    public void A_heartbeat_answer_sets_the_server_time_and_the_next_interval(string reply, int interval, bool timeSet)
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        var server = ServerController.Instance!;
        // A starting interval of 7 makes an untouched value visible. A failed or empty reply keeps
        // it, while a good reply without hz sets 180.
        server.heardHZ = 7;
        server.OnHeartResult(reply);
        Assert.Equal(interval, server.heardHZ);
        // The date in the reply has no zone. With the local zone set to UTC above, it has to equal
        // this UTC moment.
        long sent = (long)(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(timeSet, TimeManager.Instance!.ServerTime == sent);
    }
}
