using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The "Unlimited boosters" popup: it shows its layout and closes with its close button or the back key.</summary>
public class UnlimitedStartPropTutorialBox : ClosablePopup;
