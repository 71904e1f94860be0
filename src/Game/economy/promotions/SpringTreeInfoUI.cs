/*
 * Shows the spring trees' rows in a popup that lives only while the tree controller is open.
 * OpenView queues it with its source in trackV4; when the show effect starts, the source is read
 * back, the close event is subscribed to and the rows are filled. Closing by the player, by escape
 * or by that event all ends in CloseView, and the subscription is dropped once the panel is hidden
 * or destroyed.
 */
using Platform;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The tree information window: the three trees with their targets, their rewards and whether each was grown or lost.</summary>
public sealed class SpringTreeInfoUI : PopupPanel
{
    public List<SpringTreeInfoItemUI> treeInfoItemUIs = [];
    string _source = "";
    bool _listening;

    public string Source => _source;

    /// <summary>Queues the window with where it was opened from.</summary>
    public static void OpenView(string source)
    {
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(SpringTreeInfoUI));
        info.trackV4 = source;
        PopupPanelManager.Current?.ShowBox(info);
    }

    protected override void Awake()
    {
        base.Awake();
        if (treeInfoItemUIs.Count == 0) treeInfoItemUIs = [.. GetComponentsInChildren<SpringTreeInfoItemUI>(true)];
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _source = AnimInfo?.trackV4 ?? "";
        if (SpringTreeController.Instance is not { isOpen: true }) return;
        // The flag keeps a repeated show from registering the handler twice, and tells
        // StopListening whether there is anything to undo.
        if (!_listening)
        {
            _listening = true;
            EventManager.RegisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, CloseView);
        }
        RefreshView();
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        // When the trees are not open, the start step has skipped filling the rows; the window is
        // closed here, once its show effect has ended.
        if (SpringTreeController.Instance is not { isOpen: true }) CloseView();
    }

    public void RefreshView()
    {
        var model = SpringTreeController.Instance?.treeDataModel;
        // Without a model each row still shows its target and rewards, only without marks.
        foreach (var row in treeInfoItemUIs)
            row.Refresh(SpringTreeConf.Instance.GetTreeConfItem(row.treeType), model?.GetTree(row.treeType));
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
        // Several close requests can arrive for one window, so those made while it is already
        // hiding are ignored.
        if (IsHiding()) return;
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(SpringTreeInfoUI)));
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

    /// <summary>
    /// Reached from both the hide and the destroy path; the cleared flag turns the second call into
    /// a no-op.
    /// </summary>
    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventManager.UnregisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, CloseView);
    }
}
