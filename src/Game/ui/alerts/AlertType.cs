namespace QDRuna.UI;

/// <summary>Which alert template opens: "Popup/Alert_" followed by the member's name.</summary>
public enum AlertType
{
    Close = 0,
    OK = 1,
    CloseOK = 2,
    YesAndNo = 3,
}
