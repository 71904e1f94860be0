using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The child paths of the main pass windows, from the content pane.</summary>
public sealed class SeasonActivityMainUIAttr : FGUIAttribute
{
    public string timeLeftPath = "frame/timeLeft";
    public string btnDesPath = "frame/btnDes";
    public string btnBuyPath = "frame/btnBuy";
    public string levelContentPath = "frame/levelContent";

    public SeasonActivityMainUIAttr()
    {
        windowInPath = "frame/show";
        windowOutPath = "frame/hide";
        closeBtnPath = "frame/closeButton";
        windowTitlePath = "frame/title";
    }
}
