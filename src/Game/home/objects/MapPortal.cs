using Platform;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A tappable spot that goes to another map: a tap on the map the player is on only calls the current-map
/// callback; a locked or undownloaded map is reported by the map-entry test (lock tip or download box); a map
/// behind an unfinished task stays silent; otherwise the map-switch loading screen covers the map and the map changes.
/// A portal standing on the map itself, which no world-map icon gives a lock tip, shows the locked-map tip at the tap.
/// </summary>
public sealed class MapPortal : Behaviour
{
    public const string LockedTipKey = "MapUI.MapLockedTips";

    public string targetMapName = "";
    public string TaskId = "";
    public bool _enable = true;
    public Action? OnClickCurrentMapCB;
    public Action? OnClickLockAreaTip;

    protected override void Start() => EventTriggerListener.Get(GameObject).onClick = OnClick;

    public void SetEnable(bool enable) => _enable = enable;

    public void OnClick(GameObject? _)
    {
        if (!_enable) return;
        var user = GameManager.Instance?.User;
        if (user != null && user.CurrentMap.ToString() == targetMapName)
        {
            OnClickCurrentMapCB?.Invoke();
            return;
        }
        if (KelEnvController.Current is not { } home || !home.CanEnterMap(targetMapName, true, OnClickLockAreaTip ?? ShowLockedTip)) return;
        if (TaskId.Length > 0 && (user == null || user.GetTaskInfo(TaskId).Status != TaskStatus.Finish)) return;
        if (LoadingTips.Instance is { } tips) tips.Show(true, ChangeMap, LoadingAnimBase.LoadingAnimType.MapSwitchAnim);
        else ChangeMap();
    }

    static void ShowLockedTip()
    {
        if (TipsManager.Instance is { } tips && UserInfoWindow.Instance?.ContentPane is { } topBar)
            tips.ShowMyTipsOnClickPos(LangConfig.Current.GetLangByKey(LockedTipKey), topBar);
    }

    public void ChangeMap() => KelEnvController.Current?.ChangeMap(targetMapName, null, KelEnvStatus.None, KelEnvStatus.None);
}
