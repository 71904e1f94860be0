using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The tabbed box of the home overlays: one toggle per overlay, a back button, a touch blocker and the top bar.
/// It opens on the overlay of a status; a toggle hands the active overlay over to its own status (or, for a tab
/// whose overlay lives outside the box, closes the whole box with that status). While it leaves, or while
/// something asks it to, the back key is swallowed without effect. The UI manager keeps one box. Laid out in a
/// template, its toggles are the toggles under "tabs", each named after the status of its overlay, its check
/// graphic the child "check", and its touch blocker the graphic "eventBlocker".
/// </summary>
public sealed class MapUIInfo : PopupPanel, UICacheInfo
{
    public const string EventListBundle = "timelimiteddecoractivitymoodtexture.ab";
    public const string TabsName = "tabs", CheckName = "check", EventBlockerName = "eventBlocker";

    public UIElementEffect? backButton;
    public Toggle[] toggles = [];
    public MapUIBase?[] mapUIs = [];
    public Graphic? _uiEventBlocker;

    public readonly HashSet<KelEnvStatus> mapUIStatus = [];
    public int _activeIndex = -1;
    public UIElementEffect?[] _toggleUIElementEffects = [];
    public bool _blockEscape;
    bool _registered;

    /// <summary>The box the UI manager keeps, or none.</summary>
    public static MapUIInfo? Current => UIManager.IsInstantiated ? UIManager.Instance?.GetCacheGameObject<MapUIInfo>() : null;

    public UIHolderType HolderType() => UIHolderType.Box;

    public bool GlobalCache() => false;

    public GameObject CacheGameObject() => GameObject;

    protected override void Awake()
    {
        if (UIManager.Instance is { } ui && !ui.AddCacheGameObject<MapUIInfo>(this)) return;
        _registered = true;
        base.Awake();
        if (toggles.Length == 0) FindTabs();
        _uiEventBlocker ??= Named(EventBlockerName)?.GetComponent<Graphic>();
        _toggleUIElementEffects = [.. toggles.Select(t => t.GetComponent<UIElementEffect>())];
        // The overlays under the box, also those that wait hidden for their status.
        foreach (var overlay in GetComponentsInChildren<MapUIBase>(true)) mapUIStatus.Add(overlay.kelEnvStatus);
        foreach (var toggle in toggles) toggle.OnValueChanged.AddListener(OnButtonsValueChange);
        backButton?.GetComponent<Button>()?.OnClick.AddListener(OnBackClick);
    }

    Transform? Named(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    /// <summary>
    /// The laid-out tabs: each toggle under "tabs" in order, one group keeping exactly one on, its check graphic,
    /// and the overlay of the status it is named after (under the box, else anywhere on the map).
    /// </summary>
    void FindTabs()
    {
        if (Named(TabsName) is not { } tabs) return;
        var group = tabs.GameObject.GetComponent<ToggleGroup>() ?? tabs.GameObject.AddComponent<ToggleGroup>();
        toggles = tabs.GameObject.GetComponentsInChildren<Toggle>(true);
        mapUIs = new MapUIBase?[toggles.Length];
        var inside = GetComponentsInChildren<MapUIBase>(true);
        for (int i = 0; i < toggles.Length; i++)
        {
            var toggle = toggles[i];
            toggle.Group = group;
            toggle.Graphic ??= toggle.GetComponentsInChildren<Graphic>(true).FirstOrDefault(g => g.GameObject.Name == CheckName);
            if (!Enum.TryParse<KelEnvStatus>(toggle.GameObject.Name, out var status)) continue;
            mapUIs[i] = inside.FirstOrDefault(o => o.kelEnvStatus == status) ?? MapUIRouter.OverlaysOf(status).FirstOrDefault();
        }
    }

    protected override void OnDestroy()
    {
        if (!_registered) return;
        SetUserInfo(false);
        base.OnDestroy();
    }

    static bool SocialUnlocked => GameManager.Instance?.User?.GetTaskInfo(GameConfig.VISITING_UNLOCK_TASK).Status == TaskStatus.Finish;

    /// <summary>Opens the box on the overlay carrying <paramref name="status"/>; the home window's buttons slide out while it shows.</summary>
    public void Show(KelEnvStatus status)
    {
        GameServerHelper.Instance?.GetVisitCount();
        EventManager.ExecuteEvent(FairyUIManager.AnimtorOpenNormal);
        backButton?.ShowAnim();
        for (int i = 0; i < toggles.Length; i++)
        {
            var overlay = i < mapUIs.Length ? mapUIs[i] : null;
            bool match = overlay != null && overlay.kelEnvStatus == status;
            if (match)
            {
                _activeIndex = i;
                toggles[i].GameObject.SetActive(true);
            }
            else if (overlay?.kelEnvStatus == KelEnvStatus.Social) toggles[i].GameObject.SetActive(SocialUnlocked);
            toggles[i].Graphic?.GameObject.SetActive(match);
            toggles[i].SetIsOnWithoutNotify(match);
            _toggleUIElementEffects.ElementAtOrDefault(i)?.ShowAnim();
        }
        SetUserInfo(true);
    }

    public void OnButtonsValueChange(bool value)
    {
        if (!value) return;
        int index = _activeIndex;
        for (int i = 0; i < toggles.Length; i++)
        {
            toggles[i].Graphic?.GameObject.SetActive(toggles[i].IsOn);
            if (toggles[i].IsOn) index = i;
        }
        if (index == _activeIndex || index >= mapUIs.Length || mapUIs[index] is not { } next) return;
        if (next.kelEnvStatus == KelEnvStatus.TimeLimitedDecorHousesList && EventListMissing())
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            if (_activeIndex >= 0)
            {
                toggles[_activeIndex].SetIsOnWithoutNotify(true);
                toggles[_activeIndex].Graphic?.GameObject.SetActive(true);
            }
            toggles[index].SetIsOnWithoutNotify(false);
            toggles[index].Graphic?.GameObject.SetActive(false);
            return;
        }
        SoundManager.Instance?.MapLevelButtonOn();
        if (mapUIStatus.Contains(next.kelEnvStatus))
        {
            Active?.Hide(next.kelEnvStatus, "", CutsceneStartType.None);
            _activeIndex = index;
        }
        else Hide(next.kelEnvStatus, "", CutsceneStartType.None);
    }

    MapUIBase? Active => _activeIndex >= 0 && _activeIndex < mapUIs.Length ? mapUIs[_activeIndex] : null;

    static bool EventListMissing() => AssetBundleManager.Instance?.HasMissingAssets(true, [EventListBundle]) == true;

    /// <summary>
    /// Closes the box: the active overlay leaves and hands over to <paramref name="status"/>; back to the map, the
    /// home window's buttons come back and the top bar stands whole.
    /// </summary>
    public void Hide(KelEnvStatus status, string cutscene, CutsceneStartType type)
    {
        _blockEscape = true;
        if (status == KelEnvStatus.Normal)
        {
            EventManager.ExecuteEvent(FairyUIManager.AnimtorCloseNormal);
            UserInfoWindow.Instance?.ShowUIInfo(null);
        }
        SetUserInfo(false);
        foreach (var effect in _toggleUIElementEffects) effect?.HideAnim();
        Active?.Hide(0, status, cutscene, type);
    }

    public void OnBackClick()
    {
        SetUIEventState(false);
        SoundManager.Instance?.ButtonOff();
        Hide(KelEnvStatus.Normal, "", CutsceneStartType.None);
    }

    public override bool CanEscape()
    {
        if (_blockEscape) return true;
        if (!base.CanEscape()) return false;
        OnBackClick();
        return true;
    }

    /// <summary>Lets touches and the back key through (true) or blocks both (false).</summary>
    public void SetUIEventState(bool active)
    {
        if (_uiEventBlocker != null) _uiEventBlocker.RaycastTarget = !active;
        _blockEscape = !active;
    }
}
