namespace QDRuna.Home;

/// <summary>Where a request to open the skin choice of a decor object comes from.</summary>
public enum SkinCustomizePanelEntry
{
    None = -1,
    Task = 0,
    Edit = 1,
    LongPress = 2,
    OrderAction = 3,
    TimeLimitedDecorActivity = 4,
}
