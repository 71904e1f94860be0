namespace QDRuna.UI;

/// <summary>The trail that follows an icon flight.</summary>
public enum flightTailType
{
    None = 0,
    Diamond = 1,
    Star = 2,
    Prop = 3,
    Energy = 4,
    Whack_hummer = 5,
}
