using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The game-wide constants: lives and their recovery, the refill price, starting coins, the voucher duration,
/// the pet-gift task lists and the build-time prices, read from the built-in table "CommonConfig" (section
/// "CommonConf"), and fixed values other subsystems read. Held in statics for the whole run.
/// </summary>
public sealed class CommonConfig
{
    public const string TABLE_NAME = "CommonConfig";
    public const string SECTION_NAME = "CommonConf";

    static readonly RuntimeScoped<CommonConfig> instance = new(() => new CommonConfig());

    public static CommonConfig Instance => instance.Value;

    SerializableDictionary<string, QDJSONObject?>? _data;

    // Read from the table; each keeps its value when the key is absent.
    public int energyMax = 5;
    public int recoverInterval = 900;
    public int costEnergy = 1;
    public int initCash;
    public int discountVoucherTime = 86400;
    public int diamondPriceOfFullEnergy = 900;
    public List<string> petGiftActiveTasks = [];
    public List<string> petGiftUnActiveTasks = [];
    public List<int>? buildTimeCost;
    public List<int>? buildTimeLength;

    // Fixed values, and those only InitCommonValue fills.
    public int initStar;
    public int dailyBonuesEnableLevel = 5;
    public int dailyBonusTimeFirstDayMinutes = 1;
    public int dailybonusTimeIntervalMinutes;
    public int VisitingGeneratedRandomNameCount = 10;
    public int VisitingGeneratedRandomLockSkinMaxCount = 2;
    public float cameraWaitTime;
    public List<int>? mapAutoBoxesOrder;
    public int levelEndBonusGold;
    public List<SystemAwardItem>? levelEndBonusAwards;
    public string? GameVersion;
    public string? SRVersion;
    public int FirstPromotionComeOutLevel, FirstPromotionComeOutDay, FirstPromotionComeOutCoins;
    public int OtherPromotionComeOutLevel, OtherPromotionComeOutDay, OtherPromotionComeOutCoins;
    public List<int>? VideoAdsNewPlayerGroups;

    /// <summary>The sections of the loaded table.</summary>
    public SerializableDictionary<string, QDJSONObject?>? data => _data;

    /// <summary>Loads the table; every key of the "CommonConf" section reaches its static.</summary>
    public void Init()
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, true);
        if (table == null || !table.isDict)
        {
            QDDebug.LogError("CommonConfig::Init: Config is null.");
            return;
        }
        if (table.count != 1) QDDebug.LogError("CommonConfig::Init: Config should has only one object.");
        _data = ConfigRows.FirstMember(table)?.dict;
        if (_data == null || !_data.TryGetValue(SECTION_NAME, out var section) || section == null) return;
        energyMax = section.GetInt("energyMax", energyMax);
        recoverInterval = section.GetInt("recoverInterval", recoverInterval);
        costEnergy = section.GetInt("costEnergy", costEnergy);
        initCash = section.GetInt("initCash", initCash);
        discountVoucherTime = section.GetInt("discountVoucherTime", discountVoucherTime);
        diamondPriceOfFullEnergy = section.GetInt("diamondPriceOfFullEnergy", diamondPriceOfFullEnergy);
        petGiftActiveTasks = ConfigRows.Texts(section.Get("petGiftActiveTasks"));
        petGiftUnActiveTasks = ConfigRows.Texts(section.Get("petGiftUnActiveTasks"));
        foreach (var (key, value) in section.dict!)
            if (value != null) InitCommonValue(key, value);
    }

    /// <summary>The values that need conversion; every key of the section passes here, unknown ones are ignored.</summary>
    void InitCommonValue(string keystr, QDJSONObject jsObj)
    {
        switch (keystr)
        {
            case "mapAutoBoxesOrder": mapAutoBoxesOrder = ConfigRows.Ints(jsObj); break;
            case "cameraWaitTime": cameraWaitTime = jsObj.i * 0.001f; break;
            case "dailybonusTimeIntervalMinutes": dailybonusTimeIntervalMinutes = jsObj.i; break;
            case "buildTimeCost": buildTimeCost = ConfigRows.Ints(jsObj); break;
            case "buildTimeLength": buildTimeLength = ConfigRows.Ints(jsObj); break;
            case "GooglePlay": GameVersion = jsObj.s; break;
            case "levelEndBonusGold": levelEndBonusGold = jsObj.i; break;
            case "levelEndBonusAwards": levelEndBonusAwards = [.. (jsObj.list ?? []).OfType<QDJSONObject>().Select(a => new SystemAwardItem(a))]; break;
            case "VisitingGeneratedRandomNameCount": VisitingGeneratedRandomNameCount = jsObj.i; break;
            case "VisitingGeneratedRandomLockSkinMaxCount": VisitingGeneratedRandomLockSkinMaxCount = jsObj.i; break;
            case "FirstPromotionComeOutLevel": FirstPromotionComeOutLevel = jsObj.i; break;
            case "FirstPromotionComeOutDay": FirstPromotionComeOutDay = jsObj.i; break;
            case "FirstPromotionComeOutCoins": FirstPromotionComeOutCoins = jsObj.i; break;
            case "OtherPromotionComeOutLevel": OtherPromotionComeOutLevel = jsObj.i; break;
            case "OtherPromotionComeOutDay": OtherPromotionComeOutDay = jsObj.i; break;
            case "OtherPromotionComeOutCoins": OtherPromotionComeOutCoins = jsObj.i; break;
            case "SRVersion_GooglePlay": SRVersion = jsObj.s; break;
            case "VideoAdsNewPlayerGroups": VideoAdsNewPlayerGroups = ConfigRows.Ints(jsObj); break;
        }
    }

    /// <summary>The coin price of finishing a build now with <paramref name="leftTime"/> seconds left.</summary>
    public int GetBuildTimeCost(long leftTime)
    {
        if (leftTime < 1) return 0;
        if (buildTimeLength is not { Count: > 0 } bounds || buildTimeCost == null) return 0;
        int index = bounds.FindIndex(bound => bound > leftTime);
        if (index < 0) index = bounds.Count - 1;
        return index < buildTimeCost.Count ? buildTimeCost[index] : 0;
    }
}
