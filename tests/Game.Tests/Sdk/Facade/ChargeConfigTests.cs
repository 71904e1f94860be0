/*
 * Checks how charge ids turn into pay items, prices and store names. Most tests install a small
 * table through PelkFixture and query U3DPayConfig, which answers from general rows or, for the
 * OPPO pay type, from rows grouped by country. The last test instead reads the shipped resources
 * and holds the charge table against the sold ids and the simulated store's catalogue.
 */
using System.Text.Json.Nodes;
using Pelk;
using Platform.Phone.Sdk;

namespace Game.Tests.Sdk.Facade;

public class ChargeConfigTests
{
    /// <summary>
    /// Both countries use charge index 1 under different names, so the name found tells which
    /// country's group answered.
    /// </summary>
    const string Oppo = """
        {"tag":"o","payType":"OPPO","items":[{"chargeId":1,"isMonthly":0,"displayName":"Coins","gpName":"coins","gpPrice":0.99}],
         "oppo":[{"code":"IN","items":[{"chargeIndex":1,"chargeAmount":100,"chargeName":"in_coins","chargeDesc":"Coins"}]},
                 {"code":"TW","items":[{"chargeIndex":1,"chargeAmount":300,"chargeName":"tw_coins","chargeDesc":"Coins"}]}]}
        """;

    /// <summary>
    /// Micros are millionths: 4,990,000 is 4.99. A whole amount loses its decimals, but 4.5 keeps
    /// two and shows as 4.50.
    /// </summary>
    [Theory]
    [InlineData(4_990_000L, "USD 4.99")]
    [InlineData(5_000_000L, "USD 5")]
    [InlineData(4_500_000L, "USD 4.50")]
    public void Display_prices_drop_only_a_whole_amount_s_decimals(long micros, string expected)
        => Assert.Equal(expected, new SkuDetails { mPriceAmountMicros = micros, mPriceCurrencyCode = "USD" }.getDisplayPrice());

    [Fact]
    public void An_OPPO_item_is_looked_up_in_TW_for_an_unknown_or_lower_case_country()
    {
        using var p = new PelkFixture(table: Oppo);
        Assert.Equal("tw_coins", U3DPayConfig.GetPayItem(1)!.chargeName);
        Assert.Equal(EnumChargeType.OPPO, U3DPayConfig.GetPayItem(1)!.mType);
        Assert.False(PelkSDK.canDoCharge());
        Assert.Equal("in_coins", GP_OppoChargeConfig.findByChargeIndex("IN", 1)!.chargeName);
        // The row lookup tells case apart and isValidCountry does not, so a country can be valid
        // and still be answered from TW.
        Assert.Equal("tw_coins", GP_OppoChargeConfig.findByChargeIndex("in", 1)!.chargeName);
        Assert.True(GP_OppoChargeConfig.isValidCountry("in"));
        Assert.False(GP_OppoChargeConfig.isValidCountry("FR"));
        // These lists stay empty under the OPPO pay type, although the table has a general item.
        Assert.Empty(U3DPayConfig.getAllCharges(false));
        Assert.Empty(U3DPayConfig.getAllChargeIds());
    }

    [Fact]
    public void General_rows_give_a_new_item_each_call_and_an_iOS_only_row_has_no_Android_name()
    {
        using var p = new PelkFixture();
        // Row 9 has only iOS fields, so it gives an item with an empty name and price 0. Null is
        // kept for ids without a row, such as 404.
        var item = U3DPayConfig.GetPayItem(9)!;
        Assert.Equal(("", 0f), (item.chargeName, item.chargeAmount));
        // Callers may change the item they get without touching later lookups.
        Assert.NotSame(U3DPayConfig.GetPayItem(2), U3DPayConfig.GetPayItem(2));
        Assert.Null(U3DPayConfig.GetPayItem(404));
        // Names come in table order, and the iOS-only row adds an empty one, which callers must
        // expect. Passing true picks the monthly rows.
        Assert.Equal(["coins_499", "coins_099", ""], U3DPayConfig.getAllCharges(false));
        Assert.Equal(["month_999", "month_499"], U3DPayConfig.getAllCharges(true));
    }

    [Fact]
    public void The_pay_dictionary_lists_its_keys_in_the_store_s_order()
    {
        using var p = new PelkFixture();
        Assert.Equal("""{"cId":"5","month":0,"type":"gp","code":"coins_099","price":"0.99","name":"Small coins"}""", IPayment.getPayData(U3DPayConfig.GetPayItem(5)!));
    }

    /// <summary>Every charge id the shop sells has a row whose name and price agree with the simulated store's catalogue.</summary>
    [Fact]
    public void The_shipped_charge_table_covers_every_sold_charge_id_at_the_store_s_prices()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        var config = U3DPayConfig.getInstance()!;
        var catalogue = StoreCatalogue.Parse(f.Runtime.Resources.LoadText(PaymentClass.CatalogueResource));
        var sold = JsonNode.Parse(f.Runtime.Resources.LoadText("GameConfig/IAPConfig")!)!["IAPConfig"]!["IAPConf"]!.AsArray().Select(r => (int)r!["chargeId"]!);
        foreach (var id in sold)
        {
            // Single throws when a sold id has no row or more than one, so gaps and duplicates
            // both fail here.
            var row = config.GPPayItems.Single(r => r.chargeId == id);
            var product = catalogue.Find(row.gpName)!;
            // A single-precision 0.99 widens to about 0.9900000095, so it is rounded to cents
            // before the comparison.
            Assert.Equal((row.displayName, Math.Round((double)row.gpPrice, 2)), (product.Title, product.Price));
            Assert.Equal(row.gpPrice, U3DPayConfig.GetPayItem(id)!.chargeAmount);
        }
        // Compares row counts per country only, not the ids.
        Assert.All(GP_OppoChargeConfig.Instance!.Groups, g => Assert.Equal(config.GPPayItems.Count, g.items.Count));
    }
}
