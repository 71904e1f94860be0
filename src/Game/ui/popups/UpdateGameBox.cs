namespace QDRuna.UI;

/// <summary>The "Update available" popup: it shows its layout and closes with its close button or the back key.</summary>
public class UpdateGameBox : ClosablePopup;
