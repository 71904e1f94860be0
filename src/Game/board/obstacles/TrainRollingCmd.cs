using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The toy train spends its tickets 0.5 s after the command starts: it moves one road cell per ticket while the road
/// ahead lets it, and the pieces it passes go to the cells behind it. The views take their new cells at the end.
/// </summary>
public sealed class TrainRollingCmd : BaseCommand
{
    const double StartDelay = 0.5;

    readonly ToyTrainModel? _toyTrainModel;
    readonly Grid? _grid;
    double _delay = StartDelay;

    public TrainRollingCmd()
    {
        _grid = LevelController.Current?.currGridView;
        _toyTrainModel = (_grid?.model ?? Engine.PlayedLevel?.currentGrid)?.trainModel;
    }

    public override string ToString() => "TrainRollingCmd";

    public override void Start()
    {
        if (_toyTrainModel?.IsActive() == true) return;
        _delay = double.MaxValue;
        Done();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _delay -= deltaTime;
        if (_delay > 0) return;
        _delay = double.MaxValue;
        Roll();
        Done();
    }

    void Roll()
    {
        var train = _toyTrainModel!;
        var engine = Engine.Instance;
        for (int steps = 0; steps < train.trainTracks.Count; steps++)
            if (!train.MoveTrainFordwardOneCell((a, b) => engine.SwapCell(a, b, true, true))) break;
        foreach (var cell in train.lockedCells)
        {
            _grid?.GetView(cell.element)?.ResetPosition();
            _grid?.GetView(cell.obstacle)?.ResetPosition();
        }
        train.ClearLockedCells();
    }
}
