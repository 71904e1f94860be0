using Platform;
using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The level chest: one falls due every <see cref="LevelChestInterval"/> levels. The manager remembers the level of
/// the last claimed chest and the level of the next, draws a chest's coins and prop and credits them. It lives on
/// the game manager's scene object from before the user loads, so the user save's record "LevelChestManager"
/// always has its owner.
/// </summary>
public sealed class LevelChestManager : Behaviour
{
    public const string UserModelKey = "LevelChestManager";
    /// <summary>Fired after each claim with the level of the claimed chest.</summary>
    public const string LevelChestAward = "LevelChestAward";
    public const string AwardCutscenePath = "Cutscenes/LevelChestAwardCutscene";

    /// <summary>The coin amounts a chest draws from, each as likely.</summary>
    public static readonly int[] CoinAmounts = [50, 80, 100, 150];

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public LevelChestManager? instance;
    }

    public static LevelChestManager? Instance => live.Value.instance is { IsDestroyed: false } found ? found : null;

    public int LevelChestInterval = 5;
    public int _preLevelChest;
    public int _nextLevelChest;
    public bool isAwardCutsceneTriggered;
    public bool isAwardCutsceneOver;

    /// <summary>An integer in [0, count); the runtime's shared generator unless a test seeds its own.</summary>
    public Func<int, int> randomIndex = count => SharedRandom.Range(0, count);

    /// <summary>The player's current level; the running user's level status unless a test gives its own.</summary>
    public Func<int> currentLevel = () => GameManager.IsInstantiated ? GameManager.Instance?.User?.LevelStatus?.Level ?? 0 : 0;

    protected override void Awake()
    {
        live.Value.instance = this;
        Reset();
    }

    public int GetNextChestLevel() => _nextLevelChest;

    /// <summary>Whether a chest is due: the player has reached the next chest's level and has not claimed it.</summary>
    public bool CanAwardLevelChest() => currentLevel() >= _nextLevelChest && _preLevelChest < _nextLevelChest;

    /// <summary>The prop pool of a chest: the higher the chest's level, the more kinds it may give.</summary>
    public static SDKItemID[] PropPool(int awardLevel) => awardLevel switch
    {
        <= 20 => [SDKItemID.StartProp_Stripe, SDKItemID.StartProp_Square],
        <= 40 => [SDKItemID.StartProp_Stripe, SDKItemID.StartProp_Square, SDKItemID.StartProp_ColorBomb],
        <= 80 => [SDKItemID.StartProp_Stripe, SDKItemID.StartProp_Square, SDKItemID.StartProp_ColorBomb, SDKItemID.Props_Spoon],
        _ => [SDKItemID.StartProp_Stripe, SDKItemID.StartProp_Square, SDKItemID.StartProp_ColorBomb, SDKItemID.Props_Spoon, SDKItemID.Props_Glove],
    };

    /// <summary>Draws the contents of the chest of <paramref name="awardLevel"/>: coins first, then one prop of its pool.</summary>
    public List<DefaultAwardItem> GetCurrentAwardItem(int awardLevel)
    {
        int coins = CoinAmounts[Draw(CoinAmounts.Length)];
        var pool = PropPool(awardLevel);
        var prop = pool[Draw(pool.Length)];
        return [new DefaultAwardItem((int)SDKItemID.Coins, coins), new DefaultAwardItem((int)prop, 1)];
    }

    /// <summary>A draw held to [0, count), whatever the source answers.</summary>
    int Draw(int count) => Math.Clamp(randomIndex(count), 0, count - 1);

    /// <summary>Draws the chest of <paramref name="awardLevel"/> and claims it.</summary>
    public void GetLevelChestAward(int awardLevel) => GetLevelChestAward(awardLevel, GetCurrentAwardItem(awardLevel));

    /// <summary>
    /// Credits the items through the platform's goods adapter (tracked as server rewards) and moves the next chest
    /// to <paramref name="awardLevel"/> plus the interval; a player already beyond it finds the next chest due at once.
    /// </summary>
    public void GetLevelChestAward(int awardLevel, List<DefaultAwardItem> awardList)
    {
        if (UDataSupport.Instance is { } goods)
            foreach (var item in awardList) goods.AddItemCount(item._itemId, item.count);
        else QDDebug.LogError("[LevelChestManager] GetLevelChestAward: no goods adapter; the chest of level " + awardLevel + " credits nothing.");
        _preLevelChest = awardLevel;
        _nextLevelChest = awardLevel + LevelChestInterval;
        EventManager.ExecuteEvent(LevelChestAward, awardLevel);
    }

    public void Reset()
    {
        _preLevelChest = 0;
        _nextLevelChest = LevelChestInterval;
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("_preLevelChest", _preLevelChest);
        json.Add("_nextLevelChest", _nextLevelChest);
        json.Add("isAwardCutsceneTriggered", isAwardCutsceneTriggered);
        json.Add("isAwardCutsceneOver", isAwardCutsceneOver);
        return json;
    }

    /// <summary>
    /// Takes the saved form: a missing or non-object value changes nothing; each level only when its key is present;
    /// each flag false when its key is absent.
    /// </summary>
    public void DeserializeFromJson(QDJSONObject? json)
    {
        if (json is not { isDict: true }) return;
        if (json.TryGet("_preLevelChest", out var pre)) _preLevelChest = pre!.i;
        if (json.TryGet("_nextLevelChest", out var next)) _nextLevelChest = next!.i;
        isAwardCutsceneTriggered = json.GetBool("isAwardCutsceneTriggered");
        isAwardCutsceneOver = json.GetBool("isAwardCutsceneOver");
    }
}
