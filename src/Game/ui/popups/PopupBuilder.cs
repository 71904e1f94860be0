using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Builds the dialogs made of engine UI widgets: a full-screen dimmed frame with a centred panel of the art library's
/// dialog frame, localised labels and the library's buttons. Sizes are in the canvas's reference pixels.
/// </summary>
public static class PopupBuilder
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Ink = new(0.30f, 0.17f, 0.10f);
    /// <summary>The flat colours of the buttons that popups build in code where their template carries none.</summary>
    public static readonly Color ConfirmColor = new(0.36f, 0.66f, 0.30f);
    public static readonly Color SecondaryColor = new(0.55f, 0.38f, 0.22f);
    public const string PanelArt = "UI/Frame/Default";
    /// <summary>The nine-slice border of the frame, in its pixels.</summary>
    public static readonly Vector4 PanelBorder = new(40, 40, 40, 40);
    public const string ConfirmButton = "UI/Button/Green";
    public const string SecondaryButton = "UI/Button/Orange";
    /// <summary>The nine-slice border of a button, its round ends, in its pixels.</summary>
    public static readonly Vector4 ButtonBorder = new(48, 0, 48, 0);

    /// <summary>A root object with an overlay canvas above the other UI, and an event system when the scene has none.</summary>
    public static GameObject OverlayRoot(string name, int sortingOrder)
    {
        var root = GameObject.CreateUI(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        if (GameObject.FindObjectsOfType<EventSystem>().Length == 0) new GameObject("EventSystem").AddComponent<EventSystem>();
        return root;
    }

    /// <summary>A full-screen dimmed dialog object, which swallows the touches beneath it, and its centred content panel.</summary>
    public static (GameObject dialog, Transform content) DialogFrame(Transform parent, string name, Vector2 size)
    {
        var dialog = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)dialog.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        dialog.AddComponent<Image>().Color = Dim;
        var content = Node(dialog.Transform, "MainContent", Vector2.Zero, size);
        Picture(content, PanelArt).Border = PanelBorder;
        return (dialog, content.Transform);
    }

    public static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var node = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)node.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>A centred label showing the localised text of a key; the text is read when the label first shows.</summary>
    public static Text Label(Transform parent, string name, string langKey, Vector2 position, Vector2 size, int fontSize)
    {
        var node = Node(parent, name, position, size);
        var text = node.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleCenter;
        node.AddComponent<UITextLanguage>().langKey = langKey;
        return text;
    }

    /// <summary>A plain label whose text the caller sets.</summary>
    public static Text PlainLabel(Transform parent, string name, Vector2 position, Vector2 size, int fontSize)
    {
        var text = Node(parent, name, position, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>A picture of the art library, nine-sliced when a border is set.</summary>
    public static Image Picture(GameObject node, string art)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite(art);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>The room a button's title keeps from each end of the button: its rim and its rounded end.</summary>
    const float TitleEnds = 36;

    /// <summary>A button of the art library's look (<see cref="ConfirmButton"/>, <see cref="SecondaryButton"/>) with its localised title, a long title shrinking to stay clear of the rounded ends.</summary>
    public static Button Button(Transform parent, string name, string titleKey, Vector2 position, Vector2 size, string look, Action onClick)
    {
        var node = Node(parent, name, position, size);
        Picture(node, look).Border = ButtonBorder;
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = Label(node.Transform, "Title", titleKey, Vector2.Zero, size with { X = Math.Max(0, size.X - 2 * TitleEnds) }, 34);
        label.Color = Color.White;
        label.RaycastTarget = false;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMaxSize = 34;
        label.ResizeTextMinSize = 20;
        return button;
    }
}
