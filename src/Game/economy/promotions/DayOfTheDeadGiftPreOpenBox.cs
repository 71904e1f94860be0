using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Coming soon: festival sale" popup: it shows its layout and closes with its close button or the back key.</summary>
public class DayOfTheDeadGiftPreOpenBox : ClosablePopup;
