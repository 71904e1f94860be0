namespace QDRuna.UI;

/// <summary>The holder layers of a scene's UI canvas, bottom to top; each holder's object carries the member's name.</summary>
public enum UIHolderType
{
    /// <summary>The scene's own panels, the map HUD and the event map panels.</summary>
    HUD = 0,
    /// <summary>Popups, the dark overlay behind them and the map info popup.</summary>
    Box = 1,
    /// <summary>The top resource bar, the connecting overlay and the prompt view.</summary>
    Info = 2,
    /// <summary>Flying rewards and gift-opening effects.</summary>
    Effect = 3,
}
