using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Beach party is over" popup: it shows its layout and closes with its close button or the back key.</summary>
public class BeachActivityTimeUp : ClosablePopup;
