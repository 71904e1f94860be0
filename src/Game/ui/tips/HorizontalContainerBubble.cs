using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// An engine-UI bubble that lines items up in a row inside a background above a pointing arrow, grows with its
/// items and stays inside a limit area. Readied once; afterwards every size change of its container places the
/// container above the arrow again, keeps the arrow in front and moves the bubble back inside the area.
/// </summary>
public class HorizontalContainerBubble : Behaviour
{
    public RectTransform? _bubbleRoot;
    public RectOffset? _padding;
    public int _spacing = 20;
    public RectTransform? _itemsContainer;
    public Sprite? _bgSprite;
    public RectTransform? _arrowUI;
    public RectTransform? _limitAreaUI;
    public Image? _bubbleBg;
    public ContentSizeFitterExtern? _sizeFitter;
    public HorizontalLayoutGroup? _layoutHor;
    public bool _childForceExpandWidth = true;
    public bool _childForceExpandHeight = true;
    public bool _childControlWidth;
    public bool _childControlHeight;
    public FitMode _horFitter = FitMode.PreferredSize;
    public FitMode _verFitter = FitMode.PreferredSize;
    public bool _bHavReady;
    public float _offsetArrowWithBubble;
    public RectTransform? _arrowUIReal;

    /// <summary>The creation step: the bubble root defaults to the component's own rectangle.</summary>
    protected override void Awake() => _bubbleRoot ??= Transform as RectTransform;

    public void Init(RectTransform? container, RectTransform? bubbleRoot, RectOffset? padding, int spacing, Sprite? bgSprite,
        RectTransform? limitAreaUI, RectTransform? arrowUI)
    {
        _itemsContainer = container;
        _bubbleRoot = bubbleRoot ?? Transform as RectTransform;
        _padding = padding;
        _spacing = spacing;
        _bgSprite = bgSprite;
        _limitAreaUI = limitAreaUI;
        _arrowUI = arrowUI;
        ReadyBubble();
    }

    /// <summary>The first call builds the hierarchy, layout and size fitting; later calls redo the size-change handling.</summary>
    public void ReadyBubble()
    {
        if (_bHavReady)
        {
            OnContainerSizeChanged();
            return;
        }
        _bHavReady = true;
        var container = _itemsContainer ??= Transform as RectTransform;
        if (container == null) return;
        ReadyHierarchy(container);
        ReadyLayout(container);
        ReadySizeFitting(container);
    }

    void ReadyHierarchy(RectTransform container)
    {
        if (_arrowUI != null)
        {
            var copy = Instantiate(_arrowUI.GameObject, _arrowUI.Parent);
            _arrowUIReal = copy.Transform as RectTransform;
            if (_arrowUI.GameObject.GetComponent<Image>() is { } templateImage) templateImage.Enabled = false;
            container.SetParent(_arrowUI, true);
        }
        UGUITools.SetAnchorStayPosition(container, new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        _offsetArrowWithBubble = container.Size.Y * 0.5f - container.AnchoredPosition.Y;
        _bubbleBg = container.GameObject.GetComponent<Image>();
        if (_bubbleBg != null && _bgSprite != null) _bubbleBg.Sprite = _bgSprite;
    }

    void ReadyLayout(RectTransform container)
    {
        _layoutHor = container.GameObject.GetComponent<HorizontalLayoutGroup>() ?? container.GameObject.AddComponent<HorizontalLayoutGroup>();
        if (_padding is { } padding) _layoutHor.Padding = padding;
        _layoutHor.Spacing = _spacing;
        _layoutHor.ChildForceExpandWidth = _childForceExpandWidth;
        _layoutHor.ChildForceExpandHeight = _childForceExpandHeight;
        _layoutHor.ChildControlWidth = _childControlWidth;
        _layoutHor.ChildControlHeight = _childControlHeight;
        _layoutHor.ChildAlignment = TextAnchor.MiddleCenter;
    }

    void ReadySizeFitting(RectTransform container)
    {
        _sizeFitter = container.GameObject.GetComponent<ContentSizeFitterExtern>() ?? container.GameObject.AddComponent<ContentSizeFitterExtern>();
        _sizeFitter.HorizontalFit = _horFitter;
        _sizeFitter.VerticalFit = _verFitter;
        _sizeFitter.OnRectTransformDimensionsChangeHandler -= OnContainerSizeChanged;
        _sizeFitter.OnRectTransformDimensionsChangeHandler += OnContainerSizeChanged;
    }

    /// <summary>Puts an item into the row; none is ignored.</summary>
    public virtual void AddItem(RectTransform? item)
    {
        if (item == null || _itemsContainer == null) return;
        item.SetParent(_itemsContainer, false);
    }

    public virtual void Show() => ActiveWithOutCurveEffect(true);

    public virtual void Hide() => ActiveWithOutCurveEffect(false);

    /// <summary>Switches the bubble root on or off when its state differs, without a show or hide effect.</summary>
    void ActiveWithOutCurveEffect(bool active)
    {
        if (_bubbleRoot == null || _bubbleRoot.GameObject.ActiveSelf == active) return;
        _bubbleRoot.GameObject.SetActive(active);
    }

    /// <summary>Places the container above the arrow again, for its current height.</summary>
    public void AdjustArrowWithBubbleVerticleOffset()
    {
        if (_itemsContainer == null) return;
        var container = _itemsContainer;
        container.AnchoredPosition = container.AnchoredPosition with { Y = container.Size.Y * 0.5f - _offsetArrowWithBubble };
    }

    void OnContainerSizeChanged()
    {
        if (_itemsContainer == null) return;
        AdjustArrowWithBubbleVerticleOffset();
        _arrowUIReal?.SetAsLastSibling();
        UGUITools.SetInLimitArea(_itemsContainer, _limitAreaUI, _itemsContainer.Root);
    }

    protected override void OnDestroy()
    {
        if (_sizeFitter != null) _sizeFitter.OnRectTransformDimensionsChangeHandler -= OnContainerSizeChanged;
    }
}
