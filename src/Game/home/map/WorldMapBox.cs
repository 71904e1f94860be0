using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The "World map" popup: one icon per map, each playing its entrance after the one before it (0.5 s, then 0.1 s
/// more per icon). No icon takes taps until the last entrance has ended plus the spacing; the back button waits
/// for that too, the back key does not. A tap on the current map's icon, or the end of a map change, closes the
/// box with Goto; a story cutscene taking the map closes it as the home window's buttons leave.
/// </summary>
public class WorldMapBox : PopupPanel
{
    public const float FirstIconDelay = 0.5f;
    public const float IconDelayStep = 0.1f;

    public WorldMapPointIcon[] _worldMapPoints = [];
    public bool _isPlayAnim;
    QDActionState? _animDone;

    protected override void Awake()
    {
        base.Awake();
        if (_worldMapPoints.Length == 0) _worldMapPoints = GetComponentsInChildren<WorldMapPointIcon>(true);
        EventManager.RegisterEvent(KelEnvController.MapChangeFinishedEvent, OnMapChanged);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnHomeStatus);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        QDActionManager.StopAction(_animDone);
        EventManager.UnregisterEvent(KelEnvController.MapChangeFinishedEvent, OnMapChanged);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnHomeStatus);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        foreach (var icon in _worldMapPoints) icon.SetClickEnable(false);
        _isPlayAnim = true;
        float delay = FirstIconDelay, lastLength = 0;
        var home = KelEnvController.Current;
        string current = GameManager.Instance?.User?.CurrentMap.ToString() ?? "";
        foreach (var icon in _worldMapPoints)
        {
            icon.GameObject.SetActive(true);
            string name = icon.GameObject.Name;
            if (home != null && home.newOpenMap == name)
            {
                lastLength = icon.ShowAnim(WorldMapPointIcon.AnimType.Activing, null, delay, false);
                home.newOpenMap = "";
            }
            else
            {
                bool unlocked = home?.IsMapAreaUnlock(name) == true;
                lastLength = unlocked
                    ? icon.ShowAnim(WorldMapPointIcon.AnimType.Active, null, delay, name == current)
                    : icon.ShowAnim(WorldMapPointIcon.AnimType.Disable, null, delay, false);
            }
            icon.SetClickCurrentCB(OnClickCurrentMap);
            delay += IconDelayStep;
        }
        QDActionManager.StopAction(_animDone);
        _animDone = QDActionManager.RunActions(new QDDelayTime(ClickableAfter(lastLength, _worldMapPoints.Length)), new QDCallFunc(OnAnimDone));
    }

    /// <summary>Seconds from the entrance's start until the icons take taps: the last icon's entrance after the spacing of them all.</summary>
    public static float ClickableAfter(float lastEntranceLength, int iconCount)
    {
        double d = FirstIconDelay;
        for (int i = 0; i < iconCount; i++) d += IconDelayStep;
        return (float)(lastEntranceLength + d);
    }

    public void OnAnimDone()
    {
        _animDone = null;
        foreach (var icon in _worldMapPoints) icon.SetClickEnable(true);
        _isPlayAnim = false;
    }

    /// <summary>The back button closes the box once the entrance has ended.</summary>
    public override void OnClose()
    {
        if (_isPlayAnim || IsShowingOrHiding()) return;
        base.OnClose();
        Close(PopupPanelCloseType.Close);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        Close(PopupPanelCloseType.Close);
        return true;
    }

    public void OnClickCurrentMap() => Close(PopupPanelCloseType.Goto);

    public void OnMapChanged() => Close(PopupPanelCloseType.Goto);

    void OnHomeStatus(KelEnvStatus status)
    {
        if (status == KelEnvStatus.Cutscene) Close(PopupPanelCloseType.Close);
    }

    void Close(PopupPanelCloseType type)
    {
        if (!GameObject.ActiveSelf || IsHiding()) return;
        PopupPanelManager.Current?.HideWorldMap(this, (int)type);
    }
}
