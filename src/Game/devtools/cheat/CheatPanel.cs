using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>The "Cheats" popup: it shows its layout and closes with its close button or the back key.</summary>
public class CheatPanel : ClosablePopup;
