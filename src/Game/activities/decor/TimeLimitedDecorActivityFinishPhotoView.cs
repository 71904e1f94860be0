using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Activities;

/// <summary>
/// The finished house's photo, shown by a cutscene step: the mood picture is revealed from the bottom up by the
/// reveal material's "_Distance" following <see cref="_effectCurve"/> over the animation time, a sweep effect
/// riding the edge from <see cref="_effectBottomPos"/> to <see cref="_effectTopPos"/>; the photo stays until its
/// duration has passed.
/// </summary>
public sealed class TimeLimitedDecorActivityFinishPhotoView : Behaviour
{
    public const string DistanceProperty = "_Distance";
    public const string EffectPath = "Effects/Particle/activity_end_photos/activity_end_photos";
    public const string AssetTagPrefix = "TimeLimitedDecorActivityHouseItemUI_";
    public static readonly Vector3 EffectEulerAngles = new(36.667f, 45f, 0f);

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder
    {
        public TimeLimitedDecorActivityFinishPhotoView? instance;
    }

    public static TimeLimitedDecorActivityFinishPhotoView? Current => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    public Image? _content;
    public Transform? _effectBottomPos, _effectTopPos;
    public AnimationCurve _effectCurve = AnimationCurve.Linear(0, 0, 1, 1);
    /// <summary>The shader the reveal material is made of when the template gives no material.</summary>
    public string revealShader = BuiltinShaders.Reveal;
    /// <summary>The sweep effect is made this much larger: its template is sized for the map.</summary>
    public float effectScale = 1;
    public Material? MyMaterial;
    public string houseMoodTextureAssetTag = "";
    bool _isBegin, _playAnim;
    double _elapseTime;
    float _animTime, _duration;
    GameObject? _particle;

    public bool IsShowing => _isBegin;
    public bool IsSweeping => _playAnim;
    public GameObject? SweepEffect => _particle is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        holder.Value.instance = this;
        FindParts();
        Enabled = false;
    }

    /// <summary>Also called when showing: a view built straight into a cutscene wakes before its children exist.</summary>
    void FindParts()
    {
        _content ??= Transform.Find("content")?.GetComponent<Image>();
        _effectBottomPos ??= Transform.Find("content/effectBottom");
        _effectTopPos ??= Transform.Find("content/effectTop");
        if (MyMaterial == null && Shader.Find(revealShader) is { } shader) MyMaterial = new Material(shader, "TimeLimitedDecorFinishPhoto");
        if (_content != null) _content.Material = MyMaterial;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
        if (SweepEffect is { } effect) Destroy(effect);
    }

    public void Show(string photoName, float animTime, float duration)
    {
        FindParts();
        if (_content == null)
        {
            QDDebug.LogError("TimeLimitedDecorActivityFinishPhotoView's content is null!");
            return;
        }
        _animTime = animTime;
        _duration = duration;
        _content.GameObject.SetActive(true);
        _content.Sprite = TimeLimitedDecorHousePicture.LoadMood(photoName, AssetTagPrefix + photoName, ref houseMoodTextureAssetTag);
        MyMaterial?.SetFloat(DistanceProperty, 0);
        _isBegin = _playAnim = true;
        _elapseTime = 0;
        Enabled = true;
        if (SweepEffect is { } old) Destroy(old);
        _particle = MakeSweepEffect();
    }

    GameObject? MakeSweepEffect()
    {
        if (AssetUtility.InstantiatePrefab(EffectPath) is not { } effect) return null;
        effect.Transform.SetParent(Transform, false);
        SetLayer(effect.Transform, GameObject.Layer);
        effect.Transform.LocalScale = Vector3.One * effectScale;
        if (_effectBottomPos != null) effect.Transform.Position = _effectBottomPos.Position;
        effect.Transform.EulerAngles = EffectEulerAngles;
        EffectController.TrailRendererBugFix(effect);
        return effect;
    }

    static void SetLayer(Transform node, int layer)
    {
        node.GameObject.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }

    protected override void Update()
    {
        if (!_isBegin)
        {
            Enabled = false;
            return;
        }
        _elapseTime += Time.DeltaTimeAsDouble;
        if (_playAnim) Sweep();
        if (_elapseTime >= _duration)
        {
            _isBegin = false;
            Enabled = false;
            Hide();
        }
    }

    /// <summary>A zero animation time reveals everything at once.</summary>
    void Sweep()
    {
        float progress = _animTime > 0 ? Math.Clamp((float)(_elapseTime / _animTime), 0, 1) : 1;
        float a = _effectCurve.Evaluate(progress);
        MyMaterial?.SetFloat(DistanceProperty, a);
        if (SweepEffect is { } effect && _effectBottomPos != null && _effectTopPos != null)
            effect.Transform.Position = Vector3.Lerp(_effectBottomPos.Position, _effectTopPos.Position, a);
        if (a == 1) EndSweep();
    }

    void EndSweep()
    {
        _playAnim = false;
        if (SweepEffect is { } effect) ObjectPool.PoolDestroy(effect, 0);
        _particle = null;
    }

    /// <summary>A photo hidden mid-sweep takes its sweep effect away too, rather than leaving it standing still.</summary>
    public void Hide()
    {
        _isBegin = false;
        if (_playAnim) EndSweep();
        if (_content == null) return;
        _content.GameObject.SetActive(false);
        _content.Sprite = null;
    }
}
