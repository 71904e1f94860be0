using Platform;
using Platform.Input;
using Platform.UI.Text;
using Platform.UI.Widgets;

namespace QDRuna;

/// <summary>A UI text that re-shapes itself for right-to-left reading, wrapped to its own lines, when the A key goes down.</summary>
public sealed class QDText : Text
{
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.A))
            Value = RightToLeftText.FixWrapped(Value, LineStarts, SupportRichText, RightToLeftDigits.Western);
    }
}
