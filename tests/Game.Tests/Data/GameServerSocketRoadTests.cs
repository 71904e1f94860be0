using QDRuna;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Data;

/// <summary>The game-server client over a real loopback socket: the login and a command reach the gateway and come back.</summary>
public sealed class GameServerSocketRoadTests : IDisposable
{
    readonly GameServerClientFixture f = new(overTheSocket: true);

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_guest_login_and_a_command_go_over_the_socket_and_are_answered()
    {
        var uid = f.LoginAsGuest();
        Assert.False(string.IsNullOrEmpty(uid));
        Assert.NotEmpty(ServerController.Instance!.SessionToken);

        int ret = -100;
        f.Helper.Send(new GameServerRequestItem(GameServerRequestCmd.getFunctionStatus, QDJSONObject.CreateDict(), (r, _, _) => ret = r));
        f.RunUntil(() => ret != -100);
        Assert.Equal(0, ret);
    }
}
