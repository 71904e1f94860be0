using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>Leaving the level by the back key: allowed once the input delay is over, in play, past the first levels.</summary>
public sealed partial class LevelController
{
    /// <summary>Levels up to this one of the main progress cannot be left.</summary>
    const int LastLevelWithoutQuit = 4;

    /// <summary>The player may leave at all: past the first levels of the main progress, or with every level open for testing.</summary>
    public bool CanQuitLevel()
        => (GameManager.Instance?.User is { } user && user.LevelStatus.Level > LastLevelWithoutQuit)
           || GameBaseInit.Instance is { beTestAllLevel: true };

    /// <summary>The back key may ask to quit: the input delay is over, the board is in play and quitting is allowed.</summary>
    public bool CheckQuitLevel() => _isDelayDone && PlayStep == LevelPlayStep.Playing && CanQuitLevel();

    /// <summary>
    /// The player asked to leave: the board pauses and the player goes back to the map. The lives are untouched:
    /// the level scene's road takes none when a level opens.
    /// </summary>
    public void UserChoseQuitLevel()
    {
        Board.Engine.Instance.bePauseGame = true;
        LevelScene.BackToMap();
    }
}
