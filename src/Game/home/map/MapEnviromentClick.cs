using Platform;

namespace QDRuna.Home;

/// <summary>
/// A click relay on a child of a decor object that has a touch area of its own: it answers to the decor's row,
/// and a click on it counts as a tap on the decor while the map runs.
/// </summary>
public sealed class MapEnviromentClick : Behaviour
{
    MapEnviromentObject? _mapObject;

    /// <summary>The decor object among the parents.</summary>
    public MapEnviromentObject? MapObject => _mapObject;

    public MapObjectItem? MapObjectItem => _mapObject?.MapObjectItem;

    protected override void Awake()
    {
        _mapObject = GameObject.GetComponentInParent<MapEnviromentObject>();
        QDRuna.UI.EventTriggerListener.Get(GameObject).onClick += OnClick;
    }

    void OnClick(GameObject go)
    {
        if (_mapObject is { } decor && decor.CanClick()) decor.OnClick();
    }
}
