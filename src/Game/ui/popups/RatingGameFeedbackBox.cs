namespace QDRuna.UI;

/// <summary>The "Feedback" popup: it shows its layout and closes with its close button or the back key.</summary>
public class RatingGameFeedbackBox : ClosablePopup;
