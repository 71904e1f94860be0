using Platform.UI.Text;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>The shaped right-to-left form of a text widget's text, wrapped at the lines the widget lays it out in.</summary>
public static class RightToLeftWidgetText
{
    public static string ShapeWrapped(Text widget)
        => RightToLeftText.FixWrapped(widget.Value, widget.LineStarts, widget.SupportRichText);
}
