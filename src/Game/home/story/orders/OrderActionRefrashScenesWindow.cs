using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// After the player signed in with another account, the map's user is reset to that account (its id taken from
/// the login), saved, queued for upload, and the player is warned; it stays queued until that happens.
/// </summary>
public sealed class OrderActionRefrashScenesWindow : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.OrderActionRefrashScenes;

    public bool Execute()
    {
        if (ServerController.Instance is not { HasLoginLogout: true } server || GameManager.Instance is not { User: { } user } game) return false;
        user.Reset();
        UserModel.UID = server.loginResult?.uid ?? UserModel.UID;
        server.HasLoginLogout = false;
        game.SaveData();
        ServerArchivesManager.Instance?.SetArchivesStep(ArchivesStep.ArchivesUpload);
        UITool.Instance?.ShowWarningWindow("ui.refrashScenesTitle", "ui.refrashScenesDes", "ui.sure", true);
        OrderActionManager.UnRegisterAction(this);
        return true;
    }
}
