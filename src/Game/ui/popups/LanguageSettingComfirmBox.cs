namespace QDRuna.UI;

/// <summary>The "Change language?" popup: it shows its layout and closes with its close button or the back key.</summary>
public class LanguageSettingComfirmBox : ClosablePopup;
