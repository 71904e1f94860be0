using Platform;
using Platform.UI;

namespace QDRuna.Activities;

/// <summary>
/// The animal slots of "HoleAnim1" in rows "HoleAnimLine1" to "HoleAnimLine4", the send-outs of the round, the
/// animals out now, and the pools of idle animals per kind (kept within a round, emptied at every reset).
/// </summary>
public sealed class WhackMoleAnimGrid
{
    public const int Rows = 4;

    readonly WhackMoleActivityMainUI mainUI;
    readonly GComponent? pane;
    int _allOutCount;
    int _hasOutCount;
    readonly List<List<WhackMoleAnimView>> whackAnimViews = [];
    readonly Dictionary<WhackMoleAnimType, List<WhackMoleAnimModel>> whackMoleAnimDics = [];

    public WhackMoleAnimGrid(WhackMoleActivityMainUI mainUI, GComponent? frame, GComponent? pane)
    {
        this.mainUI = mainUI;
        this.pane = pane;
        foreach (var (child, row, col) in WhackMoleHoleGrid.ScanRows(frame, "HoleAnimLine"))
        {
            while (whackAnimViews.Count <= row) whackAnimViews.Add([]);
            whackAnimViews[row].Add(new WhackMoleAnimView(mainUI, child, row, col));
        }
    }

    public int AllOutCount => _allOutCount;
    public int HasOutCount => _hasOutCount;
    public IReadOnlyList<IReadOnlyList<WhackMoleAnimView>> Slots => whackAnimViews;

    /// <summary>Idle animals kept for a kind; none before the kind was first asked for this round.</summary>
    public IReadOnlyList<WhackMoleAnimModel>? Pool(WhackMoleAnimType kind) => whackMoleAnimDics.GetValueOrDefault(kind);

    public WhackMoleAnimView? GetAnimView(int row, int col)
        => row >= 0 && row < whackAnimViews.Count && col >= 0 && col < whackAnimViews[row].Count ? whackAnimViews[row][col] : null;

    /// <summary>
    /// The animals of one send-out: none when the animals out fill the limit; otherwise a count drawn between 1 and
    /// the per-send-out room (the engine's draw answers 1 when that room is below it), each of <paramref name="kind"/>
    /// or, for None, of a kind drawn per animal, cut to the free room.
    /// </summary>
    public List<WhackMoleAnimModel>? GetOutAnims(WhackMoleAnimType kind)
    {
        var config = WhackMoleActivityConfig.Instance;
        int free = config.MaxAllowOutAnims - _hasOutCount;
        if (free < 1) return null;
        int n = SharedRandom.Range(1, Math.Min(1, config.MaxOutAnimsOnce - _hasOutCount) + 1);
        if (n < 1) return null;
        var models = new List<WhackMoleAnimModel>();
        for (int i = 0; i < n; i++)
            models.Add(GetAnimModel(kind == WhackMoleAnimType.None ? config.GetOutAnimType(mainUI.CheckHasProtectView()) : kind));
        while (models.Count > free)
        {
            GiveBack(models[0]);
            models.RemoveAt(0);
        }
        return models;
    }

    /// <summary>An idle animal of the kind from its pool, or a new one; waiting and guarded.</summary>
    public WhackMoleAnimModel GetAnimModel(WhackMoleAnimType kind)
    {
        if (!whackMoleAnimDics.TryGetValue(kind, out var pool)) whackMoleAnimDics[kind] = pool = [];
        WhackMoleAnimModel model;
        if (pool.Count == 0)
        {
            model = new WhackMoleAnimModel();
            model.SetAnimType(kind, WhackMoleActivityConfig.Instance.GetWhackMoleAnimInfo(kind), pane);
        }
        else
        {
            model = pool[0];
            pool.RemoveAt(0);
        }
        model.SetWaiting();
        return model;
    }

    /// <summary>A send-out placed <paramref name="placed"/> animals (at least one).</summary>
    public void CountSendOut(int placed)
    {
        _allOutCount++;
        _hasOutCount += placed;
    }

    /// <summary>Puts an animal back into its kind's pool, once.</summary>
    public void GiveBack(WhackMoleAnimModel model)
    {
        model.SetWaiting();
        if (whackMoleAnimDics.TryGetValue(model.AnimType, out var pool) && !pool.Contains(model)) pool.Add(model);
        else if (pool == null) model.Destroy();
    }

    /// <summary>An animal left its slot: back to its pool, one fewer out.</summary>
    public void OnHandleWhackHoleAnimLeave(WhackMoleAnimView slot)
    {
        if (slot.SetHoleAnimLeave() is not { } model) return;
        _hasOutCount = Math.Max(0, _hasOutCount - 1);
        GiveBack(model);
    }

    public void OnHandleWhackAnim(WhackMoleAnimView slot, int score) => slot.SetWhackAnim(score);

    /// <summary>Every slot in row order: its animal lives on, and a gone one frees its hole.</summary>
    public void Update(double dt)
    {
        foreach (var row in whackAnimViews)
            foreach (var slot in row)
            {
                if (slot.IsEmpty) continue;
                slot.Update(dt);
                if (slot.AnimModel is { AnimState: WhackMoleAnimState.Gone } && slot.holeView != null)
                    mainUI.OnHandleWhackHoleAnimLeave(slot.holeView);
            }
    }

    /// <summary>Counters to 0, every pooled animal freed and the pools dropped, any slot still holding one emptied.</summary>
    public void Reset()
    {
        _allOutCount = 0;
        _hasOutCount = 0;
        foreach (var pool in whackMoleAnimDics.Values)
            foreach (var model in pool) model.Destroy();
        whackMoleAnimDics.Clear();
        foreach (var row in whackAnimViews)
            foreach (var slot in row) slot.SetHoleAnimLeave()?.Destroy();
    }

    public void Destory() => Reset();
}
