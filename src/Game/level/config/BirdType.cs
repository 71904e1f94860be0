namespace QDRuna.Level;

/// <summary>The birds won by passing bonus levels.</summary>
public enum BirdType
{
    GraySparrow = 0,
    BlueSparrow = 1,
    YellowSparrow = 2,
    BlackMagpie = 3,
    WhiteHomer = 4,
    Flamingo = 5,
    Peacock = 6,
    BaldEagle = 7,
    MovePigeon = 8,
    IdlePigeon = 9,
}
