using Platform;
using Platform.UI;

namespace QDRuna.Activities;

/// <summary>
/// The holes of "HoleItem1" in rows "HoleLine1" to "HoleLine4", each over the slot of the same row and place,
/// and which of them are free. A sent animal goes into a random free hole; a gone one frees its hole.
/// </summary>
public sealed class WhackMoleHoleGrid
{
    readonly WhackMoleActivityMainUI mainUI;
    readonly WhackMoleAnimGrid animGrid;
    readonly List<List<WhackHoleView>> whackHoleItems = [];
    readonly List<WhackHoleView> emptyWhackHoleViews = [];
    readonly List<WhackHoleView> hasWhackHoles = [];

    public WhackMoleHoleGrid(WhackMoleActivityMainUI mainUI, GComponent? frame, WhackMoleAnimGrid animGrid)
    {
        this.mainUI = mainUI;
        this.animGrid = animGrid;
        foreach (var (child, row, col) in ScanRows(frame, "HoleLine"))
        {
            while (whackHoleItems.Count <= row) whackHoleItems.Add([]);
            var hole = new WhackHoleView(mainUI, child, row, col);
            hole.Init();
            if (animGrid.GetAnimView(row, col) is { } slot) hole.SetAnimView(slot);
            whackHoleItems[row].Add(hole);
            emptyWhackHoleViews.Add(hole);
        }
    }

    public IReadOnlyList<WhackHoleView> EmptyHoles => emptyWhackHoleViews;
    public IReadOnlyList<WhackHoleView> OccupiedHoles => hasWhackHoles;

    /// <summary>The children of <paramref name="frame"/> in child order that belong to the row groups prefix1 to prefix4, with their row and place.</summary>
    public static IEnumerable<(GComponent Child, int Row, int Col)> ScanRows(GComponent? frame, string prefix)
    {
        if (frame == null) yield break;
        var groups = Enumerable.Range(1, WhackMoleAnimGrid.Rows).Select(i => frame.GetChild(prefix + i) as GGroup).ToArray();
        var counts = new int[groups.Length];
        for (int i = 0; i < frame.NumChildren; i++)
        {
            if (frame.GetChildAt(i) is not GComponent child || child.Group == null) continue;
            int row = Array.IndexOf(groups, child.Group);
            if (row < 0) continue;
            yield return (child, row, counts[row]++);
        }
    }

    public WhackHoleView? GetHoleView(int row, int col)
        => row >= 0 && row < whackHoleItems.Count && col >= 0 && col < whackHoleItems[row].Count ? whackHoleItems[row][col] : null;

    /// <summary>
    /// Puts each animal into a random free hole while free holes last; an animal left without a hole goes back
    /// to its pool. False when none was placed; otherwise one send-out is counted.
    /// </summary>
    public bool GetOutHoles(List<WhackMoleAnimModel>? models)
    {
        if (models == null || models.Count == 0) return false;
        int placed = 0;
        foreach (var model in models)
        {
            var free = emptyWhackHoleViews.Where(h => h.AnimView != null).ToList();
            if (free.Count == 0)
            {
                animGrid.GiveBack(model);
                continue;
            }
            var hole = free[SharedRandom.Range(0, free.Count)];
            hole.SetHoleAnimOut(model);
            emptyWhackHoleViews.Remove(hole);
            hasWhackHoles.Add(hole);
            placed++;
        }
        if (placed == 0) return false;
        animGrid.CountSendOut(placed);
        return true;
    }

    public void OnHandleWhackAnim(WhackHoleView hole, int score)
    {
        if (hole.AnimView != null) animGrid.OnHandleWhackAnim(hole.AnimView, score);
    }

    /// <summary>The hole's animal has gone: it goes back to its pool and the hole is free again.</summary>
    public void OnHandleWhackHoleAnimLeave(WhackHoleView hole)
    {
        if (hole.AnimView != null) animGrid.OnHandleWhackHoleAnimLeave(hole.AnimView);
        if (hasWhackHoles.Remove(hole)) emptyWhackHoleViews.Add(hole);
    }

    static bool IsOut(WhackMoleAnimState state) => state is WhackMoleAnimState.Appear or WhackMoleAnimState.Idle or WhackMoleAnimState.Win or WhackMoleAnimState.Hit;

    /// <summary>The skip: every risen animal sinks from where it stands.</summary>
    public void SetJump()
    {
        foreach (var hole in hasWhackHoles)
            if (hole.AnimView?.AnimModel is { } model && IsOut(model.AnimState)) model.SinkFromHere();
    }

    /// <summary>Leaving: every risen animal is hidden at once and gone.</summary>
    public void SetHide()
    {
        foreach (var hole in hasWhackHoles)
            if (hole.AnimView?.AnimModel is { } model && IsOut(model.AnimState)) model.ShowAnimHide();
    }

    public void SetCloseAllEffect()
    {
        foreach (var row in whackHoleItems)
            foreach (var hole in row) hole.ShowEffect(false);
    }

    /// <summary>Every occupied hole released, so all are free.</summary>
    public void Reset()
    {
        foreach (var hole in hasWhackHoles.ToList()) OnHandleWhackHoleAnimLeave(hole);
    }
}
