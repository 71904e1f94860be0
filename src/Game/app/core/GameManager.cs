using QDRuna.Data;

namespace QDRuna.App;

/// <summary>
/// The scene-independent manager of the game: it owns the player's user model for the whole run, keeps the
/// current and previous scene types and the level being played, and tells its subscribers once when the launch
/// sequence has finished.
/// </summary>
public sealed partial class GameManager : MSingleton<GameManager>
{
    public delegate void OnLaunchComplete();

    /// <summary>Subscribers called once, in subscription order, at the end of the init sequence.</summary>
    public event OnLaunchComplete? LaunchComplete;

    UserModel? _user;
    LevelStatus? _currLevelStatus;
    SceneType _lastSceneType = SceneType.LauncherScene;
    SceneType _currSceneType = SceneType.LauncherScene;

    /// <summary>The player's whole state; none before the user is loaded.</summary>
    public UserModel? User
    {
        get => _user;
        internal set => _user = value;
    }

    public SceneType LastSceneType => _lastSceneType;

    /// <summary>The current scene type; a change first keeps the old one as <see cref="LastSceneType"/>.</summary>
    public SceneType CurrSceneType
    {
        get => _currSceneType;
        set
        {
            _lastSceneType = _currSceneType;
            _currSceneType = value;
        }
    }

    public bool isLevelScene => _currSceneType == SceneType.LevelScene;
    public bool isMapScene => _currSceneType == SceneType.MapScene;

    /// <summary>The level being prepared or played.</summary>
    public LevelStatus? CurrLevelStatus
    {
        get => _currLevelStatus;
        set => _currLevelStatus = value;
    }

    /// <summary>The level number of <see cref="CurrLevelStatus"/>; -1 when none is set.</summary>
    public int currLevel => _currLevelStatus?.Level ?? -1;

    /// <summary>Calls the launch-complete subscribers; the last step of the init sequence.</summary>
    internal void RaiseLaunchComplete() => LaunchComplete?.Invoke();
}
