using Platform.Animation;
using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A part of a decor object that bounces by itself when tapped (Shake, Change or a skeletal animation) and
/// passes presses and releases on to its decor object, so long presses still reach the decor.
/// </summary>
public class MapObjectItemClick : Behaviour
{
    Vector3 _pos;
    Vector3 _scale;
    public ClickAniEnum _clickAniEnum;
    public string _spineAni = "";
    QDActionState? _animActionState;
    MapEnviromentObject? _mapObject;

    MapEnviromentObject? DecorObject => _mapObject != null && !_mapObject.IsDestroyed ? _mapObject : _mapObject = GetComponentInParent<MapEnviromentObject>(true);

    protected override void Awake()
    {
        _pos = Transform.LocalPosition;
        _scale = Transform.LocalScale;
        var listener = EventTriggerListener.Get(GameObject);
        listener.onDown += go => DecorObject?.OnPointerDown(go);
        listener.onUp += go => DecorObject?.OnPointerUp(go);
        listener.onClick += _ => OnTap();
    }

    public virtual bool CanPress() => DecorObject?.CanPress() ?? false;

    void OnTap()
    {
        if (MapManager.Current is { } map && map.IsPause()) return;
        PlayAnim(false, 0);
    }

    /// <summary>Stops the running bounce, puts the part back and plays its animation.</summary>
    public void PlayAnim(bool loop, float startTime)
    {
        GameObject.StopAction(_animActionState);
        _animActionState = null;
        Transform.LocalPosition = _pos;
        Transform.LocalScale = _scale;
        switch (_clickAniEnum)
        {
            case ClickAniEnum.Shake:
                _animActionState = GameObject.RunAction(TapAnimations.Shake(_scale));
                break;
            case ClickAniEnum.Change:
                _animActionState = GameObject.RunAction(TapAnimations.Change(_pos, _scale));
                break;
            case ClickAniEnum.Spine when _spineAni.Length > 0:
                TapAnimations.PlaySpine(GameObject, _spineAni, loop, startTime);
                break;
        }
    }
}
