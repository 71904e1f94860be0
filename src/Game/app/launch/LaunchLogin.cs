using Platform;
using QDRuna.Data;

namespace QDRuna.App;

/// <summary>
/// The launchers' login: an account player logs in with the account and anyone else as a guest, whose answer names
/// the player and so the save files. The game manager launches whatever the answer. The SDK start-up component
/// has read the server controller's account state when the launch scene was built.
/// </summary>
internal static class LaunchLogin
{
    public static void Run(string launcher, Action launch)
    {
        if (ServerController.Instance is not { } server)
        {
            launch();
            return;
        }
        server.Login(new ServerLoginRequest
        {
            isGuest = !server.IsLoginAccount,
            uid = UserModel.UID,
            loginPosition = ServerController.LoginPosition.Loading,
            loginFinishCall = result =>
            {
                if (result.resultType != ServerResultType.Success) Log.Warning($"[{launcher}] The login did not succeed; the game starts offline.");
                else Log.Info($"[{launcher}] Logged in.");
                launch();
            },
        });
    }
}
