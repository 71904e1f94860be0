using System.Collections;
using System.Numerics;
using Platform;
using QDRuna.Board;
using QDRuna.UI;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>
/// The start of play. <see cref="LevelDoStart"/> may be called more than once (by the goal intro, by the end of
/// the requirement preview, by the obstacle intros); the camera's level-begin preview is run and its end handled
/// once, and <see cref="DoStart"/> begins play once per attempt, however many of its callers come.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>The goal intro is done: runs the level-begin camera preview when the grid has one.</summary>
    public void LevelDoStart()
    {
        if (TryShowObstacleIntroductions()) return;
        if (level?.currentGrid is not { } grid || _cameraHandlersRegistered) return;
        _cameraHandlersRegistered = true;
        RegistCameraMove();
        if (currGridView is { showFans: true }) CreateDirectionGuide();
        if (gridCamera == null || !grid.cameraInfo.HasPreview) return;
        gridCamera.MoveCompleteEventLevelBegin += DoStartAfterCameraSequenceOver;
        gridCamera.LookAtSequenceExceptFirst(grid.cameraInfo.cameraSequenceLevelBegin);
    }

    bool _videoTutorShowed;

    /// <summary>
    /// Once per attempt, on a beach or Halloween event level: opens the obstacle introductions of the level's
    /// videos the player has not met in the main levels; the panel calls back here after the last.
    /// </summary>
    bool TryShowObstacleIntroductions()
    {
        if (_videoTutorShowed || GameManager.Instance is not { CurrLevelStatus: { } status, User: { } user }) return false;
        var beach = ObstacleIntroductions.IsBeachLevel(status);
        if (!beach && !ObstacleIntroductions.IsHalloweenLevel(status)) return false;
        var queue = ObstacleIntroductions.Build(status.Level, user.CurrMaxLevel, beach);
        if (queue.Count == 0) return false;
        _videoTutorShowed = true;
        PopupPanelManager.Current?.ShowObstaclesIntroducePanel(queue);
        return true;
    }

    /// <summary>The fan board's direction guide, none on other boards.</summary>
    public DirectionGuide? dirGuide { get; private set; }

    void CreateDirectionGuide()
    {
        if (dirGuide != null) return;
        var node = new GameObject("FanGuide");
        node.Transform.SetParent(board ?? Transform, false);
        dirGuide = node.AddComponent<DirectionGuide>();
    }

    void DoStartAfterCameraSequenceOver(Vector3 position)
    {
        if (gridCamera != null) gridCamera.MoveCompleteEventLevelBegin -= DoStartAfterCameraSequenceOver;
        StartRoutine(DoStart());
    }

    /// <summary>Waits one frame, then starts the first round and lets the player play; once per attempt.</summary>
    public IEnumerator DoStart()
    {
        yield return null;
        if (_doStartDone || IsDestroyed) yield break;
        _doStartDone = true;
        Board.Engine.Instance.isStable = false;
        PlayStep = LevelPlayStep.Playing;
        StartTracking();
        currGridView?.TryShowAllFans();
        EventManager.ExecuteEvent(LEVEL_DOSTART_EVENT);
    }
}
