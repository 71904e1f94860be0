using System.Collections;
using Platform;
using Platform.Routines;

namespace QDRuna.App;

/// <summary>The boot scene's only work: a tenth of a second after it starts, it loads the launch scene (build index 1).</summary>
public sealed class LauncherLoader : Behaviour
{
    public const float Delay = 0.1f;
    public const int LaunchSceneIndex = 1;

    protected override void Awake() => StartRoutine(LoadLauncher());

    static IEnumerator LoadLauncher()
    {
        yield return new WaitForSeconds(Delay);
        Runtime.Current.Scenes.LoadSceneAsync(LaunchSceneIndex);
    }

    /// <summary>The boot scene's quit control.</summary>
    public void OnQuit() => GameManager.QuitGame();
}
