using Platform;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// Asks to confirm the language of its request: confirming sets it, closes the language and settings popups and,
/// once this popup is gone, reloads the map behind the loading screen, which refreshes the new scene's texts once
/// more after it has come in. Closing without confirming changes nothing.
/// </summary>
public class LanguageSettingComfirmBox : ClosablePopup
{
    public const string SURE_EVENT = "LanguageSettingComfirmBox_SURE";

    bool _changeSceneAfterClosed;

    protected override void Awake()
    {
        mainContent ??= Transform.Find("Frame");
        base.Awake();
        foreach (var button in GetComponentsInChildren<Platform.UI.Widgets.Button>(true))
            if (button.GameObject.Name == "btnSure") button.OnClick.AddListener(OnSure);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _changeSceneAfterClosed = false;
    }

    public void OnSure()
    {
        if (IsShowingOrHiding()) return;
        _changeSceneAfterClosed = true;
        if (AnimInfo?.data is string code) LangConfig.Current.CurLangCode = code;
        OnClose();
        EventManager.ExecuteEvent(SURE_EVENT);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        SoundManager.Instance?.ButtonOff();
        PopupPanelManager.Current?.HideLanguageSettingComfirmBox(this);
    }

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        if (!_changeSceneAfterClosed) return;
        _changeSceneAfterClosed = false;
        LanguageReload.ReloadTheMap();
    }
}
