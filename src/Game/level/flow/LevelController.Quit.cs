using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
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
        GiveBackTheStart();
        LevelSuccOrFail(LevelLogResult.QuitLevelWithoutSwap);
        if (manager?.CurrLevelStatus is { } status) Activities.ActivityManager.Instance?.OnLevelLeaveWithoutMove(status);
        LevelScene.BackToMap();
    }

    /// <summary>A main or bonus level left unplayed gives back what its start took: the life, the start count and the start props used.</summary>
    static void GiveBackTheStart()
    {
        var manager = GameManager.Instance;
        if (manager?.User is not { } user || manager.CurrLevelStatus is not { IsMainOrBonusLevel: true }) return;
        user.failCount -= 1;
        user.EnergyStatus.AddEnergy(1, TrackGotSource.LeaveLevelWithNoMoves, false);
        user.RecoverStartPropsWithoutMove();
    }

    /// <summary>
    /// Leaves after a move: a quit is counted (the events hear of a failure) and the life stays spent. The level's
    /// start box opens again in its retry form, unless a beach or Halloween level leaves the event too little energy
    /// for another try, or there is no window manager: then the map.
    /// </summary>
    public void ComfirmQuitGame()
    {
        var manager = GameManager.Instance;
        if (manager != null) manager.GameResult = GameResult.Quit;
        LevelSuccOrFail(LevelLogResult.QuitLevel);
        if (manager?.CurrLevelStatus is { } status) Activities.ActivityManager.Instance?.OnLevelFaild(status);
        if (FairyUIManager.Instance == null || (manager?.CurrLevelStatus is { } played && NoEnergyForAnotherTry(played)))
        {
            LevelScene.BackToMap();
            return;
        }
        RetryStartBox.Open(level?.id ?? manager?.CurrLevelStatus?.Level ?? 0);
    }

    /// <summary>
    /// A beach (else Halloween) level whose event gives awards here, with its controller gone, its period over, or
    /// less than two event energy before this level: quitting leads to the map.
    /// </summary>
    static bool NoEnergyForAnotherTry(LevelStatus status)
    {
        if (Activities.ActivityManager.Instance is not { } activities) return false;
        foreach (var type in new[] { Activities.ActivityType.BranchLevelEvent, Activities.ActivityType.Halloween_Event_A })
        {
            if (!activities.IsCanGetAwardsInLevel(type, status)) continue;
            return activities.GetController(type, false) is not Activities.MapEventActivityController controller
                   || activities.GetPeriod(type) != Activities.ActivityPeriod.Started || controller.GetCurEnergy(true) < 2;
        }
        return false;
    }

    /// <summary>Pauses or resumes the board: a paused engine does no per-frame work.</summary>
    public void SetPauseGame(bool pause) => Board.Engine.Instance.bePauseGame = pause;

    public bool BePauseGame => Board.Engine.Instance.bePauseGame;
}
