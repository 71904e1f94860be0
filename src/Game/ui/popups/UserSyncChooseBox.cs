namespace QDRuna.UI;

/// <summary>The "Choose a save" popup: it shows its layout and closes with its close button or the back key.</summary>
public partial class UserSyncChooseBox : ClosablePopup;
