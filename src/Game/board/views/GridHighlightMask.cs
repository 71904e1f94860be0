using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.Economy;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// What the tutorial and the booster highlights share: one tile sprite per highlighted cell under the component's
/// node, and the corner step that rounds the highlighted shape (outer corners cut back, inner corners filled).
/// The tile table counts rows and columns from the grid range's first row and column.
/// </summary>
public abstract class GridHighlightMask : Behaviour
{
    public const int CornerFillStencil = 3;
    public const int CornerClearStencil = 0;
    static readonly Rect TileRect = new(3, 3, 100, 100);

    /// <summary>The diagonal directions (column step, row step) in the order the corner step takes them, with each piece's offset and turn.</summary>
    static readonly (int dc, int dr, Vector2 offset, float angle)[] Corners =
    [
        (-1, -1, new Vector2(-0.25f, -0.25f), 90f),
        (-1, 1, new Vector2(-0.25f, 0.25f), 0f),
        (1, 1, new Vector2(0.25f, 0.25f), 270f),
        (1, -1, new Vector2(0.25f, -0.25f), 180f),
    ];

    public Transform? thisTF;
    protected Material? _cornerObjWriteMask;
    protected Material? _cornerObjClearMask;
    protected readonly LinkedList<SpriteRenderer> _poolForCornerObjs = new();
    public SpriteRenderer? roundRectQuarterCornerObj;
    public Material? _maskMat;
    public GameObject? _tileGameObj;
    public Texture? _maskTexture;
    protected int _rowSpan, _colSpan;
    int _minRow, _minCol;
    protected GameObject?[,] _tiles = new GameObject?[0, 0];

    /// <summary>The tile colour: how the highlight looks where it is drawn directly.</summary>
    public Color tileColor = new(1f, 1f, 1f, 0.28f);

    /// <summary>How many corner pieces <see cref="Init"/> makes ahead.</summary>
    protected abstract int CornerPiecesAhead { get; }

    protected override void Awake()
    {
        thisTF = Transform;
        _maskTexture ??= ArtLibrary.Current.Texture("Mask/Cell");
        _maskMat ??= new Material(Shader.Find(BuiltinShaders.StencilWrite)!, "HighlightMask");
        if (_tileGameObj == null)
        {
            _tileGameObj = new GameObject("Tile");
            _tileGameObj.Transform.SetParent(Transform, false);
            _tileGameObj.AddComponent<SpriteRenderer>();
        }
        if (roundRectQuarterCornerObj == null)
        {
            var corner = new GameObject("Corner");
            corner.Transform.SetParent(Transform, false);
            roundRectQuarterCornerObj = corner.AddComponent<SpriteRenderer>();
            roundRectQuarterCornerObj.Sprite = ArtLibrary.Current.Sprite("Mask/Corner");
        }
    }

    /// <summary>Builds the corner materials and pieces and a hidden tile for every enabled, non-shaft cell of the grid.</summary>
    public void Init(GridModel gridModel)
    {
        _cornerObjWriteMask = CornerMaterial("cornerObjWriteMask", CornerFillStencil);
        _cornerObjClearMask = CornerMaterial("cornerObjClearMask", CornerClearStencil);
        _poolForCornerObjs.Clear();
        _tileGameObj!.SetActive(false);
        roundRectQuarterCornerObj!.GameObject.SetActive(false);
        for (int i = 0; i < CornerPiecesAhead; i++) _poolForCornerObjs.AddLast(NewCornerPiece());
        var range = gridModel.range;
        (_rowSpan, _colSpan, _minRow, _minCol) = (range.rowSpan, range.colSpan, range.minRow, range.minCol);
        _tiles = new GameObject?[_rowSpan, _colSpan];
        var renderer = _tileGameObj.GetComponent<SpriteRenderer>()!;
        renderer.Sprite = Sprite.Create(_maskTexture!, TileRect, new Vector2(0.5f, 0.5f), 100f);
        renderer.Color = tileColor;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (gridModel.GetCellAt(row, col) is { isEnabled: true, isShaft: false }) MakeTile(row, col);
    }

    Material CornerMaterial(string name, int stencil)
    {
        var material = new Material(_maskMat!) { Name = name };
        material.SetFloat("_StencilRef", stencil);
        return material;
    }

    SpriteRenderer NewCornerPiece()
    {
        var piece = Instantiate(roundRectQuarterCornerObj!.GameObject, Transform, false);
        return piece.GetComponent<SpriteRenderer>()!;
    }

    bool InTable(int row, int col, out int r, out int c)
    {
        r = row - _minRow;
        c = col - _minCol;
        return r >= 0 && r < _rowSpan && c >= 0 && c < _colSpan;
    }

    GameObject? MakeTile(int row, int col)
    {
        if (!InTable(row, col, out int r, out int c)) return null;
        if (_tiles[r, c] is { } known && known) return known;
        var tile = Instantiate(_tileGameObj!, Transform, false);
        tile.Name = $"Tile{row}_{col}";
        tile.Transform.LocalPosition = new Vector3(col, row, 0);
        tile.SetActive(false);
        return _tiles[r, c] = tile;
    }

    /// <summary>Whether the cell's tile is shown; false outside the table and where no tile was made.</summary>
    public bool GetTileActive(int row, int col)
        => InTable(row, col, out int r, out int c) && _tiles[r, c] is { } tile && tile && tile.ActiveSelf;

    /// <summary>Shows the tiles of the given cells (others keep their state) and rounds the shape.</summary>
    public virtual void Show(IReadOnlyCollection<GridPosition> highlightPoses)
    {
        if (LevelController.Current?.currGridView?.model is { } grid)
            foreach (var cell in Cells(grid.range))
                if (highlightPoses.Contains(cell)) MakeTile(cell.row, cell.col)?.SetActive(true);
        UpdateCornor();
    }

    /// <summary>Shows the tiles of every cell the spoon can act on, and of the cells under planks.</summary>
    public virtual void Show()
    {
        if (LevelController.Current?.currGridView?.model is { } grid)
            foreach (var cell in Cells(grid.range))
                if (grid.GetPlank(cell.row, cell.col) != null
                    || grid.GetActiveCellAt(cell.row, cell.col) is { isEnabled: true, isShaft: false } active && active.CanUseProp(PropsType.Spoon))
                    MakeTile(cell.row, cell.col)?.SetActive(true);
        UpdateCornor();
    }

    static IEnumerable<GridPosition> Cells(GridRange range)
    {
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                yield return new GridPosition(row, col);
    }

    /// <summary>Hides every tile and the corner pieces in use.</summary>
    public virtual void Hide()
    {
        foreach (var tile in _tiles)
            if (tile) tile!.SetActive(false);
        for (var node = _poolForCornerObjs.First; node != null && node.Value && node.Value.GameObject.ActiveSelf; node = node.Next)
            node.Value.GameObject.SetActive(false);
    }

    /// <summary>Cuts back the outer corners of the shown shape and fills its inner corners.</summary>
    public void UpdateCornor()
    {
        for (int r = 0; r < _rowSpan; r++)
            for (int c = 0; c < _colSpan; c++)
            {
                int row = r + _minRow, col = c + _minCol;
                foreach (var (dc, dr, offset, angle) in Corners)
                {
                    bool side1 = GetTileActive(row, col + dc), side2 = GetTileActive(row + dr, col);
                    if (GetTileActive(row, col))
                    {
                        if (!side1 && !side2) ShowCornor(_cornerObjClearMask!, offset, angle, row, col);
                    }
                    else if (side1 && side2 && GetTileActive(row + dr, col + dc)) ShowCornor(_cornerObjWriteMask!, offset, angle, row, col);
                }
            }
    }

    /// <summary>Places a corner piece: a free one from the back of the list, or a new one; it moves to the front.</summary>
    protected virtual void ShowCornor(Material material, Vector2 offset, float angle, int row, int col)
    {
        if (_poolForCornerObjs.Last is not { } last || last.Value.GameObject.ActiveSelf) _poolForCornerObjs.AddLast(NewCornerPiece());
        var piece = _poolForCornerObjs.Last!.Value;
        _poolForCornerObjs.RemoveLast();
        piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        piece.Transform.LocalPosition = new Vector3(col + offset.X, row + offset.Y, -0.1f);
        piece.SharedMaterial = material;
        piece.GameObject.SetActive(true);
        _poolForCornerObjs.AddFirst(piece);
    }

    /// <summary>The corner pieces shown, front of the list first.</summary>
    public IEnumerable<SpriteRenderer> ShownCorners => _poolForCornerObjs.TakeWhile(p => p && p.GameObject.ActiveSelf);

    public int CornerPieceCount => _poolForCornerObjs.Count;
}
