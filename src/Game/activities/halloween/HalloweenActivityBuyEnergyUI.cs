using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The "More candies" popup of the Halloween event: it closes as soon as a candy comes back, stays open when the
/// coins are too few (the coin shop opens over it), and its candies fly 0.12 s apart.
/// </summary>
public sealed class HalloweenActivityBuyEnergyUI : MapEventBuyEnergyUI
{
    static HalloweenActivityBuyEnergyUI? _instance;

    public static HalloweenActivityBuyEnergyUI? instance => _instance is { IsDestroyed: false } live ? live : null;

    public override float FlyInterval => 0.12f;

    protected override MapEventActivityController? Controller =>
        ActivityManager.Instance?.GetController<HalloweenActivityController>(ActivityType.Halloween_Event_A);

    protected override bool FillsSlotsOutOfEnergy => false;

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
        base.OnDestroy();
    }

    protected override void OnEnergyCameBack() => ClosePanel();

    protected override void OnTooFewCoins()
    {
        // The coin shop opens over the popup, which stays for the player's return.
    }

    protected override void FlyOne() => flyProp?.Fly();

    protected override void OnHomeClicked() => BackToMainMap();

    public void BackToMainMap() => LeaveEventMap(HalloweenActivityController.LEAVE_ACTIVITY_MAP);

    public void OnCloseBtnClicked() => ClosePanel();
}
