using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// Decides when a timed offer pops by itself. Its seven offers are asked in a fixed order at check points and the
/// first that opens its window ends the search; after two counted pops the map stays silent until the player's
/// maximum level passes a stored level. It also tells the lives and out-of-moves windows which offer card to show,
/// and remembers the out-of-moves offer so that it can pop once more on the map.
/// </summary>
public sealed partial class PromotionManager : MSingleton<PromotionManager>, IOrderAction
{
    public const string SaveKey = "PromotionManager";
    public const int PROMOTION_TIME_DAY = 1;
    public const int PROMOTION_TIMES_ACTIVE = 3;
    public const int PROMOTION_TIMES_ROUND = 1;
    public const int PROMOTION_MAX_TIMES_ROUND = 2;
    public const int PROMOTION_MAX_TIMES_INTERVAL_LEVEL = 5;
    /// <summary>The lowest maximum level at which the map pops offers.</summary>
    public const int PROMOTION_MIN_LEVEL = 10;

    /// <summary>The out-of-moves offers in order of preference.</summary>
    public static readonly IReadOnlyList<PromotionType> promotionGiftInRelive = [PromotionType.StarterPackGift, PromotionType.PremiumGift, PromotionType.TXZ];

    List<PromotionItem> _promotions = [];
    bool _inited;
    int _promotionTimes;
    int _promotionUnLimitLevel;
    int _relivePromotionUnlimitLevel;

    /// <summary>The saved promotion state handed over by the user model, read by <see cref="Init"/>.</summary>
    public QDJSONObject? Datas;

    /// <summary>The offer picked at the last out-of-moves point; none after a level start.</summary>
    public PromotionType relivePromotionType;

    public PromotionEnvironment Environment { get; set; } = PromotionEnvironment.Game;

    public bool Inited => _inited;
    public int PromotionTimes => _promotionTimes;
    public int PromotionUnLimitLevel => _promotionUnLimitLevel;
    public IReadOnlyList<PromotionItem> Promotions => _promotions;

    public static IEnumerable<PromotionItem> GameItems()
    {
        yield return PromotionPremiumGift.Instance;
        yield return PromotionDiscountGift.Instance;
        yield return PromotionPiggyBank.Instance;
        yield return PromotionPetGift.Instance;
        yield return PromotionStarterPackGift.Instance;
        yield return PromotionLivesPackGift.Instance;
        yield return PromotionDailyPackGift.Instance;
    }

    protected override void Awake() => _promotions = [.. GameItems()];

    /// <summary>Replaces the offers and what the manager reads of the game; tests hand in their own.</summary>
    public void Use(IEnumerable<PromotionItem> items, PromotionEnvironment environment)
    {
        _promotions = [.. items];
        Environment = environment;
    }

    public IOrderActionType CurrOrderActionType() => IOrderActionType.Promotion;

    /// <summary>Keeps the saved state; once the offers are initialised it is read at once.</summary>
    public void SetDatas(QDJSONObject? datas)
    {
        Datas = datas;
        if (_inited) DeserializeFromJson(datas);
    }

    /// <summary>Initialises every offer in order, then reads the saved state.</summary>
    public void Init()
    {
        foreach (var item in _promotions) item.Init();
        DeserializeFromJson(Datas);
        _inited = true;
    }

    public void DeserializeFromJson(QDJSONObject? data)
    {
        if (data is not { isDict: true }) return;
        _promotionTimes = data.GetInt("promotionTimes", 0);
        _promotionUnLimitLevel = data.GetInt("promotionUnLimitLevel", 0);
        foreach (var item in _promotions) item.DeserializeFromJson(data.Get(item.SaveKey) ?? QDJSONObject.CreateDict());
    }

    public QDJSONObject SerializeToJson(bool clear)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("promotionTimes", _promotionTimes);
        json.Add("promotionUnLimitLevel", _promotionUnLimitLevel);
        foreach (var item in _promotions) json.Add(item.SaveKey, item.SerializeToJson(false));
        return json;
    }

    /// <summary>A new level round: every offer may pop once more, and the out-of-moves offer is forgotten.</summary>
    public void OnLevelStart(LevelStatus levelStatus)
    {
        foreach (var item in _promotions) item.ResetPromotionRound();
        relivePromotionType = PromotionType.None;
    }

    public int GetPromotionOrder(PromotionItem item) => _promotions.IndexOf(item);

    PromotionItem? Find(PromotionType type) => _promotions.FirstOrDefault(item => item.GetPromotionType() == type);

    /// <summary>Asks the offers in order; the first that pops ends the search and is counted.</summary>
    public PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        PromotionCheckResult result = default;
        foreach (var item in _promotions)
        {
            result = item.CheckToOpen(checkPoint);
            if (!result.Popped) continue;
            _promotionTimes++;
            return result;
        }
        return result;
    }
}
