using Pelk;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.Utils;

namespace Game.Tests.Sdk.Facade;

/// <summary>The SDK facade on a runtime of its own: a small charge table installed, the local zone fixed at UTC.</summary>
public sealed class PelkFixture : IDisposable
{
    public readonly ServiceFixture f;

    public const string Table = """
        {"tag":"t","payType":"GooglePlay","items":[
          {"chargeId":2,"isMonthly":0,"displayName":"Coins","gpName":"coins_499","gpPrice":4.99},
          {"chargeId":5,"isMonthly":0,"displayName":"Small coins","gpName":"coins_099","gpPrice":0.99},
          {"chargeId":7,"isMonthly":1,"displayName":"Gold month","gpName":"month_999","gpPrice":9.99},
          {"chargeId":8,"isMonthly":1,"displayName":"Silver month","gpName":"month_499","gpPrice":4.99},
          {"chargeId":9,"isMonthly":0,"displayName":"iOS only","gpName":"","iosName":"ios_9","iosPrice":1.99}]}
        """;

    public PelkFixture(ServiceFixture.Road road = ServiceFixture.Road.SimulatedSdk, string table = Table)
    {
        f = new ServiceFixture(road);
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        U3DPayConfig.Install(table);
    }

    public Runtime Runtime => f.Runtime;

    /// <summary>Starts the facade and lets the store's start-up replies arrive.</summary>
    public void Init(SDKCallback? callback = null)
    {
        PelkSDK.Init(callback);
        f.Deliver(2);
    }

    /// <summary>Ends the open purchase dialog with a choice and delivers the store's answer.</summary>
    public void Choose(PurchaseOutcome outcome)
    {
        f.Sdk!.Payment.Dialog.Choose(outcome);
        f.Deliver(2);
    }

    public void Dispose() => f.Dispose();
}
