using System.Text.Json.Nodes;
using Platform.Phone.Sdk;

namespace Engine.Tests.Phone;

public class GameParamScheduleTests
{
    [Fact]
    public void Offsets_become_utc_dates_after_the_service_start_and_the_sample_lists_the_chest_first()
    {
        var schedule = JsonNode.Parse("""{"ActivityIDs":[],"Activities":[{"activityID":1,"previewStartAtOffset":0,"startAtOffset":600,"endAtOffset":86400}]}""")!.AsObject();
        var start = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        var entry = GameParamSchedule.Resolve(schedule, start)["Activities"]![0]!.AsObject();
        Assert.Equal("2030-01-02 03:04:05", (string?)entry["previewStartAtDate"]);
        Assert.Equal(new DateTimeOffset(start).ToUnixTimeSeconds(), (long?)entry["previewStartAt"]);
        Assert.Equal("2030-01-02 03:14:05", (string?)entry["startAtDate"]);
        Assert.Equal("2030-01-03 03:04:05", (string?)entry["endAtDate"]);
        Assert.False(entry.ContainsKey("startAtOffset"));
        Assert.True(schedule["Activities"]![0]!.AsObject().ContainsKey("startAtOffset"));

        var sample = GameParamSchedule.Sample(Platform.Storage.StoragePaths.FindContentDirectory()!);
        Assert.Equal([1, 9, 35, 13, 2, 7, 3, 12, 4, 11], sample["ActivityIDs"]!.AsArray().Select(e => (int)e!["type"]!));
    }
}
