using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// A full plank leaves the board: once its view has wiped it, the view flies a copy to the plank goal and the
/// plank is taken off all its cells in the next update. A plank without a view goes at once.
/// </summary>
public sealed class ElimPlankCmd : BaseCommand
{
    readonly PlankView? _plankView;
    readonly PlankModel _plankModel;
    readonly GridModel _grid;
    readonly int _targetIndex;
    bool _isPlayAniming;
    double _elimitLeftTime;

    public ElimPlankCmd(PlankModel model, GridModel grid, int targetIndex)
    {
        _plankModel = model;
        _grid = grid;
        _targetIndex = targetIndex;
        _plankView = LevelController.Current?.currGridView?.GetPlank(model);
    }

    public override string ToString() => "ElimPlankCmd";

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (isDone) return;
        if (_isPlayAniming)
        {
            _elimitLeftTime -= deltaTime;
            if (_elimitLeftTime > 0) return;
            Done();
            RemovePlank();
            _isPlayAniming = false;
        }
        else if (_plankView == null || _plankView.ErasureOver)
        {
            _plankView?.ShowCollectAnim(_targetIndex, 0f, 0f);
            _plankModel.isInvincible = false;
            _elimitLeftTime = 0;
            _isPlayAniming = true;
        }
    }

    void RemovePlank()
    {
        for (int row = _plankModel.row; row < _plankModel.row + _plankModel.rowSpan; row++)
            for (int col = _plankModel.col; col < _plankModel.col + _plankModel.colSpan; col++)
                _grid.GetCellAt(row, col)?.RemovePlank();
    }
}
