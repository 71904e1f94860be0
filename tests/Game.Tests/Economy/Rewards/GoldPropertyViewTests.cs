/*
 * Checks the coin counter of the user bar: how holds lower the number it shows, how that number is
 * cut at six figures, and when its plus button opens the shop. The constructor brings a reset user
 * to 1000 coins before it instantiates the bar, so the tests start from that balance and read the
 * counter through Shown. Time moves on as a test runs frames on the popup stage, which Dispose
 * tears down.
 */
using Game.Tests.UI.Popups;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using Platform.UI;

namespace Game.Tests.Economy.Rewards;

public sealed class GoldPropertyViewTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);
    readonly GoldPropertyView coins;

    public GoldPropertyViewTests()
    {
        user.Reset();
        GameManager.Instance!.User = user;
        // Adding the difference lands on 1000 whatever balance Reset leaves.
        user.AddCash(1000 - user.Cash, TrackGotSource.LevelReward);
        coins = stage.Runtime.Templates.Instantiate("UI/UserInfo")!.GetComponent<QDRuna.UI.UserInfo>()!.goldPropertyView!;
    }

    public void Dispose() => stage.Dispose();

    string Shown => coins.text!.Value;

    [Fact]
    public void An_open_hold_keeps_the_coins_back_until_it_is_removed()
    {
        var hold = coins.AddDelayInfo(0, 150, true);
        Assert.Equal("850", Shown);
        // Ten seconds of frames leave the open hold in place; it ends by RemoveDelayInfo with the
        // handle that AddDelayInfo returned.
        stage.Frames(600);
        Assert.Equal("850", Shown);
        Assert.Equal(850, coins.UserDataValue);
        Assert.True(coins.RemoveDelayInfo(hold));
        Assert.Equal("1000", Shown);
    }

    [Fact]
    public void A_timed_hold_rises_after_its_delay_of_unscaled_time_even_while_the_game_is_paused()
    {
        Time.TimeScale = 0;
        coins.AddDelayInfo(0.5f, 150, false);
        // Half a second is 30 stage frames, so after 29 the counter still reads 850 and the
        // thirtieth releases the 150.
        for (int frame = 0; frame < 29; frame++)
        {
            stage.Frames(1);
            Assert.Equal("850", Shown);
        }
        stage.Frames(1);
        Assert.Equal("1000", Shown);
        Assert.Empty(coins.DelayInfo);
    }

    [Theory]
    [InlineData(999_999, "999999")]
    [InlineData(1_234_567, "999999+")]
    [InlineData(0, "0")]
    public void The_number_shows_at_most_six_figures(int cash, string shown)
    {
        // The amount added may be negative: for the row of 0 it is 0 - 1000.
        user.AddCash(cash - user.Cash, TrackGotSource.LevelReward);
        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void The_plus_button_opens_the_coin_shop_only_while_it_shows()
    {
        UIToolkit.For(stage.Runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.Shop }) FairyUIPackageManage.Instance!.LoadPackage(package);
        new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        // The click handler is called directly, so the handler itself has to refuse while the
        // button is hidden.
        coins.goldPlusView!.SetActive(false);
        coins.OnGoldPlusClick();
        stage.Frames(3);
        Assert.Null(ShopAllWindow2.Instance);
        coins.goldPlusView.SetActive(true);
        coins.OnGoldPlusClick();
        stage.Frames(3);
        Assert.True(ShopAllWindow2.Instance is { IsShowing: true });
        Assert.Equal(PaySourceVia.UserBar, ShopAllWindow2.From);
        Assert.Empty(stage.Popups);
    }
}
