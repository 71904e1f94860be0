namespace QDRuna.UI;

/// <summary>The "Reward unavailable" popup: it shows its layout and closes with its close button or the back key.</summary>
public class DeepLinkAwardErrorBox : ClosablePopup;
