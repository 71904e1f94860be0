using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>The season passes' manager: told once that the game is initialised, it follows user resets from then on.</summary>
public sealed class PassportSeasonManager : MSingleton<PassportSeasonManager>
{
    bool _gameInited;
    int _resetCount;

    public bool GameInited => _gameInited;

    /// <summary>How many user resets were followed since the game was initialised.</summary>
    public int ResetCount => _resetCount;

    /// <summary>The local pass this manager runs outside the activity manager, or none while no local pass is hosted.</summary>
    public ActivityController? HostedController { get; set; }

    /// <summary>The map's last blocking show: the hosted pass's, when there is one.</summary>
    public bool Execute()
        => !ActivityEntry.hasAnimatingEntry && HostedController is { } pass && pass.GetStatus() is ActivityStatus.Normal or ActivityStatus.ReadyToStart
            && pass.CheckBlockMapSceneAutoShow(GameManager.Instance?.User?.CurrentMap ?? MapType.House);

    public void OnEnterLevelScene(LevelStatus levelStatus) => HostedController?.OnEnteredLevelScene(levelStatus);

    public void OnLevelStart(LevelStatus levelStatus) => HostedController?.OnLevelStart(levelStatus);

    public void OnLevelWin(LevelStatus levelStatus) => HostedController?.OnLevelWin(levelStatus);

    public void OnLevelCompleted(LevelStatus levelStatus) => HostedController?.OnLevelCompleted(levelStatus);

    public void OnLevelFaild(LevelStatus levelStatus) => HostedController?.OnLevelFaild(levelStatus);

    public void OnLevelLeaveWithoutMove(LevelStatus levelStatus) => HostedController?.OnLevelLeavedWithoutMove(levelStatus);

    public void OnGameInit()
    {
        if (_gameInited) return;
        _gameInited = true;
        EventManager.RegisterEvent<UserModel>(UserModel.USER_MODEL_RESET_EVENT, OnUserReset);
    }

    void OnUserReset(UserModel user)
    {
        if (user.CurrUser) _resetCount++;
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<UserModel>(UserModel.USER_MODEL_RESET_EVENT, OnUserReset);
        base.OnDestroy();
    }
}
