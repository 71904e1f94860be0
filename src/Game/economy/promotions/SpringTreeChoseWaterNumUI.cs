using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Choose the water" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SpringTreeChoseWaterNumUI : ClosablePopup;
