using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Give up the cakes?" popup: it shows its layout and closes with its close button or the back key.</summary>
public class BakeEventLevelQuitConfirm : ClosablePopup
{
    /// <summary>Set by the opener just before the popup opens.</summary>
    public static QuitSourceAfterMove quitSource;
}
