using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Leave the race?" popup: it shows its layout and closes with its close button or the back key.</summary>
public class ToyCarRacingLevelQuitConfirm : ClosablePopup
{
    /// <summary>Set by the opener just before the popup opens.</summary>
    public static QuitSourceAfterMove quitSource;
}
