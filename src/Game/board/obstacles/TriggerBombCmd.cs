using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Sets off a list of special pieces one after another, colour bombs first, with a fixed pause between two;
/// the level-end bonus uses it. A piece that died or was locked meanwhile is skipped without waiting.
/// </summary>
public sealed class TriggerBombCmd(List<ElementModel> elementsToBoom, float interval) : BaseCommand
{
    readonly List<ElementModel> elementBombList = elementsToBoom;
    readonly float _interval = interval;
    readonly GridModel? _grid = LevelController.Current?.level?.currentGrid;
    double _timer;

    public override string ToString() => "TriggerBombCmd";

    /// <summary>The list is taken from its end, so the colour bombs sort to the end.</summary>
    public override void Start()
    {
        var colour = elementBombList.FindAll(e => e.isColorBomb);
        elementBombList.RemoveAll(e => e.isColorBomb);
        elementBombList.AddRange(colour);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (elementBombList.Count == 0)
        {
            Done();
            return;
        }
        _timer -= deltaTime;
        if (_timer >= 0) return;
        var piece = elementBombList[^1];
        elementBombList.RemoveAt(elementBombList.Count - 1);
        if (piece.isDead || piece.isElimLocked || _grid?.GetCellAt(piece.row, piece.col) is not { } cell) return;
        var color = cell.showedColor;
        var engine = Engine.Instance;
        engine.EliminateCell(cell, ElimSource.Undefined, false, null, null, 0f, 0f);
        EffectController.Current?.ShowElimScore(cell.row, cell.col, 0, color, 1);
        engine.StartSideEliminate();
        _timer = _interval;
    }
}
