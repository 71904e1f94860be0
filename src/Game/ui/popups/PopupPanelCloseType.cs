namespace QDRuna.UI;

/// <summary>How a popup was left; the Hide operations store it in the request's trackV3.</summary>
public enum PopupPanelCloseType
{
    Close = 0,
    OK = 1,
    Goto = 2,
}
