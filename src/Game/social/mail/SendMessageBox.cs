using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>The "Lives for friends" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SendMessageBox : ClosablePopup;
