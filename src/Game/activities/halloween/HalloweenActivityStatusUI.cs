using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Halloween rewards" popup: it shows its layout and closes with its close button or the back key.</summary>
public class HalloweenActivityStatusUI : ClosablePopup;
