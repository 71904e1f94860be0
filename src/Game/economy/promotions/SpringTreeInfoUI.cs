using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "The spring tree" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SpringTreeInfoUI : ClosablePopup;
