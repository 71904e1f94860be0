using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

/// <summary>The lives pack's struck price: its rewards bought one by one at the store's own prices.</summary>
public sealed class PackWorthTests : IDisposable
{
    readonly ShopFixture s = new();

    public PackWorthTests() => PropConfig.Current.Init();

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_lives_pack_strikes_the_worth_of_its_coins_and_boosters_at_the_coin_packs_rate()
    {
        LivesPackWindow.ShowWindow(WindowName.None);
        s.Settle();
        var window = LivesPackWindow.Instance!;
        // 1000 coins, a colour bomb of 500 coins and a cross-and-stripe of 600: 2100 coins at USD 0.99 a thousand.
        // The two hours of unlimited lives are sold no other way and count nothing.
        Assert.Equal(("USD 0.99", "USD 2.08"), (window.buyTitle!.Text, window.buyTitle1!.Text));
    }
}
