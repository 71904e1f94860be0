using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>A hit key flies to the next door that waits for a key, or vanishes when none waits.</summary>
public sealed class ElimKeyCmd(ElementModel element) : ElimElementCmd(element, 0)
{
    readonly GridModel? _gridModel = Engine.PlayedLevel?.currentGrid;
    ElementKey? _key;
    ElementDoor? _door;

    public override void Start()
    {
        base.Start();
        var door = _gridModel?.GetDoor();
        _key = _view as ElementKey;
        if (door == null)
        {
            _key?.SetState(ElementKey.State.Eliminate);
            return;
        }
        _door = LevelController.Current?.currGridView?.GetElement(door) as ElementDoor;
        if (_key == null) return;
        _key.door = _door;
        _key.SetState(ElementKey.State.Break);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (!_key || !_door || _key!.IsDone()) Done();
    }
}
