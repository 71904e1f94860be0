using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Copies the text of <see cref="targetText"/> into <see cref="myText"/> on its first frame.</summary>
public sealed class SameText : Behaviour
{
    public Text? targetText;
    public Text? myText;

    protected override void Start()
    {
        if (targetText != null && myText != null) myText.Value = targetText.Value;
    }
}
