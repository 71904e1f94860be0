namespace QDRuna.Home;

/// <summary>Who made a bird: its area, or the bonus level (whose birds take no free flights).</summary>
public enum MapAnimalGenerateSource
{
    Default = 0,
    BonusLevel = 1,
}
