/*
 * Measures the content once at its starting font size, then scales that size by room over need,
 * without measuring again.
 */
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Sets an engine-UI text and shrinks its font until the text fits the widget's rectangle.</summary>
public static class TextUtil
{
    public static void SetContentWithAdjustFont(Text? text, string content, bool checkH, bool checkW, int defaultFontSize)
    {
        if (text == null) return;
        // Undoes an earlier shrink before measuring; zero or less keeps the current size.
        if (defaultFontSize > 0) text.FontSize = defaultFontSize;
        text.Value = content;
        float need = 1, room = 1;
        if (checkH)
        {
            need = text.PreferredHeight;
            room = text.RectTransform.Rect.Height;
        }
        if (checkW)
        {
            need *= text.PreferredWidth;
            room *= text.RectTransform.Rect.Width;
        }
        // With both checks on, these are areas: need 40, room 20 and size 30 give 15.
        if (need > room) text.FontSize = (int)Math.Floor(room * (text.FontSize / need));
    }
}
