namespace QDRuna.UI;

/// <summary>How a popup show or hide is to run.</summary>
public enum PopupPanelWayType
{
    Normal = 0,
    Recover = 1,
    SLIDE_UP = 2,
    SLIDE_DOWN = 3,
    SLIDE_LEFT = 4,
    SLIDE_RIGHT = 5,
}
