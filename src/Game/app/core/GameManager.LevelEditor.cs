using LevelEditor;
using Platform;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;

namespace QDRuna.App;

/// <summary>
/// The level editor's roads: into the editor scene for a level, and out of it into the level scene to test-play a
/// level given as JSON with a fixed seed, whose end comes back to the editor.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Enters the level editor; <paramref name="level"/> 1 or more asks it to open that level. The map's windows (its
    /// HUD among them) close first, as on the way into a level; the map brings them back when the editor returns there.
    /// </summary>
    public bool GotoLevelEditorScene(int level)
    {
        if (!CanChangeScene(SceneType.LevelEditorScene, true)) return false;
        Platform.UI.GRoot.Inst.CloseAllWindows();
        MapChangeActionType = TrackChangeMapActionType.LevelEditor;
        ExitScene();
        if (TutorManager.Instance is { } tutor) tutor.active = true;
        if (level >= 1) LevelEditorController.editLevel = level;
        return ChangeScene(SceneType.LevelEditorScene, true);
    }

    /// <summary>Test-plays a level given as JSON with the seed; false when the JSON does not read as a level.</summary>
    public bool TestLevelSeed(int level, int seed, Utils.QDJSONObject levelData)
    {
        if (LevelConfig.TryRead(levelData) is not { } conf)
        {
            Log.Warning($"[GameManager] Level {level} from the editor does not read as a level; it is not played.");
            return false;
        }
        LevelEditorController.testLevelConf = conf;
        LevelEditorController.testLevelSeed = seed;
        if (TutorManager.Instance is { } tutor) tutor.active = false;
        if (!GotoLevelScene(level))
        {
            LevelEditorController.testLevelConf = null;
            return false;
        }
        if (CurrLevelStatus is { } status)
        {
            ActivityManager.Instance?.OnLevelStart(status);
            PromotionManager.Instance?.OnLevelStart(status);
        }
        return true;
    }
}
