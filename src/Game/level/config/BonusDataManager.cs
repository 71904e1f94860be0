using System.Globalization;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The bonus-level mode that keeps a player busy once every opened main level is passed: the shuffled queue of
/// bonus levels (the next is the last element), the record of the bonus level in play, the bonus box's state
/// (0 never offered, 1 offered, 2 entered; it only rises), the birds won, and the skin or common reward paid when
/// new main levels open. Saved under "bonusData" of the user document.
/// </summary>
public sealed class BonusDataManager
{
    public static string SKINS_TABLE => LevelEndBonusEnums.fileNames[(int)LevelEndBonusEnumsFileEnum.LevelEndBonus];
    public static string BIRDS_TABLE => LevelEndBonusEnums.fileNames[(int)LevelEndBonusEnumsFileEnum.BirdsWeights];
    public const string SAVE_KEY = "bonusData";
    public const string CutsceneEnter = "Activity_Bird";
    public const string CutsceneExit = "Activity_Bird_End";
    public const string CutsceneBird = "Activity_Bird_{0}";
    public const string MaximumLevelPrompt = "ui.maximumLevelPrompt";

    static readonly RuntimeScoped<BonusDataManager> instance = new(() => new BonusDataManager());

    public static BonusDataManager Instance => instance.Value;

    List<SystemAwardItem>? _awardItems;
    LevelStatus? _bonusLevelStatus;

    /// <summary>The draw weight of each bird, in the order of the table rows.</summary>
    public readonly Dictionary<BirdType, int> BirdWeight = [];

    /// <summary>Groups of decor skin keys joined by "&amp;", one per row of "LevelEndBonus".</summary>
    public readonly List<string> BonusSkin = [];

    /// <summary>The birds won since bonus mode began, in the order won.</summary>
    public readonly List<BirdType> BonusBirds = [];

    /// <summary>The queue of bonus level ids; the next one is the last element.</summary>
    public readonly List<int> bonusLevelIds = [];

    /// <summary>The rewards paid at the last end of bonus mode.</summary>
    public readonly List<SystemAwardItem> AwardList = [];

    /// <summary>The opened main levels when bonus mode began; -1 outside bonus mode.</summary>
    public int maxLevel = -1;

    /// <summary>The index in <see cref="BonusBirds"/> of a bird whose arrival cutscene is still to play; -1 none. Not saved.</summary>
    public int WaitingBirdIndex = -1;

    public int GameBonusBoxState { get; set; }

    /// <summary>The common constants' level-end bonus rewards, the same list object.</summary>
    public List<SystemAwardItem>? AwardItems => _awardItems;

    public LevelStatus? BonusLevelStatus => _bonusLevelStatus;

    /// <summary>Raises the box state; it never goes down here.</summary>
    public void setBonusState(int newState)
    {
        if (newState > GameBonusBoxState) GameBonusBoxState = newState;
    }

    /// <summary>Reads both tables afresh; a missing table leaves its part empty.</summary>
    public void Init()
    {
        BonusSkin.Clear();
        BirdWeight.Clear();
        _awardItems = CommonConfig.Instance.levelEndBonusAwards;
        foreach (var row in RowsOf(SKINS_TABLE)) BonusSkin.Add(row.GetString("Reward", "") ?? "");
        foreach (var row in RowsOf(BIRDS_TABLE))
        {
            var name = row.GetString("BirdsName", "") ?? "";
            if (TryParseBird(name, out var bird)) BirdWeight.TryAdd(bird, row.GetInt("Weights"));
            else QDDebug.LogError("Bonus 鸟 权重表 [" + BIRDS_TABLE + "] [" + name + "] 问题");
        }
    }

    static bool TryParseBird(string name, out BirdType bird) =>
        Enum.TryParse(name, ignoreCase: true, out bird) && !int.TryParse(name, out _) && Enum.IsDefined(bird);

    static IEnumerable<QDJSONObject> RowsOf(string name)
        => ConfigRows.FirstMember(GameConfig.ReadConfig(name, true))?.dict?.Values.OfType<QDJSONObject>() ?? [];

    static UserModel? user => GameManager.Instance?.User;

    static int MaxOpenedLevel => LevelSetConfig.Current.MaxOpenedLevel;

    /// <summary>Every opened main level is passed and a bonus level can be played.</summary>
    public bool isBonus => user is { } player && player.CurrMaxLevel >= MaxOpenedLevel && GetBonusLevel() != -1;

    /// <summary>Whether the level's number lies in the bonus levels' range.</summary>
    public static bool IsBonusLevel(int level) => level > GameConfig.MAX_NORMAL_LEVEL_ID && level <= GameConfig.MAX_BONUS_LEVEL_ID;

    /// <summary>
    /// The bonus level to play next, or -1 without configured bonus levels. An empty queue is refilled with every
    /// configured level, last to first, and shuffled; a queued id no longer configured is dropped.
    /// </summary>
    public int GetBonusLevel()
    {
        while (true)
        {
            if (GameConfig.Instance?.GetBonusLevelList() is not { Length: > 0 } configured) return -1;
            if (bonusLevelIds.Count == 0)
            {
                for (int i = configured.Length - 1; i >= 0; i--) bonusLevelIds.Add(configured[i].id);
                DataUtil.ShuffleList(bonusLevelIds);
            }
            int level = bonusLevelIds[^1];
            if (configured.Any(c => c.id == level))
            {
                if (_bonusLevelStatus is { } status && status.Level != level) status.Reset(level);
                return level;
            }
            bonusLevelIds.RemoveAt(bonusLevelIds.Count - 1);
        }
    }

    /// <summary>
    /// What a play button offers a player who has won every main level: in bonus mode the bonus level's start box,
    /// which a pending bonus box comes before; outside bonus mode the maximum-level tip.
    /// </summary>
    public void PlayPastTheLastLevel()
    {
        if (isBonus) PopupPanelManager.Current?.ShowStartBox(GetBonusLevel(), PopupPanelWayType.Normal, ShowStartBoxReason.fromMapButton, null);
        else TipsManager.Instance?.ShowTips(LangConfig.Current.GetLangByKey(MaximumLevelPrompt));
    }

    /// <summary>A passed bonus level leaves the queue (the last match) and wins a bird; an id not queued wins nothing.</summary>
    public void PassBonusLevel(int level)
    {
        int index = bonusLevelIds.LastIndexOf(level);
        if (index < 0) return;
        bonusLevelIds.RemoveAt(index);
        BonusABird(RandomType());
    }

    public void BonusABird(BirdType birdType)
    {
        BonusBirds.Add(birdType);
        WaitingBirdIndex = BonusBirds.Count - 1;
        GameManager.Instance?.MarkUserDataSyncIsDirty();
    }

    /// <summary>A bird drawn by the table's weights; <see cref="BirdType.YellowSparrow"/> without any weight.</summary>
    public BirdType RandomType()
    {
        int sum = BirdWeight.Values.Sum();
        int r = sum > 0 ? QDRandom.Next(sum) : 0;
        int total = 0;
        foreach (var (bird, weight) in BirdWeight)
        {
            total += weight;
            if (r < total) return bird;
        }
        return BirdType.YellowSparrow;
    }

    /// <summary>
    /// The skin reward: among the groups of "LevelEndBonus" (last to first) that still hold a skin the player does
    /// not own, one chosen at random, paid as its unowned skins; none when every skin is owned.
    /// </summary>
    public SystemAwardItem[]? RandomSkin()
    {
        if (user is not { } player) return null;
        var candidates = new List<List<string>>();
        for (int g = BonusSkin.Count - 1; g >= 0; g--)
        {
            var parts = BonusSkin[g].Split('&');
            var unowned = new List<string>();
            for (int i = parts.Length - 1; i >= 0; i--)
            {
                var key = parts[i].Trim();
                if (key.Length == 0) continue;
                SkinInfoItem.GetItemKeyByKey(key, out var id, out int index);
                if (player.GetSkinStatus(id, true) is { } skins && !skins.IsOwnSkin(index)) unowned.Add(key);
            }
            if (unowned.Count > 0) candidates.Add(unowned);
        }
        if (candidates.Count == 0) return null;
        var chosen = candidates[QDRandom.Next(candidates.Count)];
        return [.. chosen.Select(key => new SystemAwardItem(SysteItemType.Skin, key, 1) { trackSource = TrackGotSource.LevelEndBonus })];
    }

    /// <summary>
    /// The map-entry step: begins bonus mode when every opened level is passed (offering the bonus box), plays a
    /// waiting bird's cutscene while it lasts, and ends it with its reward once new main levels have opened.
    /// </summary>
    public void CheckBonusState()
    {
        if (GetBonusLevel() == -1 || user is not { } player) return;
        if (maxLevel == -1)
        {
            if (player.CurrMaxLevel < MaxOpenedLevel) return;
            if (GameBonusBoxState == 0) GameBonusBoxState = 1;
            if (GameBonusBoxState == 1) PopupPanelManager.Current?.ShowGameBonusBoxUI();
            maxLevel = MaxOpenedLevel;
            GameManager.Instance?.MarkUserDataSyncIsDirty();
            return;
        }
        if (maxLevel >= MaxOpenedLevel)
        {
            if (WaitingBirdIndex < 0 || WaitingBirdIndex >= BonusBirds.Count) return;
            var bird = BonusBirds[WaitingBirdIndex];
            WaitingBirdIndex = -1;
            CutsceneNewBird(bird, true);
            return;
        }
        EndBonusMode(player);
    }

    void EndBonusMode(UserModel player)
    {
        AwardList.Clear();
        if (BonusBirds.Count > 0)
        {
            var rewards = RandomSkin() ?? [.. (_awardItems ?? []).Select(item => new SystemAwardItem(item) { trackSource = TrackGotSource.LevelEndBonus })];
            AwardList.AddRange(rewards);
            player.GetAward(AwardList);
            CutsceneExitBonus();
        }
        Clear();
        GameManager.Instance?.MarkUserDataSyncIsDirty();
    }

    /// <summary>
    /// The bonus box's Play: the box counts as entered and the entry cutscene plays; when it is over (or there is
    /// none to play) the bonus level's start box opens, so the windows the map has queued wait behind it.
    /// </summary>
    public void CutsceneEnterBonus()
    {
        if (GameBonusBoxState <= 1) GameBonusBoxState = 2;
        if (PlayCutScene(CutsceneEnter) is not { } cutscene)
        {
            PlayPastTheLastLevel();
            return;
        }
        bool opened = false;
        void OpenStartBox(Platform.Cutscenes.Cutscene _)
        {
            if (opened) return;
            opened = true;
            PlayPastTheLastLevel();
        }
        cutscene.Finished += OpenStartBox;
        cutscene.Cancelled += OpenStartBox;
    }

    public void CutsceneExitBonus() => PlayCutScene(CutsceneExit);

    public void CutsceneNewBird(BirdType type, bool isNew) => PlayCutScene(string.Format(CutsceneBird, type));

    /// <summary>The cutscene name on the player's map: off the House map the map's name follows after "_".</summary>
    public static string CutsceneName(string cutsceneName, MapType map) => map == MapType.House ? cutsceneName : cutsceneName + "_" + map;

    /// <summary>Plays the cutscene on the player's map; the cutscene, or none when it cannot play.</summary>
    public Platform.Cutscenes.Cutscene? PlayCutScene(string cutsceneName)
    {
        var name = CutsceneName(cutsceneName, user?.CurrentMap ?? MapType.House);
        return CutsceneManager.Current?.Play(name, CutsceneStartType.Event, true, false, null);
    }

    /// <summary>Leaves bonus mode: birds and queue gone, no waiting bird, the record back to level -1; the box state stays.</summary>
    public void Clear()
    {
        BonusBirds.Clear();
        bonusLevelIds.Clear();
        maxLevel = -1;
        WaitingBirdIndex = -1;
        _bonusLevelStatus?.Reset(-1);
    }

    /// <summary>A fresh state for <paramref name="owner"/>: as <see cref="Clear"/>, and the box never offered.</summary>
    public void Reset(UserModel owner)
    {
        Clear();
        GameBonusBoxState = 0;
        if (_bonusLevelStatus == null) _bonusLevelStatus = new LevelStatus(owner, -1, LevelGroupType.Bonus);
        else _bonusLevelStatus.Reset(-1);
    }

    /// <summary>The saved form; the queue only in local saves.</summary>
    public QDJSONObject SerializeToJson(UserDataSerializeType type)
    {
        var json = QDJSONObject.CreateDict();
        if (type == UserDataSerializeType.Local)
        {
            var queue = QDJSONObject.CreateList();
            foreach (int id in bonusLevelIds) queue.Add(id);
            json.Add("bonusLevelData", queue);
        }
        json.Add("gameBonusBoxState", GameBonusBoxState);
        var birds = QDJSONObject.CreateDict();
        foreach (var group in BonusBirds.GroupBy(b => b)) birds.Add(((int)group.Key).ToString(CultureInfo.InvariantCulture), group.Count());
        json.Add("birdsData", birds);
        json.Add("maxLevel", maxLevel);
        if (_bonusLevelStatus != null) json.Add("bonusLevelStatus", _bonusLevelStatus.SerializeToJson(type));
        return json;
    }

    /// <summary>
    /// Reads the saved form. A bird key that is not a decimal bird number is skipped; after a server load the
    /// queue stays empty and is rebuilt and reshuffled by the next <see cref="GetBonusLevel"/>.
    /// </summary>
    public void DeserializeFromJson(QDJSONObject? data, UserDataDeserializeType type, UserModel owner)
    {
        BonusBirds.Clear();
        bonusLevelIds.Clear();
        if (data is not { isDict: true }) return;
        _bonusLevelStatus ??= new LevelStatus(owner, -1, LevelGroupType.Bonus);
        if (data.Get("bonusLevelStatus") is { isDict: true } status) _bonusLevelStatus.DeserializeFromJson(status, type);
        else _bonusLevelStatus.Reset(-1);
        maxLevel = data.GetInt("maxLevel", -1);
        GameBonusBoxState = data.GetInt("gameBonusBoxState", 0);
        foreach (var (key, count) in data.Get("birdsData")?.dict ?? [])
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || !Enum.IsDefined((BirdType)number))
            {
                QDDebug.LogError("[BonusDataManager] birdsData key is not a bird number: " + key);
                continue;
            }
            int times = Math.Clamp(count?.i ?? 0, 0, 10000);
            for (int i = 0; i < times; i++) BonusBirds.Add((BirdType)number);
        }
        if (type != UserDataDeserializeType.Local) return;
        foreach (var id in data.Get("bonusLevelData")?.list ?? []) if (id is { isNull: false, isDict: false, isList: false }) bonusLevelIds.Add(id.i);
    }
}
