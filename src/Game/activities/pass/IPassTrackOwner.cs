namespace QDRuna.Activities;

/// <summary>
/// The window that owns a pass track's cells: a claim hides it for the reward window (or a cutscene), asks it to
/// open again at the claimed row afterwards, and the cells find the shown pass level through it.
/// </summary>
public interface IPassTrackOwner
{
    /// <summary>The row of <paramref name="lv"/> is where the window opens next (it keeps <c>lv - 1</c>).</summary>
    void SetLastOpenPos(int lv);

    void HideWindow();

    /// <summary>Opens the window again; it refreshes its cells when shown.</summary>
    void ReopenWindow();

    /// <summary>Opens the pass's purchase window after the window has hidden.</summary>
    void OpenPurchaseWindow();
}
