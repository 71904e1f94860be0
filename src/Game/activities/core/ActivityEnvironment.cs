using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// What an event controller reads of the running game: the server clock, the bundle manager, the current user
/// and which scene and map show. The game's answers come from the time manager, the bundle manager and the game
/// manager; the activity manager hands this to its controllers, and tests hand in their own clock and bundles.
/// </summary>
public class ActivityEnvironment
{
    public static readonly ActivityEnvironment Game = new();

    public virtual IServerClock? Clock => TimeManager.Instance;

    public virtual IBundleDownloads? Bundles => AssetBundleManager.Instance;

    public virtual UserModel? User => GameManager.Instance?.User;

    public virtual bool IsMapScene => GameManager.Instance is { isMapScene: true };

    public virtual bool IsMainMapScene => GameManager.Instance is { IsMainMapScene: true };

    public virtual bool IsActiveMapScene => GameManager.Instance is { IsActiveMapScene: true };

    public virtual bool IsActiveMainMapScene => GameManager.Instance is { IsActiveMainMapScene: true };

    public virtual SceneType LastSceneType => GameManager.Instance?.LastSceneType ?? SceneType.None;

    /// <summary>The home map's current status, or none outside the map scene.</summary>
    public virtual KelEnvStatus HomeStatus => KelEnvController.Current?.Status ?? KelEnvStatus.None;

    public virtual CutsceneManager? Cutscenes => CutsceneManager.Current;

    /// <summary>The server time in UTC seconds; the local clock when no clock is there.</summary>
    public long ServerTime => Clock?.ServerTime ?? Utils.TimeUtil.GetUTCTimestamp(true);
}
