/*
 * Covers how buy counts, delivered orders and purchase history are written and read back. The
 * counts live in the rows of IAPConfig, while IAPUserModel only turns them into an archive string
 * or JSON, so tests set the rows, serialise, overwrite the rows and read again.
 * IAPUserModel.Current and PurchaseDataManager.Current are shared objects, which is why tests
 * reset or overwrite them before reading back.
 */
using Game.Tests.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Economy.Purchase;

/// <summary>The saved forms of the buy counts, and the purchase history records.</summary>
public sealed class PurchaseRecordFormsTests : IDisposable
{
    readonly ConfigRuntime rt = new();
    readonly IAPConfig config;

    public PurchaseRecordFormsTests()
    {
        // The table must be written before Init reads it. Its row order 901, 921, 923 is the order
        // used by SetCounts, Counts and the serialised forms.
        rt.WriteTable("IAPConfig", """{"IAPConfig":{"IAPConf":[{"chargeId":1,"iapKey":901},{"chargeId":21,"iapKey":921,"buyType":1},{"chargeId":23,"iapKey":923,"buyType":2}]}}""");
        config = IAPConfig.Place(new Platform.GameObject("IAPConfig"));
        config.Init();
    }

    public void Dispose() => rt.Dispose();

    void SetCounts(params (int count, long time)[] rows)
    {
        // Values are assigned by position, not by id; rows beyond those given keep their counts.
        for (int i = 0; i < rows.Length; i++) (config.items[i].buyTimes, config.items[i].buyUTCTimes) = rows[i];
    }

    (int, long)[] Counts => [.. config.items.Select(i => (i.buyTimes, i.buyUTCTimes))];

    [Fact]
    public void The_archive_part_lists_the_flag_then_one_triple_per_row_in_table_order_and_reads_back()
    {
        SetCounts((1, 0), (0, 0), (2, 1700000000));
        IAPUserModel.Current.hasPopGiftNoviceInAddFive = true;
        string archive = IAPUserModel.Current.SerializeToVBO();
        // The leading 1 is the flag, then each row is written as id_count_time, joined by an
        // ampersand.
        Assert.Equal("1#901_1_0&921_0_0&923_2_1700000000", archive);

        SetCounts((0, 0), (5, 5), (0, 0));
        IAPUserModel.Current.hasPopGiftNoviceInAddFive = false;
        // Two bad triples are appended: 999 has no row and is skipped, and 921_x_ cannot be
        // parsed, so 921 keeps the 0 and 0 from its earlier triple.
        IAPUserModel.Current.DeserializeFromVBO(archive + "&999_4_4&921_x_");
        Assert.Equal([(1, 0L), (0, 0L), (2, 1700000000L)], Counts);
        Assert.True(IAPUserModel.Current.hasPopGiftNoviceInAddFive);
    }

    [Fact]
    public void An_older_record_fills_the_rows_by_their_ids_whatever_its_member_names()
    {
        // The member names 7 and 1 match no row position; only iapId counts. 923 is filled, and
        // 930 is dropped because the table lacks it.
        var json = StringUtil.DeserializeFromStringToQDJson("""{"IapBuyTimes":{"7":{"iapId":923,"buyTimes":1,"buyUTCTimes":99},"1":{"iapId":930,"buyTimes":3}},"hasPopGiftNoviceInAddFive":true}""");
        IAPUserModel.Current.DeserializeFromJson(json);
        Assert.Equal([(0, 0L), (0, 0L), (1, 99L)], Counts);

        var written = IAPUserModel.Current.SerializeToJson();
        // Writing renumbers the members from 1 in table order and lists every row, even those with
        // a count of 0.
        Assert.Equal("""{"IapBuyTimes":{"1":{"iapId":901,"buyTimes":0,"buyUTCTimes":0},"2":{"iapId":921,"buyTimes":0,"buyUTCTimes":0},"3":{"iapId":923,"buyTimes":1,"buyUTCTimes":99}},"hasPopGiftNoviceInAddFive":true,"deliveredOrders":[]}""", written.ToString());
    }

    [Fact]
    public void The_delivered_orders_keep_the_last_200_keys_once_each_and_read_back_from_the_user_save()
    {
        var delivered = IAPUserModel.Current.deliveredOrders;
        // The loop runs to Kept inclusive, adding 201 keys from GPA.0 to GPA.200, so the oldest
        // one is pushed out.
        for (int i = 0; i <= DeliveredOrders.Kept; i++) delivered.Add("GPA." + i);
        // Neither a key already held nor an empty one may take a place, otherwise GPA.1 would be
        // pushed out too.
        delivered.Add("GPA.200");
        delivered.Add("");
        Assert.Equal(DeliveredOrders.Kept, delivered.Keys.Count);
        Assert.False(delivered.Contains("GPA.0"));
        Assert.Equal(("GPA.1", "GPA.200"), (delivered.Keys[0], delivered.Keys[^1]));

        var save = UserModel.Create(true, null, UserDataDeserializeType.Local).SerializeToJson(UserDataSerializeType.Local)!;
        // Reading null empties the list, so the keys found afterwards must come from the save.
        delivered.Read(null);
        Assert.Empty(delivered.Keys);
        UserModel.Create(true, save, UserDataDeserializeType.Local);
        Assert.True(delivered.Contains("GPA.200"));
        Assert.Equal(DeliveredOrders.Kept, delivered.Keys.Count);
    }

    [Fact]
    public void The_user_save_carries_the_record_and_only_the_current_user_reads_it()
    {
        SetCounts((2, 0), (1, 0), (0, 0));
        var save = UserModel.Create(true, null, UserDataDeserializeType.Local).SerializeToJson(UserDataSerializeType.Local)!;
        SetCounts((0, 0), (0, 0), (0, 0));

        // Passing false reads the save for a user who is not current. The counts are shared
        // through IAPConfig, so such a read must leave them alone.
        UserModel.Create(false, save, UserDataDeserializeType.Local);
        Assert.Equal(0, config.items[0].buyTimes);
        UserModel.Create(true, save, UserDataDeserializeType.Local);
        Assert.Equal([(2, 0L), (1, 0L), (0, 0L)], Counts);
    }

    [Theory]
    [InlineData(0.99, 99)]
    [InlineData(4.999, 499)]
    [InlineData(0, 0)]
    public void History_prices_are_kept_in_truncated_hundredths(double price, int hundredths)
        => Assert.Equal(hundredths, PurchaseHostoryItem.PriceInHundredths(price));

    [Fact]
    public void The_history_round_trips_in_order_and_an_empty_value_keeps_it()
    {
        var history = PurchaseDataManager.Current;
        history.RecordPurchase(new PurchaseHostoryItem { price = 99, time = 10, level = 3, IAPId = "Gold1000", grade = 1 });
        history.RecordPurchase(new PurchaseHostoryItem { price = 499, time = 20, level = 4, IAPId = "PetPack", grade = 1 });
        var json = history.SerializeToJson();
        // The stored 99 hundredths are read back as 0.99.
        Assert.Equal(0.99, history.GetPurchaseHostory()[0].priceDouble);

        history.DeserializeFromJson(null);
        Assert.Equal(2, history.GetPurchaseHostory().Count);
        history.Reset();
        history.DeserializeFromJson(json);
        Assert.Equal(["Gold1000", "PetPack"], history.GetPurchaseHostory().Select(h => h.IAPId));
        Assert.Equal(json.ToString(), history.SerializeToJson().ToString());
        // Unlike null, which leaves the two records in place, an empty list is a real value and
        // clears the history.
        history.DeserializeFromJson(QDJSONObject.CreateList());
        Assert.Empty(history.GetPurchaseHostory());
    }
}
