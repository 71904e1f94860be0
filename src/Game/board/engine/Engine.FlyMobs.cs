using Platform;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// Fly mobs: coloured creatures that, once a round after a swap, fly onto a piece of their own colour and take its
/// cell. Up to two wait off the board on the level's fly-mob platform and enter it while the grid has room for them.
/// </summary>
public sealed partial class Engine
{
    const int MaxAlternateFlyMobs = 2;

    /// <summary>The kinds of piece a mob eats, in the order it prefers them.</summary>
    static readonly ElementType[] FlyMobFood = [ElementType.Jelly, ElementType.Bomb, ElementType.MarkedJelly];

    /// <summary>Fly mobs waiting off the board.</summary>
    readonly List<ElementModel> _alternateFlyMobs = [];

    public IReadOnlyList<ElementModel> alternateFlyMobs => _alternateFlyMobs;

    /// <summary>The cells of the mobs at full strength in this turn, kept so a board without mobs allocates nothing for them.</summary>
    readonly List<CellModel> _readyFlyMobs = [];

    /// <summary>Fills the waiting places from the level's creation list; with <paramref name="hasAnim"/> the new ones show on the platform.</summary>
    bool CreateAlternateFlyMobs(bool hasAnim)
    {
        if (_level == null) return false;
        List<ElementModel>? created = null;
        while (_alternateFlyMobs.Count < MaxAlternateFlyMobs)
        {
            var colour = _level.CreateFlyMob();
            if (colour == ElementColor.None) break;
            var mob = ElementModel.CreateFlyMob(colour);
            _alternateFlyMobs.Add(mob);
            (created ??= []).Add(mob);
        }
        if (created == null) return false;
        if (hasAnim) AlternateFlyMobsShow(created);
        return true;
    }

    /// <summary>Each new fly mob takes the first free place of the platform.</summary>
    void AlternateFlyMobsShow(List<ElementModel> newAlternateFlyMobs)
    {
        if (LevelController.Current?.alternateFlyMobPlatform is not { } platform) return;
        foreach (var mob in newAlternateFlyMobs) platform.AddMob(mob);
    }

    /// <summary>
    /// One turn of every fly mob. The places the last turn's entries left free are filled from the creation list
    /// first, so the mobs still to come wait on the platform. A wounded mob on the board regains a hit point every
    /// second turn; a mob at full strength flies onto a piece of its colour; waiting mobs enter while the grid's
    /// limit of mobs on the board allows. True when any mob took off.
    /// </summary>
    public bool FlyMobsAction()
    {
        if (grid == null) return false;
        CreateAlternateFlyMobs(true);
        var ready = _readyFlyMobs;
        int active = SurveyFlyMobs(grid, ready);
        int free = grid.maxActiveFlyMobNum - active;
        if (ready.Count == 0 && (free <= 0 || _alternateFlyMobs.Count == 0)) return false;

        var targets = FlyMobTargets(grid);

        foreach (var byType in targets.Values)
            foreach (var cells in byType.Values) cells.RandomShuffle();
        if (SharedRandom.Value < 0.5f) _alternateFlyMobs.RandomShuffle();

        bool acted = false;
        for (int i = _alternateFlyMobs.Count - 1; i >= 0 && free > 0; i--)
        {
            if (!TryFlyMobAction(_alternateFlyMobs[i], targets, null)) continue;
            _alternateFlyMobs.RemoveAt(i);
            free--;
            acted = true;
        }
        foreach (var cell in ready) acted |= TryFlyMobAction(cell.element, targets, cell);
        return acted;
    }

    /// <summary>
    /// The active range from the lowest row: the mobs on it are counted (the answer), the wounded ones recover, and
    /// the ones at full strength go to <paramref name="ready"/> (cleared first).
    /// </summary>
    int SurveyFlyMobs(GridModel grid, List<CellModel> ready)
    {
        ready.Clear();
        int active = 0;
        foreach (var cell in grid.ActiveCells())
        {
            if (cell is not { enable: true, element: { isFlyMob: true, hp: > 0 } mob }) continue;
            active++;
            if (mob.hp < mob.maxHp) RecoverFlyMob(mob);
            else ready.Add(cell);
        }
        return active;
    }

    /// <summary>Every piece of the active range a mob may eat, from the lowest row, filed by colour and kind.</summary>
    static Dictionary<ElementColor, Dictionary<ElementType, List<CellModel>>> FlyMobTargets(GridModel grid)
    {
        var targets = new Dictionary<ElementColor, Dictionary<ElementType, List<CellModel>>>();
        foreach (var cell in grid.ActiveCells())
        {
            if (!cell.enable || cell.element is { isFlyMob: true, hp: > 0 } || !cell.flyMobTarget) continue;
            var piece = cell.element!;
            if (!targets.TryGetValue(piece.color, out var byType)) targets[piece.color] = byType = [];
            if (!byType.TryGetValue(piece.type, out var cells)) byType[piece.type] = cells = [];
            cells.Add(cell);
        }
        return targets;
    }

    /// <summary>The first turn marks a wounded mob, the second gives it a hit point back.</summary>
    void RecoverFlyMob(ElementModel mob)
    {
        if (!mob.recoverHp)
        {
            mob.recoverHp = true;
            return;
        }
        mob.hp += 1;
        mob.recoverHp = false;
        currGridView?.GetElement(mob)?.ShowAnim("stun_B", false, 0f, true);
        SoundManager.Instance?.MonsterRevive();
    }

    /// <summary>
    /// Sends the mob onto the first piece of its colour listed under plain pieces, then special pieces, then marked
    /// pieces; the cell taken leaves the table, so no two mobs take one cell in a turn. <paramref name="form"/> is
    /// the mob's cell, none for a mob off the board.
    /// </summary>
    bool TryFlyMobAction(ElementModel? flyMob, Dictionary<ElementColor, Dictionary<ElementType, List<CellModel>>> targets, CellModel? form)
    {
        if (flyMob == null || !targets.TryGetValue(flyMob.color, out var byType)) return false;
        foreach (var kind in FlyMobFood)
        {
            if (!byType.TryGetValue(kind, out var cells)) continue;
            var target = cells[0];
            cells.RemoveAt(0);
            if (cells.Count == 0) byType.Remove(kind);
            AddCommond(new FlyMobActionCmd(flyMob, form, target));
            return true;
        }
        return false;
    }
}
