/*
 * Sends the player to a level as the way to earn water, and closes itself after showing if
 * SpringTreeController says a win would pay none. Showing starts listening for the close of the
 * trees; the play button, the close request, escape and that event all go through CloseView. The
 * listener is dropped when the hide effect ends or the object is destroyed.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The add-water prompt: without water the player is sent to play a level, which pays one water when won.</summary>
public sealed class SpringTreeAddWaterPromptUI : PopupPanel
{
    public Button? _buttonPlay;
    /// <summary>
    /// True while CloseView is registered for SPRING_TREE_CLOSE; it keeps a repeated show from
    /// registering twice and lets StopListening run more than once.
    /// </summary>
    bool _listening;

    /// <summary>Queues the prompt with the default request of its type.</summary>
    public static void OpenView() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(SpringTreeAddWaterPromptUI)));

    protected override void Awake()
    {
        base.Awake();
        _buttonPlay ??= GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.GameObject.Name == "btnPlay");
        _buttonPlay?.OnClick.AddListener(OnButtonPlayClick);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (SpringTreeController.Instance is { isOpen: true } && !_listening)
        {
            _listening = true;
            EventManager.RegisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, CloseView);
        }
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        // A missing controller yields null, which also differs from true and closes the prompt.
        if (SpringTreeController.Instance?.CanGetRewardWhenPassLevel() != true) CloseView();
    }

    /// <summary>Closes, then opens the level start window for the next level to play.</summary>
    public void OnButtonPlayClick()
    {
        CloseView();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromSpringTreeAddWaterPromptUI, null);
    }

    public override void OnClose() => CloseView();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        CloseView();
        return true;
    }

    public void CloseView()
    {
        // Several triggers can ask for the close, so a request that comes during the hide effect
        // is dropped.
        if (IsHiding()) return;
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(SpringTreeAddWaterPromptUI)));
    }

    protected override void OnHideEffectDone()
    {
        StopListening();
        base.OnHideEffectDone();
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventManager.UnregisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, CloseView);
    }
}
