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
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A coloured button with a centred label in a child "Text".</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 size, Vector2 position, Vector2? anchor = null, string sprite = "UI/Button/Blue")
    {
        var rect = Rect(name, parent, size, position, anchor);
        var button = rect.GameObject.AddComponent<Button>();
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
}
