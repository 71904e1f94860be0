using System.Numerics;
using Platform;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// A border on the edge between two neighbouring cells, on its object "CellBorder": steady, or breakable with hit
/// points. It reads and writes its own record {"isSteady", "hp"}; a horizontal border is the upright sprite turned
/// by 90 degrees.
/// </summary>
public sealed class LECellBorder : Behaviour
{
    public const string itemName = "CellBorder";
    public const string SpritePrefix = "LECellBorder_";

    bool _isStarted;
    bool _isVertical = true;
    bool _isSteady = true;
    int _hp;

    public bool isVertical => _isVertical;
    public bool isSteady => _isSteady;
    public int hp => _hp;

    /// <summary>A border brush in a palette: its parent has a rectangle transform.</summary>
    public bool IsUI => Transform.Parent is RectTransform;

    /// <summary>Where a border of doubled coordinates sits under the grid's border holder.</summary>
    public static Vector3 Position(int row2, int col2) => new(col2 * 0.5f, row2 * 0.5f, 0);

    protected override void Start()
    {
        UpdateView();
        _isStarted = true;
    }

    public void Deserialize(QDJSONObject? data, bool isVertical)
    {
        _isVertical = isVertical;
        _isSteady = data?.GetBool("isSteady", true) ?? true;
        _hp = data?.GetInt("hp", 0) ?? 0;
        if (_isStarted) UpdateView();
    }

    public QDJSONObject Serialize(QDJSONObject? data = null)
    {
        data ??= QDJSONObject.CreateDict();
        data.Set("isSteady", _isSteady);
        if (_isSteady) data.Remove("hp");
        else data.Set("hp", _hp);
        return data;
    }

    public void CopyFrom(LECellBorder other)
    {
        (_isVertical, _isSteady, _hp) = (other._isVertical, other._isSteady, other._hp);
        if (_isStarted) UpdateView();
    }

    public bool Equals(LECellBorder? other) => other != null && other._isVertical == _isVertical && other._isSteady == _isSteady && other._hp == _hp;

    public List<GameObject> GetItemView() => [];

    public void UpdateView()
    {
        SetSprite(LEAssets.current?.GetSprite(SpritePrefix + _hp.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Transform.LocalEulerAngles = new Vector3(0, 0, _isVertical ? 0 : 90);
    }

    public void SetSprite(Platform.Rendering.Sprite? sprite) => LECellProperty.ShowSprite(GameObject, sprite, IsUI);
}
