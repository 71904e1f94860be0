namespace QDRuna.Home;

/// <summary>The kinds of bird; the member name is part of the bird template's path.</summary>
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

/// <summary>Who made a bird: its area, or the bonus level (whose birds take no free flights).</summary>
public enum MapAnimalGenerateSource
{
    Default = 0,
    BonusLevel = 1,
}
