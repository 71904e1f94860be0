using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The overlay of the house editor: its back button returns to the status before the editor. An edit request
/// ("UpdateEditerSkin") puts the back button away and opens the construct panel on the object; when the request
/// ends the back button comes back, or, for a request that came from another status, that status returns.
/// Requests arriving while the back button animates are applied when its animation ends. While the back button
/// stands and nothing on the map can change its look yet, a line says what the mode is for.
/// </summary>
public sealed class MapUIEditer : MapUIBase
{
    public const string ActiveUpdateEvent = "MapUIEditerActiveUpdate";
    public const string BackButtonName = "btnBack";
    public const string HintName = "hint";

    public UIElementEffect? backButton;
    /// <summary>The line that says what the mode is for, shown while no built object can change its look.</summary>
    public Text? hint;
    GameObject? _hintPlate;

    public string _currId = "";
    public SkinCustomizePanelEntry _currEntry = SkinCustomizePanelEntry.None;
    public int _selectedIndex;
    public bool _allowCancel = true;
    public KelEnvStatus _backStatus = KelEnvStatus.Editer;

    public MapUIEditer() => kelEnvStatus = KelEnvStatus.Editer;

    protected override void Awake()
    {
        base.Awake();
        backButton ??= GetComponentsInChildren<UIElementEffect>(true).FirstOrDefault(e => e.GameObject.Name == BackButtonName);
        if (backButton != null)
        {
            backButton.actionFinishCallback += BackButtonActionFinishCallback;
            backButton.GetComponent<Button>()?.OnClick.AddListener(OnBackClick);
        }
        EventManager.RegisterEvent<string, SkinCustomizePanelEntry, int, bool>(SkinCustomizePanel.UpdateEditerSkinEvent, UpdateEditerSkin);
        _hintPlate = Transform.Find(HintName)?.GameObject;
        hint ??= _hintPlate?.GetComponentInChildren<Text>(true);
    }

    protected override void OnDestroy()
    {
        if (backButton != null) backButton.actionFinishCallback -= BackButtonActionFinishCallback;
        EventManager.UnregisterEvent<string, SkinCustomizePanelEntry, int, bool>(SkinCustomizePanel.UpdateEditerSkinEvent, UpdateEditerSkin);
        base.OnDestroy();
    }

    bool BackButtonAnimates => backButton != null && (backButton.IsShowAction || backButton.IsHideAction);

    bool BackButtonVisible => backButton?.effectView?.GameObject.ActiveSelf == true;

    public void UpdateEditerSkin(string id, SkinCustomizePanelEntry entry, int selectedIndex, bool allowCancel)
    {
        if (!string.IsNullOrEmpty(id) && KelEnvController.Current is { } home) _backStatus = home.Status;
        _currId = id ?? "";
        _currEntry = entry;
        _selectedIndex = selectedIndex;
        _allowCancel = allowCancel;
        // A request that ends while the editor is away (the panel returned to its status itself) is over.
        if (_currId.Length == 0 && !IsActive()) _backStatus = KelEnvStatus.Editer;
        if (!BackButtonAnimates) UpdateView();
    }

    void BackButtonActionFinishCallback(bool interrupted)
    {

        if (!interrupted) UpdateView();
    }

    public override void Show()
    {
        base.Show();
        UpdateView();
    }

    void UpdateView()
    {
        if (!IsActive()) return;
        bool editing = _currId.Length > 0;
        if (BackButtonVisible && !editing) EventManager.ExecuteEvent(PopupPanel.UI_VIEW_SHOW_FINISHED, GameObject.Name);
        else if (BackButtonVisible)
        {
            backButton?.HideAnim();
            ShowHint(false);
            EventManager.ExecuteEvent(ActiveUpdateEvent, false);
        }
        else if (editing) OpenConstructPanel();
        else if (_backStatus == KelEnvStatus.Editer)
        {
            backButton?.ShowAnim();
            ShowHint(!AnythingToRestyle());
            EventManager.ExecuteEvent(ActiveUpdateEvent, true);
        }
        else
        {
            var back = _backStatus;
            _backStatus = KelEnvStatus.Editer;
            if (KelEnvController.Current is { } home) home.Status = back;
        }
    }

    /// <summary>
    /// Opens the construct panel on the edited object, unless a panel is open already (a long press opens its own).
    /// A skin task of the decoration event chooses in the skin customise strip, which carries the event's callbacks.
    /// </summary>
    void OpenConstructPanel()
    {
        if (_currEntry == SkinCustomizePanelEntry.TimeLimitedDecorActivity && SkinCustomizePanel.Current is { } strip)
        {
            if (!strip.IsShow) strip.Show(_currId, _allowCancel, _currEntry, _selectedIndex);
            return;
        }
        if (ConstructPanel.instance != null) return;
        EventManager.ExecuteEvent(FairyUIManager.AnimtorOpenNormal);
        FairyUIManager.Instance?.ShowPanel(PanelName.ConstructPanel, PackageName.UI);
        if (ConstructPanel.instance is not { } panel) return;
        panel.Show(_currId, _allowCancel, _currEntry, _selectedIndex, 0);
        panel.hided += () => EventManager.ExecuteEvent(FairyUIManager.AnimtorCloseNormal);
    }

    void ShowHint(bool show) => _hintPlate?.SetActive(show);

    /// <summary>Some built object of the map can change its look: its marker shows in this mode.</summary>
    static bool AnythingToRestyle() => MapManager.Current?.Indicators.Values.Any(i => i.IsActiveBase() && i.IsActiveInEditerModel()) == true;

    public override void Hide(KelEnvStatus status, string cutscene, CutsceneStartType type)
    {
        ShowHint(false);
        float d = BackButtonVisible ? backButton!.HideAnim() : 0;
        EventManager.ExecuteEvent(ActiveUpdateEvent, false);
        Hide(d, status, cutscene, type);
    }

    /// <summary>
    /// The back key: during an edit it cancels the construct panel as its cancel button does; otherwise it leaves
    /// the editor as the back button does, once that button has come in.
    /// </summary>
    public override bool Back()
    {
        if (ConstructPanel.instance is { } panel) panel.OnClickCancel();
        else if (BackButtonVisible && !BackButtonAnimates) OnBackClick();
        return true;
    }

    public void OnBackClick()
    {
        SoundManager.Instance?.ButtonOff();
        Hide(KelEnvController.Current?.LastStatus ?? KelEnvStatus.Normal, "", CutsceneStartType.None);
    }
}
