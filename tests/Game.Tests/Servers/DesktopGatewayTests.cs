/*
 * Boots the headless desktop program with its embedded servers in a temporary folder and follows
 * one start through launch, login, gateway traffic and heartbeat. The steps depend on order,
 * because the test reads singletons that exist once the boot has run. Frames are stepped by hand,
 * so game time moves only as fast as the loops push it.
 */
using Game.Desktop;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;

namespace Game.Tests.Servers;

/// <summary>The desktop program against its embedded servers: the start-up login, a gateway command and the heartbeat.</summary>
public sealed class DesktopGatewayTests : IDisposable
{
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "desktop-gateway-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException too, so neither a missing nor a still
        // locked folder fails the test.
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_program_logs_in_at_start_up_its_gateway_requests_pass_and_the_heartbeat_beats()
    {
        var options = CommandLine.Parse(["--headless", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc)) });
        using var servers = DesktopGame.Boot(runtime, options);
        for (int i = 0; i < 600 && GameManager.Instance is not { isLaunched: true }; i++) runtime.Step(1f / 60f);

        var server = ServerController.Instance!;
        Assert.Equal(ServerResultType.Success, server.loginResult!.resultType);
        Assert.Equal(UserModel.UID, server.loginResult.uid);
        Assert.NotEmpty(server.SessionToken);
        var helper = GameServerHelper.Instance!;
        Assert.Equal(servers.GatewayBaseUrl + "/gateway/v1", helper.GetUrl());

        // The user load fetched the friend list; the signed, token-bearing answer sets the fetch time.
        var user = GameManager.Instance!.User!;
        // StepUntil returns quietly when its minute is up, which is why the condition is asserted
        // again afterwards.
        LoopbackWait.StepUntil(runtime, () => !helper.FriendListWaiting && user.getFriendListLastAccectTime != "-1");
        Assert.NotEqual("-1", user.getFriendListLastAccectTime);

        int beats = 0;
        EventManager.RegisterEvent<ServerResult>(ServerController.EVENT_SERVER_HEART_RESULT, _ => beats++);
        // The loop ends at the first beat, so a count of 1 shows that one step raised one event.
        for (int i = 0; i < 200 && beats == 0; i++) runtime.Step(1.0);
        Assert.Equal(1, beats);
        Assert.Equal(180, server.heardHZ);
    }
}
