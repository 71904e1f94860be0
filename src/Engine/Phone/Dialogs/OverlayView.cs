using System.Numerics;
using Platform.Art;
using Platform.Input;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Platform.Phone.Dialogs;

/// <summary>
/// A view of the phone's own drawn above the game on a canvas of its own: a dimmed backdrop, a panel of one of the
/// art library's frames, text lines and buttons. While a modal view is shown it takes the touches, the keys and
/// the wheel (the game below sees none) and hit-tests its buttons itself; the back key is the view's own
/// (<see cref="OnBack"/>). Its texts are the host's in the device's language (<see cref="Texts"/>), the English
/// ones it was built with otherwise. Subclasses lay out their content in <see cref="Build"/> and follow their model
/// in <see cref="Refresh"/>; positions are in the canvas's reference pixels (1920 × 1080) from the screen's centre.
/// </summary>
public abstract class OverlayView : Behaviour
{
    /// <summary>Above every canvas and toolkit layer of the game.</summary>
    public const string SortingLayer = "UITop";
    public const int SortingOrder = 30000;
    public const string DialogArt = "UI/Frame/Dialog";
    /// <summary>The dialog frame's nine-slice border, its blue heading band whole in the top slice.</summary>
    public static readonly Vector4 DialogBorder = new(40, 60, 40, 40);
    public static readonly Color Ink = new(0.16f, 0.2f, 0.3f);

    readonly List<(RectTransform Rect, Action Click)> buttons = [];
    RectTransform? canvas;

    /// <summary>The host's text of a key in the device's language, or none; set before the view shows.</summary>
    public Func<string, string?> Texts { get; set; } = _ => null;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        var root = GameObject.AddComponent<Canvas>();
        root.OverrideSorting = true;
        root.SortingLayerName = SortingLayer;
        root.SortingOrder = SortingOrder;
        GameObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1;
        GameObject.AddComponent<GraphicRaycaster>();
        canvas = (RectTransform)Transform;
        if (Modal) Stretched("Backdrop").AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
        Sliced("Panel", PanelCentre, PanelSize, PanelLook.Art, PanelLook.Border).RaycastTarget = Modal;
        Build();
        Refresh();
    }

    /// <summary>Makes a view's object: a UI object, off until its view is set up.</summary>
    protected static GameObject NewViewObject(string name)
    {
        var go = GameObject.CreateUI(name);
        go.SetActive(false);
        return go;
    }

    protected abstract void Build();

    /// <summary>A modal view dims the game and takes its input; a passing notice does neither.</summary>
    protected virtual bool Modal => true;

    protected virtual Vector2 PanelCentre => Vector2.Zero;

    protected virtual Vector2 PanelSize => new(900, 560);

    /// <summary>Where a dialog's heading stands: on a ribbon across the frame's heading band.</summary>
    Vector2 HeadingAt => PanelCentre + new Vector2(0, PanelSize.Y / 2 - 30);

    /// <summary>The art library's frame of the panel and its nine-slice border.</summary>
    protected virtual (string Art, Vector4 Border) PanelLook => (DialogArt, DialogBorder);

    /// <summary>Updates the texts from the model; called every frame.</summary>
    protected abstract void Refresh();

    /// <summary>The back key was released while the view is shown; the view's own cancel, nothing by default.</summary>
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
        if (input.DeviceTouchCount == 0 || input.GetDeviceTouch(0).Phase != TouchPhase.Ended) return;
        var point = input.GetDeviceTouch(0).Position;
        foreach (var (rect, click) in buttons)
            if (rect.GameObject.ActiveInHierarchy && RectTransformUtility.RectangleContainsScreenPoint(rect, point, null))
            {
                click();
                return;
            }
    }

    /// <summary>The screen point (pixels, y up) of a spot of the view, in reference pixels from the screen's centre (for tests that click buttons).</summary>
    public Vector2 ScreenPointOf(Vector2 local)
    {
        var rect = canvas!.Rect;
        var world = canvas.TransformPoint(new Vector3(local + new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), 0));
        return RectTransformUtility.WorldToScreenPoint(null, world);
    }

    /// <summary>The host's text of a key, else the English text.</summary>
    protected string TextOf(string key, string english) => Texts(key) is { Length: > 0 } text ? text : english;

    protected Text Text(string name, Vector2 at, Vector2 size, int fontSize, Color? color = null)
    {
        var text = Node(name, at, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color ?? Ink;
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The dialog's heading, in white on a ribbon of its own laid over the frame's heading band, clear of the frame's rim.</summary>
    protected void Heading(string text)
    {
        Sliced("HeadingBand", HeadingAt, new Vector2(PanelSize.X * 0.62f, 76), "UI/Button/Blue", new Vector4(48, 0, 48, 0));
        Text("Heading", HeadingAt, new Vector2(PanelSize.X * 0.58f, 60), 34, Color.White).Value = text;
    }

    /// <summary>A button of the art library's look ("UI/Button/Green" and the like) with its label.</summary>
    protected void Button(string name, string label, Vector2 at, Vector2 size, string art, Action click)
    {
        var node = Node(name + "Button", at, size);
        var image = node.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite(art);
        image.Type = ImageType.Sliced;
        image.Border = new Vector4(48, 0, 48, 0);
        node.AddComponent<Button>();
        var title = Text("Label", Vector2.Zero, size, 40, Color.White);
        title.Transform.SetParent(node.Transform, false);
        title.Value = label;
        buttons.Add(((RectTransform)node.Transform, click));
    }

    /// <summary>A picture of the art library at its place, keeping its shape and taking no touches.</summary>
    protected Image Icon(string name, Vector2 at, Vector2 size, string art)
    {
        var image = Node(name, at, size).AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite(art);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A nine-sliced picture of the art library stretched over its place, taking no touches.</summary>
    protected Image Sliced(string name, Vector2 at, Vector2 size, string art, Vector4 border)
    {
        var image = Node(name, at, size).AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite(art);
        image.Type = ImageType.Sliced;
        image.Border = border;
        image.RaycastTarget = false;
        return image;
    }

    GameObject Node(string name, Vector2 at, Vector2 size)
    {
        var node = GameObject.CreateUI(name, Transform);
        var rect = (RectTransform)node.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return node;
    }

    GameObject Stretched(string name)
    {
        var node = GameObject.CreateUI(name, Transform);
        var rect = (RectTransform)node.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return node;
    }
}
