using QDRuna.App;
namespace QDRuna.Home;

/// <summary>
/// On entering the map, replays the start-building cutscenes of the tasks under construction once the home is in
/// its normal status (or at once outside the map scene), then leaves the queue.
/// </summary>
public sealed class OrderActionBuildingCutscene : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.BuildingCutscne;

    public bool Execute()
    {
        bool onMap = GameManager.Instance?.isMapScene ?? false;
        if (onMap && KelEnvController.Current is { Status: not KelEnvStatus.Normal }) return false;
        MapManager.Current?.ReplayBuildingCutscene(false);
        OrderActionManager.UnRegisterAction(this);
        return false;
    }
}
