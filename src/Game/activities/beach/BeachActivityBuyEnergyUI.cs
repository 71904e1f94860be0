using Platform.Animation;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The "More shovels" popup of the beach party: when a shovel comes back it closes and opens again in its
/// has-energy layout, it closes when the coins are too few (the coin shop opens instead), and its shovels fly
/// 0.1 s apart with the star sound. Its two leaves come in and go out with it.
/// </summary>
public sealed class BeachActivityBuyEnergyUI : MapEventBuyEnergyUI
{
    static BeachActivityBuyEnergyUI? _instance;

    public SkeletonAnimation? _leafLeft, _leafRight;

    public static BeachActivityBuyEnergyUI? instance => _instance is { IsDestroyed: false } live ? live : null;

    public override float FlyInterval => 0.1f;

    /// <summary>Queues the popup again; the popup manager's by default.</summary>
    public Action Reopen { get; set; } = () => PopupPanelManager.Current?.ShowBeachActivityBuyEnergyUI();

    protected override MapEventActivityController? Controller =>
        ActivityManager.Instance?.GetController<BeachActivityController>(ActivityType.BranchLevelEvent);

    protected override bool FillsSlotsOutOfEnergy => true;

    protected override void Awake()
    {
        base.Awake();
        _leafLeft ??= Utils.TransformUtil.FindSubChild(Transform, "leafLeft")?.GameObject.GetComponent<SkeletonAnimation>();
        _leafRight ??= Utils.TransformUtil.FindSubChild(Transform, "leafRight")?.GameObject.GetComponent<SkeletonAnimation>();
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
        base.OnDestroy();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        SpineUtil.PlayAnim(_leafLeft, "in", false, 0);
        SpineUtil.PlayAnim(_leafRight, "in", false, 0);
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        SpineUtil.PlayAnim(_leafLeft, "out", false, 0);
        SpineUtil.PlayAnim(_leafRight, "out", false, 0);
    }

    protected override void OnEnergyCameBack()
    {
        if (IsHiding()) return;
        ClosePanel();
        Reopen();
    }

    protected override void OnTooFewCoins() => ClosePanel();

    protected override void FlyOne() => flyProp?.Fly(null, () => SoundManager.Instance?.GainStar());

    protected override void OnHomeClicked() => BackToHollin();

    public void BackToHollin() => LeaveEventMap(BeachActivityController.LEAVE_ACTIVITY_MAP);

    public void OnOkClicked() => ClosePanel();
}
