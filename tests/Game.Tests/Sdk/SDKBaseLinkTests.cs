/*
 * Follows missed orders from the payment SDK into SDKBaseLink, which keeps them as a JSON map in a
 * preference, and on to OrderActionMissionOrders, which uses them up. The component must exist
 * before the payment SDK is initialised.
 */
using System.Text.Json.Nodes;
using Game.Tests.Economy.Purchase;
using Pelk;
using Platform;
using QDRuna.Home;
using QDRuna.Sdk;

namespace Game.Tests.Sdk;

/// <summary>The missed orders the store hands over, kept as charge id to count until the map has granted them.</summary>
public sealed class SDKBaseLinkTests : IDisposable
{
    readonly PurchaseFixture p = new();

    public void Dispose() => p.Dispose();

    [Fact]
    public void The_store_s_missed_orders_are_kept_by_charge_id_until_the_map_grants_them()
    {
        new GameObject("SDKBaseLink").AddComponent<SDKBaseLink>();
        p.f.Deliver();
        int coins = p.Item(901).chargeId, other = p.Item(902).chargeId;
        // Two orders share one charge id and the third has its own, so the counts kept are 2 and
        // 1.
        foreach (var (order, charge) in new[] { ("GPA.1", coins), ("GPA.2", coins), ("GPA.3", other) })
            p.f.Sdk!.Payment.PendingOrders.Add(new JsonObject { ["orderId"] = order, ["goodsId"] = "g" + order, ["cId"] = charge.ToString() });

        // The orders are already pending here, since Init is what brings them to the component.
        PelkSDK.payment!.Init();
        p.f.Deliver(2);
        var kept = JsonNode.Parse(UPlayerUtils.GetString(SDKBaseLink.MissionOrdersKey, ""))!.AsObject();
        Assert.Equal(2, (int)kept[coins.ToString()]!);
        Assert.Equal(1, (int)kept[other.ToString()]!);
        Assert.Equal(kept.ToJsonString(), SDKBaseLink.instance!.missionOrdersValue);

        // Running the action empties the kept value, so the same orders are not granted twice.
        Assert.True(new OrderActionMissionOrders().Execute());
        Assert.Equal("", SDKBaseLink.instance.missionOrdersValue);
    }

    [Fact]
    public void The_platform_s_text_is_kept_in_the_encoded_preference()
    {
        var link = new GameObject("SDKBaseLink").AddComponent<SDKBaseLink>();
        link.missionPayStr = """{"16":1}""";

        link.SendMissionPay();

        Assert.Equal("""{"16":1}""", UPlayerUtils.GetString(SDKBaseLink.MissionOrdersKey, ""));
        // The key must not be readable in the preferences file, although UPlayerUtils finds the
        // value by it.
        Assert.DoesNotContain(SDKBaseLink.MissionOrdersKey, File.ReadAllText(p.f.Runtime.Preferences.FilePath));
    }
}
