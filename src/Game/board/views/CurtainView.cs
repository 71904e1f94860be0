namespace QDRuna.Board;

/// <summary>The view of a curtain over its 3 x 3 cells: closed or open.</summary>
public sealed class CurtainView : ItemView
{
    public CurtainModel? curtain => model as CurtainModel;

    /// <summary>Shows the open or closed skin; the art covers the curtain's cells from its anchor cell.</summary>
    public override void UpdateView()
    {
        if (curtain is { } c) SetAnimSkin(c.isOpen ? "Open" : "Closed");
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
