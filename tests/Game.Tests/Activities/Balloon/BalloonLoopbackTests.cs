/*
 * Boots the whole program headless against its own servers and clicks through from the cover to
 * the map, then waits until the race has received its opponents' names and started. The runtime is
 * stepped until each condition holds, and each wait needs the state reached by the one before.
 */
using Game.Desktop;
using Game.Tests.Servers;
using Platform;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.App;
using QDRuna.Data;

namespace Game.Tests.Activities.Balloon;

/// <summary>The program against its embedded servers: the game server names the race's opponents and the race starts.</summary>
public sealed class BalloonLoopbackTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each run its own folder, so no saved state carries over.
    /// </summary>
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "balloon-loopback-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Clean-up is best effort: an IOException, for instance from a file still in use, does not
        // fail the test.
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_served_identities_arrive_and_the_race_starts()
    {
        var options = CommandLine.Parse(["--headless", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc)) });
        Game.Tests.Window.EventSchedule.Only(ActivityType.DailyEvent_Balloon_A)(runtime);
        using var servers = DesktopGame.Boot(runtime, options);
        LoopbackWait.StepUntil(runtime, () => GameManager.Instance is { isLaunched: true } && CoverPanel.instance is { StartButton.Visible: true });
        var user = GameManager.Instance!.User!;
        // The level is set before the start button is clicked, so the map is entered with it.
        user.LevelStatus = new LevelStatus(user, 6, LevelGroupType.Main);
        CoverPanel.instance!.StartButton!.OnClick.Call();
        LoopbackWait.StepUntil(runtime, () => GameManager.Instance!.isMapScene && CoverPanel.instance == null);

        // Looked up again on each step, because the manager or controller may not exist yet; null
        // then just means to keep waiting.
        BalloonActivityController? Race() => ActivityManager.Instance?.GetController<BalloonActivityController>(ActivityType.DailyEvent_Balloon_A);
        LoopbackWait.StepUntil(runtime, () => Race()?.UserModel.hasGotNPCHeadIconsAndNames == true);
        var record = Race()!.UserModel;
        Assert.NotEmpty(record.npcs);
        Assert.Contains(record.npcs, n => n.fbID.StartsWith("Head_"));
        // Opponents without a served picture keep an empty id, so only filled ids are matched.
        Assert.All(record.npcs.Where(n => n.fbID.Length > 0), n => Assert.Matches("^Head_[0-9]{2}$", n.fbID));

        LoopbackWait.StepUntil(runtime, () => Race()!.GetPeriod() == ActivityPeriod.Started);
        Assert.Equal(ActivityPeriod.Started, Race()!.GetPeriod());
    }
}
