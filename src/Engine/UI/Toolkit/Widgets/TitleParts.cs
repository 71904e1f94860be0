using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// The "title" text and "icon" loader children that labels and buttons show their title and icon in. While
/// <see cref="Selected"/>, a non-empty selected title or icon shows instead.
/// </summary>
internal sealed class TitleParts(GComponent owner)
{
    string title = "", icon = "", selectedTitle = "", selectedIcon = "";
    bool selected;

    GObject? TitleObject => owner.GetChild("title");
    GObject? IconObject => owner.GetChild("icon");

    public string Title
    {
        get => title;
        set { title = value ?? ""; ShowTitle(); }
    }

    public string Icon
    {
        get => icon;
        set { icon = value ?? ""; ShowIcon(); }
    }

    public string SelectedTitle
    {
        get => selectedTitle;
        set { selectedTitle = value ?? ""; ShowTitle(); }
    }

    public string SelectedIcon
    {
        get => selectedIcon;
        set { selectedIcon = value ?? ""; ShowIcon(); }
    }

    public bool Selected
    {
        get => selected;
        set { selected = value; ShowTitle(); ShowIcon(); }
    }

    void ShowTitle()
    {
        if (TitleObject is { } t) t.TextValue = selected && selectedTitle.Length > 0 ? selectedTitle : title;
    }

    void ShowIcon()
    {
        if (IconObject is { } i) i.IconValue = selected && selectedIcon.Length > 0 ? selectedIcon : icon;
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
