using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The top bar's coin counter: the user's coins less the amounts still held back, in its text child "num" (or
/// the text on its own object). Rewards are credited at once; the screens presenting them hold their amounts here
/// until the player dismisses them or the flying coins land, when the icon plays its arrival.
/// </summary>
public sealed class GoldPropertyView : CommonPropertyView<int>
{
    public const string ArrivedAnimation = "gold_arrived";
    public const string ArrivedEffect = "Effects/Particle/Gold/Gold_arrived";
    public const float ArrivedAnimationTime = 0.667f;
    public const int FigureLimit = 6;

    public Text? text;
    public GameObject? goldPlusView;
    public SkeletonAnimation? _iconAnim;
    public GameObject? _iconUI;

    double _animationOverRemainTime;

    /// <summary>The value shown, read by the developer data monitor.</summary>
    public int UserDataValue { get; private set; }

    public override string GetPropertyKey() => nameof(ModelPropKey.UserCash);

    public override CommonPropertyViewType GetPropertyViewType() => CommonPropertyViewType.Gold;

    protected override void Awake()
    {
        text ??= CounterText.Find(this);
        icon ??= FindChild("GoldIcon")?.Transform;
        goldPlusView ??= FindChild("GoldPlus");
        _iconAnim ??= GetComponentInChildren<SkeletonAnimation>(true);
        _iconUI ??= icon?.GameObject;
        onDelayComplete += PlayArrivedAni;
        onDelayInfoChanged += UpdateView;
        goldPlusView?.GetComponent<Button>()?.OnClick.AddListener(OnGoldPlusClick);
        _iconUI?.SetActive(true);
        if (_iconAnim != null && _iconAnim.GameObject != _iconUI) _iconAnim.GameObject.SetActive(false);
        base.Awake();
    }

    GameObject? FindChild(string name) =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    protected override void OnDestroy()
    {
        onDelayComplete -= PlayArrivedAni;
        onDelayInfoChanged -= UpdateView;
        goldPlusView?.GetComponent<Button>()?.OnClick.RemoveListener(OnGoldPlusClick);
        base.OnDestroy();
    }

    public override void UpdateView()
    {
        if (GameManager.Instance?.User is not { } user) return;
        var value = user.Cash;
        foreach (var info in DelayInfo) if (!info.Check()) value -= info.Value;
        UserDataValue = value;
        if (text != null) text.Value = StringUtil.FormatNum(value, FigureLimit);
    }

    /// <summary>Opens the coin shop from the top bar, only while the plus button shows.</summary>
    public void OnGoldPlusClick()
    {
        if (goldPlusView == null || !goldPlusView.ActiveSelf) return;
        SoundManager.Instance?.ShopButton();
        PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.UserBar, null, null), false);
    }

    /// <summary>A held amount came due: the icon's arrival animation, the arrival effect and the coin sound.</summary>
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
            AssetUtility.PoolDestroy(effect, 1f);
        }
        SoundManager.Instance?.GainCoins();
    }

    protected override void Update()
    {
        base.Update();
        if (_animationOverRemainTime <= 0) return;
        _animationOverRemainTime -= Time.DeltaTimeAsDouble;
        if (_animationOverRemainTime > 0) return;
        _iconUI?.SetActive(true);
        _iconAnim?.GameObject.SetActive(false);
    }
}
