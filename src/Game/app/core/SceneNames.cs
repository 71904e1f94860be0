namespace QDRuna.App;

/// <summary>
/// The one mapping from scene types to scene names: a type loads the scene of its own name, except the map,
/// whose scene is "LevelMapScene". The build list is the boot scene, then every named scene in type order.
/// </summary>
public static class SceneNames
{
    public const string BootScene = "BootScene";
    public const string LevelMapScene = "LevelMapScene";
    public const string LoadingScene = "LoadingScene";

    public static string Of(SceneType type) => type == SceneType.MapScene ? LevelMapScene : type.ToString();

    /// <summary>Boot 0, "LauncherScene" 1, then the other scenes, each name once.</summary>
    public static string[] BuildList()
    {
        var names = new List<string> { BootScene };
        foreach (var type in Enum.GetValues<SceneType>())
        {
            if (type == SceneType.None) continue;
            var name = Of(type);
            if (!names.Contains(name)) names.Add(name);
        }
        return [.. names];
    }
}
