using Game.Tests.Activities;
using QDRuna.Activities;
using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Promotions;

/// <summary>The game as the promotions see it: a fake clock and local day, packs made from plain rows, and the windows opened.</summary>
public sealed class FakePromotionEnvironment(FakeServerClock clock, UserModel user) : PromotionEnvironment
{
    public bool mainMap = true;
    public KelEnvStatus home = KelEnvStatus.Normal;
    public DateTime now = new(2026, 3, 10, 12, 0, 0);
    public ActivityManager? activities;
    public readonly Dictionary<int, IAPItem> packs = [];
    public readonly List<WindowName> opened = [];

    public override IServerClock Clock => clock;
    public override UserModel? User => user;
    public override bool IsMapScene => true;
    public override bool IsActiveMainMapScene => mainMap;
    public override KelEnvStatus HomeStatus => home;
    public override DateTime LocalNow => now;
    public override ActivityManager? Activities => activities;
    public override IAPItem? GetPack(int itemId) => packs.GetValueOrDefault(itemId);
    public override void OpenWindow(WindowName name, PackageName package) => opened.Add(name);

    /// <summary>A pack of the buy type, one-time unless told: it can be bought until <see cref="Buy"/>.</summary>
    public IAPItem Pack(int itemId, BuyType buyType = BuyType.Once)
    {
        var row = QDJSONObject.CreateDict();
        row.Add("iapKey", itemId);
        row.Add("buyType", (int)buyType);
        return packs[itemId] = new IAPItem(row);
    }

    public void Buy(int itemId) => packs[itemId].buyTimes = 1;
}

/// <summary>An offer that answers what the test sets per check point and counts the questions.</summary>
public sealed class FakePromotionItem(PromotionType type) : PromotionItem
{
    public readonly Dictionary<PromotionCheckPoint, PromotionCheckResult> answers = [];
    public readonly List<PromotionCheckPoint> asked = [];
    public bool active;

    public override PromotionType GetPromotionType() => type;
    public override string SaveKey => "Fake" + type;
    public override void Init() { }
    public override bool CheckActive() => active;

    public override PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        asked.Add(checkPoint);
        return answers.GetValueOrDefault(checkPoint);
    }

    public void Pops(PromotionCheckPoint checkPoint = PromotionCheckPoint.MapScene) => answers[checkPoint] = new(true, true);
}
