using System.Numerics;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A bubble nozzle fires: a bubble flies from the nozzle to each target cell, 0.2 s per cell of distance, and
/// wraps the cell's piece when it lands; the command ends 0.4 s after the last one landed. The command's own clock
/// lands each bubble, so the board wraps its cells on the same frame whether the flights are drawn or not: the
/// bubble's view, made only where a board view exists, just shows the flight.
/// </summary>
public sealed class SprayBubblesCmd(ElementModel nozzle, CellModel[] targetCells) : BaseCommand
{
    const float FlightTimePerCell = 0.2f;
    const float MaxGrowTime = 0.3f;
    const double EndDelay = 0.4;

    /// <summary>One bubble on its way: where it lands, when, and its view while it flies (none without a board view).</summary>
    sealed class Flight(ObstacleModel bubble, double time, Obstacle? view)
    {
        public readonly ObstacleModel bubble = bubble;
        public readonly double time = time;
        public readonly Obstacle? view = view;
        public bool landed;
    }

    readonly ElementModel _nozzle = nozzle;
    readonly CellModel[] _targetCells = targetCells;
    readonly Grid? _grid = LevelController.Current?.currGridView;
    readonly List<Flight> _flights = [];
    int _doneCount;
    double _flownTime;
    double _timeCount;

    public override string ToString() => "SprayBubblesCmd";

    public override void Start()
    {
        _doneCount = 0;
        _flownTime = 0;
        _timeCount = 0;
        var start = new Vector3(_nozzle.col, _nozzle.row + 0.5f, 0f);
        foreach (var cell in _targetCells) _flights.Add(Launch(cell, start));
    }

    Flight Launch(CellModel cell, Vector3 start)
    {
        var bubble = ObstacleModel.CreateBubble();
        bubble.SetPosition(cell.row, cell.col);
        var end = new Vector3(cell.col, cell.row, 0f);
        float flight = FlightTimePerCell * Vector3.Distance(start, end);
        var view = _grid != null ? AssetUtility.CreateObstacle(bubble, false) : null;
        if (view != null) ShowFlight(view, start, end, flight);
        return new Flight(bubble, flight, view);
    }

    static void ShowFlight(Obstacle view, Vector3 start, Vector3 end, float flight)
    {
        var node = view.Transform;
        node.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        if (EffectController.Current?.gridEffectsHolder is { } holder) TransformUtil.AddChild(holder, node, false);
        node.LocalPosition = start;
        view.GameObject.RunActions(new QDSpawn(new QDEaseExponentialOut(new QDMoveTo(flight, end, false)), new QDScaleTo(Math.Min(MaxGrowTime, flight), 1f)));
        EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/Bubble/bubble_flying_far", 0, 0, 0f, flight, 1f, node);
    }

    /// <summary>The bubble wraps its cell; its view, done flying, stands on the cell in the board view.</summary>
    void Arrive(Flight flight)
    {
        flight.landed = true;
        var bubble = flight.bubble;
        if (LevelController.Current?.level?.currentGrid?.GetCellAt(bubble.row, bubble.col) is { } cell) cell.obstacle = bubble;
        if (flight.view is { } view)
        {
            view.GameObject.StopAllActions();
            view.Transform.LocalPosition = new Vector3(bubble.col, bubble.row, 0f);
            view.Transform.LocalScale = Vector3.One;
            _grid?.AddItem(view);
            view.ShowAnim("bubble_encase", false, 0f, true);
        }
        _doneCount++;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _flownTime += deltaTime;
        foreach (var flight in _flights)
            if (!flight.landed && _flownTime + Platform.TimeState.Tolerance >= flight.time) Arrive(flight);
        if (_doneCount < _targetCells.Length) return;
        _timeCount += deltaTime;
        if (_timeCount + Platform.TimeState.Tolerance >= EndDelay) Done();
    }
}
