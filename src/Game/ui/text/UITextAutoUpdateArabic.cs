using Platform;
using Platform.UI.Text;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Keeps the Arabic text of its widget shaped: after each frame's updates, a text that changed since the last
/// check is shaped once, whoever changed it.
/// </summary>
public sealed class UITextAutoUpdateArabic : Behaviour
{
    Text? _text;
    string? _preText;

    public Text? text => _text ??= GetComponent<Text>();

    protected override void LateUpdate() => UpdateForArabic();

    public void UpdateForArabic()
    {
        if (!FetchText()) return;
        var widget = _text!;
        if (!LangConfig.Current.IsArabic() || widget.Value == _preText) return;
        if (widget.Value.Length > 0 && RightToLeftText.IsRTL(widget.Value)) widget.Value = RightToLeftWidgetText.ShapeWrapped(widget);
        _preText = widget.Value;
    }

    public void UpdateForArabic2() => FetchText();

    bool FetchText()
    {
        if (text != null) return true;
        Log.Error("[UITextAutoUpdateArabic] text is null:" + GameObject.Name);
        return false;
    }
}
