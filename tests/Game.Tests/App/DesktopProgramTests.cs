/*
 * Boots the headless desktop program from command-line arguments, once as a release and once with
 * the development switch, and steps it until the game manager reports a launch. It then checks the
 * profile flags, the loaded configuration, the saved player and the start of the event schedule.
 * Each run has its own data folder, removed in Dispose after the runtime and the servers have
 * closed.
 */
using QDRuna.Data;
using Game.Desktop;
using Game.Tests.Framework;
using Platform;
using QDRuna.App;

namespace Game.Tests.App;

public sealed class DesktopProgramTests : IDisposable
{
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "program-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never created also ends up here, since DirectoryNotFoundException is
        // an IOException.
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_headless_program_launches_with_its_profile_and_loads_the_configuration_and_the_player(bool dev)
    {
        // Both runs pass an event day of 20, so the schedule check below can show that only the
        // development run obeys it.
        string[] args = dev ? ["--headless", "--dev", "--event-day", "20", "--data-dir", dataDirectory] : ["--headless", "--event-day", "20", "--data-dir", dataDirectory];
        var options = CommandLine.Parse(args);
        using var log = new LogCapture(dataDirectory);
        var now = DateTime.UtcNow;
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(now) });
        using var servers = DesktopGame.Boot(runtime, options);
        // Stops at the launch or after 600 frames, ten seconds of game time; a launch that never
        // comes shows up in the checks below.
        for (int i = 0; i < 600 && GameManager.Instance is not { isLaunched: true }; i++) runtime.Step(1f / 60f);

        var init = GameBaseInit.Instance!;
        Assert.Equal(dev ? BuildProfile.Development : BuildProfile.Release, GameBaseInit.Profile);
        Assert.Equal(!dev, init.beLoadLevelDataFormResource);
        Assert.Equal(!dev, init.removeAllTestBtn);
        Assert.Equal(dev, init.beShowLog);
        Assert.Equal(dev, init.beTestAllLevel);

        Assert.NotEmpty(QDRuna.Home.AreaConfig.Current.items);
        Assert.NotNull(GameManager.Instance!.User);
        Assert.NotEmpty(UserModel.UID);
        Assert.True(File.Exists(Path.Combine(dataDirectory, "archives", UserModel.UID + "_user.db")));
        Assert.Contains(log.Lines, line => line.Contains("[GameManager] New player saved to"));
        // Only a tester moves the event schedule to a day of its choice; a player's starts at the first run.
        var settings = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(dataDirectory, "sdk", "settings.json")))!;
        long started = long.Parse(settings[Platform.Phone.Sdk.SdkContext.ScheduleStartSetting]!.ToString());
        // In development the start lies 20 × 86,400 = 1,728,000 seconds before the clock's time;
        // in release it is that time itself.
        long expected = new DateTimeOffset(now).ToUnixTimeSeconds() - (dev ? 20 * 86400 : 0);
        Assert.InRange(started, expected - 2, expected + 2);
    }
}
