using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>The cutscene a home map plays for the daily bonus.</summary>
public sealed class DailyBonusCutsceneConfigItem(MapType mapType, string cutsceneName)
{
    public readonly MapType mapType = mapType;
    public readonly string cutsceneName = cutsceneName;
}
