using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// The ring of cells as the rules see it: each cell's weight key, its share of the pool, and the groups of
/// consecutive group-award cells that pay once each of their cells has been landed on since the last payment.
/// </summary>
public sealed class DiceBoardCells
{
    readonly DiceGameConfig _config;
    readonly DiceGameUserModel _record;
    readonly DiceBoardVariant _variant;
    readonly int[] _groupOf;
    readonly List<int[]> _groups = [];
    readonly List<int> _paidCount = [];
    readonly bool[] _lit;
    readonly List<int> _paidGroups = [];

    public DiceBoardCells(DiceGameConfig config, DiceGameUserModel record, DiceBoardVariant variant)
    {
        _config = config;
        _record = record;
        _variant = variant;
        Count = config.GridCount;
        _groupOf = Enumerable.Repeat(-1, Count).ToArray();
        _lit = new bool[Count];
        BuildGroups();
    }

    public int Count { get; }

    public int Wrap(int index) => Count == 0 ? 0 : ((index % Count) + Count) % Count;

    public bool IsLit(int index) => index >= 0 && index < Count && _lit[index];

    public int GroupPaidCount(int index) => GroupOf(index) is int group and >= 0 ? _paidCount[group] : 0;

    int GroupOf(int index) => index >= 0 && index < Count ? _groupOf[index] : -1;

    void BuildGroups()
    {
        for (int i = 0; i < Count; i++)
        {
            if (Kind(i) != BoardGameActivtyCellType.GroupAward) continue;
            if (i > 0 && _groupOf[i - 1] >= 0) _groupOf[i] = _groupOf[i - 1];
            else
            {
                _groupOf[i] = _groups.Count;
                _groups.Add([]);
                _paidCount.Add(0);
            }
        }
        for (int g = 0; g < _groups.Count; g++)
        {
            _groups[g] = Enumerable.Range(0, Count).Where(i => _groupOf[i] == g).ToArray();
            _paidCount[g] = _groups[g].Min(_record.GetGridArrivedCount);
            foreach (int cell in _groups[g]) _lit[cell] = _record.GetGridArrivedCount(cell) > _paidCount[g];
        }
    }

    BoardGameActivtyCellType? Kind(int index) => _config.GetGridConfig(index)?.CellType;

    /// <summary>The key the roll weights are looked up under, as the cell is at this moment.</summary>
    public string CellKey(int index)
    {
        var cell = _config.GetGridConfig(index);
        return cell?.CellType switch
        {
            BoardGameActivtyCellType.JackPot => "0_0",
            BoardGameActivtyCellType.Rerool => "1_0",
            BoardGameActivtyCellType.Random => "2_0",
            BoardGameActivtyCellType.GroupAward => _variant.GroupKeyAlwaysLit || _lit[index] ? "3_1" : "3_0",
            BoardGameActivtyCellType.NormalAward => "4_" + (int)(cell.Award?.type ?? SysteItemType.Diamond),
            _ => "",
        };
    }

    /// <summary>The pool a move ending on the cell adds: the per-roll amount, more for a lit group cell.</summary>
    public int ArrivedAddPool(int index)
        => Kind(index) == BoardGameActivtyCellType.GroupAward && IsLit(index) ? _variant.LitGroupAddPool(_config) : _config.PerRollAddPool;

    /// <summary>A landing on a group cell (its count already raised): the group's award when it pays now, else none.</summary>
    public SystemAwardItem? LandOnGroup(int index)
    {
        int group = GroupOf(index);
        if (group < 0 || _lit[index]) return null;
        _lit[index] = true;
        int least = _groups[group].Min(_record.GetGridArrivedCount);
        if (least == _paidCount[group]) return null;
        _paidCount[group] = least;
        if (_variant.GroupPaymentSetsCounts)
            foreach (int cell in _groups[group]) _record.SetGridArrivedCount(cell, least);
        _paidGroups.Add(group);
        return _config.GetGridConfig(_groups[group][0])?.Award;
    }

    /// <summary>Every cell of a group that just paid goes unlit (its award's view has closed).</summary>
    public void UnlightPaidGroups()
    {
        foreach (int group in _paidGroups)
            foreach (int cell in _groups[group]) _lit[cell] = false;
        _paidGroups.Clear();
    }
}
