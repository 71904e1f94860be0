/*
 * Lays children out in equal cells, first reporting the size the grid needs and later placing the
 * children, one axis per call. Both steps derive a column or row count from the constraint and the
 * current child list, and nothing is cached between them. A flexible grid's height depends on the
 * rectangle's current width, so the width must be settled before axis 1 is measured or placed.
 */
using System.Numerics;

namespace Platform.UI.Widgets;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Puts the children in cells of <see cref="CellSize"/>, row by row from the top-left, with <see cref="Spacing"/>
/// between cells. The columns are as many as fit the inner width (flexible), or fixed by <see cref="ConstraintCount"/>
/// columns or rows; the block of cells is aligned by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get => constraintCount; set => constraintCount = Math.Max(1, value); }
    int constraintCount = 2;

    public override LayoutSizes GetLayoutSizes(int axis)
    {
        int count = Children().Count;
        float cell = Get(CellSize, axis), gap = Get(Spacing, axis);
        // Flexible width asks for at least one column and prefers a near-square block: 10 children
        // give ceil(3.16) = 4 columns.
        int preferredCells, minCells;
        if (axis == 0)
        {
            (minCells, preferredCells) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (constraintCount, constraintCount),
                GridConstraint.FixedRowCount => (Ceil(count, constraintCount), Ceil(count, constraintCount)),
                _ => (1, (int)Math.Ceiling(Math.Sqrt(count))),
            };
        }
        else
        {
            int rows = Constraint switch
            {
                GridConstraint.FixedColumnCount => Ceil(count, constraintCount),
                GridConstraint.FixedRowCount => constraintCount,
                _ => Ceil(count, FittingColumns()),
            };
            minCells = preferredCells = rows;
        }
        return new LayoutSizes(Extent(minCells, cell, gap, axis), Extent(preferredCells, cell, gap, axis), 0);
    }

    /// <summary>
    /// With no cells the sum is minus one gap, so the clamp leaves just the padding.
    /// </summary>
    float Extent(int cells, float cell, float gap, int axis) => PaddingOn(axis) + Math.Max(0, cells * cell + (cells - 1) * gap);

    static int Ceil(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;

    /// <summary>
    /// N columns need only N - 1 gaps, hence the extra spacing in the dividend: inner width 320,
    /// cell 100 and gap 10 give 330 / 110 = 3. The 0.001 keeps rounding from losing a column that
    /// fits exactly.
    /// </summary>
    int FittingColumns() => Math.Max(1, (int)Math.Floor((Size(0) - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    internal override void SetLayout(int axis)
    {
        var children = Children();
        if (children.Count == 0) return;
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => Ceil(children.Count, constraintCount),
            _ => FittingColumns(),
        };
        // Unused columns would widen the block and shift its alignment. The empty case has to
        // return earlier, because Clamp throws when its maximum is below its minimum.
        columns = Math.Clamp(columns, 1, children.Count);
        // Cells fill row by row, so a fixed row count is an upper bound here: 5 children with 4
        // rows give 2 columns and 3 rows.
        int rows = Ceil(children.Count, columns);
        int cells = axis == 0 ? columns : rows;
        float cell = Get(CellSize, axis), gap = Get(Spacing, axis);
        float start = StartOffset(axis, cells * cell + (cells - 1) * gap);
        for (int i = 0; i < children.Count; i++)
        {
            int index = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(children[i], axis, start + index * (cell + gap), cell);
        }
    }
}
