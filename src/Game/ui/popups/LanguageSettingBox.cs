namespace QDRuna.UI;

/// <summary>The "Language" popup: it shows its layout and closes with its close button or the back key.</summary>
public class LanguageSettingBox : ClosablePopup;
