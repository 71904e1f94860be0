using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The child paths of the guitar streak's window, from its frame.</summary>
public sealed class GuitarStreakMainUIAttr : FGUIAttribute
{
    public string windowDes1Path = "textInfo";
    public string lastTimeTextPath = "picCountDown/textCountDown";
    public string btnStartPath = "btnStart";
}
