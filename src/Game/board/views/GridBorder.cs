using System.Numerics;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// The outline of the cells in the level camera's window, redrawn on every frame the camera moves and set to rest
/// (whole pieces, resting material) when a move ends. Keeps <see cref="borderRange"/>, the world rectangle its
/// pieces cover, for effects that fade items outside the outline.
/// </summary>
public sealed class GridBorder : GridBorderBase<GridBorderNode>
{
    public const int MASK_DYNAMIC = 0;
    public const int MASK_FIXED = 2;

    static readonly Rect NoRange = Rect.FromMinMax(2147483648f, 2147483648f, -2147483648f, -2147483648f);

    public Material? borderMaterialDefault;
    /// <summary>x min, y min, x max and y max of the world positions of the pieces of the last draw.</summary>
    public Rect borderRange = NoRange;
    bool _following;

    protected override void Awake()
    {
        UseDefaultArt();
        borderMaterial = Copy(borderMaterial!, "GridBorderMaterial", MASK_DYNAMIC);
        borderMaterialDefault = Copy(borderMaterialDefault ?? RestingMaterial(), "GridBorderMaterialDefault", MASK_DYNAMIC);
        GridBorderNode.s_stableMaterial = borderMaterialDefault;
        GridBorderNode.s_unstableMaterial = borderMaterial;
        _activeNodes = new Stack<GridBorderNode>();
        FollowCamera();
        borderRange = NoRange;
    }

    /// <summary>An outline made before the level camera finds it on its first frame.</summary>
    protected override void Start()
    {
        if (!_following) FollowCamera();
        if (!_following) QDDebug.LogError("[GridBorder] no level camera to follow");
    }

    void FollowCamera()
    {
        gridCamera ??= GridCamera.current;
        if (gridCamera == null) return;
        gridCamera.MovingEvent += OnMoving;
        gridCamera.MoveCompleteEvent += OnMoveComplete;
        _following = true;
    }

    protected override void OnDestroy()
    {
        if (_following)
        {
            gridCamera!.MovingEvent -= OnMoving;
            gridCamera.MoveCompleteEvent -= OnMoveComplete;
        }
        base.OnDestroy();
    }

    void OnMoving(Vector3 position) => Redraw();

    void OnMoveComplete(Vector3 position)
    {
        Redraw();
        SetAllResting();
    }

    void Redraw()
    {
        if (gridCamera?.viewport is not { } viewport) return;
        Draw(viewport);
        borderRange = NoRange;
        foreach (var piece in _activeNodes)
        {
            var p = piece.gameObject.Transform.Position;
            borderRange = Rect.FromMinMax(MathF.Min(borderRange.X, p.X), MathF.Min(borderRange.Y, p.Y),
                MathF.Max(borderRange.XMax, p.X), MathF.Max(borderRange.YMax, p.Y));
        }
    }
}
