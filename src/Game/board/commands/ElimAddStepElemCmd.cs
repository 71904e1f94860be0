using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The add-moves piece: eaten, it adds its sub-type to the level's moves (capped by the level) unless the
/// level-end bonus runs. Its flight to the moves counter is the view's own.
/// </summary>
public sealed class ElimAddStepElemCmd(ElementModel elem) : ElimElementCmd(elem, 0)
{
    /// <summary>The moves added, 0 until the command finishes.</summary>
    public int addMoves { get; private set; }

    public override string ToString() => "ElimAddStepElemCmd";

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        var controller = LevelController.Current;
        if (controller?.PlayStep != LevelPlayStep.JammingTime && Engine.Instance.level is { } level)
        {
            level.SetMoves(level.moves + _element.subType);
            addMoves = _element.subType;
        }
        _view?.ShowAddMovesFlight(addMoves);
        Done();
    }
}
