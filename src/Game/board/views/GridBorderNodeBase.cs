using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// One corner piece of the board outline: piece k of the outline atlas on a sprite of its own, drawn with the
/// moving material (trimmed to <see cref="clipRect"/>) or the resting one. Each piece class keeps its own two
/// materials and its own pool of free pieces per piece number, shared by every outline of that class.
/// </summary>
public abstract class GridBorderNodeBase<TNode> where TNode : GridBorderNodeBase<TNode>, new()
{
    public const int PieceCount = 16;
    const int Pitch = 104;
    const int Margin = 3;
    const int PieceSize = 100;

    /// <summary>The class-wide state of one piece class, kept per runtime.</summary>
    sealed class Statics
    {
        public Material? stableMaterial;
        public Material? unstableMaterial;
        public readonly Dictionary<int, Stack<TNode>> pool = NewPool();
    }

    static readonly RuntimeScoped<Statics> statics = new(() => new Statics());

    /// <summary>The material of resting pieces.</summary>
    public static Material? s_stableMaterial
    {
        get => statics.Value.stableMaterial;
        set => statics.Value.stableMaterial = value;
    }

    /// <summary>The material of moving pieces.</summary>
    public static Material? s_unstableMaterial
    {
        get => statics.Value.unstableMaterial;
        set => statics.Value.unstableMaterial = value;
    }

    /// <summary>Free pieces by piece number, one stack for each number 0 to 15.</summary>
    public static Dictionary<int, Stack<TNode>> pool => statics.Value.pool;

    int _assetId;
    GameObject _go = null!;
    SpriteRenderer _sr = null!;
    readonly MaterialPropertyBlock _mpb = new();
    Vector2 _textureOffset;
    Rect _clipRect;
    bool _isStable;

    public int assetId => _assetId;
    public GameObject gameObject => _go;

    static Dictionary<int, Stack<TNode>> NewPool()
    {
        var stacks = new Dictionary<int, Stack<TNode>>();
        for (int k = 0; k < PieceCount; k++) stacks[k] = new Stack<TNode>();
        return stacks;
    }

    /// <summary>Piece k's rectangle of the atlas, in pixels from the texture's lower-left corner.</summary>
    public static Rect PieceRect(int k) => new(k / 4 * Pitch + Margin, k % 4 * Pitch + Margin, PieceSize, PieceSize);

    /// <summary>A free piece of that number from the pool, else a new one.</summary>
    public static TNode GetNode(int assetId, Texture texture, Material material, Material materialDefault)
    {
        if (pool.TryGetValue(assetId, out var free) && free.Count > 0) return free.Pop();
        var node = new TNode();
        node.Build(assetId, texture, material);
        return node;
    }

    /// <summary>Hides the piece, takes it off its parent (keeping its local values) and puts it back into the pool.</summary>
    public static void PutNode(TNode node)
    {
        node._go.SetActive(false);
        node._go.Transform.SetParent(null, false);
        var free = pool[node._assetId];
        node._go.Name = "Pool" + node._assetId + ":" + free.Count;
        free.Push(node);
    }

    /// <summary>Forgets every free piece; their hidden objects stay in the scene and end with it.</summary>
    public static void ClearPool()
    {
        foreach (var free in pool.Values) free.Clear();
    }

    void Build(int assetId, Texture texture, Material material)
    {
        _assetId = assetId;
        _go = new GameObject();
        var rect = PieceRect(assetId);
        _sr = _go.AddComponent<SpriteRenderer>();
        _sr.Sprite = Sprite.Create(texture, rect, new Vector2(0.5f, 0.5f), 100f);
        _sr.SharedMaterial = material;
        _sr.GetPropertyBlock(_mpb);
        textureOffset = new Vector2(rect.X / texture.Width, rect.Y / texture.Height);
        _go.Transform.LocalScale = new Vector3(1.01f, 1.01f, 1);
    }

    /// <summary>The piece's origin in the atlas, in texture fractions.</summary>
    public Vector2 textureOffset
    {
        get => _textureOffset;
        set
        {
            _textureOffset = value;
            WriteTextureOffset(value);
        }
    }

    /// <summary>The part of the piece drawn while moving, in texture fractions from the piece's origin.</summary>
    public Rect clipRect
    {
        get => _clipRect;
        set
        {
            _clipRect = value;
            _mpb.SetFloat("_ClipRectX", value.X);
            _mpb.SetFloat("_ClipRectY", value.Y);
            _mpb.SetFloat("_ClipRectW", value.Width);
            _mpb.SetFloat("_ClipRectH", value.Height);
            _sr.SetPropertyBlock(_mpb);
        }
    }

    /// <summary>Resting pieces draw whole with the resting material; moving ones are trimmed to their clip rectangle.</summary>
    public bool isStable
    {
        set
        {
            if (value == _isStable) return;
            _isStable = value;
            if (value)
            {
                _sr.SharedMaterial = s_stableMaterial!;
                WriteTextureOffset(Vector2.Zero);
            }
            else
            {
                _sr.SharedMaterial = s_unstableMaterial!;
                WriteTextureOffset(_textureOffset);
            }
        }
    }

    void WriteTextureOffset(Vector2 offset)
    {
        _mpb.SetFloat("_TextureX", offset.X);
        _mpb.SetFloat("_TextureY", offset.Y);
        _sr.SetPropertyBlock(_mpb);
    }
}
