namespace QDRuna.UI;

/// <summary>The effect a popup actually plays; DIY leaves the effect and its end to the popup class.</summary>
public enum PopupEffectType
{
    NONE = 0,
    SLIDE_UP = 1,
    SLIDE_DOWN = 2,
    SLIDE_LEFT = 3,
    SLIDE_RIGHT = 4,
    FADE = 5,
    JELLY = 6,
    DIY = 7,
}
