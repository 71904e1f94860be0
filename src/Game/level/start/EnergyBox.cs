using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The "Lives" popup: it shows its layout and closes with its close button or the back key.</summary>
public class EnergyBox : ClosablePopup;
