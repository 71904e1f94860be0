using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>The "Connected" popup: it shows its layout and closes with its close button or the back key.</summary>
public class FacebookConnectedBox : ClosablePopup;
