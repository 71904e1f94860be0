using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Black cat sale soon" popup: it shows its layout and closes with its close button or the back key.</summary>
public class HalloweenGiftPreOpenBox : ClosablePopup;
