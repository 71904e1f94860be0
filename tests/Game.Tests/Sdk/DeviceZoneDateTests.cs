using LStarnook.Heart;
using LStarnook.Param;
using LStarnook.User;
using QDRuna.Activities;
using QDRuna.Utils;

namespace Game.Tests.Sdk;

/// <summary>
/// The phone writes its dates as wall-clock times of the device's zone, which is how the game reads zone-less
/// dates: in any zone the schedule's times and the heartbeat's date mean the instants the service meant.
/// </summary>
public sealed class DeviceZoneDateTests : IDisposable
{
    readonly ServiceFixture f = new(ServiceFixture.Road.SimulatedSdk);

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData("America/New_York")]
    [InlineData("Asia/Tokyo")]
    public void The_schedule_entry_at_offset_0_opens_at_the_service_start_and_the_heartbeat_date_is_the_clock(string zoneId)
    {
        TimeUtil.LocalZone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        f.Sdk!.Context.DeviceZone = () => TimeUtil.LocalZone;
        long serviceStart = new DateTimeOffset(f.Sdk.Context.StartedAt).ToUnixTimeSeconds();
        // A day and a half minute in: the first week's level bonus wheel (from offset 0) and the chest's preview (from day 1) are on air.
        f.Clock.Advance(86400 + 90);

        string? schedule = null;
        ParamAPI.GetGameParam(text => schedule = text);
        UserAPI.login(true, (_, _, _) => { });
        f.Deliver();
        string? heart = null;
        HeartAPI.Heart(text => heart = text);
        f.Deliver();

        var activities = QDJSON.Deserialize(schedule)!.Get("data")!.Get("Activities")!.list!;
        var pass = activities.First(a => a!.GetInt("activityID") == 401)!;
        var config = new ActivityConfig();
        config.DeserializeFromJson(pass);
        Assert.Equal(serviceStart, config.OpenTime);
        var chest = activities.First(a => a!.GetInt("activityID") == 101)!;
        config.DeserializeFromJson(chest);
        Assert.Equal(serviceStart + 86400, config.PreOpenTime);
        Assert.Equal(serviceStart + 87000, config.OpenTime);

        var date = DateTime.Parse(QDJSON.Deserialize(heart)!.Get("data")!.GetString("date")!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((double)f.Sdk.Context.UnixSeconds, TimeUtil.GetUTCTimestamp(date));
    }
}
