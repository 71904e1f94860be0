/*
 * Checks the treasure window, with and without a box, and the coin letter. Each test opens its
 * window through the static opener, runs frames until it has settled, then taps or clicks and
 * reads the state. Taps go through scripted input, which the constructor installs as the runtime's
 * source after setting the user and loading the package.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

/// <summary>The treasure reward window and the coin letter in the shipped package.</summary>
public sealed class TreasureAndLetterWindowTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user;
    readonly Platform.Input.ScriptedInput input = new();

    public TreasureAndLetterWindowTests()
    {
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        kit.Runtime.Input.Source = input;
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// The click is aimed at the target's point on screen and takes effect as frames run, so each
    /// tap is followed by RunFrames.
    /// </summary>
    void Tap(Platform.UI.GObject target) => input.Click(Game.Tests.Window.PointerRoad.ScreenPoint(target));

    /// <summary>
    /// The lives come first and the coins after them are numbered from 2, so a coin reward's amount
    /// is its place in the list.
    /// </summary>
    static List<SystemAwardItem> Rewards(int count) =>
        [new(SysteItemType.UnlimitEnergy, 0, 3600), .. Enumerable.Range(2, count - 1).Select(n => new SystemAwardItem(SysteItemType.Diamond, 0, n))];

    [Fact]
    public void Without_a_box_fourteen_of_fifteen_rewards_appear_at_once_in_slot_order_and_the_first_tap_closes()
    {
        int hidden = 0;
        AwardTreasureWindow.ShowWindow(new GetRewardInfo(RewardShowType.Nomal, Rewards(15), () => hidden++), null);
        kit.Runtime.RunFrames(90);
        var window = AwardTreasureWindow.Instance!;
        // The slot names set the limit: fourteen slots are filled in their declared order and the
        // fifteenth reward gets no label.
        Assert.Equal(AwardTreasureWindow.giftItemStrs, window.shownItems.Select(s => s.slot.Name));
        // The lives, whose amount is 3600, are mapped to 1, so the whole row must read 1 to 14.
        Assert.Equal(Enumerable.Range(1, 14), window.shownItems.Select(s => s._systemAward!.type == SysteItemType.UnlimitEnergy ? 1 : s._systemAward.num));
        Assert.Same(window.shownItems[0].life, window.shownItems[0].CurrentLabel);
        Assert.Same(window.shownItems[1].item, window.shownItems[1].CurrentLabel);
        Assert.Equal(AwardTreasureWindow.GiftBoxState.None, window._giftState);
        Tap(window.ContentPane!);
        kit.Runtime.RunFrames(60);
        Assert.False(window.IsShowing);
        // The callback must run exactly once, when the window hides.
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void A_box_without_animations_still_flies_idles_opens_on_a_tap_and_then_shows_its_rewards_under_their_light_and_burst()
    {
        AwardTreasureWindow.ShowWindow(new GetRewardInfo(RewardShowType.Nomal, Rewards(3), null), new GetRewardInfoBox { boxSpine = "TreasureBox" });
        kit.Runtime.RunFrames(90);
        var window = AwardTreasureWindow.Instance!;
        Assert.Equal(AwardTreasureWindow.GiftBoxState.Idle, window._giftState);
        // With a box, the rewards wait: none is laid out until the tap moves the state from Idle
        // to Open.
        Assert.Empty(window.shownItems);
        Tap(window.ContentPane!);
        kit.Runtime.RunFrames(5);
        Assert.Equal(AwardTreasureWindow.GiftBoxState.Open, window._giftState);
        Assert.Equal(3, window.shownItems.Count);
        kit.Runtime.RunFrames(120);
        Assert.NotNull(window.baoLiZi);
        // The light and the burst hang on separate holders, the start point and the end point, and
        // the burst is there only after the opening has played on.
        Assert.Same(window.awardItemsBgLightEffect!.goWrapper, window.startPoint!.NativeObject);
        Assert.Same(window.baoLiZi.goWrapper, window.endPoint!.NativeObject);
    }

    [Fact]
    public void Receiving_the_letter_shows_the_gift_its_opener_credited_leaves_the_coins_unchanged_and_closes_it()
    {
        // The balance is taken before the letter opens, so coins added at any stage, on opening,
        // clicking or closing, would show up in the final comparison.
        int cash = user.Cash;
        GoldLetterWindow.Open(500);
        kit.Runtime.RunFrames(60);
        var letter = GoldLetterWindow.instance!;
        Assert.False(string.IsNullOrEmpty(letter.textLetter!.Text));
        Assert.Equal(("500", true), (letter.textCoins!.Text, letter.textCoins.Visible));
        letter.OnClickBtn();
        kit.Runtime.RunFrames(300);
        Assert.Equal(cash, user.Cash);
        Assert.False(letter.IsShowing);
    }
}
