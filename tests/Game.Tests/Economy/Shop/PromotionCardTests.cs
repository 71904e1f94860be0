/*
 * Builds a discount card straight from its UI package, without a window or a sale, and checks how
 * it lays out packs of different sizes. SetRewards must run before the card is built, as it
 * replaces pack 932 in the live config that the card is to show.
 */
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Shop;

/// <summary>A discount gift card laid out for its pack's reward count: the layout state, the coin amounts and the reward slots.</summary>
public sealed class PromotionCardTests : IDisposable
{
    readonly ShopFixture s = new();

    public PromotionCardTests() => FairyUIPackageManage.Instance!.LoadPackage("DiscountPack");

    public void Dispose() => s.Dispose();

    /// <summary>Pack 932 with 4000 coins and then <paramref name="rewards"/> − 1 boosters of growing amounts.</summary>
    void SetRewards(int rewards)
    {
        // The first award is 4000 coins and award i after it has amount i, so four rewards give
        // 4000, 1, 2, 3. Distinct amounts let the test check the slot order.
        var awards = string.Join(", ", Enumerable.Range(0, rewards).Select(i => i == 0 ? """{"type": 2, "num": 4000}""" : $$"""{"type": 101, "num": {{i}}}"""));
        var row = QDJSON.Deserialize($$"""{"chargeId": 32, "iapKey": 932, "iapNamKey": "iap.name.JuniorOffer", "buyType": 1, "awards": [{{awards}}]}""")!;
        var items = IAPConfig.Current!.items;
        items[items.FindIndex(i => i.iapID == 932)] = new IAPItem(row);
    }

    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(4, 2, 3)]
    [InlineData(7, 5, 6)]
    public void The_layout_follows_the_reward_count_and_each_further_reward_fills_one_slot(int rewards, int page, int filled)
    {
        // The layout page is the reward count less two and the filled slots are the count less
        // one, because the coins have their own texts: seven rewards give page 5 and six slots.
        SetRewards(rewards);
        var button = Assert.IsType<GButton>(UIPackage.CreateObject("DiscountPack", "DiscountCard"));
        var card = new PromotionCard(button, 932);
        card.UpdataView();
        Assert.Equal((page, 0), (button.GetController("rewardCount")!.SelectedIndex, button.GetController("item")!.SelectedIndex));
        Assert.Equal(["4000", "4000"], new[] { "picCoins1/textNum", "picCoins2/textNum" }.Select(p => FGUIUtils.GetGTextField(button, p)!.Text));
        var slots = Enumerable.Range(1, PromotionCard.RewardSlots).Select(k => FGUIUtils.GetGComponent(button, "picReward" + k)!).ToList();
        Assert.Equal(filled, slots.Count(slot => slot.Visible));
        var pack = s.p.Item(932).awardItems;
        Assert.Equal(pack.Skip(1).Take(filled).Select(r => r.numToString()), slots.Take(filled).Select(slot => FGUIUtils.GetGTextField(slot, "textNumber")!.Text));
        Assert.Equal("70%", FGUIUtils.GetGTextField(button, "textDiscount")!.Text);
        Assert.Equal(s.p.Item(932).GetPriceString(0), card.PayText);
    }
}
