namespace QDRuna.UI;

/// <summary>The "Use this save?" popup: it shows its layout and closes with its close button or the back key.</summary>
public class UserSyncConfirmBox : ClosablePopup;
