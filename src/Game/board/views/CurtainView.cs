namespace QDRuna.Board;

/// <summary>The view of a curtain over its 3 x 3 cells: closed or open.</summary>
public sealed class CurtainView : ItemView
{
    public CurtainModel? curtain => model as CurtainModel;

    /// <summary>Centres the 3 x 3 art on its cells and shows the open or closed skin.</summary>
    public override void UpdateView()
    {
        if (curtain is not { } c) return;
        SetAnimSkin(c.isOpen ? "Open" : "Closed");
        if (pooledObj is { } art && art != GameObject) art.Transform.LocalPosition = new(c.colSpan * 0.5f - 0.5f, c.rowSpan * 0.5f - 0.5f, 0f);
    }

    /// <summary>Takes its anchor cell's depth on the board view.</summary>
    public override void AdjustZOrder(Grid grid)
    {
        if (curtain is { } c) Transform.LocalPosition = Transform.LocalPosition with { Z = grid.GetZOrder(c.row, c.col) };
    }

    /// <summary>A short sway; with <paramref name="onlyWhenClosed"/> an open curtain stays still.</summary>
    public void Shake(bool onlyWhenClosed)
    {
        if (onlyWhenClosed && curtain is { isOpen: true }) return;
        ShowAnim("shake", false, 0f, true);
    }
}
