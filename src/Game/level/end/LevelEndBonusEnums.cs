namespace QDRuna.Level;

/// <summary>The configuration tables of the level-end bonus in the order of <see cref="LevelEndBonusEnumsFileEnum"/>; the bonus-level manager reads them.</summary>
public static class LevelEndBonusEnums
{
    public static readonly IReadOnlyList<string> fileNames = ["LevelEndBonus", "BirdsWeights"];
}

public enum LevelEndBonusEnumsFileEnum
{
    LevelEndBonus = 0,
    BirdsWeights = 1,
}
