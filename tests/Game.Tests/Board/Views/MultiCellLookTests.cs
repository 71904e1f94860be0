using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Board.Views;

/// <summary>
/// A piece kind that always covers several cells draws over all of them: built as the board builds it from the
/// shipped skeletons and templates, its drawn box spans its cells (anchored at its lowest row and column, spanning
/// up and right), not only the anchor cell.
/// </summary>
public sealed class MultiCellLookTests : IDisposable
{
    const float Slack = 0.2f;
    readonly FrameworkRuntime fw = new();

    public MultiCellLookTests() => _ = new BoardViewScene("LevelData/Level/Level1");

    public void Dispose() => fw.Dispose();

    public static TheoryData<ElementType> MultiCellKinds()
    {
        var kinds = new TheoryData<ElementType>();
        foreach (var type in Enum.GetValues<ElementType>())
            if (ElementKindRules.FixedSizeOf(type) is { } size && (size.rowSpan > 1 || size.colSpan > 1)) kinds.Add(type);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(MultiCellKinds))]
    public void The_drawn_bounds_of_a_multi_cell_kind_cover_its_span(ElementType type)
    {
        var size = ElementKindRules.FixedSizeOf(type)!.Value;
        var piece = new ElementModel(type, 0, ElementColor.None, 1, size.rowSpan, size.colSpan, ElementColor.None, 0, 0, Direction.None);
        var view = AssetUtility.CreateElement(piece, false) ?? throw new InvalidOperationException($"no view for {type}");
        view.UpdateView();
        var (min, max) = DrawnBox(view.GameObject);
        var anchor = new Vector2(piece.col, piece.row);
        Vector2 low = anchor - new Vector2(0.5f), high = anchor + new Vector2(size.colSpan - 0.5f, size.rowSpan - 0.5f);
        Assert.True(min.X <= low.X + Slack && min.Y <= low.Y + Slack && max.X >= high.X - Slack && max.Y >= high.Y - Slack
                && max.X <= high.X + Slack && max.Y <= high.Y + Slack,
            $"{type} spans {size.colSpan} × {size.rowSpan} cells from {low} to {high} but draws from {min} to {max}");
    }

    static (Vector2 Min, Vector2 Max) DrawnBox(GameObject root)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(false))
        {
            var b = renderer.Bounds;
            if (b.Size.X <= 0 || b.Size.Y <= 0) continue;
            min = Vector2.Min(min, new(b.Min.X, b.Min.Y));
            max = Vector2.Max(max, new(b.Max.X, b.Max.Y));
        }
        Assert.True(min.X <= max.X, "the piece draws nothing");
        return (min, max);
    }
}
