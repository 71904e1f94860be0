using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// The board outline, assembled from one atlas piece per cell corner: the four cells around a corner choose one of
/// 16 pieces (1 upper left, 2 upper right, 4 lower left, 8 lower right), so the outline follows every notch and hole.
/// At a fractional window edge the pieces of the first and last lines are shifted onto the edge and trimmed, the
/// overlap with their neighbours split between them.
/// </summary>
public abstract class GridBorderBase<TNode> : Behaviour where TNode : GridBorderNodeBase<TNode>, new()
{
    /// <summary>The outline atlas the scene uses unless its template sets another.</summary>
    public const string DefaultAtlas = "Outline/Board";

    public Texture? borderTexture;
    public Material? borderMaterial;
    public GridCamera? gridCamera;
    protected Stack<TNode> _activeNodes = new();

    /// <summary>The pieces placed by the last draw.</summary>
    public IReadOnlyCollection<TNode> activeNodes => _activeNodes;

    /// <summary>Fills what the scene template leaves unset with the drawn atlas and the platform's outline shaders.</summary>
    protected void UseDefaultArt()
    {
        borderTexture ??= ArtLibrary.Current.Texture(DefaultAtlas);
        borderMaterial ??= new Material(Shader.Find(BuiltinShaders.OutlineClip)!, "GridBorderMaterial");
    }

    protected static Material RestingMaterial() => new(Shader.Find(BuiltinShaders.StencilMasked)!, "GridBorderMaterialDefault");

    protected static Material Copy(Material source, string name, int stencilRef)
    {
        var copy = new Material(source) { Name = name };
        copy.SetFloat("_MaskStencilRef", stencilRef);
        return copy;
    }

    /// <summary>The corner code of corner (r, c), the point (c − 0.5, r − 0.5): one bit per valid cell around it.</summary>
    public static int CornerCode(GridViewport v, int r, int c)
    {
        var total = v.totalSize;
        bool upper = r < total.rowSpan, lower = r >= 1, left = c >= 1, right = c < total.colSpan;
        int k = 0;
        if (upper && left && v.IsCellValid(r, c - 1)) k |= 1;
        if (upper && right && v.IsCellValid(r, c)) k |= 2;
        if (lower && left && v.IsCellValid(r - 1, c - 1)) k |= 4;
        if (lower && right && v.IsCellValid(r - 1, c)) k |= 8;
        return k;
    }

    /// <summary>Gives back every piece of the last draw and places the pieces of the viewport's corners, all moving.</summary>
    protected void Draw(GridViewport v)
    {
        var first = v.start;
        var end = v.end;
        var across = BorderEdgeCuts.Of(v.offsetX, end.col, v.totalSize.colSpan);
        var upward = BorderEdgeCuts.Of(v.offsetY, end.row, v.totalSize.rowSpan);
        while (_activeNodes.Count > 0) GridBorderNodeBase<TNode>.PutNode(_activeNodes.Pop());
        var texture = borderTexture!;
        float pieceW = 100f / texture.Width, pieceH = 100f / texture.Height;
        int n = end.col - first.col, m = end.row - first.row;
        for (int r = first.row; r <= end.row; r++)
            for (int c = first.col; c <= end.col; c++)
            {
                int k = CornerCode(v, r, c);
                if (k is < 1 or > 14) continue;
                var (x, clipX, clipW) = across.Place(c - first.col, n, c - 0.5f, pieceW);
                var (y, clipY, clipH) = upward.Place(r - first.row, m, r - 0.5f, pieceH);
                Place(k, r, c, new Vector3(x, y, 0), new Rect(clipX, clipY, clipW, clipH));
            }
    }

    void Place(int k, int r, int c, Vector3 localPosition, Rect clip)
    {
        var piece = GridBorderNodeBase<TNode>.GetNode(k, borderTexture!, borderMaterial!, GridBorderNodeBase<TNode>.s_stableMaterial!);
        _activeNodes.Push(piece);
        piece.isStable = false;
        var go = piece.gameObject;
        go.Name = "B" + r + "_" + c + ":" + k;
        piece.clipRect = clip;
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = localPosition;
        go.SetActive(true);
    }

    protected void SetAllResting()
    {
        foreach (var piece in _activeNodes) piece.isStable = true;
    }

    protected override void OnDestroy() => GridBorderNodeBase<TNode>.ClearPool();
}
