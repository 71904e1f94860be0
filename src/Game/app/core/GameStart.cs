using System.Numerics;
using Platform;
using QDRuna.Data;

namespace QDRuna.App;

/// <summary>
/// Starts the game from the boot scene: it sets the save directory, applies the target frame rate, logs in (as the
/// remembered account, else as a guest) through the server controller (the answer names the player, and so the save files) and then launches the
/// persistent game manager, which loads the configuration and the player; a refused or failed login starts the
/// game offline. Once launched, the bundles still missing are downloaded under the title with a progress bar.
/// </summary>
public sealed class GameStart : Behaviour
{
    static readonly Vector3 DownloadBarPosition = new(0, -3.2f, 0);

    protected override void Start()
    {
        // Back on the title from a level while there is no map: the game is already running.
        if (GameManager.Instance is { isLaunched: true }) return;
        GameManager.AppPrivateDir = GameManager.getAppPrivateDir();
        if (GameBaseInit.Instance is { } init) Time.TargetFrameRate = init.targetFrameRate;
        if (ServerController.Instance is not { } server)
        {
            OnGuestLogin(new ServerLoginResult { resultType = ServerResultType.ConnectFailed });
            return;
        }
        server.Init();
        server.Login(new ServerLoginRequest
        {
            // A player who logged in with an account plays it again; everyone else starts as the device's guest.
            isGuest = !server.IsLoginAccount,
            uid = UserModel.UID,
            loginPosition = ServerController.LoginPosition.Loading,
            loginFinishCall = OnGuestLogin,
        });
    }

    /// <summary>The server login adopted the player's id (and so the save files) when it succeeded.</summary>
    void OnGuestLogin(ServerLoginResult result)
    {
        if (result.resultType != ServerResultType.Success) Log.Warning("[GameStart] The guest login did not succeed; the game starts offline.");
        if (GameManager.Instance is not { } manager) return;
        manager.LaunchComplete += DownloadMissingAssets;
        manager.Launch();
    }

    void DownloadMissingAssets()
    {
        if (GameManager.Instance is { } manager) manager.LaunchComplete -= DownloadMissingAssets;
        if (AssetBundleManager.Instance is not { } bundles) return;
        var bar = new GameObject("DownloadBar").AddComponent<MissingAssetsProgressBar>();
        bar.Transform.Position = DownloadBarPosition;
        bundles.DownloadMissingAssetsAtStartup(null, ok =>
            Log.Info(ok ? "[GameStart] Every bundle is present." : "[GameStart] Some bundles could not be downloaded; they are fetched again later."));
    }
}
