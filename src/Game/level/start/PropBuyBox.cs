using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The "Buy booster" popup: it shows its layout and closes with its close button or the back key.</summary>
public class PropBuyBox : ClosablePopup;
