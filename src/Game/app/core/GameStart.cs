using Platform;

namespace QDRuna.App;

/// <summary>
/// Starts the game from the boot scene: it sets the save directory, applies the target frame rate and launches
/// the persistent game manager, which then loads the configuration and the player.
/// </summary>
public sealed class GameStart : Behaviour
{
    protected override void Start()
    {
        GameManager.AppPrivateDir = GameManager.getAppPrivateDir();
        if (GameBaseInit.Instance is { } init) Time.TargetFrameRate = init.targetFrameRate;
        GameManager.Instance?.Launch();
    }
}
