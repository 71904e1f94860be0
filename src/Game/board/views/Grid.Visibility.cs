using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>The visibility refresh of board animations and the development guides layer.</summary>
public partial class Grid
{
    GameObject? _debugGuidesHolder;

    /// <summary>
    /// Switches the skeletal animation of every active registered view (not the ship-like pieces drawn outside
    /// the mask, not the bubble nozzles), border, jam and dye rug view on exactly when it lies in the rectangle.
    /// </summary>
    public void RereshAllCells(Rect visibilityRange)
    {
        foreach (var view in _items.Values)
        {
            if (!view || !view.GameObject.ActiveInHierarchy || view is OutBubbleNozzle) continue;
            if (view is Element { element: null or { IsGridUnMasked: true } }) continue;
            UpdateVisibilityBaseOnPosition(view.skeletonAnimation, visibilityRange);
        }
        foreach (var view in Views(_borders).Concat(Views(_jams)).Concat(Views(_dyeRugs)))
            if (view && view.GameObject.ActiveInHierarchy) UpdateVisibilityBaseOnPosition(view.skeletonAnimation, visibilityRange);
    }

    static IEnumerable<ItemView> Views<TKey, TView>(Dictionary<TKey, TView>? map) where TKey : notnull where TView : ItemView
        => map?.Values ?? Enumerable.Empty<ItemView>();

    /// <summary>Enables the animation exactly when its world x and y lie in the rectangle, right and top edges excluded.</summary>
    public static void UpdateVisibilityBaseOnPosition(SkeletonAnimation? animation, Rect visibilityRange)
    {
        if (animation == null) return;
        var p = animation.Transform.Position;
        animation.Enabled = p.X >= visibilityRange.X && p.X < visibilityRange.XMax && p.Y >= visibilityRange.Y && p.Y < visibilityRange.YMax;
    }

    void CreateDebugGuides()
    {
        _debugGuidesHolder = new GameObject("DebugGuides");
        _debugGuidesHolder.Transform.SetParent(GetHolder(GridHolderType.Guides), false);
        _debugGuidesHolder.Transform.LocalPosition = new Vector3(0, 0, -0.9999f);
        _debugGuidesHolder.SetActive(false);
    }

    /// <summary>The stream guides of a cell: its generator point, the arrow from its predecessor and its tail point; only while the guides are on.</summary>
    public void DrawStreaming(CellModel cell)
    {
        if (_debugGuidesHolder is not { ActiveSelf: true }) return;
        var d = cell.direction;
        if (cell.HasGenerator())
            DrawGuide("Level/Grid/Debug/genPoint", cell.next != null ? new Vector2(cell.col - d.X / 2, cell.row - d.Y / 2) : new Vector2(cell.col, cell.row), 0);
        if (cell.prev is { } prev) DrawArrow(prev.row, prev.col, prev.direction, 0.5f);
        else if (cell.HasGenerator()) DrawArrow(cell.row, cell.col, d, -0.2f);
        if (cell.next == null) DrawGuide("Level/Grid/Debug/tailPoint", new Vector2(cell.col + d.X / 2, cell.row + d.Y / 2), 0);
    }

    /// <summary>An arrow guide for a flow direction at the cell, pushed along it by the offset.</summary>
    public void DrawArrow(int row, int col, Vector2 direction, float offset)
    {
        if (_debugGuidesHolder is not { ActiveSelf: true }) return;
        int dx = (int)direction.X, dy = (int)direction.Y;
        if (dx == 0 && dy == 0) return;
        var (angle, at) = (dx, dy) switch
        {
            (0, _) => (dy * 90f + 90f, new Vector2(col, row + dy * offset)),
            (_, 0) => (dx * 90f, new Vector2(col + dx * offset, row)),
            _ => (0f, new Vector2(col, row)),
        };
        DrawGuide("Level/Grid/Debug/arrow", at, angle);
    }

    void DrawGuide(string path, Vector2 at, float angle)
    {
        if (AssetUtility.InstantiatePrefab(path) is not { } guide) return;
        guide.Transform.SetParent(_debugGuidesHolder!.Transform, false);
        guide.Transform.LocalPosition = new Vector3(at, 0);
        guide.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }
}
