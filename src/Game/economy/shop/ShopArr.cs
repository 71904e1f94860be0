/*
 * Holds the strings and timings that the shop window and its cards share, so that a layout,
 * language or effect name is spelt in one place. The cards pass the child names to FGUIUtils
 * lookups when they are initialised, and the effect paths to the UIEffectManager objects they
 * create. Gift packs get their effects by item id through a table built once, which also feeds the
 * list of paths. The window adds up the delays to stagger its cards and to time its glow cycle.
 */
namespace QDRuna.Economy;

/// <summary>The shop window's and its cards' child names, transitions, language keys, effect paths and timings.</summary>
public static class ShopArr
{
    /// <summary>
    /// Names the title on the window frame and on the cards, and also the text inside a card's buy
    /// button, so a change here reaches all of them.
    /// </summary>
    public const string textTitle = "textTitle";
    /// <summary>
    /// Used twice in one path: the window looks up "listCard/listCard" under its frame, a list
    /// inside a component of the same name.
    /// </summary>
    public const string listCard = "listCard";
    public const string picShopKey = "picShopKey";
    public const string btnBuy1 = "btnBuy1";
    public const string btnEffect = "btnEffect";
    public const string logEffect = "logEffect";
    public const string boxBgEffect = "boxBgEffect";
    public const string coinEffect = "coinEffect";
    public const string picCard1 = "picCard1";
    public const string btnPay = "btnPay";
    /// <summary>
    /// A format string, not a child name: ShopBegCard fills in 1 to 6, giving "picReward1" to
    /// "picReward6", and leaves out slots the layout lacks.
    /// </summary>
    public const string picReward = "picReward{0}";
    public const string textGoldCoinsNumber = "textGoldCoinsNumber";
    public const string itemEffect = "itemEffect";
    public const string twinkleEffect = "twinkleEffect";
    /// <summary>
    /// Shown only for the colour-bomb start prop; other rewards use loaderReward2, and the loader
    /// not in use is hidden.
    /// </summary>
    public const string loaderReward1 = "loaderReward1";
    public const string loaderReward2 = "loaderReward2";
    public const string textNumber = "textNumber";
    public const string item1 = "item1";
    public const string item2 = "item2";
    public const string btnBuy = "btnBuy";
    public const string picGoldCoinsNum = "picGoldCoinsNum";
    public const string btnNext = "btnNext";

    public const string tanru = "tanru";
    public const string tanchu = "tanchu";
    public const string show = "show";
    public const string hide = "hide";

    public const string shopTitleKey = "ui.shop";
    /// <summary>
    /// The fallback title of a pass card, used when its pack is missing or has an empty name key.
    /// </summary>
    public const string activeTitleKey = "ui.shop_active_title";
    public const string passButtonKey = "ui.FailureCard_pass_btn";
    public const string shopTip1 = "ui.shopTip1";
    public const string shopTip2 = "ui.shopTip2";
    public const string moreKey = "ui.shop_more";

    /// <summary>
    /// Shared by the pass cards and the gift-pack cards for the glow on their buy buttons.
    /// </summary>
    public const string bgCardBtnEffect = "Effects/Particle/shop/shop_bgCard_btnEffect";
    public const string activityLogEffect = "Effects/Particle/shop/shop_activityCard_logEffect";
    /// <summary>
    /// Not created for the parrot pass, whose card leaves its box glow null.
    /// </summary>
    public const string activityBoxEffect = "Effects/Particle/shop/shop_activityCard_boxEffect";
    public const string activityCoinEffect = "Effects/Particle/shop/shop_activityCard_coinEffect";
    public const string littleCardBtnEffect = "Effects/Particle/shop/shop_littleCard_btnEffect";
    public const string littleCardItemEffect = "Effects/Particle/shop/shop_littleCard_itemEffect";

    /// <summary>The item and twinkle effects of each gift pack.</summary>
    static readonly Dictionary<SDKItemID, (string item, string twinkle)> begEffects = new()
    {
        [SDKItemID.NewcomerPack] = Beg("xinRen", "xinRen"),
        [SDKItemID.LivesDealPack] = Beg("tiLi", "tiLi"),
        [SDKItemID.DailyPack] = Beg("meiRi", "meiRi"),
        [SDKItemID.EntryPack] = Beg("ruMen", "ruMen"),
        [SDKItemID.AdvancedPack] = Beg("jinjei", "jinJei"),
        [SDKItemID.SeniorPack] = Beg("gaoJi", "gaoJi"),
        [SDKItemID.MasterPack] = Beg("daShi", "daShi"),
        [SDKItemID.ExpertPack] = Beg("zhuanJia", "zhuanJia"),
        [SDKItemID.PerfectPack] = Beg("wanMei", "wanMei"),
    };

    /// <summary>
    /// Builds both paths from separate endings: "xinRen" twice gives shop_bgCard_xinRen and
    /// shop_bgCardTwinkle_xinRen.
    /// </summary>
    static (string, string) Beg(string item, string twinkle)
        => ("Effects/Particle/shop/shop_bgCard_" + item, "Effects/Particle/shop/shop_bgCardTwinkle_" + twinkle);

    /// <summary>The gift pack's item effect; the empty path for other ids.</summary>
    public static string BegItemEffect(SDKItemID id) => begEffects.TryGetValue(id, out var e) ? e.item : "";

    /// <summary>The gift pack's twinkle effect; the empty path for other ids.</summary>
    public static string BegTwinkleEffect(SDKItemID id) => begEffects.TryGetValue(id, out var e) ? e.twinkle : "";

    /// <summary>Every effect path the shop names, for the content that draws them.</summary>
    public static IEnumerable<string> AllEffectPaths =>
        new[] { bgCardBtnEffect, activityLogEffect, activityBoxEffect, activityCoinEffect, littleCardBtnEffect, littleCardItemEffect }
            .Concat(begEffects.Values.SelectMany(e => new[] { e.item, e.twinkle }));

    /// <summary>
    /// Added after each card, so four cards start at 0, 0.06, 0.12 and 0.18 s.
    /// </summary>
    public const double itemOpenDelayTime = 0.06;
    public const double itemCloseDelayTime = 0.04;
    public const double littleCardDelayTime = 0.2;
    /// <summary>
    /// The glow period of the short selection. ShowPartItem starts the clock at 8 - 0.5 = 7.5, so
    /// the first glow comes about half a second into the update ticks and later ones about 8 s
    /// apart; the full selection uses 2 s per card instead.
    /// </summary>
    public const double strokeLightTime1 = 8;
    /// <summary>The spacing of the cards' glow starts within one cycle.</summary>
    public const double effectSpacing = 1.1;
    public const float effectShowTime = 0.4f;
    public const float effectHideTime = 0.2f;
}
