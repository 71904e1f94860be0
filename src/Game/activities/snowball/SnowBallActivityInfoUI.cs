using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Snowball rules" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SnowBallActivityInfoUI : ClosablePopup;
