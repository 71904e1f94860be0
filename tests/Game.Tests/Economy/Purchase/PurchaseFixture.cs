using Game.Tests.Sdk;
using Pelk;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace Game.Tests.Economy.Purchase;

/// <summary>
/// The shipped pack, store and toolkit tables on the store road against the simulated SDK, a fresh current user,
/// and the purchase manager; <see cref="log"/> records the events, answers and uploads in the order they come,
/// each with the pack's buy count at that moment.
/// </summary>
public sealed class PurchaseFixture : IDisposable
{
    public readonly ServiceFixture f = new(ServiceFixture.Road.SimulatedSdk);
    public readonly UserModel user;
    public readonly QDPurchaseManager manager;
    public readonly List<string> log = [];

    public PurchaseFixture()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        PelkSDK.Init();
        f.Deliver(2);
        UPaymentConfigManager.Initialize();
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        manager = new GameObject("Purchases").AddComponent<QDPurchaseManager>();
        manager.UploadArchivesByIAP = id => log.Add($"upload {id}");
        EventManager.RegisterEvent<int, bool>(QDPurchaseManager.BuyPackageEvent, (id, usedUp) => log.Add($"buy {id} {usedUp} {Count(id)}"));
        EventManager.RegisterEvent<int, UPayResult>(QDPurchaseManager.PurchaseEvent, (id, r) => log.Add($"purchase {id} {(int)r.code} {Count(id)}"));
    }

    public IAPItem Item(int id) => IAPConfig.Current!.GetIAPItemByID(id)!;

    string Count(int id) => IAPConfig.Current!.GetIAPItemByID(id)?.buyTimes.ToString() ?? "-";

    public bool DialogOpen => f.Sdk!.Payment.Dialog.IsOpen;

    /// <summary>Asks for a pack and lets the store's dialog open.</summary>
    public void Buy(int id)
    {
        manager.PurchaseItem(id, 1, r => log.Add($"answer {r} {Count(id)}"));
        f.Deliver(1);
    }

    /// <summary>Ends the open dialog and delivers the store's answer.</summary>
    public void Choose(PurchaseOutcome outcome)
    {
        f.Sdk!.Payment.Dialog.Choose(outcome);
        f.Deliver(2);
    }

    public void Dispose() => f.Dispose();
}
