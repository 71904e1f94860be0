using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Lose an attempt?" popup: it shows its layout and closes with its close button or the back key.</summary>
public class HalloweenPromptQuitLevel : ClosablePopup
{
    /// <summary>Whether the prompt was opened by a failed level.</summary>
    public static bool quitLevelFail;
}
