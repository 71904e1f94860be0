using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The toy train spends its tickets 0.5 s after the command starts. With a board view the toy-train view rolls the
/// train and the command ends when every carriage has come to rest; without one (a board played without views) the
/// model moves one road cell per ticket at once and the views, if any, take their new cells; a train that reaches the
/// station is collected there.
/// </summary>
public sealed class TrainRollingCmd : BaseCommand
{
    const double StartDelay = 0.5;

    readonly ToyTrainModel? _toyTrainModel;
    readonly Grid? _grid;
    double _delay = StartDelay;
    bool _rolling;

    public TrainRollingCmd()
    {
        _grid = LevelController.Current?.currGridView;
        _toyTrainModel = (_grid?.model ?? Engine.PlayedLevel?.currentGrid)?.trainModel;
    }

    public override string ToString() => "TrainRollingCmd";

    public override void Start()
    {
        if (_toyTrainModel?.IsActive() == true) return;
        Done();
    }

    public override void Update(float deltaTime)
    {
        if (isDone || _rolling) return;
        _delay -= deltaTime;
        if (_delay > 0) return;
        _rolling = true;
        if (_grid?.toyTrain is { } view) view.BeginRoll(Done);
        else RollModel();
    }

    void RollModel()
    {
        var train = _toyTrainModel!;
        var engine = Engine.Instance;
        for (int steps = 0; steps <= train.trainTracks.Count; steps++)
            if (!train.MoveTrainFordwardOneCell((a, b) => engine.SwapCell(a, b, true, true))) break;
        foreach (var cell in train.lockedCells)
        {
            _grid?.GetView(cell.element)?.ResetPosition();
            _grid?.GetView(cell.obstacle)?.ResetPosition();
        }
        // The carriages leave before the locks are cleared, so their cells take pieces again.
        if (train.win) DriveIntoStation(train);
        train.ClearLockedCells();
        Done();
    }

    /// <summary>The train stopped before the station drives into it: its carriages leave the board and the head counts for the goal.</summary>
    static void DriveIntoStation(ToyTrainModel train)
    {
        var carriageCells = train.trainCarriagesCells.ToList();
        train.collected = true;
        foreach (var cell in carriageCells) Engine.Instance.EliminateCell(cell, ElimSource.None);
        if (Engine.PlayedLevel is { } level
            && level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.TrainCarriage, ElementColor.None) > 0)
            level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.TrainCarriage, ElementColor.None);
    }
}
