using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>
/// The base of an event's decoration on the map's play buttons: an image set on the anchors' image components
/// (<see cref="DecoType.Image"/>) or a template made once under each anchor (<see cref="DecoType.Prefab"/>). The
/// event's controller shows it through <see cref="UpdateView"/> while the event is the latest one that decorates
/// them. A picture or template that cannot be loaded leaves the anchors hidden and is tried again on the next call.
/// </summary>
public abstract class ActivityMapPlayBtnDeco : Behaviour
{
    public enum DecoType { Image = 0, Prefab = 1 }

    public GameObject? normalBtnDeco;
    public GameObject? bonusBtnDeco;
    public DecoType decoType;

    Sprite? _sprite;
    GameObject? _template;
    GameObject? _normalInstance, _bonusInstance;

    public abstract ActivityType GetActivityType();

    /// <summary>The asset path of the decoration's image or template; empty when the event has none.</summary>
    public abstract string GetAssetPath();

    public GameObject? NormalInstance => _normalInstance;
    public GameObject? BonusInstance => _bonusInstance;

    public virtual void UpdateView(bool show)
    {
        if (!show)
        {
            SetAnchorsActive(false);
            return;
        }
        switch (decoType)
        {
            case DecoType.Prefab: ShowTemplate(); break;
            case DecoType.Image: ShowImage(); break;
            default: SetAnchorsActive(true); break;
        }
    }

    void ShowTemplate()
    {
        var path = GetAssetPath();
        if (_template == null && !string.IsNullOrEmpty(path)) _template = LoadTemplate(path);
        _normalInstance = PlaceUnder(normalBtnDeco, _normalInstance);
        _bonusInstance = PlaceUnder(bonusBtnDeco, _bonusInstance);
        SetAnchorsActive(_template != null);
    }

    /// <summary>The anchor's instance, made once; an instance whose anchor is gone is destroyed.</summary>
    GameObject? PlaceUnder(GameObject? anchor, GameObject? instance)
    {
        if (anchor == null)
        {
            if (instance != null) DestroyImmediate(instance);
            return null;
        }
        if (instance != null || _template == null) return instance;
        var made = Instantiate(_template);
        var t = made.Transform;
        t.SetParent(anchor.Transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        return made;
    }

    void ShowImage()
    {
        var path = GetAssetPath();
        if (_sprite == null && !string.IsNullOrEmpty(path))
        {
            _sprite = LoadImage(path);
            if (_sprite == null) QDDebug.LogError("#<活动># 加载活动角标Sprite失败，路径：" + path);
        }
        foreach (var anchor in Anchors)
            if (anchor.GetComponent<Image>() is { } image) image.Sprite = _sprite;
        SetAnchorsActive(_sprite != null);
    }

    protected virtual GameObject? LoadTemplate(string path) => AssetUtility.LoadAsset(path);

    protected virtual Sprite? LoadImage(string path) => AssetUtility.LoadSpriteAsset(path);

    IEnumerable<GameObject> Anchors => new[] { normalBtnDeco, bonusBtnDeco }.OfType<GameObject>();

    void SetAnchorsActive(bool active)
    {
        foreach (var anchor in Anchors) anchor.SetActive(active);
    }
}
