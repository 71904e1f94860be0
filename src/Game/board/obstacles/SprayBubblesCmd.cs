using System.Numerics;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A bubble nozzle fires: a bubble flies from the nozzle to each target cell, 0.2 s per cell of distance, and
/// wraps the cell's piece when it lands; the command ends 0.4 s after the last one landed.
/// </summary>
public sealed class SprayBubblesCmd(ElementModel nozzle, CellModel[] targetCells) : BaseCommand
{
    const float FlightTimePerCell = 0.2f;
    const float MaxGrowTime = 0.3f;
    const double EndDelay = 0.4;

    readonly ElementModel _nozzle = nozzle;
    readonly CellModel[] _targetCells = targetCells;
    readonly Grid? _grid = LevelController.Current?.currGridView;
    int _doneCount;
    double _timeCount;

    public override string ToString() => "SprayBubblesCmd";

    public override void Start()
    {
        _doneCount = 0;
        _timeCount = 0;
        var start = new Vector3(_nozzle.col, _nozzle.row + 0.5f, 0f);
        foreach (var cell in _targetCells) Launch(cell, start);
    }

    /// <summary>
    /// With views off (no board view) a bare object flies in the bubble's place, so the bubble lands on the same
    /// frame without a bubble view being built.
    /// </summary>
    void Launch(CellModel cell, Vector3 start)
    {
        var bubble = ObstacleModel.CreateBubble();
        bubble.SetPosition(cell.row, cell.col);
        var view = _grid != null ? AssetUtility.CreateObstacle(bubble, false) : null;
        if (_grid != null && view == null)
        {
            Arrive(bubble, null);
            return;
        }
        var flier = view != null ? view.GameObject : new Platform.GameObject("BubbleFlight");
        var end = new Vector3(cell.col, cell.row, 0f);
        float flight = FlightTimePerCell * Vector3.Distance(start, end);
        flier.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        if (EffectController.Current?.gridEffectsHolder is { } holder) TransformUtil.AddChild(holder, flier.Transform, false);
        flier.Transform.LocalPosition = start;
        flier.RunActions(
            new QDSpawn(new QDEaseExponentialOut(new QDMoveTo(flight, end, false)), new QDScaleTo(Math.Min(MaxGrowTime, flight), 1f)),
            new QDCallFunc(() => Arrive(bubble, view, flier)));
        if (view != null) EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/Bubble/bubble_flying_far", 0, 0, 0f, flight, 1f, view.Transform);
    }

    void Arrive(ObstacleModel bubble, Obstacle? view, Platform.GameObject? flier = null)
    {
        if (LevelController.Current?.level?.currentGrid?.GetCellAt(bubble.row, bubble.col) is { } cell) cell.obstacle = bubble;
        if (view != null)
        {
            _grid?.AddItem(view);
            view.ShowAnim("bubble_encase", false, 0f, true);
        }
        else if (flier != null) Platform.EngineObject.Destroy(flier);
        _doneCount++;
    }

    public override void Update(float deltaTime)
    {
        if (isDone || _doneCount < _targetCells.Length) return;
        _timeCount += deltaTime;
        if (_timeCount >= EndDelay) Done();
    }
}
