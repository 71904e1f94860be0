using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Spring sale soon" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SpringSaleActivityPreopenUI : ClosablePopup;
