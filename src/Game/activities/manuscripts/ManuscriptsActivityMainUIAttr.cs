using System.Numerics;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The child paths of the manuscripts window: its tip, start button, countdown, bar and one entry per award box.</summary>
public sealed class ManuscriptsActivityMainUIAttr : FGUIAttribute
{
    public const int BoxCount = 7;

    /// <summary>One award box's paths inside the window.</summary>
    public sealed class AwardBoxUIAttr
    {
        public string boxContentPath = "";
        public string boxIconPath = "icon";
        public string levelPath = "textLevel";
        public string getFlagPath = "picGet";
        public Vector3 awardBoxInfoOffest = new(35, -30, 0);
    }

    public string windowTipPath = "textTip";
    public string btnStartPath = "btnContinue";
    public string btnStartTitlePath = "btnContinue/title";
    public string timeLeftPath = "picCountDown/textCountDown";
    public string awardProgressBarPath = "barGift";
    public string awardProgressNumPath = "barGift/title";
    public Vector3 btnInfoLabelOffest = new(45, 100, 0);
    public List<AwardBoxUIAttr> awardBoxUIAttrs = [.. Enumerable.Range(1, BoxCount).Select(i => new AwardBoxUIAttr { boxContentPath = "box" + i })];

    public ManuscriptsActivityMainUIAttr()
    {
        windowInPath = "frame/show";
        windowOutPath = "frame/hide";
        windowTitlePath = "frame/title";
        closeBtnPath = "frame/closeButton";
    }
}
