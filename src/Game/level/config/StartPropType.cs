namespace QDRuna.Level;

/// <summary>The props chosen before a level starts.</summary>
public enum StartPropType
{
    None = 0,
    Stripe = 1,
    Square = 2,
    ColorBomb = 3,
    Count = 4,
    Spoon = 5,
    Glove = 6,
    Bloom = 7,
    CrossAndStripe = 8,
    DoublePlane = 9,
}
