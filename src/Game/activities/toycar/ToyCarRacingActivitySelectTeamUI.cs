using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Choose a team" popup: it shows its layout and closes with its close button or the back key.</summary>
public class ToyCarRacingActivitySelectTeamUI : ClosablePopup;
