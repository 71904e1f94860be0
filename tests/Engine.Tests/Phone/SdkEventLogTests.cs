/*
 * Checks that an event log with a byte limit rotates instead of growing, by recording more events
 * than fit and reading back what was kept.
 */
using Platform.Phone;
using Platform.Phone.Sdk;

namespace Engine.Tests.Phone;

public sealed class SdkEventLogTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("sdk-log-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_event_log_stays_under_its_size_and_keeps_one_rotated_file()
    {
        var log = new SdkEventLog(dir, () => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), maxBytes: 1000);
        for (int i = 0; i < 100; i++) log.Record("com.example.Analytics", "track", new JavaArgs([$"event_{i}"]));

        Assert.True(new FileInfo(log.FilePath).Length <= 1000);
        Assert.True(new FileInfo(log.RotatedPath).Length <= 1000);
        var kept = log.ReadAll();
        // Fewer than 100 entries shows that old ones were dropped, while the newest must still
        // come last.
        Assert.InRange(kept.Count, 2, 99);
        Assert.Equal("event_99", (string)kept[^1]["args"]![0]!);
        Assert.Equal(2, Directory.GetFiles(dir).Length);
    }
}
