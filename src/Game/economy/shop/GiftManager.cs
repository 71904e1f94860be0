using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Purchase;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// Keeps whether the starter, lives and daily packs may show on the map, and decides when one of them, or the
/// lives-lack window, opens by itself on the map after a failed level. A failed level arms the packs; the map's gift action then opens
/// at most one of them: the lives pack once a game day, the starter pack once a game day, 20 levels apart and three
/// times in all, the daily pack once ever. The show flags, counts and times are saved with the user.
/// </summary>
public sealed class GiftManager
{
    public const string SaveKey = "GiftManager";
    public const string EVENT_BUYPACKAGE = QDPurchaseManager.BuyPackageEvent;
    public const int MinAutoPopLevel = 10;
    public const int MaxLivesPackLevel = 199;
    public const int StarterPackLevelInterval = 20;
    public const int StarterPackMaxPops = 3;
    public const int DailyPackMaxPops = 1;

    static readonly RuntimeScoped<GiftManager> instance = new(() => new GiftManager());

    /// <summary>The one manager, made on first use.</summary>
    public static GiftManager Instance => instance.Value;

    bool _canShowGiftXinRen, _canAutoPopGiftXinRen;
    int _lastLevelAutoPopGiftXinRen, _autoPopGiftXinRenTime;
    long _autoPopGiftXinRenTimeByDaily;
    bool _canShowGiftTiLiTeHui, _canAutoPropGiftTiLi;
    long _autoPopGiftTiLiTimeByDaily, _autoPopGiftLifeTimeByEmpty;
    bool _canShowGiftMeiRi, _canAutoPopMeiRi, _checkStarterPackCanBuy;
    int _autoPopMeiRiTimes;

    /// <summary>A pack was bought since the level started.</summary>
    public bool hasBuyGiftXinRen;

    GiftManager() => EventManager.RegisterEvent<int, bool>(EVENT_BUYPACKAGE, UpdateBuyPackage);

    public PromotionEnvironment Environment { get; set; } = PromotionEnvironment.Game;

    public bool CanAutoPopGiftXinRen => _canAutoPopGiftXinRen;
    public int AutoPopGiftXinRenTime => _autoPopGiftXinRenTime;
    public int LastLevelAutoPopGiftXinRen => _lastLevelAutoPopGiftXinRen;

    /// <summary>The development switch that shows every pack button; never on outside the Development profile.</summary>
    static bool TestGiftButton => GameBaseInit.Profile == BuildProfile.Development && GameBaseInit.Instance is { testGiftButton: true };

    /// <summary>Whether the pack's map button may show: the pack is in the table, its window was seen (or the test switch is on) and it can be bought.</summary>
    bool CanShowPack(SDKItemID id, bool shown) => Environment.GetPack((int)id) is { } pack && (shown || TestGiftButton) && pack.CanBuy();

    public bool CanShowGiftXinRen
    {
        get => CanShowPack(SDKItemID.NewcomerPack, _canShowGiftXinRen);
        set => _canShowGiftXinRen = value;
    }

    public bool CanShowGiftTiLiTeHui
    {
        get => CanShowPack(SDKItemID.LivesDealPack, _canShowGiftTiLiTeHui);
        set => _canShowGiftTiLiTeHui = value;
    }

    public bool CanShowGiftMeiRi
    {
        get => CanShowPack(SDKItemID.DailyPack, _canShowGiftMeiRi);
        set => _canShowGiftMeiRi = value;
    }

    /// <summary>The map's video gift: the video control runs, the SDK is not the test build and offers a video entry, and the gift is below its cap (or the test switch is on).</summary>
    public static bool CanShowGiftVideo => ADControl.Instance is { } ads && !FairyUIManager.CheckIsTestAppID(false)
        && Pelk.PelkSDK.checkCanDisplayVideoEnter(1)
        && (!ads.CheckWatchVideoShowTimeOver(WatchVideoType.MainVideoPack) || TestGiftButton);

    /// <summary>Whether the out-of-moves window may offer the starter pack's card.</summary>
    public bool CanShowXinRenCardInRelive => StarterCanBuy;

    bool StarterCanBuy => Environment.CanBuy((int)SDKItemID.NewcomerPack);
    bool LivesCanBuy => Environment.CanBuy((int)SDKItemID.LivesDealPack);
    bool DailyCanBuy => Environment.CanBuy((int)SDKItemID.DailyPack);

    /// <summary>A pack's window was closed or its purchase recorded: its button shows while it can still be bought.</summary>
    public void UpdateBuyPackage(int packageItemId, bool buySuccess)
    {
        switch ((SDKItemID)packageItemId)
        {
            case SDKItemID.DailyPack: _canShowGiftMeiRi = !buySuccess; break;
            case SDKItemID.LivesDealPack: _canShowGiftTiLiTeHui = !buySuccess; break;
            case SDKItemID.NewcomerPack: _canShowGiftXinRen = !buySuccess; break;
            default: return;
        }
        MainWindow.Instance?.InitActiveButton();
    }

    /// <summary>A level starts: nothing stays armed and no purchase is remembered.</summary>
    public void OnLevelStarted(LevelStatus? levelStatus)
    {
        if (Environment.User?.EnergyStatus is { } energy) energy.IsLackEnergyFromGame = false;
        _canAutoPropGiftTiLi = _canAutoPopGiftXinRen = _canAutoPopMeiRi = false;
        _checkStarterPackCanBuy = StarterCanBuy;
        hasBuyGiftXinRen = false;
    }

    /// <summary>The out-of-moves window closed with level <paramref name="level"/> lost: the packs it may pop for are armed.</summary>
    public void UpdatePackageStateByLevelFail(int level)
    {
        if (LivesCanBuy && level is >= MinAutoPopLevel and <= MaxLivesPackLevel) _canAutoPropGiftTiLi = true;
        if (Environment.User?.EnergyStatus is { RealEnegy: 0, UnLimitEnergyRemainTime: < 1 } energy) energy.IsLackEnergyFromGame = true;
        bool starter = StarterCanBuy;
        if (starter && level >= MinAutoPopLevel) _canAutoPopGiftXinRen = true;
        if (!starter && DailyCanBuy && !_checkStarterPackCanBuy && !hasBuyGiftXinRen) _canAutoPopMeiRi = true;
    }

    long Now => Environment.ServerTime;

    bool NewGameDaySince(long time) => TimeManager.IsCrossDay(Now, time, false);

    /// <summary>The map's gift action: opens at most one window; true when it did.</summary>
    public bool AutoPopUpPackage()
    {
        int level = Environment.User?.LevelStatus?.Level ?? 0;
        if (Environment.User?.EnergyStatus is { UnLimitEnergyRemainTime: < 1 } energy && PopForLives(energy, level)) return true;
        if (level >= MinAutoPopLevel && StarterCanBuy && _canAutoPopGiftXinRen
            && (_lastLevelAutoPopGiftXinRen < 1 || level >= _lastLevelAutoPopGiftXinRen + StarterPackLevelInterval)
            && NewGameDaySince(_autoPopGiftXinRenTimeByDaily) && _autoPopGiftXinRenTime < StarterPackMaxPops)
        {
            _autoPopGiftXinRenTimeByDaily = Now;
            _lastLevelAutoPopGiftXinRen = level;
            _autoPopGiftXinRenTime++;
            _canAutoPopGiftXinRen = false;
            Environment.OpenWindow(WindowName.StarterPackWindow, PackageName.StarterPack);
            return true;
        }
        if (DailyCanBuy && !StarterCanBuy && _canAutoPopMeiRi && _autoPopMeiRiTimes < DailyPackMaxPops)
        {
            _autoPopMeiRiTimes++;
            _canAutoPopMeiRi = false;
            Environment.OpenWindow(WindowName.DailyPackWindow, PackageName.DailyPack);
            return true;
        }
        _canAutoPropGiftTiLi = _canAutoPopGiftXinRen = _canAutoPopMeiRi = false;
        return false;
    }

    /// <summary>Without unlimited lives: the lives pack once a game day when lives ran out in the level, else the lives-lack window.</summary>
    bool PopForLives(EnergyStatus energy, int level)
    {
        if (_canAutoPropGiftTiLi && energy.RealEnegy == 0 && energy.IsLackEnergyFromGame)
        {
            _canAutoPropGiftTiLi = false;
            if (level is >= MinAutoPopLevel and <= MaxLivesPackLevel && LivesCanBuy && NewGameDaySince(_autoPopGiftTiLiTimeByDaily))
            {
                _autoPopGiftTiLiTimeByDaily = Now;
                Environment.OpenWindow(WindowName.LivesPackWindow, PackageName.LivesPack);
                energy.IsLackEnergyFromGame = false;
                return true;
            }
        }
        if (!energy.IsLackEnergyFromGame) return false;
        Environment.OpenWindow(WindowName.LifeLackWindow, PackageName.UI);
        energy.IsLackEnergyFromGame = false;
        return true;
    }

    /// <summary>
    /// A tap for lives or to play with none left, at levels 10 to 199 while the lives pack sells: the lives pack
    /// opens instead, at most once a game day. True when it opened.
    /// </summary>
    public bool CanPopLiftPackByEmpty()
    {
        int level = Environment.User?.LevelStatus?.Level ?? 0;
        if (level is < MinAutoPopLevel or > MaxLivesPackLevel || Environment.User?.EnergyStatus is not { Energy: < 1 } || !LivesCanBuy) return false;
        if (!NewGameDaySince(_autoPopGiftLifeTimeByEmpty)) return false;
        _autoPopGiftLifeTimeByEmpty = Now;
        Environment.OpenWindow(WindowName.LivesPackWindow, PackageName.LivesPack);
        return true;
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("canShowGiftXinRen", _canShowGiftXinRen);
        json.Add("lastLevelAutoPopGiftXinRen", _lastLevelAutoPopGiftXinRen);
        json.Add("autoPopGiftXinRenTime", _autoPopGiftXinRenTime);
        json.Add("autoPopGiftXinRenTimeByDaily", _autoPopGiftXinRenTimeByDaily);
        json.Add("canShowGiftTiLiTeHui", _canShowGiftTiLiTeHui);
        json.Add("autoPopGiftTiLiTimeByDaily", _autoPopGiftTiLiTimeByDaily);
        json.Add("_autoPopGiftLifeTimeByEmpty", _autoPopGiftLifeTimeByEmpty);
        json.Add("canShowGiftMeiRi", _canShowGiftMeiRi);
        json.Add("autoPopMeiRiTimes", _autoPopMeiRiTimes);
        return json;
    }

    /// <summary>Reads the saved form; a missing value leaves the manager as it is, a missing member reads false or 0.</summary>
    public void DeserializeFromJson(QDJSONObject? json)
    {
        if (json is not { isDict: true }) return;
        _canShowGiftXinRen = json.GetBool("canShowGiftXinRen", false);
        _lastLevelAutoPopGiftXinRen = json.GetInt("lastLevelAutoPopGiftXinRen", 0);
        _autoPopGiftXinRenTime = json.GetInt("autoPopGiftXinRenTime", 0);
        _autoPopGiftXinRenTimeByDaily = json.GetLong("autoPopGiftXinRenTimeByDaily", 0);
        _canShowGiftTiLiTeHui = json.GetBool("canShowGiftTiLiTeHui", false);
        _autoPopGiftTiLiTimeByDaily = json.GetLong("autoPopGiftTiLiTimeByDaily", 0);
        _autoPopGiftLifeTimeByEmpty = json.GetLong("_autoPopGiftLifeTimeByEmpty", 0);
        _canShowGiftMeiRi = json.GetBool("canShowGiftMeiRi", false);
        _autoPopMeiRiTimes = json.GetInt("autoPopMeiRiTimes", 0);
    }
}
