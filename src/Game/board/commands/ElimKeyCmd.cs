using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// A hit key flies to the next door that waits for a key, or vanishes when none waits. With a key view the view
/// flies and opens the lock; on a board played without views the command keeps the key's time itself and hits the
/// door's cell when the key would have arrived.
/// </summary>
public sealed class ElimKeyCmd(ElementModel element) : ElimElementCmd(element, 0)
{
    readonly GridModel? _gridModel = Engine.PlayedLevel?.currentGrid;
    ElementKey? _key;
    ElementDoor? _door;
    ElementModel? _doorModel;
    bool _flownWithoutView;
    double _timeToDoor;

    public override void Start()
    {
        base.Start();
        _doorModel = _gridModel?.GetDoor();
        _key = _view as ElementKey;
        if (_doorModel == null)
        {
            _key?.SetState(ElementKey.State.Eliminate);
            return;
        }
        _door = LevelController.Current?.currGridView?.GetElement(_doorModel) as ElementDoor;
        if (_key == null)
        {
            _flownWithoutView = true;
            _timeToDoor = ElementKey.TimeToOpen(_doorModel.row - _element.row, _doorModel.col - _element.col);
            return;
        }
        _key.door = _door;
        _key.SetState(ElementKey.State.Break);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (_flownWithoutView)
        {
            FlyWithoutView(deltaTime);
            return;
        }
        if (!_key || !_door || _key!.IsDone()) Done();
    }

    void FlyWithoutView(double deltaTime)
    {
        _timeToDoor -= deltaTime;
        if (_timeToDoor > 1e-6) return;
        if (_gridModel?.GetCellAt(_doorModel!.row, _doorModel.col) is { } cell && cell.element == _doorModel)
        {
            Engine.Instance.EliminateCell(cell, ElimSource.None);
            Engine.Instance.StartSideEliminate();
        }
        Done();
    }
}
