/*
 * Start places the bubble model on the cell first and only then looks for views, so the board
 * state does not depend on anything being drawn. Update then counts the launch wait down and calls
 * Continue once, which shows the hidden bubble and finishes the command.
 */
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// A bubble nozzle wraps the piece of its target cell in a bubble: the bubble becomes the cell's obstacle at once,
/// its view shows after the nozzle's launch (0.4 s) and plays its wrapping together with the piece.
/// </summary>
public sealed class AddBubbleCmd(OutBubbleNozzleModel nozzle) : BaseCommand
{
    const double LaunchWait = 0.4;

    readonly OutBubbleNozzleModel _nozModel = nozzle;
    readonly Grid? _gridView = LevelController.Current?.currGridView;
    CellModel? _cell;
    Element? _elementView;
    Obstacle? _obstacleView;
    double _wait;
    bool _waiting;

    public override string ToString() => "AddBubbleCmd";

    public override void Start()
    {
        var target = _nozModel.targetPos;
        _cell = Engine.Instance.grid?.GetCellAt(target.row, target.col);
        // The target is checked again when the command starts. With no cell there, or one that
        // cannot be bubbled, the command ends without touching the board.
        if (_cell == null || !_cell.CanBubbled())
        {
            Done();
            return;
        }
        // Pairs with ForbidToReceive in Continue, so the cell stays in this state for the whole
        // launch.
        _cell.WaitToReceive();
        var bubble = ObstacleModel.CreateBubble();
        bubble.SetPosition(_cell.row, _cell.col);
        _cell.obstacle = bubble;
        _obstacleView = AssetUtility.CreateObstacle(bubble, false);
        if (_obstacleView != null) _gridView?.AddItem(_obstacleView);
        _elementView = _gridView?.GetElement(_cell.element);
        if (_gridView?.GetOutBubbleNozzle(_nozModel) is { } nozzleView)
        {
            nozzleView.ShowPopAnim();
            // Without a nozzle view the wait stays 0 and the first update goes straight to
            // Continue.
            _wait = LaunchWait;
        }
        _obstacleView?.skeletonAnimation?.GameObject.SetActive(false);
        SoundManager.Instance?.CreateBubble();
        _waiting = true;
    }

    public override void Update(float deltaTime)
    {
        if (isDone || !_waiting) return;
        _wait -= deltaTime;
        if (_wait > 0) return;
        _waiting = false;
        Continue();
    }

    void Continue()
    {
        if (_obstacleView)
        {
            _obstacleView!.skeletonAnimation?.GameObject.SetActive(true);
            _obstacleView.ShowAnim("bubble_encase", false, 0f, true);
        }
        if (_elementView) _elementView!.ShowAnim("bubble_encase", false, 0f, true);
        _cell!.ForbidToReceive();
        Done();
    }
}
