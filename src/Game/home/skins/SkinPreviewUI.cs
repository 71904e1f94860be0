using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The "Skin preview" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SkinPreviewUI : ClosablePopup;
