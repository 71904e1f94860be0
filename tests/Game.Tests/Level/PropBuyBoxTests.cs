/*
 * Runs the prop purchase popups through the real popup queue with a canvas, a new player and a
 * small price table. Tests open a box with Shown, press its buttons and step frames so the queue
 * can finish its animations, then read the player's coins and props and which popups are still
 * active. Together they cover a purchase, a shortfall, the return to the level start popup, a
 * missing row and the translated offer texts.
 */
using Game.Tests.Framework;
using Game.Tests.UI.Windows;
using Platform.UI;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level;

/// <summary>The prop purchase popups on the popup queue, with a player and a one-row prop table.</summary>
public sealed class PropBuyBoxTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly PopupPanelManager manager;
    readonly UserModel user;

    public PropBuyBoxTests()
    {
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        UIManager.Instance!.SetCanvas(canvas);
        manager = GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        // Row 1 sells three of type 2 for 900 coins; row 2 sells one of type 1 at a seven-digit
        // price, which the price label has to shorten.
        PropConfig.Current.items = [new PropItem { id = 1, type = 2, num = 3, price = 900 }, new PropItem { id = 2, type = 1, num = 1, price = 1000000 }];
    }

    public void Dispose() => fw.Dispose();

    void Frames(int n) => fw.Runtime.RunFrames(n);

    /// <summary>
    /// Opens a box through the queue and gives it 90 frames to appear. Single then fails the test
    /// unless exactly one active box of type T is there.
    /// </summary>
    T Shown<T>(PropBuyInfo info, bool offer = false) where T : PropBuyBox
    {
        if (offer) manager.ShowMorePropBuyBox(info, PopupPanelWayType.Normal);
        else manager.ShowPropBuyBox(info, PopupPanelWayType.Normal);
        Frames(90);
        return Active<T>().Single();
    }

    /// <summary>
    /// Inactive objects are searched too and filtered out afterwards. A concrete T matches only its
    /// exact type, so PropBuyBox does not count a MorePropBuyPanel, while an abstract T accepts its
    /// subclasses.
    /// </summary>
    static IEnumerable<T> Active<T>() where T : PopupPanel
        => UIManager.Instance!.GetHolderByType(UIHolderType.Box)!.GetComponentsInChildren<T>(true).Where(p => (typeof(T).IsAbstract || p.GetType() == typeof(T)) && !p.IsDestroyed && p.GameObject.ActiveSelf);

    [Fact]
    public void Exactly_the_price_buys_the_pack_once_however_often_the_button_is_pressed()
    {
        // The player holds exactly one pack's price. Two presses come before any frame and a third
        // after the box has closed, yet the coins go 900 to 0 and the props rise by 3 just once.
        user.CashBase = 900;
        int before = user.GetProp(PropsType.Spoon, true);
        var box = Shown<PropBuyBox>(new PropBuyInfo(1, 2));
        Assert.Equal(("x3", "900"), (box.numText!.Value, box.buttonText!.Value));
        box.OnBuyItem();
        box.OnBuyItem();
        Frames(90);
        box.OnBuyItem();
        Assert.Equal((0, before + 3), (user.Cash, user.GetProp(PropsType.Spoon, true)));
        Assert.False(box.GameObject.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_send_the_player_to_the_coin_shop_and_buy_nothing()
    {
        // The coin shop is a window of the other UI toolkit, so the toolkit, its packages, its
        // manager and the payment table must be in place before the purchase is refused.
        UIToolkit.For(fw.Runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI, PackageName.Shop }) FairyUIPackageManage.Instance!.LoadPackage(package);
        new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = new FakeHome();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
        // One coin below the price of 900, the nearest case that must be refused.
        user.CashBase = 899;
        var box = Shown<PropBuyBox>(new PropBuyInfo(1, 2));
        box.OnBuyItem();
        Frames(90);
        Assert.Equal(899, user.Cash);
        Assert.Empty(Active<PropBuyBox>());
        Assert.NotNull(ShopAllWindow2.Instance);
        Assert.Equal(PaySourceVia.BuyPropItem, ShopAllWindow2.From);
    }

    [Fact]
    public void A_price_of_a_million_shows_as_six_nines_and_a_plus()
    {
        var box = Shown<PropBuyBox>(new PropBuyInfo(2, 1));
        Assert.Equal("999999+", box.buttonText!.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bought_or_closed_from_the_level_start_popup_it_reopens_that_popup_for_its_level_with_the_same_reason(bool buy)
    {
        // Enough for the 900 price, so the buying case does not turn into a visit to the shop.
        user.CashBase = 5000;
        LevelStartBase.LevelId = 3;
        manager.ShowStartBox(3, PopupPanelWayType.Normal, ShowStartBoxReason.fromMapButton, null);
        Frames(90);
        var start = Active<LevelStartBase>().Single();
        // The start popup is hidden before the purchase box opens, so the one found at the end
        // must have been reopened.
        start.HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(start.GetType()));
        Frames(90);
        Assert.Empty(Active<LevelStartBase>());
        // The third argument names the popup to return to; it is given as LevelStartBase, not as
        // the concrete type that was shown.
        var box = Shown<PropBuyBox>(new PropBuyInfo(1, 2, typeof(LevelStartBase)));
        if (buy) box.OnBuyItem();
        else box.OnClose();
        Frames(120);
        var reopened = Active<LevelStartBase>().Single();
        // Recover marks a popup brought back by the queue, and the reason must still be the one
        // given at the first opening.
        Assert.Equal((PopupPanelWayType.Recover, ShowStartBoxReason.fromMapButton), (reopened.AnimInfo!.wayType, manager.GetShowStartBoxReason()));
        Assert.Empty(Active<PropBuyBox>());
    }

    [Fact]
    public void A_request_without_a_row_is_logged_and_closes()
    {
        using var log = new LogCapture("[PropBuyBox]");
        fw.EnableLog();
        // The table holds ids 1 and 2 only, so id 9 finds no row: the box logs that and closes
        // itself.
        manager.ShowPropBuyBox(new PropBuyInfo(9, 2), PopupPanelWayType.Normal);
        Frames(90);
        Assert.Empty(Active<PropBuyBox>());
        Assert.Contains(log.Lines, l => l.Contains("[PropBuyBox] no prop row"));
    }

    /// <summary>Its title and buy name are sentences of their own in each language, not a word joined to the prop's name.</summary>
    [Theory]
    [InlineData("en", 1, 2, "Try the Spoon", "Buy the Spoon")]
    [InlineData("pt", 1, 2, "Experimente a colher", "Comprar colher")]
    [InlineData("pt", 2, 1, "Experimente a bomba cruzada", "Comprar bomba cruzada")]
    public void The_lost_level_offer_names_its_prop_as_a_try(string language, int id, int type, string title, string buy)
    {
        LangConfig.Current.Init();
        LangConfig.Current.CurLangCode = language;
        try
        {
            var box = Shown<MorePropBuyPanel>(new PropBuyInfo(id, type), offer: true);
            Assert.Equal((title, buy), (box.titleText!.Value, box.buyName!.Value));
        }
        finally
        {
            // The language lives on a shared object, so it is set back even when the check fails,
            // or later tests would read Portuguese texts.
            LangConfig.Current.CurLangCode = "en";
        }
    }
}
