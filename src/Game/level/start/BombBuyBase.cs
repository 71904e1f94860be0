using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The content of both start-prop purchase windows: one pack of one prop for coins. The prop on sale is kept in
/// statics, so a window reopened after the coin shop still offers it. Too few coins take the player to the coin
/// shop and back; a purchase grants the pack, may fly the picture to the map HUD, and tells the start windows to
/// rebuild their cards.
/// </summary>
public sealed class BombBuyBase
{
    public const string CLOSE_WINDOW = "CLOSE_WINDOW";

    /// <summary>The prop on sale and the fly flags, kept across the windows' shows; one set per running game.</summary>
    sealed class Sale
    {
        public PropItem? propPayItem;
        public StartPropType startPropType = StartPropType.None;
        public bool needPropFly;
        public bool toStar = true;
    }

    static readonly RuntimeScoped<Sale> sale = new(() => new Sale());

    static PropItem? _propPayItem => sale.Value.propPayItem;
    static StartPropType _startPropType => sale.Value.startPropType;
    static bool needPropFly => sale.Value.needPropFly;

    /// <summary>The bought prop may fly to the map HUD: the start-prop card sets it, the in-level prop bar clears it.</summary>
    public static bool toStar
    {
        get => sale.Value.toStar;
        set => sale.Value.toStar = value;
    }

    readonly FairyWindonBase _window;
    GComponent? comp;
    GLabel? frame;
    GTextField? title, textDescribe, textNum;
    GLoader? picBomb;
    GButton? btnBuyStep;
    GGraph? bgEffect;
    UIEffectManager? bgEffectLight;
    Sprite? propImg;
    /// <summary>A purchase was made in this show: further taps are ignored until the next show.</summary>
    bool _bought;

    public BombBuyBase(FairyWindonBase window) => _window = window;

    public static StartPropType StartPropTypeOnSale => _startPropType;

    public static PropItem? PropPayItem => _propPayItem;

    /// <summary>The prop to offer; openers give it as the window's open action.</summary>
    public static void SetPayItem(StartPropType startPropType, bool needFly)
    {
        var current = sale.Value;
        current.startPropType = startPropType;
        current.propPayItem = PropConfig.Current.GetPropPayItem(startPropType);
        current.needPropFly = needFly;
        if (current.propPayItem == null) QDDebug.LogError("[BombBuyBase] no prop row for " + startPropType);
    }

    /// <summary>The booster form: the in-level booster on sale as its start-prop kind (Spoon, Glove, Bloom).</summary>
    public static void SetPayItem(PropsType booster, bool needFly) => SetPayItem(StartPropOf(booster), needFly);

    public static StartPropType StartPropOf(PropsType booster) => booster switch
    {
        PropsType.Spoon => StartPropType.Spoon,
        PropsType.Glove => StartPropType.Glove,
        PropsType.Broom => StartPropType.Bloom,
        _ => StartPropType.None,
    };

    /// <summary>Binds the content's children and shows the prop on sale.</summary>
    public void Show(GComponent? contentPane)
    {
        comp = contentPane;
        frame = FGUIUtils.GetGLabel(comp, BombBuyArr.frame);
        title = FGUIUtils.GetGTextField(frame, BombBuyArr.title);
        picBomb = FGUIUtils.GetGLoader(frame, BombBuyArr.picBomb);
        btnBuyStep = FGUIUtils.GetGButton(frame, BombBuyArr.btnBuyStep);
        textDescribe = FGUIUtils.GetGTextField(frame, BombBuyArr.textDescribe);
        textNum = FGUIUtils.GetGTextField(btnBuyStep, BombBuyArr.textNum);
        bgEffect = FGUIUtils.GetGGraph(frame, BombBuyArr.bgEffect);
        btnBuyStep?.OnClick.Set(OnClickBuy);
        _bought = false;
        if (_startPropType != StartPropType.None) UpdateView();
    }

    public void UpdateView()
    {
        propImg = _startPropType is StartPropType.Spoon or StartPropType.Glove or StartPropType.Bloom
            ? AssetUtility.CreateGamePropBigImage(_startPropType)
            : AssetUtility.CreateStartPropBigImage(_startPropType);
        FGUIUtils.SetTexture(picBomb, propImg);
        FGUIUtils.SetVisible(picBomb, true);
        FGUIUtils.SetText(textNum, _propPayItem?.price ?? 0);
        UpdateLangView();
    }

    public void UpdateLangView()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, _propPayItem == null ? "" : lang.GetLangByKey(_propPayItem.nameLangKey));
        FGUIUtils.SetText(textDescribe, _propPayItem == null ? "" : lang.GetLangByKey(_propPayItem.DescLangKey));
    }

    public void OpenEffect()
    {
        bgEffectLight ??= new UIEffectManager(BombBuyArr.bgEffectURL, bgEffect);
        bgEffectLight.ShowEffect(UIEffectManager.ShowType.Zoom, BombBuyArr.bgEffectShowTime, null);
    }

    /// <summary>Hides the light; a level paused for the purchase resumes here.</summary>
    public void CloseEffect()
    {
        bgEffectLight?.HideEffect(UIEffectManager.ShowType.Zoom, BombBuyArr.bgEffectHideTime);
        LevelController.Current?.SetPauseGame(false);
    }

    /// <summary>The buy button: the pack for its price, or the coin shop when the coins fall short.</summary>
    public void OnClickBuy()
    {
        if (_bought || _propPayItem is not { } row || GameManager.Instance?.User is not { } user) return;
        if (user.Cash < row.price)
        {
            GoToShop();
            return;
        }
        _bought = true;
        PropBuyBox.Sell(user, new PropBuyInfo(row.id, row.type), row);
        _window.MyCloseEventHandler();
        if (needPropFly && toStar) FlyToHud();
        bool hard = HardLevelConfig.Instance.IsHardLevelType((user.CurrMaxLevel) + 1);
        EventManager.ExecuteEvent(hard ? StartGameWindow.HARD_UPDATE_PROP : StartGameWindow.NORMAL_UPDATE_PROP);
    }

    void FlyToHud()
    {
        if (MainWindow.Instance is not { } hud || picBomb == null || frame == null || FairyUIManager.Instance is not { } manager) return;
        Vector2 start = manager.WorldToSceenPoint(picBomb, frame);
        var shown = picBomb;
        hud.PropFly(propImg, start, () => FGUIUtils.SetVisible(shown, false), null);
    }

    /// <summary>
    /// The coin-shop detour (in a level the HUD slides off until this window is back): the shop is asked for while this window is still open, so it waits for it; this
    /// window then closes without its own close action, and the shop, opening in its place, takes over the return:
    /// when the shop has gone this same window opens again for the same prop, with the close action it was first
    /// opened with.
    /// </summary>
    void GoToShop()
    {
        var info = _window.fairyWindowInfo;
        var kept = info.TakeCloseAct();
        var name = _window.GetWindowName();
        GamePanel.Instance?.ShowUIOut();
        info.closeAct = () => ToolkitWindows.TryOpen(name, PackageName.UI,
            new FairyWindowInfo(BombBuyArr.tanru, BombBuyArr.tanchu, () => GamePanel.Instance?.ShowUIIn(), kept, false));
        PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.BuyPropItem, null, _window.GetType()), false);
        _window.MyCloseEventHandler();
    }
}
