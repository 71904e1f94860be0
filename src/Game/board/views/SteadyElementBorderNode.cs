using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>One corner tile of a steady border: a sprite cut from the tile atlas, a cell wide, overlapping its neighbours slightly.</summary>
public sealed class SteadyElementBorderNode
{
    public const int TilePixels = 100;
    const int TileStride = 102;
    const int TilesPerColumn = 4;
    const float Overlap = 1.01f;

    readonly int _assetId;
    readonly GameObject _go;
    readonly SpriteRenderer _sr;

    SteadyElementBorderNode(int assetId, GameObject go, SpriteRenderer sr)
    {
        _assetId = assetId;
        _go = go;
        _sr = sr;
    }

    public int assetId => _assetId;
    public GameObject gameObject => _go;
    public SpriteRenderer renderer => _sr;

    /// <summary>The atlas rectangle of a tile code: four tiles per column, 2 pixels apart, 1 pixel in from the edge.</summary>
    public static Rect TileRect(int assetId)
        => new(assetId / TilesPerColumn * TileStride + 1, assetId % TilesPerColumn * TileStride + 1, TilePixels, TilePixels);

    public static SteadyElementBorderNode GetNode(int assetId, Texture? texture, Material? material)
    {
        var go = new GameObject("SteadyBorderTile");
        var sr = go.AddComponent<SpriteRenderer>();
        if (texture != null) sr.Sprite = Sprite.Create(texture, TileRect(assetId), new Vector2(0.5f, 0.5f), TilePixels);
        if (material != null) sr.SharedMaterial = material;
        go.Transform.LocalScale = new Vector3(Overlap, Overlap, 1);
        return new SteadyElementBorderNode(assetId, go, sr);
    }
}
