/*
 * Prepares two stencil-marked materials, shares them through the piece class, then places the
 * corner pieces for the grid in play and switches them to resting.
 */
using Platform.Rendering;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The outline of the whole grid, drawn once on the first frame with resting pieces and never redrawn.</summary>
public sealed class GridBorderFixed : GridBorderBase<GridBorderNodeFixed>
{
    public Material? borderMaterialFixed;

    protected override void Start()
    {
        UseDefaultArt();
        // Works on a copy, so the stencil reference does not change the source material.
        borderMaterial = Copy(borderMaterial!, "GridBorderFixedMaterial", GridBorder.MASK_FIXED);
        borderMaterialFixed = Copy(borderMaterialFixed ?? RestingMaterial(), "GridBorderMaterialDefault", GridBorder.MASK_FIXED);
        // Set both before drawing: a piece's isStable setter reads these class-wide materials on
        // each change of state.
        GridBorderNodeFixed.s_stableMaterial = borderMaterialFixed;
        GridBorderNodeFixed.s_unstableMaterial = borderMaterial;
        _activeNodes = new Stack<GridBorderNodeFixed>();
        if (LevelController.Current?.level?.currentGrid is not { } grid)
        {
            QDDebug.LogError("[GridBorderFixed] no grid in play to outline");
            return;
        }
        Draw(new GridViewport(new GridSize(grid.range.rowSpan, grid.range.colSpan)));
        // Draw leaves its pieces moving, so this has to follow it.
        SetAllResting();
    }
}
