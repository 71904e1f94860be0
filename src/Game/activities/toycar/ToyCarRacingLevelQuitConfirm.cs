using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Leave the race?" popup: it shows its layout and closes with its close button or the back key.</summary>
public class ToyCarRacingLevelQuitConfirm : ClosablePopup;
