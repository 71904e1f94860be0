using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.Social;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// One player's progress in a season pass: experience and level, the rewards claimed on both tracks, the bought
/// pass, the final boxes claimed and the bookmarks the pass windows animate from. The twins differ in their table,
/// the final box size, how they derive the values inside a level and the pack a purchase grants.
/// </summary>
public abstract class SeasonPassUserModel : ActivityUserModel, IPackPurchaseModel, ISeasonPassModel
{
    public const int PassExtraLives = 3;

    public int exp;
    public int curExp;
    public int curMaxExp;
    public int lastExpInMy;
    public int lastMaxExpInMy;
    public int lv;
    public int lastLv;
    public int lastLvInMy;
    public readonly List<int> hasNomalAwardLvs = [];
    public readonly List<int> hasChargeAwardLvs = [];
    public bool hasTrafficPermit { get; set; }
    public int lastAnimExp;
    public int expByBox;
    public int hasAwardByBox;
    public int period;
    public bool hasNormalFreeAward;
    public bool hasChargeFreeAward { get; set; }
    public virtual bool isParrotPass => false;
    public long lastPutSeasonTime;

    /// <summary>The player whose goods the pass grants; the game's current user unless the owner hands in its own.</summary>
    public Func<UserModel?> Player { get; set; } = () => GameManager.IsInstantiated ? GameManager.Instance?.User : null;

    static int rewardsGrantedElsewhere;

    /// <summary>While the scope lasts, a purchase opens the paid track without granting the pack again (its rewards were just granted).</summary>
    public static IDisposable PackRewardsGranted()
    {
        rewardsGrantedElsewhere++;
        return new Scope();
    }

    sealed class Scope : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            rewardsGrantedElsewhere--;
        }
    }

    protected abstract int DefaultLastMaxExpInMy { get; }
    protected abstract int PackId { get; }
    /// <summary>Experience per final box.</summary>
    protected abstract int BoxSize { get; }
    /// <summary>The experience of the whole level road.</summary>
    protected abstract int TableExp { get; }
    protected abstract int GetLV(int total);
    protected abstract List<SystemAwardItem> GetBoxAwards(int index);
    /// <summary>The paid rewards of the reached rows, in row order.</summary>
    protected abstract IEnumerable<SystemAwardItem> ReachedChargeAwards();

    /// <summary>Recomputes the values inside the level and on the final box from the experience and level.</summary>
    public abstract void UpdateExp();

    /// <summary>Adds the experience of a counted win; one level change is reported however many levels it crosses.</summary>
    public void AddExp(int add)
    {
        var player = Player();
        if (player is { dayTXZPurchase: 1 }) player.dayTXZPurchase = 2;
        if (GameBaseInit.Profile == BuildProfile.Development && GameBaseInit.Instance is { testSeasonExpAdd: > 0 } init) add = init.testSeasonExpAdd;
        exp += add;
        lv = GetLV(exp);
        if (lv != lastLv)
        {
            lastLv = lv;
            if (Tracker.IsInstantiated) Tracker.Instance?.TrackSeason(lv, hasTrafficPermit ? 1 : 0);
        }
        UpdateExp();
    }

    public bool CheckHasNomalAward(int level) => hasNomalAwardLvs.Contains(level);

    public bool CheckHasChargeAward(int level) => hasChargeAwardLvs.Contains(level);

    /// <summary>A final box waits: fewer claimed than the boxes the experience past the road has filled.</summary>
    public bool CanGetTreasureBoxAward() => BoxSize > 0 && hasAwardByBox < (exp - TableExp) / BoxSize;

    /// <summary>Claims a final box: its rewards are granted and counted.</summary>
    public List<SystemAwardItem> GetExpTreasureBoxAwards(int index)
    {
        var rewards = GetBoxAwards(index);
        Player()?.GetAward(rewards);
        hasAwardByBox++;
        UpdateExp();
        return rewards;
    }

    public List<SystemAwardItem> PreviewExpBoxAwards(int index) => GetBoxAwards(index);

    /// <summary>What the purchase reminder shows: the paid rewards of the reached rows, then the waiting final boxes. Nothing is granted.</summary>
    public List<SystemAwardItem> PreviewRewards()
    {
        var list = new List<SystemAwardItem>(ReachedChargeAwards());
        int waiting = BoxSize > 0 ? Math.Max(0, (exp - TableExp) / BoxSize - hasAwardByBox) : 0;
        for (int box = 0; box < waiting; box++) list.AddRange(PreviewExpBoxAwards(hasAwardByBox + box));
        return list;
    }

    public void SetLastLvInMy(int i) => lastLvInMy = i;
    public void SetLastExpInMy(int i) => lastExpInMy = i;
    public void SetLastMaxExpInMy(int i) => lastMaxExpInMy = i;

    /// <summary>
    /// The points of the level last shown: the recorded maximum, or, while that level is still the current one, the
    /// level's own (a first opening has recorded none yet).
    /// </summary>
    public int LastShownMaxExp => lastLvInMy == lv ? curMaxExp : lastMaxExpInMy;

    /// <summary>The pass was bought: the paid track opens, the extra lives become 3, the club learns of it and the pack's rewards are granted.</summary>
    public void SetBuy()
    {
        hasTrafficPermit = true;
        var player = Player();
        if (player != null)
        {
            player.EnergyStatus.ExtraEnergyCount = PassExtraLives;
            player.isGetPass = true;
        }
        if (CommunityManager.IsInstantiated) CommunityManager.Instance?.SendPassCard();
        if (rewardsGrantedElsewhere > 0) return;
        player?.GetAward(IAPConfig.Current?.GetIAPItemByID(PackId)?.awardItems);
    }

    public void SetBuy(int itemId)
    {
        if (itemId == PackId) SetBuy();
    }

    public override void Reset()
    {
        base.Reset();
        exp = lv = lastLvInMy = lastExpInMy = hasAwardByBox = period = lastAnimExp = expByBox = 0;
        lastPutSeasonTime = 0;
        lastMaxExpInMy = DefaultLastMaxExpInMy;
        hasTrafficPermit = false;
        hasNomalAwardLvs.Clear();
        hasChargeAwardLvs.Clear();
        if (Player() is { } player) player.EnergyStatus.ExtraEnergyCount = 0;
    }

    bool Ended => isClosed && isCloseCutsceneTriggered;

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || Ended);
        if (Ended) return data;
        data.Add("exp", exp);
        data.Add("lv", lv);
        data.Add("lastLv", lastLv);
        data.Add("lastMaxExpInMy", lastMaxExpInMy);
        data.Add("lastAnimExp", lastAnimExp);
        data.Add("lastExpInMy", lastExpInMy);
        data.Add("lastLvInMy", lastLvInMy);
        data.Add("period", period);
        data.Add("hasTrafficPermit", hasTrafficPermit);
        data.Add("hasAwardByBox", hasAwardByBox);
        data.Add("lastPutSeasonTime", lastPutSeasonTime);
        data.Add("hasNomalAwardLvs", IntList(hasNomalAwardLvs));
        data.Add("hasChargeAwardLvs", IntList(hasChargeAwardLvs));
        data.Add("hasNormalFreeAward", hasNormalFreeAward);
        data.Add("hasChargeFreeAward", hasChargeFreeAward);
        return data;
    }

    static QDJSONObject IntList(IEnumerable<int> values)
    {
        var list = QDJSONObject.CreateList();
        foreach (var value in values) list.Add(value);
        return list;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        exp = data.GetInt("exp", 0);
        lv = data.GetInt("lv", 0);
        lastLv = data.GetInt("lastLv", 0);
        lastMaxExpInMy = data.GetInt("lastMaxExpInMy", DefaultLastMaxExpInMy);
        lastAnimExp = data.GetInt("lastAnimExp", 0);
        lastExpInMy = data.GetInt("lastExpInMy", 0);
        lastLvInMy = data.GetInt("lastLvInMy", 0);
        period = data.GetInt("period", 0);
        hasTrafficPermit = data.GetBool("hasTrafficPermit", false);
        hasAwardByBox = data.GetInt("hasAwardByBox", 0);
        lastPutSeasonTime = data.GetLong("lastPutSeasonTime", 0);
        hasNormalFreeAward = data.GetBool("hasNormalFreeAward", false);
        hasChargeFreeAward = data.GetBool("hasChargeFreeAward", false);
        ReadLevels(data.Get("hasNomalAwardLvs"), hasNomalAwardLvs);
        ReadLevels(data.Get("hasChargeAwardLvs"), hasChargeAwardLvs);
        UpdateExp();
    }

    static void ReadLevels(QDJSONObject? json, List<int> levels)
    {
        levels.Clear();
        foreach (var entry in json is { isList: true } ? json.list! : []) levels.Add(entry is QDJSONObject value ? value.i : 0);
    }

    public override ArchivesVBO SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO())
            .AddAttr(exp).AddAttr(lv).AddAttr(lastLv).AddAttr(lastMaxExpInMy).AddAttr(lastAnimExp).AddAttr(lastExpInMy)
            .AddAttr(lastLvInMy).AddAttr(period).AddAttr(hasTrafficPermit).AddAttr(hasAwardByBox)
            .AddAttr(hasNormalFreeAward).AddAttr(hasChargeFreeAward)
            .AddAttr(LevelList(hasNomalAwardLvs)).AddAttr(LevelList(hasChargeAwardLvs));

    static ArchivesVBO LevelList(IEnumerable<int> levels)
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var level in levels) vbo.AddAttr(level);
        return vbo;
    }

    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        exp = vbo.GetSplitAttrInt(1, exp);
        lv = vbo.GetSplitAttrInt(2, lv);
        lastLv = vbo.GetSplitAttrInt(3, lastLv);
        lastMaxExpInMy = vbo.GetSplitAttrInt(4, lastMaxExpInMy);
        lastAnimExp = vbo.GetSplitAttrInt(5, lastAnimExp);
        lastExpInMy = vbo.GetSplitAttrInt(6, lastExpInMy);
        lastLvInMy = vbo.GetSplitAttrInt(7, lastLvInMy);
        period = vbo.GetSplitAttrInt(8, period);
        hasTrafficPermit = vbo.GetSplitAttrBool(9, hasTrafficPermit);
        hasAwardByBox = vbo.GetSplitAttrInt(10, hasAwardByBox);
        hasNormalFreeAward = vbo.GetSplitAttrBool(11, hasNormalFreeAward);
        hasChargeFreeAward = vbo.GetSplitAttrBool(12, hasChargeFreeAward);
        ReadLevels(vbo.GetSplitAttr(13), hasNomalAwardLvs);
        ReadLevels(vbo.GetSplitAttr(14), hasChargeAwardLvs);
    }

    static void ReadLevels(string? text, List<int> levels)
    {
        if (string.IsNullOrEmpty(text)) return;
        var vbo = ArchivesVBO.NewArchivesVBO(text, 1, true);
        for (int i = 0; i < vbo.GetSplitAttrLength(); i++)
            if (ArchiveNumber.TryParse(vbo.GetSplitAttr(i), out int level)) levels.Add(level);
    }
}
