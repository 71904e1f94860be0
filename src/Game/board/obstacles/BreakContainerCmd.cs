using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// One hit on a container: the container view plays its break and, when the box is broken, lets its hidden piece
/// out. The command runs until the container's status machine reaches its end and calls back.
/// </summary>
public sealed class BreakContainerCmd : BaseCommand
{
    readonly ObstacleModel _obstacle;
    readonly ObstacleContainer? _view;

    public BreakContainerCmd(ObstacleModel obstacle)
    {
        _obstacle = obstacle;
        _view = LevelController.Current?.currGridView?.GetView(obstacle) as ObstacleContainer;
    }

    public override string ToString() => "BreakContainerCmd";

    public override void Start()
    {
        if (_view == null)
        {
            ReleaseWithoutView();
            Done();
            return;
        }
        _view.overCallBack += Done;
        _view.OnHPChange();
    }

    public override void Update(float deltaTime)
    {
        // The container view's status machine ends the command through its call back.
    }

    protected override void Done()
    {
        if (_view != null) _view.overCallBack -= Done;
        if (!isDone) base.Done();
    }

    /// <summary>A board without views: a broken box puts its piece straight into the cell.</summary>
    void ReleaseWithoutView()
    {
        if (!_obstacle.isDead || _obstacle.hidenElement is not { } hidden) return;
        if (Engine.Instance.grid?.GetCellAt(_obstacle.row, _obstacle.col) is { element: null } cell)
        {
            hidden.SetPosition(cell.row, cell.col);
            cell.AddElement(hidden);
        }
        _obstacle.hidenElement = null;
    }
}
