/*
 * Lays a nine-slice picture over the cells of a plank, one piece to a cell, with row 0 at the
 * bottom. InitView is the entry: it finds the pieces by name, destroys the clones of the previous
 * layout, then walks the cells and asks PieceFor which piece each one takes. An edge or centre
 * piece is moved to the first cell that needs it and cloned for the later ones. The result stays
 * in laid until the next InitView, which may be called again for another plank.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Board;

/// <summary>
/// A plank's board image cut in nine: four corners, four edges and a centre, laid one piece per covered cell.
/// The resource's own edge and centre pieces serve their first cell; later cells get clones.
/// </summary>
public sealed class PlankGridSlices : Behaviour
{
    public PlankModel? _plankModel;
    public Transform? _leftTopSprite, _rightTopSprite, _middleTopSprite, _LeftMiddleSprite, _centerSprite,
        _rightMiddleSprite, _leftBottomSprite, _middleBottomSprite, _rightBottomSprite;
    /// <summary>
    /// Owned here: the copies made by the last InitView, destroyed when the next one starts. The
    /// resource's own pieces are not in the list, so they survive a new layout.
    /// </summary>
    readonly List<GameObject> _clones = [];

    /// <summary>
    /// Fills only the fields that are still null, so pieces already assigned or found are kept. A
    /// name that is not found leaves null, and InitView lays nothing on the cells of that piece.
    /// </summary>
    void FindPieces()
    {
        _leftTopSprite ??= Transform.Find("leftTop");
        _rightTopSprite ??= Transform.Find("rightTop");
        _middleTopSprite ??= Transform.Find("middleTop");
        _LeftMiddleSprite ??= Transform.Find("leftMiddle");
        _centerSprite ??= Transform.Find("center");
        _rightMiddleSprite ??= Transform.Find("rightMiddle");
        _leftBottomSprite ??= Transform.Find("leftBottom");
        _middleBottomSprite ??= Transform.Find("middleBottom");
        _rightBottomSprite ??= Transform.Find("rightBottom");
    }

    /// <summary>The pieces laid for the plank, by cell (row, column); none for an inner cell when the resource has no centre piece.</summary>
    public Dictionary<(int row, int col), Transform> laid { get; } = [];

    public void InitView(PlankModel plankModel)
    {
        _plankModel = plankModel;
        FindPieces();
        foreach (var clone in _clones) if (clone) EngineObject.Destroy(clone);
        _clones.Clear();
        laid.Clear();
        // Half spans put the corners around the plank's centre: 4 columns and 3 rows give hx 1.5
        // and hy 1. The loop below then moves each corner it uses to its cell's own coordinates.
        float hx = (plankModel.colSpan - 1) / 2f, hy = (plankModel.rowSpan - 1) / 2f;
        Place(_leftTopSprite, -hx, hy);
        Place(_rightTopSprite, hx, hy);
        Place(_leftBottomSprite, -hx, -hy);
        Place(_rightBottomSprite, hx, -hy);
        var shared = new[] { _middleTopSprite, _LeftMiddleSprite, _centerSprite, _rightMiddleSprite, _middleBottomSprite };
        // Shared pieces start hidden because a small plank may not need them: with 2 rows and 2
        // columns there are only corners, and all five stay hidden.
        foreach (var piece in shared) piece?.GameObject.SetActive(false);
        var used = new HashSet<Transform>();
        int lastRow = plankModel.rowSpan - 1, lastCol = plankModel.colSpan - 1;
        for (int r = 0; r <= lastRow; r++)
            for (int c = 0; c <= lastCol; c++)
            {
                bool corner = (r == 0 || r == lastRow) && (c == 0 || c == lastCol);
                var source = PieceFor(r, c, lastRow, lastCol);
                if (source == null) continue;
                var piece = source;
                if (!corner)
                {
                    // The source is switched on at its first cell, before any clone is taken from
                    // it, so the clones are copied from an active object. With 3 rows and 4
                    // columns the bottom, top and centre pieces each cover two cells, which makes
                    // three clones.
                    if (used.Add(source)) source.GameObject.SetActive(true);
                    else
                    {
                        var clone = EngineObject.Instantiate(source.GameObject, Transform);
                        _clones.Add(clone);
                        piece = clone.Transform;
                    }
                }
                piece.SetParent(Transform, false);
                piece.LocalScale = Vector3.One;
                piece.LocalPosition = new Vector3(c, r, 0);
                laid[(r, c)] = piece;
            }
    }

    /// <summary>
    /// Corners are tested before edges, and the order decides thin planks. In a single row the
    /// first cell takes the bottom left piece, the last the top right one, and the cells between
    /// take the bottom edge.
    /// </summary>
    Transform? PieceFor(int r, int c, int lastRow, int lastCol)
    {
        if (r == 0 && c == 0) return _leftBottomSprite;
        if (r == lastRow && c == lastCol) return _rightTopSprite;
        if (r == 0 && c == lastCol) return _rightBottomSprite;
        if (r == lastRow && c == 0) return _leftTopSprite;
        if (r == 0) return _middleBottomSprite;
        if (r == lastRow) return _middleTopSprite;
        if (c == 0) return _LeftMiddleSprite;
        if (c == lastCol) return _rightMiddleSprite;
        return _centerSprite;
    }

    static void Place(Transform? piece, float x, float y)
    {
        if (piece != null) piece.LocalPosition = new Vector3(x, y, 0);
    }
}
