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
        f.Clock.Advance(90);

        string? schedule = null;
        ParamAPI.GetGameParam(text => schedule = text);
        UserAPI.login(true, (_, _, _) => { });
        f.Deliver();
        string? heart = null;
        HeartAPI.Heart(text => heart = text);
        f.Deliver();

        var activities = QDJSON.Deserialize(schedule)!.Get("data")!.Get("Activities")!.list!;
        var pass = activities.First(a => a!.GetInt("activityID") == 201)!;
        var config = new ActivityConfig();
        config.DeserializeFromJson(pass);
        Assert.Equal(serviceStart, config.OpenTime);
        var chest = activities.First(a => a!.GetInt("activityID") == 101)!;
        config.DeserializeFromJson(chest);
        Assert.Equal(serviceStart, config.PreOpenTime);
        Assert.Equal(serviceStart + 600, config.OpenTime);

        var date = DateTime.Parse(QDJSON.Deserialize(heart)!.Get("data")!.GetString("date")!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((double)f.Sdk.Context.UnixSeconds, TimeUtil.GetUTCTimestamp(date));
    }
}
