using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "About the piggy bank" popup: it shows its layout and closes with its close button or the back key.</summary>
public class SaveMoneyActivityInfoUI : ClosablePopup;
