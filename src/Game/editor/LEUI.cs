/*
 * Builds the editor's widgets from code in two layers. Rect and Fill create a named object under a
 * parent and place it, while Picture and Label add a graphic to a rectangle that already exists.
 * The composite builders chain these, add the behaviour component and connect it to its parts.
 * Later siblings are drawn over earlier ones, so the order of creation matters. Nothing is cached:
 * each call makes new objects or components and hands the main one back.
 */
using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>The editor's widget kit: the rectangles, pictures, labels, buttons and fields its panels are made of.</summary>
public static class LEUI
{
    public static readonly Color PanelColour = new(0.16f, 0.18f, 0.24f, 0.94f);
    public static readonly Color RowColour = new(0.24f, 0.27f, 0.34f, 1);
    public static readonly Color FieldColour = new(0.95f, 0.95f, 0.92f, 1);
    public const int FontSize = 26;

    /// <summary>A rectangle centred on its parent's point (anchor), at an offset from it.</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)go.Transform;
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        // Equal anchors pin the rectangle to one point of the parent, so SizeDelta is its actual
        // size. The pivot is not set here; builders that hang something from an edge set it
        // afterwards.
        rect.AnchorMin = rect.AnchorMax = a;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Fill(string name, Transform? parent)
    {
        var rect = (RectTransform)GameObject.CreateUI(name, parent).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the anchors on opposite corners, SizeDelta is the difference from the parent's
        // size, so zero keeps the rectangle as large as its parent.
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Picture(RectTransform rect, Color colour, string sprite = "UI/White", bool touchable = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite(sprite);
        image.Color = colour;
        image.RaycastTarget = touchable;
        return image;
    }

    public static Text Label(RectTransform rect, string value, int size = FontSize, TextAnchor align = TextAnchor.MiddleCenter, Color? colour = null)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = align;
        text.Color = colour ?? Color.White;
        // Labels lie over buttons and fields; as they are no raycast targets, touches pass through
        // to the picture beneath.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A coloured button with a centred label in a child "Text".</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 size, Vector2 position, Vector2? anchor = null, string sprite = "UI/Button/Blue")
    {
        var rect = Rect(name, parent, size, position, anchor);
        var button = rect.GameObject.AddComponent<Button>();
        // The picture fills the button's own rectangle and takes its touches; white leaves the
        // sprite's colours unchanged.
        button.TargetGraphic = Picture(rect, Color.White, sprite);
        Label(Fill("Text", rect), label);
        return button;
    }

    /// <summary>A one-line input field with its text in a child "Text".</summary>
    public static InputField Input(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = Rect(name, parent, size, position);
        Picture(rect, FieldColour);
        var field = rect.GameObject.AddComponent<InputField>();
        field.TextComponent = Label(Fill("Text", rect), "", FontSize, TextAnchor.MiddleLeft, new Color(0.1f, 0.1f, 0.12f, 1));
        return field;
    }

    /// <summary>
    /// A drop-down with its caption in a child "Label" and the list it opens below it: a clipped, scrolling
    /// template of option rows, each a toggle with its text.
    /// </summary>
    public static Dropdown Dropdown(string name, Transform parent, Vector2 size, Vector2 position, int fontSize = 22, float listHeight = 360)
    {
        var rect = Rect(name, parent, size, position);
        Picture(rect, FieldColour);
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        var ink = new Color(0.1f, 0.1f, 0.12f, 1);
        dropdown.CaptionText = Label(Fill("Label", rect), "", fontSize, TextAnchor.MiddleCenter, ink);

        var template = Rect("Template", rect, new Vector2(size.X, listHeight), Vector2.Zero, new Vector2(0.5f, 0));
        // Anchored to the field's bottom edge with its pivot at the top, the list hangs below the
        // field.
        template.Pivot = new Vector2(0.5f, 1);
        Picture(template, FieldColour);
        template.GameObject.AddComponent<RectMask2D>();
        var content = Rect("Content", template, new Vector2(size.X, listHeight), Vector2.Zero, new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        var scroll = template.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = template;
        float rowHeight = fontSize + 12;
        // The offset of half a row puts the row's top edge on the content's top: at font size 22 a
        // row is 34 high and its centre lies at -17.
        var item = Rect("Item", content, new Vector2(size.X, rowHeight), new Vector2(0, -rowHeight / 2), new Vector2(0.5f, 1));
        var toggle = item.GameObject.AddComponent<Toggle>();
        // Invisible but still a raycast target, so the whole row can be touched, not just its
        // text.
        Picture(item, Color.Clear);
        toggle.Graphic = Picture(Fill("Marked", item), new Color(0.55f, 0.75f, 1f, 0.6f), touchable: false);
        // Created after the mark, so that the text is drawn over it.
        dropdown.ItemText = Label(Fill("ItemLabel", item), "", fontSize, TextAnchor.MiddleCenter, ink);
        dropdown.Template = template;
        // The template is a pattern for the opened list and must not show by itself, so it is
        // switched off once everything is connected.
        template.GameObject.SetActive(false);
        return dropdown;
    }

    /// <summary>A small button whose label is sized for a crowded row.</summary>
    public static Button SmallButton(string name, Transform parent, string label, Vector2 size, Vector2 position, string sprite = "UI/Button/Blue", int fontSize = 18)
    {
        var button = Button(name, parent, label, size, position, sprite: sprite);
        // Relies on Button naming its label child "Text"; if that name changed, the lookup would
        // fail and this line would throw.
        button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.FontSize = fontSize;
        return button;
    }

    /// <summary>A clipped vertical scroll view; its content, anchored at the top, is returned.</summary>
    public static RectTransform ScrollView(string name, Transform parent, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var view = Rect(name, parent, size, position, anchor);
        view.GameObject.AddComponent<RectMask2D>();
        Picture(view, new Color(0, 0, 0, 0.15f));
        // The content starts with no height. Whoever adds rows has to set SizeDelta.Y to their
        // total, in the way LEMainUI.SetDetailsContent does for its content, or there is nothing
        // to scroll.
        var content = Rect("Content", view, new Vector2(size.X, 0), Vector2.Zero, new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        return content;
    }
}
