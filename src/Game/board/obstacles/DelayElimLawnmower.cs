using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>Releases a full lawnmower once its view is ready (a lawnmower without a counting view at once): the cell is eliminated and the mower runs.</summary>
public sealed class DelayElimLawnmower(CellModel cell) : BaseCommand
{
    readonly CellModel _cell = cell;
    readonly ElementLawnmower? _view = LevelController.Current?.currGridView?.GetElement(cell.element) as ElementLawnmower;

    public override string ToString() => "DelayElimLawnmower";

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        base.Update(deltaTime);
        if (_view is { ReadToRun: false }) return;
        if (_cell.element is { type: ElementType.Lawnmower } mower)
        {
            mower.isInvincible = false;
            mower.hp = 1;
            Engine.Instance.EliminateCell(_cell, ElimSource.None);
        }
        Done();
    }
}
