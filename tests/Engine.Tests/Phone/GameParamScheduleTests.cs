using System.Text.Json.Nodes;
using Platform.Phone.Sdk;

namespace Engine.Tests.Phone;

public class GameParamScheduleTests
{
    [Theory]
    [InlineData("UTC", "2030-01-02 03:04:05", "2030-01-02 03:14:05", "2030-01-03 03:04:05")]
    [InlineData("America/New_York", "2030-01-01 22:04:05", "2030-01-01 22:14:05", "2030-01-02 22:04:05")]
    [InlineData("Asia/Tokyo", "2030-01-02 12:04:05", "2030-01-02 12:14:05", "2030-01-03 12:04:05")]
    public void Offsets_become_wall_clock_dates_of_the_device_zone_after_the_service_start_and_the_sample_lists_the_chest_first(
        string zoneId, string preview, string start, string end)
    {
        var schedule = JsonNode.Parse("""{"ActivityIDs":[],"Activities":[{"activityID":1,"previewStartAtOffset":0,"startAtOffset":600,"endAtOffset":86400}]}""")!.AsObject();
        var serviceStart = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        var entry = GameParamSchedule.Resolve(schedule, serviceStart, TimeZoneInfo.FindSystemTimeZoneById(zoneId))["Activities"]![0]!.AsObject();
        Assert.Equal(preview, (string?)entry["previewStartAtDate"]);
        Assert.Equal(new DateTimeOffset(serviceStart).ToUnixTimeSeconds(), (long?)entry["previewStartAt"]);
        Assert.Equal(start, (string?)entry["startAtDate"]);
        Assert.Equal(end, (string?)entry["endAtDate"]);
        Assert.False(entry.ContainsKey("startAtOffset"));
        Assert.True(schedule["Activities"]![0]!.AsObject().ContainsKey("startAtOffset"));

        var sample = GameParamSchedule.Sample(Platform.Storage.StoragePaths.FindContentDirectory()!);
        var types = sample["ActivityIDs"]!.AsArray().Select(e => (int)e!["type"]!).ToList();
        Assert.Equal(1, types[0]);
        Assert.Equal(types.Count, types.Distinct().Count());
    }
}
