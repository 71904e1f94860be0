namespace QDRuna.Board;

/// <summary>The view of a plank over its cells.</summary>
public sealed class PlankView : ItemView
{
    public PlankModel? plank => model as PlankModel;

    /// <summary>Stretches the plank art over its span.</summary>
    public override void UpdateView()
    {
        if (plank is not { } p || pooledObj is not { } art) return;
        var node = art == GameObject && Transform.ChildCount > 0 ? Transform.GetChild(0) : art.Transform;
        node.LocalPosition = new(p.colSpan * 0.5f - 0.5f, p.rowSpan * 0.5f - 0.5f, node.LocalPosition.Z);
        node.LocalScale = new(p.colSpan, p.rowSpan, 1f);
    }

    /// <summary>Takes its anchor cell's depth on the board view.</summary>
    public override void AdjustZOrder(Grid grid)
    {
        if (plank is { } p) Transform.LocalPosition = Transform.LocalPosition with { Z = grid.GetZOrder(p.row, p.col) };
    }
}
