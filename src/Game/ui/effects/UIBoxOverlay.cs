using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>
/// The one dark overlay of the popup layer: it lies directly below the topmost active popup that carries a
/// <see cref="UIBoxOverlayInfo"/>, at that info's alpha, and hands touches on it to that info; with no such
/// popup it fades out and hides, taking no touches while it fades. Each update is told to the window manager, whose
/// map HUD gives way to the popup the overlay stands for.
/// </summary>
public sealed class UIBoxOverlay : Behaviour, UICacheInfo
{
    public const string UIBoxOverlayInfoUpdateEvent = "UIBoxOverlayInfoUpdate";
    public const string UIBoxOverlayInfoChangedEvent = "UIBoxOverlayInfoChangedEvent";

    ModalOverlay? _overlay;
    ImageFade? _imageFade;

    public UIBoxOverlayInfo? LastUIBoxOverlayInfo { get; set; }

    public static UIBoxOverlay? Current =>
        UIManager.IsInstantiated ? UIManager.Instance?.GetCacheGameObject<UIBoxOverlay>() : null;

    public UIHolderType HolderType() => UIHolderType.Box;

    public bool GlobalCache() => true;

    public GameObject CacheGameObject() => GameObject;

    public static void StaticUpdateView() => Current?.UpdateView();

    /// <summary>True while a toolkit window is open.</summary>
    public static bool HasBox() => !FairyUIManager.HaveWindowPenetrationClick;

    protected override void Awake()
    {
        var manager = UIManager.Instance;
        if (manager == null || !manager.AddCacheGameObject<UIBoxOverlay>(this)) return;
        _overlay = GameObject.AddComponent<ModalOverlay>();
        _overlay.color = Color.Black;
        _overlay.clickHandler = OverlayClickHandler;
        _imageFade = GameObject.AddComponent<ImageFade>();
        manager.BoxHolderChanged += StaticUpdateView;
        UpdateView();
    }

    /// <summary>Chooses the driving popup and shows, moves or hides the overlay; nothing until the overlay is set up.</summary>
    public void UpdateView()
    {
        if (_imageFade == null || Transform.Parent is not { } layer) return;
        var previous = LastUIBoxOverlayInfo;
        LastUIBoxOverlayInfo = null;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            LastUIBoxOverlayInfo = child.GameObject.GetComponent<UIBoxOverlayInfo>();
            if (LastUIBoxOverlayInfo == null) continue;
            _imageFade.AlpValue = LastUIBoxOverlayInfo.alphaValue;
            _imageFade.StopActionAnim();
            _imageFade.FadeInAnim(null, false);
            Transform.SetAsLastSibling();
            break;
        }
        // A fading overlay lets touches through: it no longer stands for a popup.
        if (GetComponent<Platform.UI.Widgets.Image>() is { } view) view.RaycastTarget = LastUIBoxOverlayInfo != null;
        if (LastUIBoxOverlayInfo != null)
        {
            LastUIBoxOverlayInfo.Transform.SetAsLastSibling();
            GameObject.SetActive(true);
        }
        else if (!_imageFade.FadeOutAnim(FadeOutAnim)) GameObject.SetActive(false);
        EventManager.ExecuteEvent(UIBoxOverlayInfoUpdateEvent);
        if (LastUIBoxOverlayInfo != previous) EventManager.ExecuteEvent(UIBoxOverlayInfoChangedEvent);
        FairyUIManager.Instance?.PopupShadeUpdated(LastUIBoxOverlayInfo);
    }

    /// <summary>The end of a fade-out.</summary>
    public void FadeOutAnim() => GameObject.SetActive(false);

    public void OverlayClickHandler() => LastUIBoxOverlayInfo?.ActiveBoxOverlayClick();

    protected override void OnDestroy()
    {
        if (_imageFade != null && UIManager.IsInstantiated && UIManager.Instance is { } manager) manager.BoxHolderChanged -= StaticUpdateView;
    }
}
