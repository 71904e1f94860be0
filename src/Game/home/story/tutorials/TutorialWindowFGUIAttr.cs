using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The child paths of the map tutorial window: the dialog's text and transitions relative to the dialog, the rest relative to the content.</summary>
public sealed class TutorialWindowFGUIAttr : FGUIAttribute
{
    public string guideDialogPath = "guideDialog";
    public string guideDialogTextPath = "text";
    public string guideDialogAniInPath = "in";
    public string guideDialogAniOutPath = "out";
    public string guideArrowPath = "guideArrow";
    public string guideFingerPath = "guideFinger";
    public string btnContinuePath = "btnContinue";
    public string maskBGPath = "mask";
    public string maskContentPath = "mask/n1";
    public float maskShowAni = 0.3f;
}
