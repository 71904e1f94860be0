using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Art;
using Platform.Rendering;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The board stencil mask: a main sprite over the camera's window writes 2, hole sprites over the window's cells
/// that are no board cells write 0, and board art drawn with the masked material shows only where the stencil
/// holds 2. It follows the level camera's moving and move-complete events, and switches item art between masked
/// and plain materials.
/// </summary>
public sealed class GridMask : Behaviour
{
    public const int MASK_FLAG = 2;
    public const int MASK_HOLE_FLAG = 0;
    public const int MASK_FOAM = 14;
    public const int MASK_FOAM_PLUS = 15;
    public const int MASK_REDCARPET_MASK = 3;
    public const int MASK_COLOR_LINE_OVER = 17;
    public const int MASK_COLOR_LINE_UNDER = 18;

    /// <summary>Masks draw before every transparent item, so the art they clip always meets a finished stencil.</summary>
    const int MaskRenderQueue = 2000;
    const string MaskedPrefix = "GridMasked_";
    static readonly Rect MaskRect = new(3, 3, 100, 100);

    public readonly Dictionary<string, Material> spineMaskedMaterials = [];
    public readonly Dictionary<string, Material> spineUnmaskedMaterials = [];
    public Texture? maskTexture;
    public Material? maskMaterial;
    public Material? maskedMaterial;
    public Material? unmaskedMaterial;
    public Shader? spineMaskedShader;
    public GridCamera? gridCamera;
    public Material? maskMainMaterial;
    public Material? maskHoleMaterial;
    public GameObject? maskMain;
    public List<GameObject> maskHoles = [];

    /// <summary>A hole of the window: columns <see cref="c0"/> to <see cref="c1"/> and rows <see cref="r0"/> to <see cref="r1"/>, the ends one past the last cell.</summary>
    public readonly record struct HoleRect(int c0, int r0, int c1, int r1);

    /// <summary>Fills what the scene template leaves unset with the platform's stencil shaders and mask art.</summary>
    protected override void Awake()
    {
        maskTexture ??= ArtLibrary.Current.Texture("Mask/Cell");
        maskMaterial ??= new Material(Shader.Find(BuiltinShaders.StencilWrite)!, "GridMaskMaterial") { RenderQueue = MaskRenderQueue };
        spineMaskedShader ??= Shader.Find(BuiltinShaders.StencilMasked);
        maskedMaterial ??= new Material(spineMaskedShader!, "GridMaskedMaterial");
        unmaskedMaterial ??= Runtime.Rendering.DefaultMaterial;
    }

    /// <summary>Builds the materials and the main mask and follows the camera; called once, right after the camera's set-up.</summary>
    public void Init()
    {
        maskedMaterial = Copy(maskedMaterial!, "GridMaskedMaterial", "_MaskStencilRef", MASK_FLAG);
        maskMainMaterial = Copy(maskMaterial!, "GridMaskMainMaterial", "_StencilRef", MASK_FLAG);
        maskHoleMaterial = Copy(maskMaterial!, "GridMaskHoleMaterial", "_StencilRef", MASK_HOLE_FLAG);
        maskMain = CreateMask("Main", maskMainMaterial);
        var grid = LevelController.Current?.level?.currentGrid;
        maskMain.Transform.LocalScale = new Vector3(grid?.cameraColCount ?? 0, grid?.cameraRowCount ?? 0, 1);
        maskMain.Transform.SetParent(Transform, false);
        maskHoles = [];
        gridCamera ??= GridCamera.current;
        if (gridCamera == null)
        {
            QDDebug.LogError("[GridMask] Init: no level camera to follow");
            return;
        }
        gridCamera.MoveStartEvent += OnGridMoveStart;
        gridCamera.MovingEvent += OnGridMoving;
        gridCamera.MoveCompleteEvent += OnGridMoveComplete;
    }

    protected override void OnDestroy()
    {
        if (gridCamera == null) return;
        gridCamera.MoveStartEvent -= OnGridMoveStart;
        gridCamera.MovingEvent -= OnGridMoving;
        gridCamera.MoveCompleteEvent -= OnGridMoveComplete;
    }

    static Material Copy(Material source, string name, string stencilName, int stencilRef)
    {
        var copy = new Material(source) { Name = name };
        copy.SetFloat(stencilName, stencilRef);
        return copy;
    }

    GameObject CreateMask(string name, Material material)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(maskTexture!, MaskRect, new Vector2(0.5f, 0.5f), 100f, name);
        renderer.SharedMaterial = material;
        return go;
    }

    // ---- following the camera ----

    // A move that starts changes nothing yet: the window moves on the frames that follow.
    void OnGridMoveStart(Vector3 position) { }

    void OnGridMoving(Vector3 position)
    {
        UpdateMain();
        UpdateHoles();
    }

    void OnGridMoveComplete(Vector3 position)
    {
        UpdateMain();
        UpdateHoles();
    }

    void UpdateMain()
    {
        if (maskMain == null || gridCamera?.viewport is not { } viewport) return;
        var t = maskMain.Transform;
        t.LocalPosition = new Vector3(viewport.centerX, viewport.centerY, t.LocalPosition.Z);
    }

    void UpdateHoles()
    {
        var rects = FindHoleRects();
        for (int i = 0; i < rects.Count; i++)
        {
            if (maskHoles.Count < i + 1)
            {
                var created = CreateMask("Hole" + i, maskHoleMaterial!);
                created.Transform.SetParent(Transform, false);
                maskHoles.Add(created);
            }
            var (c0, r0, c1, r1) = rects[i];
            var hole = maskHoles[i];
            hole.Transform.LocalScale = new Vector3(c1 - c0, r1 - r0, 1);
            hole.Transform.LocalPosition = new Vector3((c1 + c0 - 1) / 2f, (r1 + r0 - 1) / 2f, -0.0001f);
            hole.SetActive(true);
        }
        for (int i = rects.Count; i < maskHoles.Count; i++) maskHoles[i].SetActive(false);
    }

    /// <summary>
    /// The holes of the camera's window, in the order found: a missing cell in an inner corner of the outline gets
    /// a hole of its own; any other missing cell starts a strip that runs right and up through missing cells, and
    /// the longer run is kept (the upward one on equal length).
    /// </summary>
    public List<HoleRect> FindHoleRects()
    {
        var result = new List<HoleRect>();
        if (gridCamera?.viewport is not { } v) return result;
        var search = new HoleSearch(v);
        if (search.IsEmpty) return result;
        for (int r = v.start.row; r < v.end.row; r++)
            for (int c = v.start.col; c < v.end.col; c++)
                if (search.StartsHole(r, c)) result.Add(search.Grow(r, c));
        return result;
    }

    /// <summary>The hole search over one window: which cells are taken by holes found so far, and how a strip grows.</summary>
    sealed class HoleSearch
    {
        readonly GridViewport v;
        readonly int r0, c0, rows, cols;
        readonly bool[] covered;

        public HoleSearch(GridViewport viewport)
        {
            v = viewport;
            r0 = v.start.row;
            c0 = v.start.col;
            rows = Math.Max(0, v.end.row - r0);
            cols = Math.Max(0, v.end.col - c0);
            covered = new bool[rows * cols];
        }

        public bool IsEmpty => rows == 0 || cols == 0;

        bool IsCovered(int r, int c) => covered[(r - r0) * cols + (c - c0)];

        void Cover(int r, int c, int height, int width)
        {
            for (int dr = 0; dr < height; dr++)
                for (int dc = 0; dc < width; dc++) covered[(r + dr - r0) * cols + (c + dc - c0)] = true;
        }

        public bool StartsHole(int r, int c) => !IsCovered(r, c) && !v.IsCellValid(r, c);

        bool CanExtendTo(int r, int c)
            => c < v.end.col && r < v.end.row && !v.IsCellValid(r, c) && !v.HasVisableAngle(r, c) && !IsCovered(r, c);

        public HoleRect Grow(int r, int c)
        {
            int width = 1, height = 1;
            if (!v.HasVisableAngle(r, c)) (width, height) = Strip(r, c);
            Cover(r, c, height, width);
            return new HoleRect(c, r, c + width, r + height);
        }

        /// <summary>The row run and the column run from the cell, grown in step; the longer is kept, the column on a tie.</summary>
        (int width, int height) Strip(int r, int c)
        {
            int w = 1, h = 1;
            bool rowOpen = true, colOpen = true;
            // Probes past the window fail, so no run outgrows it.
            for (int n = 1; (rowOpen || colOpen) && n <= rows + cols; n++)
            {
                bool even = w == h;
                if ((even || w > h) && rowOpen)
                {
                    if (CanExtendTo(r, c + n)) w++;
                    else rowOpen = false;
                }
                if ((even || w < h) && colOpen)
                {
                    if (CanExtendTo(r + n, c)) h++;
                    else colOpen = false;
                }
            }
            return h >= w ? (1, h) : (w, 1);
        }
    }

    // ---- materials of item art ----

    /// <summary>Gives the object's sprites the masked material and its skeletal animations masked copies of their materials.</summary>
    public void MaskGameObject(GameObject go)
    {
        foreach (var sprite in go.GetComponentsInChildren<SpriteRenderer>()) sprite.SharedMaterial = maskedMaterial!;
        foreach (var animation in go.GetComponentsInChildren<SkeletonAnimation>())
            if (animation.GetComponent<SkeletonRenderer>() is { } renderer) renderer.SharedMaterial = MaskedOf(renderer.SharedMaterial);
    }

    Material MaskedOf(Material m)
    {
        if (spineMaskedMaterials.ContainsKey(m.Name)) return m;
        if (spineUnmaskedMaterials.ContainsKey(m.Name)) return spineMaskedMaterials[MaskedPrefix + m.Name];
        spineUnmaskedMaterials[m.Name] = m;
        var copy = new Material(m) { Shader = spineMaskedShader!, Name = MaskedPrefix + m.Name };
        copy.SetFloat("_MaskStencilRef", MASK_FLAG);
        spineMaskedMaterials[copy.Name] = copy;
        return copy;
    }

    /// <summary>Gives the object's sprites the plain material and its skeletal animations their source materials back.</summary>
    public void UnmaskGameObject(GameObject go)
    {
        foreach (var sprite in go.GetComponentsInChildren<SpriteRenderer>()) sprite.SharedMaterial = unmaskedMaterial!;
        foreach (var animation in go.GetComponentsInChildren<SkeletonAnimation>())
            if (animation.GetComponent<SkeletonRenderer>() is { } renderer) renderer.SharedMaterial = UnmaskedOf(renderer.SharedMaterial);
    }

    Material UnmaskedOf(Material m)
    {
        if (spineUnmaskedMaterials.ContainsKey(m.Name) || !spineMaskedMaterials.ContainsKey(m.Name)) return m;
        return spineUnmaskedMaterials.TryGetValue(m.Name[MaskedPrefix.Length..], out var source) ? source : m;
    }

    /// <summary>A new stencil-writing (<paramref name="mask"/>) or stencil-testing material for the reference; the caller owns it.</summary>
    public Material CreateSpriteMask(bool mask, int stencilRef)
        => mask
            ? Copy(maskMaterial!, "MaskMat_" + stencilRef, "_StencilRef", stencilRef)
            : Copy(maskedMaterial!, "MaskedMat_" + stencilRef, "_MaskStencilRef", stencilRef);

    /// <summary>Fades every masked sprite of the board.</summary>
    public void SetMaskFade(float a) => maskedMaterial?.SetColor("Tint", new Color(1, 1, 1, a));
}
