using System.Collections;
using System.Globalization;
using Platform;
using Platform.Routines;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// A map event's buy-energy popup: out of energy it shows the time to the next refill and offers the full set for
/// coins; with energy it shows the slots filled. The parts are the template's children "outOfEnergy", "hasEnergy",
/// "timeLabel", "priceLabel", "flyProp" and the slot skeletons "energy1", "energy2", … . The two events' popups
/// differ in what happens when energy comes back, with too few coins, and in the spacing of the flying items.
/// </summary>
public abstract class MapEventBuyEnergyUI : PopupPanel
{
    public const string FullSlot = "still_1", EmptySlot = "still_0";

    public GameObject? outOfEnergy, hasEnergy;
    public SkeletonAnimation?[] energies = [];
    public Text? timeLabel, priceLabel;
    public FlyProp? flyProp;
    public int _lastSec = -1;
    bool _openedOutOfEnergy;

    /// <summary>Sends one item flying towards the energy counter; the template's fly part by default.</summary>
    public Action? FlyItem { get; set; }

    protected abstract MapEventActivityController? Controller { get; }

    /// <summary>Seconds between two flying items.</summary>
    public abstract float FlyInterval { get; }

    /// <summary>The popup was opened out of energy and energy came back.</summary>
    protected abstract void OnEnergyCameBack();

    /// <summary>The player had too few coins; the coin shop has opened.</summary>
    protected abstract void OnTooFewCoins();

    /// <summary>Whether the slots are filled in the out-of-energy layout too.</summary>
    protected abstract bool FillsSlotsOutOfEnergy { get; }

    protected abstract void FlyOne();

    IMapEventEnergyModel? Model => Controller?.GetUserModel() as IMapEventEnergyModel;

    protected override void Awake()
    {
        base.Awake();
        outOfEnergy ??= TransformUtil.FindSubChild(Transform, "outOfEnergy")?.GameObject;
        hasEnergy ??= TransformUtil.FindSubChild(Transform, "hasEnergy")?.GameObject;
        timeLabel ??= TransformUtil.FindSubChild(Transform, "timeLabel")?.GameObject.GetComponent<Text>();
        priceLabel ??= TransformUtil.FindSubChild(Transform, "priceLabel")?.GameObject.GetComponent<Text>();
        flyProp ??= TransformUtil.FindSubChild(Transform, "flyProp")?.GameObject.GetComponent<FlyProp>();
        if (energies.Length == 0)
            energies = [.. Enumerable.Range(1, MapEventActivityController.MAX_ENERGY_COUNT)
                .Select(i => TransformUtil.FindSubChild(Transform, "energy" + i)?.GameObject.GetComponent<SkeletonAnimation>())];
        FlyItem ??= FlyOne;
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == "btnBuy") button.OnClick.AddListener(Buy);
            else if (button.GameObject.Name == "btnHome") button.OnClick.AddListener(OnHomeClicked);
    }

    /// <summary>The home button: closes the popup and takes the player off the event map.</summary>
    protected abstract void OnHomeClicked();

    public override void OnClose()
    {
        base.OnClose();
        ClosePanel();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _lastSec = -1;
        if (Model is not { } model) return;
        int left = model.energyLeft;
        _openedOutOfEnergy = left == 0;
        outOfEnergy?.SetActive(left == 0);
        hasEnergy?.SetActive(left > 0);
        if (left > 0 || FillsSlotsOutOfEnergy)
            for (int i = 0; i < energies.Length; i++) SpineUtil.PlayAnim(energies[i], i < left ? FullSlot : EmptySlot, false, 0);
        if (priceLabel != null && Controller is { } controller) priceLabel.Value = controller.EnergyPriceValue.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (IsHiding()) return;
        if (Model is not { } model)
        {
            ClosePanel();
            return;
        }
        if (model.energyLeft == 0)
        {
            int sec = (int)Controller!.RemainingRecoverSeconds();
            if (sec < 0 || sec == _lastSec) return;
            if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime(sec);
            _lastSec = sec;
            return;
        }
        if (_openedOutOfEnergy) OnEnergyCameBack();
    }

    /// <summary>Buys the full set while out of energy; too few coins opens the coin shop instead.</summary>
    public void Buy()
    {
        if (Controller is not { } controller || Model is not { energyLeft: 0 } model) return;
        if (!controller.BuyEnergy())
        {
            if (controller.Environment.User is { } user && user.Cash < controller.EnergyPriceValue) OnTooFewCoins();
            return;
        }
        _openedOutOfEnergy = false;
        StartFlying(model.energyLeft);
        ClosePanel();
    }

    /// <summary>The items fly one by one, <see cref="FlyInterval"/> apart, on a holder that outlives the popup.</summary>
    void StartFlying(int count)
    {
        var holder = new GameObject(GetType().Name + ".Fly").AddComponent<MapEventFlyRoutine>();
        holder.StartRoutine(FlyRoutine(count, holder.GameObject));
    }

    IEnumerator FlyRoutine(int count, GameObject holder)
    {
        for (int i = 0; i < count; i++)
        {
            FlyItem?.Invoke();
            if (i < count - 1) yield return new WaitForSeconds(FlyInterval);
        }
        Destroy(holder);
    }

    /// <summary>Hides the popup unless it is hiding already.</summary>
    public void ClosePanel()
    {
        if (IsHiding()) return;
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }

    /// <summary>Closes and fires the event's leave event, which takes the player home.</summary>
    protected void LeaveEventMap(string leaveEvent)
    {
        if (IsHiding()) return;
        ClosePanel();
        EventManager.ExecuteEvent(leaveEvent);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        ClosePanel();
        return true;
    }
}
