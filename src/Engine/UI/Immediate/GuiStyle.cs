using Platform.Rendering;
using Platform.UI.Widgets;

namespace Platform.UI.Immediate;

/// <summary>How an immediate-mode label, button or box shows its text.</summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = 14;
    public Color TextColor { get; set; } = Color.White;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public string? Font { get; set; }
    /// <summary>Wraps lines at the rectangle's width.</summary>
    public bool WordWrap { get; set; }

    public static GuiStyle DefaultLabel => new() { WordWrap = true };
    public static GuiStyle DefaultButton => new() { Alignment = TextAnchor.MiddleCenter };
    public static GuiStyle DefaultBox => new() { Alignment = TextAnchor.UpperCenter };
}
