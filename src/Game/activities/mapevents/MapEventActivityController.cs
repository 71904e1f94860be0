using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// An event played on an event map of its own, where each play costs one unit of the event's energy. A counted
/// start spends a unit and saves the win count and the energy; a win or a level left without a move restores
/// them, so a win costs nothing. Spending the last unit gives the stage progress up in advance and starts the
/// refill, which gives the full energy at once after the event's refill time. A refill can also be bought with
/// coins while the energy is 0. While an event reward is presented the top bar's counters are held back.
/// </summary>
public abstract class MapEventActivityController : ActivityController
{
    public const int MAX_ENERGY_COUNT = 3;

    /// <summary>-1 none, 0 left without a move, 1 won, 2 started and not won.</summary>
    protected int _lastLevelRes = -1;
    protected int _winCountBeforeLevel = -1;
    protected int _energyLeftBeforeLevel = -1;
    protected PropertyViewDelayInfo<int>? _currGoldDelayInfo;
    protected PropertyViewDelayInfo<EnergyStruct>? _currEnergyDelayInfo;

    /// <summary>The event's energy counter while the player is on the event map, else none.</summary>
    public MapEventEnergyPropertyView? EnergyPropView { get; set; }

    /// <summary>The event's energy counter in the toolkit top bar while the player is on the event map, else none.</summary>
    public MapEventTopBarCounter? TopBarCounter { get; set; }

    /// <summary>Opens the coin shop with a pay source; the popup manager's by default.</summary>
    public Action<PaySourceVia> ShowCoinShop { get; set; } =
        source => PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(source, null, null), false);

    protected abstract IMapEventEnergyModel EnergyModel { get; }
    protected abstract int EnergyRecoverSec { get; }
    protected abstract int EnergyPrice { get; }

    /// <summary>The coins a full set of energy costs.</summary>
    public int EnergyPriceValue => EnergyPrice;
    public abstract string EnergyCountPropKey { get; }
    public abstract string EnergyRecoverSecPropKey { get; }

    /// <summary>Opens the event's buy-energy window when a tap on its counter may.</summary>
    public abstract void OnEnergyCounterClicked();
    protected abstract PaySourceVia BuyEnergyPaySource { get; }
    protected abstract TrackGotSource BuyEnergyTrackSource { get; }

    /// <summary>The event's own step when a start spends the last unit: the stage progress is given up.</summary>
    protected abstract void GiveUpStageProgress();

    /// <summary>Whether a due refill may be applied now.</summary>
    protected virtual bool CanApplyRefill => true;

    public int LastLevelResult => _lastLevelRes;

    /// <summary>The energy saved at the running level's start while a level is played, else the current energy.</summary>
    public int GetCurEnergy(bool isPlayingLevel) => isPlayingLevel ? _energyLeftBeforeLevel : EnergyModel.energyLeft;

    /// <summary>Spends one unit; the last one also gives up the stage progress and starts the refill clock.</summary>
    protected void SpendEnergyAtStart()
    {
        var model = EnergyModel;
        model.energyLeft = _energyLeftBeforeLevel - 1;
        if (model.energyLeft == 0)
        {
            GiveUpStageProgress();
            model.energyRecoverStartTime = GetUserModel().lastRefreshTime;
        }
        _lastLevelRes = 2;
    }

    /// <summary>The energy spent at the start comes back; the saved value is cleared.</summary>
    protected void RestoreEnergy()
    {
        EnergyModel.energyLeft = _energyLeftBeforeLevel;
        _energyLeftBeforeLevel = -1;
    }

    protected void ResetLevelStartValues()
    {
        _winCountBeforeLevel = -1;
        _energyLeftBeforeLevel = -1;
    }

    /// <summary>Seconds until the energy is full again, measured on the event's refresh clock; may be 0 or less.</summary>
    public long RemainingRecoverSeconds()
        => EnergyRecoverSec - (GetUserModel().lastRefreshTime - EnergyModel.energyRecoverStartTime);

    /// <summary>At 0 with a refill pending: publishes the seconds left, or refills all at once when due.</summary>
    protected void CheckEnergyRefill()
    {
        var model = EnergyModel;
        if (model.energyLeft != 0 || model.energyRecoverStartTime <= 0) return;
        long remaining = RemainingRecoverSeconds();
        if (remaining >= 1)
        {
            ModelBinder.OnPropChanged(EnergyRecoverSecPropKey, (int)remaining);
            return;
        }
        if (!CanApplyRefill) return;
        model.energyRecoverStartTime = 0;
        model.energyLeft = MAX_ENERGY_COUNT;
    }

    /// <summary>
    /// Buys the full energy with coins; only at 0. With too few coins the coin shop opens and nothing else
    /// changes. Answers whether the energy was bought.
    /// </summary>
    public bool BuyEnergy()
    {
        var model = EnergyModel;
        if (model.energyLeft != 0 || Environment.User is not { } user) return false;
        if (user.Cash < EnergyPrice)
        {
            ShowCoinShop(BuyEnergyPaySource);
            return false;
        }
        user.ReduceCash(EnergyPrice, 4, BuyEnergyTrackSource);
        model.energyLeft = MAX_ENERGY_COUNT;
        return true;
    }

    /// <summary>
    /// Grants each award to the player and holds the top bar's counters back until the gift view shows the
    /// items; <paramref name="grant"/> false only holds (a box shown again for awards granted before).
    /// </summary>
    protected void GrantAndHold(IEnumerable<SystemAwardItem> awards, TrackGotSource source, bool grant)
    {
        var bar = UserInfo.Current;
        foreach (var item in awards)
        {
            if (grant) Environment.User?.GetAward(item, source);
            HoldCounter(bar, item);
        }
    }

    void HoldCounter(UserInfo? bar, SystemAwardItem item)
    {
        switch (item.type)
        {
            case SysteItemType.Energy when bar?.energyPropertyView is { } lives:
                _currEnergyDelayInfo = lives.AddDelayInfo(float.MaxValue, new EnergyStruct(item.num, 0), true);
                break;
            case SysteItemType.UnlimitEnergy when bar?.energyPropertyView is { } lives:
                _currEnergyDelayInfo = lives.AddDelayInfo(float.MaxValue, new EnergyStruct(0, item.num), true);
                break;
            case SysteItemType.Diamond when bar?.goldPropertyView is { } coins:
                _currGoldDelayInfo = coins.AddDelayInfo(float.MaxValue, item.num, true);
                break;
        }
    }

    /// <summary>Releases the held coin and energy counters; nothing while no top bar exists.</summary>
    public void ClearDelayInfos()
    {
        if (UserInfo.Current is not { } bar) return;
        if (_currGoldDelayInfo != null) bar.goldPropertyView?.RemoveDelayInfo(_currGoldDelayInfo);
        if (_currEnergyDelayInfo != null) bar.energyPropertyView?.RemoveDelayInfo(_currEnergyDelayInfo);
        _currGoldDelayInfo = null;
        _currEnergyDelayInfo = null;
    }

    public bool HasHeldCounters => _currGoldDelayInfo != null || _currEnergyDelayInfo != null;

    /// <summary>Leaves the event's map for the home map the player came from (the house when none is known).</summary>
    public void GotoHomeMap()
    {
        MapEventMaps.ResetEnergyPropertyView(this);
        KelEnvController.Current?.ChangeMap((Environment.User?.LastMap ?? MapType.House).ToString(), null, KelEnvStatus.Normal, KelEnvStatus.None);
    }
}
