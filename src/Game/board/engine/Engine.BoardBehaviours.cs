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

    // Camera track and gameplay tracking.
    GridCameraPointConfig? NextCameraPoint()
        => grid?.cameraInfo.GetNextSegment(() => QDRuna.Level.LevelController.Current?.TargetCompeleteCurrentScreen() ?? false);
    void MoveCamera(GridCameraPointConfig point, float delay)
    {
        _commander.AddCommand(new CameraMoveCmd([point]), delay);
        if (_level is { keepBombsToNextBoard: true } && grid != null)
            _commander.AddCommand(new TransferSpeicalPiecesCmd(grid.cameraInfo.curCameraTarget, grid, _unMatchHandler), delay);
    }
    void TrackGridState() => QDRuna.Sdk.GamePlayTracker.Instance?.TrackGridState(grid, _level);

    // Commands of the special pieces and of the element kinds with commands of their own.
    void PayBombInCash(ElementModel bomb, System.Numerics.Vector2 position)
        => AddCommond(new FlyingCashCmd(LevelSetConfig.GetBombReward((BombType)bomb.subType), position));
}
