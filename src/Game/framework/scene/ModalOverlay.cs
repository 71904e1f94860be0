using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>
/// A full-screen click blocker: a tinted image stretched over its parent, with a collider of its size, that calls
/// <see cref="clickHandler"/> when clicked. Enabling or disabling the component does the same to its image and
/// collider; on destruction it removes those it added itself, and only those.
/// </summary>
public sealed class ModalOverlay : Behaviour, IPointerClickHandler
{
    Image? _view;
    bool _isNewView;
    BoxCollider2D? _collider;
    bool _isNewCollider;

    /// <summary>The colour of the overlay's texture; set before the overlay starts.</summary>
    public Color color = Color.Clear;
    /// <summary>Whether the overlay also blocks with a collider; set before the overlay starts.</summary>
    public bool addCollider = true;
    public Action? clickHandler;

    protected override void Start()
    {
        SetUpView();
        if (addCollider) SetUpCollider();
        ApplyEnabled(Enabled);
    }

    void SetUpView()
    {
        _view = GetComponent<Image>();
        if (!_view)
        {
            _view = GameObject.AddComponent<Image>();
            _isNewView = true;
            _view.Color = Color.White;
        }
        _view!.Sprite = Sprite.Create(AssetManager.GetSmallTexture(color), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        _view.Material = AssetManager.spritesDefaultMaterial;
        var rect = _view.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    void SetUpCollider()
    {
        _collider = GetComponent<BoxCollider2D>();
        if (!_collider)
        {
            _collider = GameObject.AddComponent<BoxCollider2D>();
            _isNewCollider = true;
        }
        var (_, _, width, height) = ((RectTransform)Transform).Rect;
        _collider!.Size = new Vector2(width, height);
        _collider.Offset = new Vector2(-Transform.LocalPosition.X, -Transform.LocalPosition.Y);
    }

    protected override void OnEnable() => ApplyEnabled(true);

    protected override void OnDisable() => ApplyEnabled(false);

    void ApplyEnabled(bool value)
    {
        if (_view) _view!.Enabled = value;
        if (_collider) _collider!.Enabled = value;
    }

    public void OnPointerClick(PointerEventData data) => clickHandler?.Invoke();

    protected override void OnDestroy()
    {
        if (_isNewView) Destroy(_view);
        if (_isNewCollider) Destroy(_collider);
    }
}
