using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>Offers the choice between the local and the server save when they disagree; stays queued.</summary>
public sealed class OrderActionUserSyncChoose : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.UserData;

    public bool Execute() => UserSyncChooseBox.CanShowUserSyncChooseBox(ChooseFinishAction);

    /// <summary>Choosing the server save while on the map reloads the map with it.</summary>
    public static void ChooseFinishAction(bool chooseServer)
    {
        if (chooseServer && GameManager.Instance is { CurrSceneType: SceneType.MapScene } game) game.GotoMapScene(TrackChangeMapActionType.FreshScene);
    }
}
