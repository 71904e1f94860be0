namespace QDRuna.Board;

/// <summary>The engine's state machine and round bookkeeping.</summary>
public sealed partial class Engine
{
    /// <summary>The engine's state; a change raises <see cref="StateChangeEvent"/>, setting the same state raises nothing.</summary>
    public EngineState state
    {
        get => _state;
        private set
        {
            if (_state == value) return;
            _state = value;
            StateChangeEvent?.Invoke(value);
        }
    }

    public bool isDestroyed => _state == EngineState.Destroyed;
    public bool isCreated => _state >= EngineState.Created;
    public bool isInitialized => _state > EngineState.Created;
    public bool isRoundRunning => _state == EngineState.RoundRunning;
    public bool isRoundEnded => _state == EngineState.RoundEnded;

    /// <summary>No round runs and the board is settled. Setting true ends the round; setting false starts one unless one runs.</summary>
    public bool isStable
    {
        get => _isStable;
        set
        {
            _isStable = value;
            if (value) Stop();
            else if (!isRoundRunning) Run();
        }
    }

    /// <summary>Marks the round ended without the event, for the level controller's cheat tools.</summary>
    public void setCheatRoundEnd() => _state = EngineState.RoundEnded;

    public void Run()
    {
        StartRound();
        state = EngineState.RoundRunning;
    }

    public void Stop()
    {
        EndRound();
        state = EngineState.RoundEnded;
        ClearRoundBasedData();
        currGridView?.ResetElementZOrders();
    }

    void StartRound()
    {
        ResetComboInfo();
        _roundInfo.Start();
    }

    void EndRound()
    {
        if (_roundInfo.isSwapDoneThisRound) OnShipRoundEnded();
        var log = QDRuna.Level.LevelController.Current?.levelLog;
        if (log != null)
        {
            if (_roundInfo.isAnyBombExploded) log.bombRound += 1;
            log.continuousElim[Math.Min(QDRuna.Level.LevelLog.ContinuousElimEntries - 1, _roundInfo.collapseTimes)] += 1;
        }
        _roundInfo.End();
        _matchCount = 0;
    }

    void ClearRoundBasedData()
    {
        ClearReplaceList();
        ClearWildMouse();
        ClearRoundBasedDataStatic();
    }

    public void ResetComboInfo()
    {
        _comboMatchCount = 0;
        _comboElimCount = 0;
    }
}
