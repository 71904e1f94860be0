using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>The "Mail" popup: it shows its layout and closes with its close button or the back key.</summary>
public class MailBoxUI : ClosablePopup;
