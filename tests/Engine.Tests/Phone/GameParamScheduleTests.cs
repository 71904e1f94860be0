/*
 * Checks how GameParamSchedule.Resolve turns a schedule of second offsets into the dated list of
 * events for one moment. Resolve is given the schedule, its start, the current time and the
 * device's time zone, so the tests need no runtime or clock. One test covers dates and zones, the
 * other which events are listed as rounds repeat.
 */
using System.Text.Json.Nodes;
using Platform.Phone.Sdk;

namespace Engine.Tests.Phone;

public class GameParamScheduleTests
{
    /// <summary>
    /// The start is the same instant in each case, and only the wall clock differs: New York is
    /// five hours behind UTC in winter, Tokyo nine ahead. An offset of 600 adds ten minutes and
    /// 86400 a full day.
    /// </summary>
    [Theory]
    [InlineData("UTC", "2030-01-02 03:04:05", "2030-01-02 03:14:05", "2030-01-03 03:04:05")]
    [InlineData("America/New_York", "2030-01-01 22:04:05", "2030-01-01 22:14:05", "2030-01-02 22:04:05")]
    [InlineData("Asia/Tokyo", "2030-01-02 12:04:05", "2030-01-02 12:14:05", "2030-01-03 12:04:05")]
    public void Offsets_become_wall_clock_dates_of_the_device_zone_after_the_schedule_start(string zoneId, string preview, string start, string end)
    {
        var schedule = JsonNode.Parse("""{"Activities":[{"activityID":1,"type":1,"previewStartAtOffset":0,"startAtOffset":600,"endAtOffset":86400}]}""")!.AsObject();
        var scheduleStart = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        // The current time equals the schedule start, ten minutes before the event begins. It is
        // listed all the same, because its preview opens at offset 0.
        var entry = GameParamSchedule.Resolve(schedule, scheduleStart, scheduleStart, TimeZoneInfo.FindSystemTimeZoneById(zoneId))["Activities"]![0]!.AsObject();
        Assert.Equal(preview, (string?)entry["previewStartAtDate"]);
        Assert.Equal(new DateTimeOffset(scheduleStart).ToUnixTimeSeconds(), (long?)entry["previewStartAt"]);
        Assert.Equal(start, (string?)entry["startAtDate"]);
        Assert.Equal(end, (string?)entry["endAtDate"]);
        Assert.False(entry.ContainsKey("startAtOffset"));
        // The offsets are gone from the answer but must remain in the input, so that the same
        // schedule can be resolved again.
        Assert.True(schedule["Activities"]![0]!.AsObject().ContainsKey("startAtOffset"));
    }

    /// <summary>A five-day round with one event on days 1 and 2 and another on days 0 to 3.</summary>
    const string Rounds = """
        {"cycleDays":5,"Activities":[
          {"activityID":12,"type":12,"startAtOffset":86400,"endAtOffset":259200},
          {"activityID":7,"type":7,"startAtOffset":0,"endAtOffset":345600}]}
        """;

    /// <summary>
    /// Each later round adds 10000 to the ids. Day 6.2 is day 1.2 of the second round, where both
    /// events run, giving 10012 and 10007. Day 12.9 is day 2.9 of the third, just before event 12
    /// ends at day 3. Day 4.5 falls after both have ended.
    /// </summary>
    [Theory]
    [InlineData(0.5, "7")]
    [InlineData(1.5, "12 7")]
    [InlineData(3.5, "7")]
    [InlineData(4.5, "")]
    [InlineData(6.2, "10012 10007")]
    [InlineData(12.9, "20012 20007")]
    public void The_service_lists_the_instances_on_air_each_round_with_ids_of_its_own(double day, string ids)
    {
        var scheduleStart = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        var reply = GameParamSchedule.Resolve(JsonNode.Parse(Rounds)!.AsObject(), scheduleStart, scheduleStart.AddDays(day), TimeZoneInfo.Utc);

        Assert.Equal(ids, string.Join(" ", reply["Activities"]!.AsArray().Select(e => (int)e!["activityID"]!)));
        Assert.Equal(reply["Activities"]!.AsArray().Select(e => (int)e!["activityID"]!), reply["ActivityIDs"]!.AsArray().Select(e => (int)e!["activityID"]!));
        Assert.False(reply.ContainsKey(GameParamSchedule.CycleDaysKey));
    }
}
