namespace QDRuna.UI;

/// <summary>The "Not enough storage" popup: it shows its layout and closes with its close button or the back key.</summary>
public class NotEnoughStorageBox : ClosablePopup;
