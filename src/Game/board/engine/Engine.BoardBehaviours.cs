namespace QDRuna.Board;

/// <summary>
/// The behaviours the frame, the round end and the elimination dispatch call that belong to the movement,
/// obstacle, level-end, camera and event parts of the engine. Until those parts are in place each one
/// starts nothing and answers so, which lets rounds settle and end on boards without those kinds.
/// </summary>
public sealed partial class Engine
{
    // Opening board and element replacement.
    void ReplaceElementAnimated(ElementModel raw, ElementModel replacement, float animTime)
        => AddCommond(new JammingTimeCmd(raw, replacement, animTime, false, JammingTimeCmd.Source.Undefined));

    // Obstacles between moves.
    void CreateAlternateFlyMobs(bool animate) { }
    bool LawnmowersToRun() => false;
    bool RemovePlank() => false;
    bool TryRollToyTrain() => false;
    bool ConveyorsRun() => false;
    bool DyeRugsTakeEffect() => false;
    bool TryTriggerClockCountDown() => false;
    bool TryTriggerCuckooClockCountDown() => false;
    bool TryRingNextTelephone() => false;
    bool TrySwitchCurtains() => false;
    bool TryJackThrowSnow() => false;
    public void PlaySnowBallCountDown() { }

    // Camera track and gameplay tracking.
    GridCameraPointConfig? NextCameraPoint()
        => grid?.cameraInfo.GetNextSegment(() => QDRuna.Level.LevelController.Current?.TargetCompeleteCurrentScreen() ?? false);
    void MoveCamera(GridCameraPointConfig point, float delay)
    {
        _commander.AddCommand(new CameraMoveCmd([point]), delay);
        if (_level is { keepBombsToNextBoard: true } && grid != null)
            _commander.AddCommand(new TransferSpeicalPiecesCmd(grid.cameraInfo.curCameraTarget, grid, _unMatchHandler), delay);
    }
    void TrackGridState() { }

    // Commands of the special pieces and of the element kinds with commands of their own.
    void ConvertColorCopier(CellModel cell, ElementColor color) { }
    void TriggerLawnmower(ElementModel lawnmower) { }
    void PayBombInCash(ElementModel bomb, System.Numerics.Vector2 position)
        => AddCommond(new FlyingCashCmd(LevelSetConfig.GetBombReward((BombType)bomb.subType), position));
    /// <summary>Sends a collected plain piece to the next lawnmower of its colour.</summary>
    public void AddCollectJellyForLawnmoverCmd(ElementModel element) { }
    /// <summary>Sends a collected piece to the first plank waiting for it.</summary>
    public void AddCollectElementForPlank(ElementModel element) { }
}
