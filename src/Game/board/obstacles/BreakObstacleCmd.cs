using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// One hit on an obstacle as the player sees it: a collected pretzel or bubble flies to its goal, then the view
/// plays the break. The command finishes at its first update.
/// </summary>
public sealed class BreakObstacleCmd : BaseCommand
{
    readonly ObstacleModel _obstacle;
    readonly Obstacle? _view;
    readonly int _targetIndex;

    public BreakObstacleCmd(ObstacleModel obstacle, int targetIndex)
    {
        _obstacle = obstacle;
        _targetIndex = targetIndex;
        _view = LevelController.Current?.currGridView?.GetView(obstacle) as Obstacle;
    }

    public int targetIndex => _targetIndex;

    public override string ToString() => "BreakObstacleCmd";

    public override void Start()
    {
        if (_view == null) return;
        _view.ShowCollectAnim(_targetIndex, 0f, 0f);
        _view.OnHPChange();
    }

    public override void Update(float deltaTime)
    {
        if (!isDone) Done();
    }
}
