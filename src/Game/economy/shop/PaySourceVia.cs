namespace QDRuna.Economy;

/// <summary>Where the coin shop was opened from.</summary>
public enum PaySourceVia
{
    None = 0, Level = 1, Map = 2, LevelEnd = 3, UserBar = 4,
}
