using System.Drawing;
using Game.Tests.Activities;
using Game.Tests.Gallery;
using Platform.UI;
using QDRuna.UI;
using static Game.Tests.Activities.ShippedLayout;

namespace Game.Tests.Economy.Rewards;

/// <summary>
/// The reward, lives and pass windows on their shipped layouts: lights behind what they light, pictures inside their
/// tiles with their amounts under them, and each text on its own line of the frame.
/// </summary>
public sealed class RewardWindowLayoutTests : IDisposable
{
    readonly ShippedLayout layout = new();

    public void Dispose() => layout.Dispose();

    static int IndexOf(GComponent root, string child) => root.GetChildIndex(root.GetChild(child)!);

    /// <summary>A window's light is drawn before its title, so the title's middle reads as dark as its ends.</summary>
    [Theory]
    [InlineData("LivesWindows", "LifeLackFrame", "lightEffect")]
    [InlineData("LivesWindows", "LifeFullFrame", "lightEffect")]
    [InlineData("LivesWindows", "LifeUnlimitedFrame", "lightEffect")]
    [InlineData("UI", "UnlockBombFrame", "bgEffect")]
    public void The_light_stands_behind_the_title(string package, string frame, string light)
    {
        var root = layout.Show(package, frame);
        Assert.True(IndexOf(root, light) < IndexOf(root, "title"), $"{frame}: {light} is drawn over the title");
    }

    /// <summary>The golden track's lights play behind a card's reward and amount, so a locked card keeps its colours.</summary>
    [Theory]
    [InlineData("PassSeason1")]
    [InlineData("PassSeason2")]
    public void The_golden_cards_lights_stand_behind_the_reward(string package)
    {
        var card = layout.Show(package, "ChargeCard");
        foreach (var light in new[] { "effectSaoguang", "effectLizi", "effectLiuGuang", "effectLiuXing" })
        foreach (var shown in new[] { "n25", "textNormal", "textSpecial" })
            Assert.True(IndexOf(card, light) < IndexOf(card, shown), $"{package}: {light} is drawn over {shown}");
    }

    /// <summary>A gift window's reward: its picture inside the see-through tile (the tile's rim 8 units wide), the amount under the picture.</summary>
    [Theory]
    [InlineData("GiftRewardItem", "picIcon", "UI/Icon/Gold")]
    [InlineData("GiftRewardItem", "picIcon", "UI/Icon/Moves")]
    [InlineData("GiftRewardLife", "picGift", "UI/Icon/Life")]
    public void A_gift_rewards_picture_stays_inside_its_tile_with_the_amount_under_it(string label, string picture, string art)
    {
        var root = layout.Show("Common", label);
        ((GLoader)root.GetChild(picture)!).Url = art;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(root, "giftNum"), "300");
        layout.Frames(2);
        var drawn = Scan(root);
        RectangleF tile = new(root.X + 8, root.Y + 8, root.Width - 16, root.Height - 16);
        RectangleF icon = Seen(drawn[picture]), amount = Seen(drawn["giftNum"]);
        Assert.Equal(0, Past(icon, tile));
        Assert.True(amount.Top >= icon.Bottom, $"the amount {amount} is printed over the picture {icon}");
        Assert.Equal(0, Past(amount, tile));
    }

    /// <summary>The pass guide: its rules centred as the captions under them, the captions a step below the last rule.</summary>
    [Theory]
    [InlineData("PassSeason1")]
    [InlineData("PassSeason2")]
    public void The_guides_rules_are_centred_and_clear_of_the_captions(string package)
    {
        var frame = layout.Show(package, "GuideFrame");
        foreach (var (name, key) in new[] { ("text1", "SeasonActivity.TipUIExpTip"), ("text3", "SeasonActivity.TipUIRewardTip"), ("text4", "SeasonActivity.TipUITip2") })
            FGUIUtils.SetText(FGUIUtils.GetGTextField(frame, name), Text(key, "en"));
        layout.Frames(2);
        var drawn = Scan(frame);
        foreach (var rule in new[] { "text1", "text3" })
        {
            RectangleF ink = Seen(drawn[rule]), box = drawn[rule].Box;
            Assert.True(Math.Abs(ink.X + ink.Width / 2 - (box.X + box.Width / 2)) < 4, $"{rule} is not centred: {ink} in {box}");
        }
        Assert.True(drawn["text4"].Box.Top - drawn["text3"].Box.Bottom >= 20, $"the captions {drawn["text4"].Box} sit under the last rule {drawn["text3"].Box}");
    }

    /// <summary>The pass's push window sells on a wide price button, as the shop does.</summary>
    [Theory]
    [InlineData("PassSeason1", "Season1PushWindow")]
    [InlineData("PassSeason2", "Season2PushWindow")]
    public void The_push_windows_price_button_is_wide(string package, string window)
    {
        var get = layout.Show(package, window).GetChild("get")!;
        Assert.True(get.Width >= 3 * get.Height, $"the price button is {get.Width} × {get.Height}");
    }

    /// <summary>The purchase window's heading over its rewards keeps its size in both languages, inside the frame's rim.</summary>
    [Theory]
    [InlineData("PassSeason1", "en")]
    [InlineData("PassSeason1", "pt")]
    [InlineData("PassSeason2", "pt")]
    public void The_purchase_windows_heading_reads_at_its_size_inside_the_frame(string package, string language)
    {
        var frame = layout.Show(package, "PurchaseFrame");
        FGUIUtils.SetText(FGUIUtils.GetGTextField(frame, "n34"), Text("SeasonPurchaseWindow.packDescTip", language));
        layout.Frames(2);
        var drawn = Scan(frame);
        Assert.Equal(1, drawn["n34"].Shrunk);
        Assert.Equal(0, Past(Seen(drawn["n34"]), drawn["bg"].Inner!.Value));
    }
}
