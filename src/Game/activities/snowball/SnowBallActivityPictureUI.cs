using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "A postcard" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SnowBallActivityPictureUI : ClosablePopup;
