using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Rules" popup: it shows its layout and closes with its close button or the back key.</summary>
public class TimeLimitedDecorActivityRuleUI : ClosablePopup;
