namespace QDRuna.UI;

/// <summary>The "Enjoying the game?" popup: it shows its layout and closes with its close button or the back key.</summary>
public class RatingTransistionPopup : ClosablePopup;
