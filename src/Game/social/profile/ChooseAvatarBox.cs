using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>The "Choose an avatar" popup: it shows its layout and closes with its close button or the back key.</summary>
public class ChooseAvatarBox : ClosablePopup;
