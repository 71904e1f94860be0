using System.Collections;
using Platform;
using Platform.Routines;
using QDRuna.Home;
using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>
/// Turns popup requests into visible popups. Requests for a class the UI manager keeps cached show at once; the
/// others wait in one first-in, first-out queue whose templates load strictly one at a time, go into the Box
/// holder and show. While any request waits, the manager's object stands on top of the Box holder as the
/// waiting layer: it dims the screen when a toolkit window is open and takes the back key. It also carries the
/// Show and Hide operation of every popup kind.
/// </summary>
public sealed partial class PopupPanelManager : Behaviour, UICacheInfo, IEscape
{
    public const string MissingTemplateLog = "prefab is null after loaded, url:";
    const float WaitingLayerAlpha = 100f / 255f;

    readonly List<PopupPanelAnimInfo?> _popupPanelLoadInfoes = [];
    PopupPanelAnimInfo? _currLoadInfo;
    UIBoxOverlayInfo? _UIBoxOverlayInfo;
    ShowStartBoxReason _lastStartReason = ShowStartBoxReason.otherReason;

    /// <summary>The manager in the UI manager's class cache, or none before one was created.</summary>
    public static PopupPanelManager? Current =>
        UIManager.IsInstantiated ? UIManager.Instance?.GetCacheGameObject<PopupPanelManager>() : null;

    public UIHolderType HolderType() => UIHolderType.Box;

    public bool GlobalCache() => true;

    public GameObject CacheGameObject() => GameObject;

    /// <summary>The back key is taken, and does nothing, while any request waits.</summary>
    public bool CanEscape() => GameObject.ActiveSelf;

    public ShowStartBoxReason GetShowStartBoxReason() => _lastStartReason;

    /// <summary>The requests waiting, the one loading first.</summary>
    public int WaitingCount => _popupPanelLoadInfoes.Count;

    /// <summary>
    /// Whether a popup request waits or loads, or a popup stands active in the Box holder (showing, shown or
    /// hiding): the map shows no notice of its own meanwhile.
    /// </summary>
    public static bool HasPopupOnScreen()
    {
        if (Current is { WaitingCount: > 0 }) return true;
        if (!UIManager.IsInstantiated || UIManager.Instance?.GetHolderByType(UIHolderType.Box) is not { } box) return false;
        for (int i = 0; i < box.ChildCount; i++)
        {
            var child = box.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<PopupPanel>() != null) return true;
        }
        return false;
    }

    protected override void Awake()
    {
        if (UIManager.Instance is not { } ui || !ui.AddCacheGameObject<PopupPanelManager>(this)) return;
        GameObject.Tag = EscapeTraverse.Tag;
        App.NetworkWindows.Service ??= new PopupNetworkWindowService();
        Reset();
    }

    /// <summary>The one entry for displaying a popup; while the cutscene bars show, the skip button stops taking clicks.</summary>
    public void ShowBox(PopupPanelAnimInfo? info)
    {
        if (info == null) return;
        if (ContentUIBase<BlackBar>.Current is { IsShow: true }) ContentUIBase<SkipButton>.Current?.SetInteractable(false);
        var cached = info.popupPanelType == null ? null : UIManager.Instance?.GetCacheGameObject(info.popupPanelType) as PopupPanel;
        if (cached != null) cached.ShowPopupPanel(info);
        else
        {
            _popupPanelLoadInfoes.Add(info);
            CheckLoadBox();
        }
    }

    /// <summary>Forgets every waiting request and the one loading; the waiting layer disappears and a load under way is never delivered.</summary>
    public void Reset()
    {
        _currLoadInfo = null;
        var dropped = _popupPanelLoadInfoes.ToArray();
        _popupPanelLoadInfoes.Clear();
        foreach (var info in dropped) (info?.data as IPopupRequestData)?.OnRequestDropped();
        UpdateView();
    }

    void CheckLoadBox()
    {
        if (_currLoadInfo != null) return;
        while (true)
        {
            UpdateView();
            if (_popupPanelLoadInfoes.Count == 0) return;
            _currLoadInfo = _popupPanelLoadInfoes[0];
            if (_currLoadInfo != null)
            {
                StartRoutine(Load(_currLoadInfo));
                return;
            }
            _popupPanelLoadInfoes.RemoveAt(0);
        }
    }

    /// <summary>A bundle template loads at once; a built-in one completes in a later frame.</summary>
    IEnumerator Load(PopupPanelAnimInfo info)
    {
        if (!info.url.StartsWith("Assets", StringComparison.OrdinalIgnoreCase)) yield return null;
        var template = string.IsNullOrEmpty(info.url) ? null : Runtime.Templates.Load(info.url);
        LoadFinished(template);
    }

    void LoadFinished(GameObject? template)
    {
        if (_currLoadInfo is { } info)
        {
            _currLoadInfo = null;
            _popupPanelLoadInfoes.Remove(info);
            if (template == null) QDDebug.LogError(MissingTemplateLog + info.url);
            if (template == null || !Present(template, info)) (info.data as IPopupRequestData)?.OnRequestDropped();
        }
        CheckLoadBox();
    }

    /// <summary>Copies the template into the Box holder and shows it; a template without a popup on its root is dropped.</summary>
    static bool Present(GameObject template, PopupPanelAnimInfo info)
    {
        var copy = Instantiate(template);
        var panel = copy.GetComponent<PopupPanel>();
        if (panel == null)
        {
            QDDebug.LogError("[PopupPanelManager] the template has no popup on its root, url:" + info.url);
            Destroy(copy);
            return false;
        }
        UIManager.Instance?.AddToHolder(UIHolderType.Box, copy, false);
        panel.ShowPopupPanel(info);
        return true;
    }

    /// <summary>Shows and dims the waiting layer on top of the Box holder while requests wait, else hides it.</summary>
    void UpdateView()
    {
        if (_popupPanelLoadInfoes.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        Transform.SetAsLastSibling();
        _UIBoxOverlayInfo ??= GetComponent<UIBoxOverlayInfo>() ?? GameObject.AddComponent<UIBoxOverlayInfo>();
        _UIBoxOverlayInfo.alphaValue = UIBoxOverlay.HasBox() ? WaitingLayerAlpha : 0;
        if (GameObject.ActiveSelf) UIBoxOverlay.StaticUpdateView();
        else GameObject.SetActive(true);
    }
}
