using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// Moves everything on the given belts one cell along their belts at once: every belt cell is emptied before any
/// is filled, so a belt's content rotates by one cell. Lasts at least 1/6 s.
/// </summary>
public sealed class ConveyorMoveCmd : BaseCommand
{
    public const float CONVEYOR_MOVE_START_DELAY = 0.7f;

    readonly Grid? _gridView;
    readonly List<ConveyorMoveInfo> _moveInfos = [];
    int _unfinishedConvey;
    double conveyWaitTime = 1.0 / 6.0;

    public ConveyorMoveCmd(List<ConveyorBelt> activeBelts)
    {
        _gridView = LevelController.Current?.currGridView;
        foreach (var belt in activeBelts)
        {
            var cells = belt.conveyorCells;
            for (int i = 0; i < cells.Count; i++) _moveInfos.Add(new ConveyorMoveInfo(cells[i], cells[(i + 1) % cells.Count], _gridView));
        }
        _unfinishedConvey = _moveInfos.Count;
        beWaiting = true;
    }

    public IReadOnlyList<ConveyorMoveInfo> moveInfos => _moveInfos;

    public override string ToString() => "ConveyorMoveCmd";

    public override void Start()
    {
        foreach (var info in _moveInfos)
            if (info.OnStart()) _unfinishedConvey--;
        SoundManager.Instance?.ConveyorMove();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        conveyWaitTime -= deltaTime;
        if (conveyWaitTime < 0 && _unfinishedConvey <= 0)
        {
            Done();
            return;
        }
        foreach (var info in _moveInfos)
            if (!info.Finished && info.OnUpdate(deltaTime)) _unfinishedConvey--;
    }

    protected override void Done()
    {
        foreach (var info in _moveInfos) info.OnDone();
        base.Done();
        _gridView?.RefreshMovedCollections();
        beWaiting = false;
    }
}
