using System.Numerics;
using Platform.Input;
using Platform.Rendering;

namespace Platform.Phone.Dialogs;

/// <summary>
/// A simple modal overlay drawn by its own camera above every other: a dimmed backdrop, a panel, text lines
/// and buttons clicked with a touch. It lives far from the game's world so that game cameras never see it, and
/// while it is shown it takes the touches, the keys and the wheel: the game below sees none. The back key is the
/// overlay's own (<see cref="OnBack"/>).
/// Subclasses lay out their content in <see cref="Build"/> and follow their model in <see cref="Refresh"/>.
/// </summary>
public abstract class OverlayView : Behaviour
{
    public const int OverlayLayer = 31;
    static readonly Vector3 Origin = new(0, -10_000, 0);
    const float HalfHeight = 5f;

    readonly List<(Vector2 Centre, Vector2 Size, Action Click)> buttons = [];
    Camera? overlayCamera;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        Transform.Position = Origin;
        GameObject.Layer = OverlayLayer;
        overlayCamera = GameObject.AddComponent<Camera>();
        overlayCamera.OrthographicSize = HalfHeight;
        overlayCamera.Depth = 1000;
        overlayCamera.CullingMask = 1 << OverlayLayer;
        overlayCamera.ClearsBackground = false;
        if (Modal) Shape("Backdrop", Vector2.Zero, new Vector2(100, 100), new Color(0, 0, 0, 0.6f), 0);
        if (DrawsPanel) Shape("Panel", PanelCentre, PanelSize, new Color(0.95f, 0.95f, 0.92f), 1);
        Build();
        Refresh();
    }

    protected abstract void Build();

    /// <summary>A modal overlay dims the game and takes its input; a passing notice does neither.</summary>
    protected virtual bool Modal => true;

    /// <summary>The plain panel under the content; an overlay that draws its own picture leaves it out.</summary>
    protected virtual bool DrawsPanel => true;

    protected virtual Vector2 PanelCentre => Vector2.Zero;

    protected virtual Vector2 PanelSize => new(5f, 4f);

    /// <summary>Updates the texts from the model; called every frame.</summary>
    protected abstract void Refresh();

    /// <summary>The back key was released while the overlay is shown; the overlay's own cancel, nothing by default.</summary>
    protected virtual void OnBack() { }

    protected override void OnEnable()
    {
        if (Modal) Runtime.Input.BeginModal(this);
    }

    protected override void OnDisable()
    {
        if (Modal) Runtime.Input.EndModal(this);
    }

    protected override void Update()
    {
        Refresh();
        if (IsDestroyed || !Modal) return;
        var input = Runtime.Input;
        if (input.DeviceBackPressed)
        {
            OnBack();
            return;
        }
        if (input.DeviceTouchCount == 0 || input.GetDeviceTouch(0).Phase != TouchPhase.Ended || overlayCamera == null) return;
        var world = overlayCamera.ScreenToWorldPoint(new Vector3(input.GetDeviceTouch(0).Position, 0));
        var local = new Vector2(world.X - Origin.X, world.Y - Origin.Y);
        foreach (var (centre, size, click) in buttons)
            if (MathF.Abs(local.X - centre.X) <= size.X / 2 && MathF.Abs(local.Y - centre.Y) <= size.Y / 2)
            {
                click();
                return;
            }
    }

    /// <summary>The screen point of a spot of the overlay (for tests that click buttons).</summary>
    public Vector2 ScreenPointOf(Vector2 local)
    {
        var s = overlayCamera!.WorldToScreenPoint(Origin + new Vector3(local, 0));
        return new Vector2(s.X, s.Y);
    }

    protected TextRenderer Text(string name, Vector2 at, float size, int order = 3)
    {
        var text = Child(name, at).AddComponent<TextRenderer>();
        text.CharacterSize = size;
        text.Color = new Color(0.1f, 0.1f, 0.12f);
        text.SortingLayerName = "UITop";
        text.SortingOrder = order;
        return text;
    }

    protected void Button(string label, Vector2 at, Vector2 size, Color color, Action click)
    {
        Shape(label + "Button", at, size, color, 2);
        Text(label + "Label", at, 0.3f).Text = label;
        buttons.Add((at, size, click));
    }

    /// <summary>A picture stretched over a rectangle of the overlay.</summary>
    protected void Picture(string name, Sprite sprite, Vector2 at, Vector2 size, int order)
    {
        var go = Child(name, at);
        go.Transform.LocalScale = new Vector3(size.X / sprite.Size.X, size.Y / sprite.Size.Y, 1);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingLayerName = "UITop";
        picture.SortingOrder = order;
    }

    void Shape(string name, Vector2 at, Vector2 size, Color color, int order)
    {
        var shape = Child(name, at).AddComponent<ShapeRenderer>();
        shape.Size = size;
        shape.Color = color;
        shape.SortingLayerName = "UITop";
        shape.SortingOrder = order;
    }

    GameObject Child(string name, Vector2 at)
    {
        var go = new GameObject(name) { Layer = OverlayLayer };
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }
}
