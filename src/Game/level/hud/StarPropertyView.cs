using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The star counter of the top bar: the player's stars less the stars still flying in, in its text child "num"
/// ("99+" from 100). Each batch of arrivals plays the icon's arrival, an effect and the star sound once; stars
/// spent show as a minus label that fades out over two seconds.
/// </summary>
public sealed class StarPropertyView : CommonPropertyView<int>
{
    public const string ArrivedAnimation = "star_arrived";
    public const string ArrivedEffect = "Effects/Particle/Gold/Gold_arrived";
    public const float ArrivedAnimationTime = 0.667f;
    public const float ArrivedEffectTime = 1.5f;
    public const float DecreaseShowTime = 2f;
    public const int FigureLimit = 2;

    public Text? numText;
    public SkeletonAnimation? _iconAnim;
    public GameObject? _iconUI;
    /// <summary>The minus label shown when stars are spent.</summary>
    public Text? decreaseNumEff;
    /// <summary>The minus label's opacity over half its time on screen; the template sets it.</summary>
    public AnimationCurve? dereaseAlphaCurve;

    int _stars;
    bool _countGiven;
    double _animationOverRemainTime;
    double dereaseTime;

    /// <summary>The value shown, read by the developer data monitor.</summary>
    public int UserDataValue { get; private set; }

    public override string GetPropertyKey() => nameof(ModelPropKey.UserStar);

    public override CommonPropertyViewType GetPropertyViewType() => CommonPropertyViewType.Star;

    protected override void Awake()
    {
        numText ??= CounterText.Find(this);
        icon ??= FindChild("StarIcon")?.Transform;
        _iconAnim ??= GetComponentInChildren<SkeletonAnimation>(true);
        _iconUI ??= icon?.GameObject;
        decreaseNumEff ??= FindChild("decreaseNum")?.GetComponent<Text>();
        dereaseAlphaCurve ??= AnimationCurve.Linear(0, 1, 1, 0);
        ModelBinder.BindProp(GetPropertyKey(), TakeCount);
        onDelayComplete += PlayArrivedAni;
        onDelayInfoChanged += UpdateView;
        decreaseNumEff?.GameObject.SetActive(false);
        _iconUI?.SetActive(true);
        if (_iconAnim != null && _iconAnim.GameObject != _iconUI) _iconAnim.GameObject.SetActive(false);
        base.Awake();
    }

    GameObject? FindChild(string name) =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(GetPropertyKey(), TakeCount);
        onDelayComplete -= PlayArrivedAni;
        onDelayInfoChanged -= UpdateView;
        base.OnDestroy();
    }

    void TakeCount(object? value)
    {
        if (value is not int stars) return;
        _stars = stars;
        _countGiven = true;
    }

    /// <summary>Sets the count to show, for screens that know it before the model reports it.</summary>
    public void SetCount(int stars)
    {
        _stars = stars;
        _countGiven = true;
        UpdateView();
    }

    /// <summary>The star count (the model's, or the one given last) less every arrival not yet due.</summary>
    public override void UpdateView()
    {
        int? known = _countGiven ? _stars : GameManager.Instance?.User?.StarInfo.Star;
        if (known is not { } value) return;
        foreach (var info in DelayInfo) if (!info.Check()) value -= info.Value;
        UserDataValue = Math.Max(0, value);
        if (numText != null) numText.Value = StringUtil.FormatNum(UserDataValue, FigureLimit);
    }

    /// <summary>A batch of stars came due: the icon's arrival animation, the arrival effect and the star sound.</summary>
    public void PlayArrivedAni()
    {
        if (_iconAnim != null && _iconAnim.GameObject != _iconUI)
        {
            _iconAnim.GameObject.SetActive(true);
            if (_iconAnim.AnimationState is { } state && _iconAnim.HasAnimation(ArrivedAnimation))
            {
                _iconUI?.SetActive(false);
                state.SetAnimation(0, ArrivedAnimation, false);
                _animationOverRemainTime = ArrivedAnimationTime;
            }
            else _iconAnim.GameObject.SetActive(false);
        }
        if (icon != null && AssetUtility.InstantiatePrefab(ArrivedEffect, check: false) is { } effect)
        {
            effect.Transform.Position = icon.Position;
            AssetUtility.PoolDestroy(effect, ArrivedEffectTime);
        }
        SoundManager.Instance?.GainStar();
    }

    /// <summary>Stars were spent: the minus label shows the amount and starts its fade; nothing below one star.</summary>
    public void Decrease(int num)
    {
        if (num < 1 || decreaseNumEff == null) return;
        dereaseTime = 0;
        decreaseNumEff.Value = "-" + num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        decreaseNumEff.GameObject.SetActive(true);
        decreaseNumEff.Color = decreaseNumEff.Color with { A = 0 };
    }

    protected override void Update()
    {
        base.Update();
        FadeDecrease();
        if (_animationOverRemainTime <= 0) return;
        _animationOverRemainTime -= Time.DeltaTimeAsDouble;
        if (_animationOverRemainTime > 0) return;
        _iconUI?.SetActive(true);
        _iconAnim?.GameObject.SetActive(false);
    }

    void FadeDecrease()
    {
        if (decreaseNumEff is not { GameObject.ActiveSelf: true } label) return;
        dereaseTime += Time.DeltaTimeAsDouble;
        label.Color = label.Color with { A = dereaseAlphaCurve?.Evaluate((float)(dereaseTime * 0.5)) ?? 0 };
        if (dereaseTime >= DecreaseShowTime - 1e-6) label.GameObject.SetActive(false);
    }
}
