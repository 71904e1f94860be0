using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Lose your streak?" popup: it shows its layout and closes with its close button or the back key.</summary>
public class LuckyStreakPomptAddFive : ClosablePopup
{
    /// <summary>Set by the opener just before the popup opens.</summary>
    public static QuitSource quitSource;
}
