namespace QDRuna.App;

/// <summary>The stage of the start a launcher is in, kept for inspection; nothing branches on it.</summary>
public enum LauncherLoadingStep
{
    DownloadResouce = 0,
    GameManagerLaunch = 1,
    LoadMapScene = 2,
    PlayAnimation = 3,
    LauncherLoader = 4,
}
