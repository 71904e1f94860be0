namespace QDRuna.App;

/// <summary>Why the map is being entered.</summary>
public enum TrackChangeMapActionType
{
    Invalid = -1,
    Login = 0,
    Level = 1,
    LevelEditor = 2,
    FreshScene = 3,
    MapChange = 4,
}
