using System.Collections;
using System.Numerics;
using Platform;
using QDRuna.Board;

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
        if (level?.currentGrid is not { } grid || _cameraHandlersRegistered) return;
        _cameraHandlersRegistered = true;
        RegistCameraMove();
        if (currGridView is { showFans: true }) CreateDirectionGuide();
        if (gridCamera == null || !grid.cameraInfo.HasPreview) return;
        gridCamera.MoveCompleteEventLevelBegin += DoStartAfterCameraSequenceOver;
        gridCamera.LookAtSequenceExceptFirst(grid.cameraInfo.cameraSequenceLevelBegin);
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
