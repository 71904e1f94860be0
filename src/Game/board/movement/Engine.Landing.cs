using System.Numerics;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// Landing of pieces that reached their target this frame. A piece that came to rest right behind a piece
/// that keeps falling waits one frame, since the pass may still pull it along.
/// </summary>
public sealed partial class Engine
{
    Dictionary<ElementModel, Vector2> _moveDoneElements => _kept.moveDoneElements;
    Dictionary<ElementModel, Vector2> _lastFrameMoveDoneElements => _kept.lastFrameMoveDoneElements;

    /// <summary>The landing's split of the pieces done moving this frame, refilled by each frame's landing.</summary>
    List<ElementModel> _landingResting => _kept.landingResting;
    List<ElementModel> _landingMovingAgain => _kept.landingMovingAgain;

    /// <summary>The pieces that arrived this frame with the direction of their last step; move commands fill it.</summary>
    public Dictionary<ElementModel, Vector2> MoveDoneElements => _moveDoneElements;

    void HandleMoveDoneElements()
    {
        foreach (var (piece, direction) in _lastFrameMoveDoneElements)
            if (!piece.isMoving && !piece.isDead) EndElementMove(piece, direction);
        _lastFrameMoveDoneElements.Clear();
        if (_moveDoneElements.Count == 0) return;

        var resting = _landingResting;
        var movingAgain = _landingMovingAgain;
        resting.Clear();
        movingAgain.Clear();
        foreach (var piece in _moveDoneElements.Keys)
            if (!piece.isDead) (piece.isMoving ? movingAgain : resting).Add(piece);
        foreach (var piece in movingAgain) DeferFollowersOf(piece, resting);
        foreach (var piece in resting) EndElementMove(piece, _moveDoneElements[piece]);
        _moveDoneElements.Clear();
    }

    /// <summary>Moves the resting pieces lined up upstream of a piece that keeps falling to next frame's landing.</summary>
    void DeferFollowersOf(ElementModel piece, List<ElementModel> resting)
    {
        int guard = 0;
        for (var cell = grid?.GetCellAt(piece.row, piece.col)?.prev;
             cell?.element is { } follower && resting.Remove(follower) && guard++ <= MaxFallWalkSteps;
             cell = cell.prev)
            _lastFrameMoveDoneElements[follower] = _moveDoneElements[follower];
    }

    /// <summary>
    /// Ends a piece's fall: its speed goes back to rest, its view lands towards the fall's last direction, and it
    /// plays the landing sound if it fell into space a removed piece left.
    /// </summary>
    public void EndElementMove(ElementModel elem, Vector2 endDirection)
    {
        elem.moveInfo.Reset();
        if (currGridView?.GetElement(elem) is not { } view || elem.isElimLocked) return;
        view.ShowDroppedAnim(endDirection);
        if (!elem.soundFlag) return;
        SoundManager.Instance?.MoveHit();
        elem.soundFlag = false;
    }
}
