using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The data of the purchase result box; its exit event runs as the box closes, and one that answers true asks the
/// closing box to fade so the previous screen comes back. A successful purchase is credited through <see cref="CreditOnce"/> when its result
/// is queued, so a box that is never shown loses nothing and a box shown again credits nothing more.
/// </summary>
public sealed class PurchasePromptBoxInfo : IPopupRequestData
{
    public object? parameter;
    public Func<object?, bool>? exitEvent;
    public QDPurchaseResult type = QDPurchaseResult.None;
    public IAPItem? item;
    PropertyViewDelayInfo<EnergyStruct>? _energyDelayInfo;
    readonly List<PropertyViewDelayInfo<int>> _coinDelayInfos = [];
    bool _holding;

    public PurchasePromptBoxInfo() { }

    public PurchasePromptBoxInfo(QDPurchaseResult type, IAPItem? item, Func<object?, bool>? exitEvent = null, object? parameter = null)
    {
        this.type = type;
        this.item = item;
        this.exitEvent = exitEvent;
        this.parameter = parameter;
    }

    /// <summary>Looks the pack up by its platform item id; an unknown id leaves the pack empty (logged).</summary>
    public PurchasePromptBoxInfo(QDPurchaseResult type, int packId, Func<object?, bool>? exitEvent = null, object? parameter = null)
        : this(type, IAPConfig.Current?.GetIAPItemByID(packId), exitEvent, parameter)
    {
        if (item == null) QDDebug.LogError("[PurchasePromptBoxInfo] No pack with id " + packId + ".");
    }

    /// <summary>True once the pack's rewards went to the player.</summary>
    public bool Credited { get; private set; }

    /// <summary>
    /// A success credits each reward of the pack with the source IAP and saves, exactly once; the top bar holds
    /// back the new coins and unlimited lives until the box closes (the map's bar keeps its old coin number).
    /// </summary>
    public void CreditOnce()
    {
        if (Credited || type != QDPurchaseResult.Succ || item == null) return;
        Credited = true;
        var user = GameManager.Instance?.User;
        if (user == null)
        {
            QDDebug.LogError("[PurchasePromptBoxInfo] No user to credit pack " + item.iapID + " to.");
            return;
        }
        _holding = true;
        var bar = UserInfo.Current;
        foreach (var reward in item.awardItems)
        {
            user.GetAward(reward, TrackGotSource.IAP);
            if (reward.type == SysteItemType.UnlimitEnergy && _energyDelayInfo == null)
                _energyDelayInfo = bar?.energyPropertyView?.AddDelayInfo(float.MaxValue, new EnergyStruct(0, reward.num), true);
            if (reward.type == SysteItemType.Diamond && bar?.goldPropertyView?.AddDelayInfo(float.MaxValue, reward.num, true) is { } coins)
                _coinDelayInfos.Add(coins);
        }
        GameManager.Instance?.SaveData();
    }

    /// <summary>
    /// Credits a paid pack whose window has gone before the store answered (the event closed, the scene changed):
    /// once, as the box would, and with nothing held back on the top bar, since no box will show it.
    /// </summary>
    public static void CreditWithoutBox(QDPurchaseResult result, IAPItem? item)
    {
        var info = new PurchasePromptBoxInfo(result, item);
        info.CreditOnce();
        info.ReleaseHolds();
    }

    /// <summary>Lets the top bar show the credited pack, the map's coin number rolling up to it; released once.</summary>
    public void ReleaseHolds()
    {
        if (!_holding) return;
        _holding = false;
        var bar = UserInfo.Current;
        if (_energyDelayInfo != null) bar?.energyPropertyView?.RemoveDelayInfo(_energyDelayInfo);
        _energyDelayInfo = null;
        foreach (var coins in _coinDelayInfos) bar?.goldPropertyView?.RemoveDelayInfo(coins);
        _coinDelayInfos.Clear();
        UserInfoWindow.Instance?.FollowUserCoins();
    }

    /// <summary>A box that will never show still keeps the purchase and gives the top bar back.</summary>
    public void OnRequestDropped() => ReleaseHolds();
}
