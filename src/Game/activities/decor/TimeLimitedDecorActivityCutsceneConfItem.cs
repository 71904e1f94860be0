using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>The close cutscenes of one house: one for a complete house, one per home map for an unfinished one.</summary>
public sealed class TimeLimitedDecorActivityCutsceneConfItem
{
    public string houseId = "";
    public string? complete;
    public readonly Dictionary<MapType, string> incompleteCutScenes = [];
}
