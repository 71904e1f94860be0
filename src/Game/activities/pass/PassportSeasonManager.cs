using QDRuna.Data;

namespace QDRuna.Activities;

/// <summary>The season passes' manager: told once that the game is initialised, it follows user resets from then on.</summary>
public sealed class PassportSeasonManager : MSingleton<PassportSeasonManager>
{
    bool _gameInited;
    int _resetCount;

    public bool GameInited => _gameInited;

    /// <summary>How many user resets were followed since the game was initialised.</summary>
    public int ResetCount => _resetCount;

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
