using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Give up the snowballs?" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SnowBallPomptAddFive : ClosablePopup
{
    /// <summary>Set by the opener just before the popup opens.</summary>
    public static QuitSource quitSource;
}
