namespace QDRuna.UI;

/// <summary>The "Rate us" popup: it shows its layout and closes with its close button or the back key.</summary>
public class EvaluationBox : ClosablePopup;
