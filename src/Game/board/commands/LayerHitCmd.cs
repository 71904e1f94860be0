using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The view side of a hit on an obstacle or floor layer: the layer's view plays its hit point change, and the
/// command finishes at its first update. The goal index says whether the layer counted for a goal (−1: none).
/// </summary>
public abstract class LayerHitCmd(ItemModel item, int targetIndex) : BaseCommand
{
    protected readonly ItemModel _item = item;
    protected readonly ItemView? _view = LevelController.Current?.currGridView?.GetView(item);

    public int targetIndex { get; } = targetIndex;

    public override void Start() => _view?.OnHPChange();

    public override void Update(float deltaTime)
    {
        if (!isDone) Done();
    }
}

/// <summary>One obstacle layer breaks.</summary>
public sealed class BreakObstacleCmd(ObstacleModel obstacle, int targetIndex) : LayerHitCmd(obstacle, targetIndex)
{
    public override string ToString() => "BreakObstacleCmd";
}

/// <summary>A container takes a hit; a destroyed one lets the piece it hides out into its cell.</summary>
public sealed class BreakContainerCmd(ObstacleModel obstacle) : LayerHitCmd(obstacle, -1)
{
    public override string ToString() => "BreakContainerCmd";

    public override void Start()
    {
        base.Start();
        var container = (ObstacleModel)_item;
        if (!container.isDead || container.hidenElement is not { } hidden) return;
        if (Engine.Instance.grid?.GetCellAt(container.row, container.col) is { element: null } cell)
        {
            hidden.SetPosition(cell.row, cell.col);
            cell.AddElement(hidden);
        }
        container.hidenElement = null;
    }
}

/// <summary>One floor layer is crushed.</summary>
public sealed class CrushAdditionCmd(AdditionModel addition, int targetIndex) : LayerHitCmd(addition, targetIndex)
{
    public override string ToString() => "CrushAdditionCmd";
}
