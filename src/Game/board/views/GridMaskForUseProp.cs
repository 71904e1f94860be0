using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// The booster highlight: while a booster is in hand, the tiles of every cell it can act on lie in front of the
/// board, with a separate overlay shown on request. It rounds no corners.
/// </summary>
public sealed class GridMaskForUseProp : GridHighlightMask
{
    public GameObject? propMask;

    protected override int CornerPiecesAhead => 0;

    public override void Show(IReadOnlyCollection<GridPosition> highlightPoses)
    {
        Transform.LocalPosition = new Vector3(0, 0, -40);
        base.Show(highlightPoses);
    }

    public override void Show()
    {
        Transform.LocalPosition = new Vector3(0, 0, -50);
        base.Show();
    }

    /// <summary>The booster highlight has square corners: the corner step places nothing.</summary>
    protected override void ShowCornor(Material material, Vector2 offset, float angle, int row, int col) => _ = (material, offset, angle, row, col);

    public void ShowPropMask() => propMask?.SetActive(true);

    public void HidePropMask() => propMask?.SetActive(false);
}
