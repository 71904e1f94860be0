namespace QDRuna.App;

/// <summary>The wallpaper of hard levels: the plain wallpaper under its own kind.</summary>
public sealed class HarLevelAnim : LoadingScreenAnim
{
    public override LoadingAnimType LoadingType => LoadingAnimType.HardLevelAnim;
}
