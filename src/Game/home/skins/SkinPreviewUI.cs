using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The small popup over the map while skins are previewed: its back button appears once the popup has shown
/// and leaves the preview, telling the home map with "MapUIPreviewActiveUpdate" (true while shown, false on leaving).
/// </summary>
public class SkinPreviewUI : PopupPanel
{
    public const string ActiveUpdateEvent = "MapUIPreviewActiveUpdate";
    public const string BackButtonName = "backButton";

    public UIElementEffect? backButton;

    protected override void Awake()
    {
        base.Awake();
        backButton ??= Transform.Find(BackButtonName)?.GetComponent<UIElementEffect>();
        backButton?.GetComponentInChildren<Button>(true)?.OnClick.AddListener(OnBackClick);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        backButton?.activeChangeTarget?.SetActive(false);
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        backButton?.ShowAnim();
        EventManager.ExecuteEvent(ActiveUpdateEvent, true);
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        backButton?.HideAnim();
    }

    /// <summary>Leaves the preview; a press while the popup is already hiding does nothing.</summary>
    public void OnBackClick()
    {
        if (IsHiding()) return;
        EventManager.ExecuteEvent(ActiveUpdateEvent, false);
        SoundManager.Instance?.ButtonOn();
        PopupPanelManager.Current?.HideSkinPreviewBox(this);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnBackClick();
        return true;
    }
}
