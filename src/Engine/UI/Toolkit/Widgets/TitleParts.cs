using Platform.Rendering;

namespace Platform.UI;

/// <summary>The "title" text and "icon" loader children that labels and buttons show their title and icon in.</summary>
internal sealed class TitleParts(GComponent owner)
{
    string title = "";
    string icon = "";

    GObject? TitleObject => owner.GetChild("title");
    GObject? IconObject => owner.GetChild("icon");

    public string Title
    {
        get => title;
        set
        {
            title = value ?? "";
            if (TitleObject is { } t) t.TextValue = title;
        }
    }

    public string Icon
    {
        get => icon;
        set
        {
            icon = value ?? "";
            if (IconObject is { } i) i.IconValue = icon;
        }
    }

    public Color TitleColor
    {
        get => Field?.Color ?? Color.Black;
        set { if (Field is { } f) f.Color = value; }
    }

    public float TitleFontSize
    {
        get => Field?.FontSize ?? 0;
        set { if (Field is { } f) f.FontSize = value; }
    }

    /// <summary>The text that shows the title (inside a nested label or button when the title child is one).</summary>
    public GTextField? Field => TitleObject switch
    {
        GTextField f => f,
        GLabel l => l.TitleField,
        GButton b => b.TitleField,
        _ => null,
    };

    /// <summary>Takes the title and icon the children were made with.</summary>
    public void ReadFromChildren()
    {
        title = TitleObject?.TextValue ?? "";
        icon = IconObject?.IconValue ?? "";
    }
}
