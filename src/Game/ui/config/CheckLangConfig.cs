using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// A development aid placed in a scene by hand: once a second it makes every active text widget that does not fit
/// its rectangle (at its smallest best-fit size) fully transparent, so texts too long for a language stand out.
/// </summary>
public sealed class CheckLangConfig : Behaviour
{
    public float checkMultiLangAutoGapTime = 1f;

    protected override void Update()
    {
        checkMultiLangAutoGapTime -= Runtime.Time.UnscaledDeltaTime;
        if (checkMultiLangAutoGapTime >= 0) return;
        checkMultiLangAutoGapTime = 1f;
        foreach (var text in GameObject.FindObjectsOfType<Text>())
            if (text.IsActiveAndEnabled && Overflows(text)) text.Color = new Color(0, 0, 0, 0);
    }

    static bool Overflows(Text text)
    {
        if (!text.ResizeTextForBestFit) return DoesNotFit(text);
        int fontSize = text.FontSize, min = text.ResizeTextMinSize, max = text.ResizeTextMaxSize;
        text.ResizeTextForBestFit = false;
        text.FontSize = min;
        bool overflows = DoesNotFit(text);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = min;
        text.ResizeTextMaxSize = max;
        text.FontSize = fontSize;
        return overflows;
    }

    static bool DoesNotFit(Text text)
    {
        var rect = text.RectTransform.Rect;
        return text.PreferredHeight > rect.Height || text.PreferredWidth > rect.Width;
    }
}
