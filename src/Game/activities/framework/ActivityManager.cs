using QDRuna.Data;

namespace QDRuna.Activities;

/// <summary>
/// The manager of the live events. It holds the player's stored event configurations and rebuilds its event
/// controllers from them when the game has started or a cloud archive was loaded. No event controller is part
/// of this build yet, so rebuilding keeps the stored configurations and starts no event.
/// </summary>
public sealed class ActivityManager : MSingleton<ActivityManager>
{
    readonly ActivityConfigDataModel _configDataModel = new();
    bool _gameInited;

    public bool GameInited => _gameInited;

    public ActivityConfigDataModel GetConfigDataModel() => _configDataModel;

    /// <summary>Start-up: loads the stored configurations of the current player and rebuilds the events.</summary>
    public void OnGameInited()
    {
        _configDataModel.Deserialize(UserModel.UID);
        _gameInited = true;
        RebuildEvents();
    }

    /// <summary>After a cloud archive was loaded: rebuilds the events from the loaded configurations.</summary>
    public void OnGameInitedByCloudArchive() => RebuildEvents();

    /// <summary>The user logged in: each running event controller reacts.</summary>
    public void OnUserLogin(bool launch)
    {
        // No event controller is part of this build, so no event has anything to do on a login.
    }

    void RebuildEvents()
        => QDDebug.LogFormat("[ActivityManager] {0} stored event configurations; no event controller is built.", _configDataModel.Configs.Count);
}
