using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// Joins neighbouring item views of one kind into a smooth shape: at every corner point between cells a corner
/// piece is drawn whose picture depends on which of the four cells round the point take part (a 4-bit id).
/// A corner point is (row ± 0.5, column ± 0.5). Subclasses name the layer and the piece templates.
/// </summary>
public class BaseSmoothGrid
{
    /// <summary>Where a cell lies as seen from a corner point ("up" is the larger row).</summary>
    public enum LocationDivision
    {
        UpLeft = 0,
        UpRight = 1,
        DownLeft = 2,
        DownRight = 3,
    }

    protected Dictionary<GridPosition, ItemView> _itemViews = [];
    protected Dictionary<(float x, float y), int> _smoothAssetIDs = [];
    protected Dictionary<(float x, float y), GameObject> _smoothViews = [];

    /// <summary>The layer the corner pieces lie in.</summary>
    protected virtual Transform? Holder
    {
        get
        {
            QDDebug.LogError("[BaseSmoothGtid] 需要重写此属性。");
            return null;
        }
    }

    protected void Init()
    {
        _itemViews = [];
        _smoothAssetIDs = [];
        _smoothViews = [];
    }

    /// <summary>The template path of the corner piece with an id.</summary>
    protected virtual string? GetAssetPath(int assetId)
    {
        QDDebug.LogError("[BaseSmoothGtid] 需要重写此方法。");
        return null;
    }

    /// <summary>Called after a corner piece is shown; the plain outline's pieces do not animate.</summary>
    protected virtual void PlayAnimation(GameObject piece) => _ = piece;

    public IReadOnlyDictionary<(float x, float y), int> smoothAssetIDs => _smoothAssetIDs;
    public IReadOnlyDictionary<(float x, float y), GameObject> smoothViews => _smoothViews;

    public void AddView(GridPosition position, ItemView view)
    {
        if (position.row == -1 || position.col == -1 || _itemViews.ContainsKey(position)) return;
        _itemViews[position] = view;
        view.childNode?.GameObject.SetActive(false);
        UpdateView(position);
    }

    public void RemoveView(GridPosition position)
    {
        if (_itemViews.Remove(position)) UpdateView(position);
    }

    /// <summary>Redraws the four corner points round a cell.</summary>
    public void UpdateView(GridPosition position)
    {
        float r = position.row, c = position.col;
        UpdateSmoothView((r + 0.5f, c - 0.5f), LocationDivision.DownRight);
        UpdateSmoothView((r + 0.5f, c + 0.5f), LocationDivision.DownLeft);
        UpdateSmoothView((r - 0.5f, c - 0.5f), LocationDivision.UpRight);
        UpdateSmoothView((r - 0.5f, c + 0.5f), LocationDivision.UpLeft);
    }

    static (float dr, float dc) Offset(LocationDivision location) => location switch
    {
        LocationDivision.UpLeft => (0.5f, -0.5f),
        LocationDivision.UpRight => (0.5f, 0.5f),
        LocationDivision.DownLeft => (-0.5f, -0.5f),
        _ => (-0.5f, 0.5f),
    };

    void UpdateSmoothView((float x, float y) point, LocationDivision location)
    {
        int id = _smoothAssetIDs.GetValueOrDefault(point);
        var (dr, dc) = Offset(location);
        var cell = new GridPosition((int)MathF.Round(point.x + dr), (int)MathF.Round(point.y + dc));
        int bit = 1 << (int)location;
        id = CornerActive(cell, location) ? id | bit : id & ~bit;
        _smoothAssetIDs[point] = id;
        UpdateSprite(point, id);
    }

    bool CornerActive(GridPosition cell, LocationDivision location)
        => _itemViews.TryGetValue(cell, out var view) && location switch
        {
            LocationDivision.UpLeft => view.leftUpActive,
            LocationDivision.UpRight => view.rightUpActive,
            LocationDivision.DownLeft => view.leftDownActive,
            _ => view.rightDownActive,
        };

    void UpdateSprite((float x, float y) point, int id)
    {
        if (_smoothViews.TryGetValue(point, out var piece))
        {
            if (CreateSprite(id, false)?.GetComponentInChildren<SpriteRenderer>(true) is { } template && piece.GetComponentInChildren<SpriteRenderer>(true) is { } renderer)
            {
                renderer.Sprite = template.Sprite;
                piece.SetActive(true);
                PlayAnimation(piece);
            }
            else piece.SetActive(false);
            return;
        }
        if (CreateSprite(id, true) is not { } made) return;
        made.Transform.SetParent(Holder, false);
        made.Transform.LocalPosition = new Vector3(point.y, point.x, 0);
        made.SetActive(true);
        PlayAnimation(made);
        _smoothViews[point] = made;
    }

    GameObject? CreateSprite(int id, bool instantiate)
        => id == 0 || GetAssetPath(id) is not { } path ? null : AssetUtility.InstantiatePrefab(path, true, true, instantiate);
}
