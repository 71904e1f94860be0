/*
 * Checks the reward label of the gift windows: the text and icon set it picks for an item, how
 * many coin icons it sends flying, and how it ends by landing or hiding. Label builds one for an
 * item id and a count on a bare component, so no real window is opened, and the constructor sets
 * English because the durations are language texts.
 */
using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

public sealed class ShowItem2Tests : IDisposable
{
    readonly WindowKit kit = new();
    readonly GComponent window = new();

    public ShowItem2Tests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    public void Dispose() => kit.Dispose();

    ShowItem2 Label(SDKItemID id, int count) => new(new DefaultAwardItem((int)id, count), window, "GiftWindow1");

    /// <summary>
    /// The count is divided by ten, rounded down and held between 1 and 10: 5 gives 0 and is raised
    /// to 1, 95 gives 9, 250 gives 25 and is cut to 10.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(95, 9)]
    [InlineData(250, 10)]
    public void Coins_fly_as_one_icon_per_ten_between_one_and_ten(int coins, int icons) =>
        Assert.Equal(icons, Label(SDKItemID.Coins, coins).CoinFlyCount(coins));

    /// <summary>
    /// 5400 seconds is one and a half hours, not a whole number, so it is shown as 90 minutes.
    /// </summary>
    [Theory]
    [InlineData(SDKItemID.UnlimitEnergy, 7200, "ui.H", 2)]
    [InlineData(SDKItemID.UnlimitEnergy, 5400, "ui.M", 90)]
    [InlineData(SDKItemID.UnlimitedStartProp_ColorBomb, 3600, "ui.H", 1)]
    public void Durations_show_whole_hours_or_minutes(SDKItemID id, int seconds, string key, int number)
    {
        var text = Label(id, seconds).Count!.Text;
        Assert.Equal(LangConfig.Current.GetLangByKey(key, number), text);
        // The key's last letter is also the unit, so "ui.H" with 2 must read "2H"; this catches a
        // missing translation that the first check would let through.
        Assert.Equal(number + key[^1..], text);
    }

    [Fact]
    public void Coins_show_the_bare_number_and_other_items_an_x_count()
    {
        Assert.Equal("120", Label(SDKItemID.Coins, 120).Count!.Text);
        Assert.Equal("x3", Label(SDKItemID.Props_Spoon, 3).Count!.Text);
    }

    [Fact]
    public void Unlimited_lives_use_the_life_set_and_other_rewards_the_item_set_with_their_scale()
    {
        var lives = Label(SDKItemID.UnlimitEnergy, 3600);
        Assert.Same(lives.picGift1, lives.Icon);
        Assert.True(lives.lift!.Visible);
        Assert.False(lives.item!.Visible);
        Assert.Equal(0.95f, lives.targetScale.X);
        var bomb = Label(SDKItemID.StartProp_ColorBomb, 1);
        Assert.Same(bomb.picGift2, bomb.Icon);
        Assert.False(bomb.lift!.Visible);
        Assert.Equal(0.9f, bomb.targetScale.X);
        Assert.Equal(1.05f, Label(SDKItemID.StartProp_DoublePlane, 1).targetScale.X);
    }

    [Fact]
    public void Without_a_counter_to_land_on_the_label_counts_as_landed_at_once()
    {
        var coins = Label(SDKItemID.Coins, 50);
        // No counter exists here, so flyDown must be set within the call; code waiting for the
        // landing would otherwise never go on.
        coins.FlyProp();
        Assert.True(coins.flyDown);
        Assert.Equal(0, coins.Icon!.Alpha);
    }

    [Fact]
    public void Hiding_fades_the_label_out_and_then_disposes_it()
    {
        var label = Label(SDKItemID.Props_Spoon, 2);
        label.Hide(0.5f);
        // The fade of 0.5 seconds is 30 frames: the label still exists after 20 and is disposed by
        // 40.
        kit.Runtime.RunFrames(20);
        Assert.False(label.gift!.IsDisposed);
        kit.Runtime.RunFrames(20);
        Assert.True(label.gift.IsDisposed);
    }
}
