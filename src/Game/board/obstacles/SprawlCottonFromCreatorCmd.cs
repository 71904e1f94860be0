using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A cotton candy creator beside the target launches a cotton candy into it: the piece is replaced at once and
/// the command lasts 1 s while the creator plays its launch.
/// </summary>
public sealed class SprawlCottonFromCreatorCmd(CellModel targetCell) : BaseCommand
{
    readonly CellModel _targetCell = targetCell;
    readonly GridModel? _gridModel = LevelController.Current?.level?.currentGrid;
    readonly Grid? _grid = LevelController.Current?.currGridView;
    Element? _creator;
    Element? _oldView;
    Element? _newView;
    double _time;

    public override string ToString() => "SprawlCottonFromCreatorCmd";

    public override void Start()
    {
        var order = SprawlCottonCreateCmd.NeighbourOrder;
        int start = QDRandom.GetRandomInt(0, order.Length - 1);
        for (int i = 0; i < order.Length && _creator == null; i++)
        {
            var (dx, dy) = order[(start + i) % order.Length];
            if (_gridModel?.GetActiveCellAt(_targetCell.row + dy, _targetCell.col + dx) is not { element: { type: ElementType.CottonCandyCreator } creator }) continue;
            _creator = _grid?.GetElement(creator);
            _creator?.ShowAnim("launch_" + LaunchSuffix(-dx, -dy), false, 0f, true);
        }
        _time = 1;
        if (!CottonCandySpread.CanTake(_targetCell)) return;
        _oldView = CottonCandySpread.Replace(_targetCell, _grid, out _newView);
        if (_newView != null)
        {
            var p = _newView.Transform.LocalPosition;
            _newView.Transform.LocalPosition = p with { Z = -0.1f };
            _newView.GameObject.SetActive(true);
            _newView.ShowAnim("cotton_generate", false, 0f, true);
        }
    }

    /// <summary>The launch direction from the creator to the target, given as its column and row steps.</summary>
    static string LaunchSuffix(int dx, int dy) => dx > 0 ? "r" : dx < 0 ? "l" : dy > 0 ? "u" : "d";

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _time -= deltaTime;
        if (_time < 0) Done();
    }

    // The new view stays shown: this board draws cotton candy with its element view, not with corner pieces.
    protected override void Done()
    {
        base.Done();
        _creator?.ShowStillAnim();
        _grid?.DestroyItem(_oldView, true);
        _grid?.UpdateCornerItemViews(CottonCandySpread.CornerRange(_targetCell));
    }
}
