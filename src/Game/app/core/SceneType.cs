namespace QDRuna.App;

/// <summary>The kinds of scene the game moves between.</summary>
public enum SceneType
{
    None = 0,
    LauncherScene = 1,
    MapScene = 2,
    LevelScene = 3,
    LevelEditorScene = 4,
    LoadingScene = 5,
    LevelMapScene = 6,
}
