using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// Leaving the level: allowed past the first levels of the main progress. Before any move the player leaves at
/// once with the life, the start and the start props given back; after a move the quit window asks first, and
/// confirming counts a quit with the life kept spent.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Levels up to this one of the main progress cannot be left.</summary>
    const int LastLevelWithoutQuit = 4;

    /// <summary>The player may leave at all: past the first levels of the main progress, or with every level open for testing.</summary>
    public bool CanQuitLevel()
        => (GameManager.Instance?.User is { } user && user.LevelStatus.Level > LastLevelWithoutQuit)
           || GameBaseInit.Instance is { beTestAllLevel: true };

    /// <summary>The back key may ask to quit: the input delay is over, the board takes moves and quitting is allowed.</summary>
    public bool CheckQuitLevel() => _isDelayDone && IsOperatable(true) && CanQuitLevel();

    /// <summary>
    /// The player asked to leave: the board pauses; without a move the player leaves at once, else the game clock
    /// pauses and the quit-level window asks (unless it is open already).
    /// </summary>
    public void UserChoseQuitLevel()
    {
        SetPauseGame(true);
        if (CanLeaveWithoutMove())
        {
            ComfirmQuitGameWithoutMove();
            return;
        }
        if (LifeExitWindow.AnyOpen) return;
        if (FairyUIManager.Instance == null)
        {
            ComfirmQuitGame();
            return;
        }
        TimeManager.SetPause(true);
        LifeExitWindow.Open();
    }

    /// <summary>
    /// Nothing played yet: the moves are the starting moves, no extra-move pack was taken (a pack would refund its
    /// moves for free otherwise) and no spoon was used.
    /// </summary>
    public bool CanLeaveWithoutMove()
        => level != null && levelLog != null && level.moves == levelLog.initMoves && levelLog.addFiveStep == 0
           && !levelLog.HasUsedCertainProp(PropsType.Spoon);

    /// <summary>Leaves before any move: the life, the start and the start props come back.</summary>
    public void ComfirmQuitGameWithoutMove()
    {
        var manager = GameManager.Instance;
        if (manager?.User is { } user && manager.CurrLevelStatus is { IsMainOrBonusLevel: true })
        {
            user.failCount -= 1;
            user.EnergyStatus.AddEnergy(1, TrackGotSource.LeaveLevelWithNoMoves, false);
            user.RecoverStartPropsWithoutMove();
        }
        LevelSuccOrFail(LevelLogResult.QuitLevelWithoutSwap);
        if (manager?.CurrLevelStatus is { } status) Activities.ActivityManager.Instance?.OnLevelLeaveWithoutMove(status);
        LevelScene.BackToMap();
    }

    /// <summary>Leaves after a move: a quit is counted and the life stays spent.</summary>
    public void ComfirmQuitGame()
    {
        if (GameManager.Instance is { } manager) manager.GameResult = GameResult.Quit;
        LevelSuccOrFail(LevelLogResult.QuitLevel);
        LevelScene.BackToMap();
    }

    /// <summary>Pauses or resumes the board: a paused engine does no per-frame work.</summary>
    public void SetPauseGame(bool pause) => Board.Engine.Instance.bePauseGame = pause;

    public bool BePauseGame => Board.Engine.Instance.bePauseGame;
}
