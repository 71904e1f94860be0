using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The "A letter" popup: it shows its layout and closes with its close button or the back key.</summary>
public class CutsceneLetterUI : ClosablePopup;
