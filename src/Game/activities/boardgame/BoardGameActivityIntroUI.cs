using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Board game rules" popup: it shows its layout and closes with its close button or the back key.</summary>
public class BoardGameActivityIntroUI : ClosablePopup;
