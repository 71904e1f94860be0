using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// A hit lamp lights up and stays; when every lamp of the board is lit, all of them clear together, nearest first.
/// A lamp view times its own last hit; a lamp without a view (a board played with views off) gets it from here.
/// </summary>
public sealed class ElimLampCmd(ElementModel element) : BaseCommand
{
    public const float CollectDelay = 0.6f;
    public const float AfterLastLamp = 0.5f;
    public const float DeadLampRecvDelay = 0.334f;

    readonly Element? _view = LevelController.Current?.currGridView?.GetElement(element);
    readonly List<(ElementModel lamp, double delay)> _lampsWithoutView = [];
    List<CellModel> lampCells = [];
    double _delay;
    double _sinceCollect;

    public override string ToString() => "ElimLampCmd";

    public override void Start()
    {
        base.Start();
        if (_view != null && element.lastHp != element.hp) _view.OnHPChange();
        if (element.isDead)
        {
            Engine.Instance.SetCellRecvDelayTime(element.range, DeadLampRecvDelay);
            Done();
            return;
        }
        element.isInvincible = true;
        if (AllLampOpen()) CollectAllLamps();
        else Done();
    }

    /// <summary>Every lamp of the active board is lit.</summary>
    bool AllLampOpen()
    {
        lampCells = Engine.Instance.GetActiveCells(Engine.PlayedLevel?.currentGrid, ElementType.Lamp, ElementColor.None, false) ?? [];
        return lampCells.TrueForAll(c => c.element is { isInvincible: true });
    }

    /// <summary>The delay after which a lamp clears: 0.6 s and 0.05 s per cell of distance from the lamp that completed the set.</summary>
    public static float DieDelay(ElementModel lamp, ElementModel completing)
        => CollectDelay + ElementLamp.DIE_SPREAD_DLEAY * Math.Max(Math.Abs(lamp.row - completing.row), Math.Abs(lamp.col - completing.col));

    void CollectAllLamps()
    {
        SoundManager.Instance?.PlayLampSound(SoundManager.LampSoundType.ClearAndCollect, CollectDelay);
        var grid = LevelController.Current?.currGridView;
        foreach (var cell in lampCells)
        {
            if (cell.element is not { type: ElementType.Lamp } lamp) continue;
            float delay = DieDelay(lamp, element);
            if (grid?.GetElement(lamp) is ElementLamp view) view.DelayToDie(delay);
            else _lampsWithoutView.Add((lamp, delay));
            _delay = delay;
        }
        _delay += AfterLastLamp;
    }

    /// <summary>
    /// A lit lamp's last hit: it loses its invincibility and its cell is eliminated. Each lamp hit once all are lit
    /// collects them again, so a lamp may be due twice: once it has gone, its cell holds another piece, left alone.
    /// </summary>
    public static void Die(ElementModel lamp)
    {
        var cell = Engine.PlayedLevel?.currentGrid?.GetCellAt(lamp.row, lamp.col);
        if (lamp.isDead || cell?.element != lamp) return;
        lamp.isInvincible = false;
        Engine.Instance.EliminateCell(cell, ElimSource.Undefined);
        Engine.Instance.StartSideEliminate();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _delay -= deltaTime;
        _sinceCollect += deltaTime;
        _lampsWithoutView.RemoveAll(DueToDie);
        if (_delay < 0 && _lampsWithoutView.Count == 0) Done();
    }

    bool DueToDie((ElementModel lamp, double delay) waiting)
    {
        if (_sinceCollect <= waiting.delay) return false;
        Die(waiting.lamp);
        return true;
    }
}
