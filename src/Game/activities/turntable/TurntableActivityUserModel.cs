using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The turntable's record: wins toward the next spin, spins paid on the current wheel, the wheel level, the owed
/// and drawn spin (<see cref="_needRePump"/>, <see cref="_lastIndex"/>), the first-draw flag and the winner card.
/// A spin is owed from the moment it is granted, so a spin whose window never opened is served later.
/// </summary>
public sealed class TurntableActivityUserModel : ActivityUserModel
{
    /// <summary>On this wheel the spin asks for <see cref="FirstInfiniteWins"/> wins until its first paid spin.</summary>
    public const int InfiniteWheelLevel = 4;
    public const int FirstInfiniteWins = 8;
    /// <summary>Longest winner name kept from a save.</summary>
    public const int MaxNameLength = 64;

    public int winCount;
    public int drawCount;
    public int _curRurntableLevel = 1;
    public int _lastRurntableLevel = -1;
    public bool beShowMainUI;
    public bool goStartWindow;
    public bool _firstInfinite;
    public bool tutor;
    public bool _needRePump;
    public int _lastIndex = -1;
    public bool _biZhong;
    public string GPName = "";
    public int GPHeadImg;
    public int GPAwradCount;
    public bool needRefrashTag;

    public bool isFirstPrize;
    readonly List<SystemAwardItem> _cashReward = [];
    int _cashIndex = -1;
    public bool lastFristRoleIsMe;

    readonly TurntableConfig? _config;

    /// <summary>A record on <paramref name="config"/>, by default the game's wheel table.</summary>
    public TurntableActivityUserModel(TurntableConfig? config = null) => _config = config;

    public TurntableConfig Config => _config ?? TurntableConfig.Current;

    /// <summary>The user the spins are paid to; the game's user unless a test sets one.</summary>
    public UserModel? Payee { get; set; }

    UserModel? User => Payee ?? GameManager.Instance?.User;

    /// <summary>Back to the defaults; the owed spin, its drawn slot and the first-draw flag stay.</summary>
    public override void Reset()
    {
        base.Reset();
        winCount = drawCount = 0;
        _curRurntableLevel = 1;
        _lastRurntableLevel = -1;
        beShowMainUI = goStartWindow = _firstInfinite = tutor = false;
        GPName = "";
        GPHeadImg = GPAwradCount = 0;
        needRefrashTag = true;
        isFirstPrize = false;
    }

    bool SavesBaseOnly => isClosed && isCloseCutsceneTriggered;

    // ---- wins and spins ----

    public int GetCurTurntableMaxDrawCount()
        => _curRurntableLevel == InfiniteWheelLevel && !_firstInfinite ? FirstInfiniteWins : GetCurTruntableConf()?.winCountLimit ?? 1;

    public int GetCurWinCount() => winCount;

    public int GetNeedWindowCount() => GetCurTurntableMaxDrawCount() - winCount;

    /// <summary>Grants a spin when the wins reach the requirement: the wins go to 0 (the surplus is dropped) and the spin is owed at once.</summary>
    public bool RequestDraw()
    {
        if (winCount < GetCurTurntableMaxDrawCount()) return false;
        winCount = 0;
        _needRePump = true;
        return true;
    }

    /// <summary>
    /// Draws the spin's slot with the engine's generator and stores its reward as pending; answers the slot's angle
    /// in whole degrees. A spin drawn before and not paid lands on the same slot again.
    /// </summary>
    public int GetDrawRewards() => GetDrawRewards(sum => SharedRandom.Range(0, sum));

    /// <summary>The draw with <paramref name="drawUpTo"/> giving the random number below the weights' sum.</summary>
    public int GetDrawRewards(Func<int, int> drawUpTo)
    {
        var wheel = GetCurTruntableConf();
        if (wheel == null) return 0;
        int n = wheel.rewardItem.Count;
        if (_needRePump && _lastIndex >= 0 && _lastIndex < n)
        {
            SetPending(wheel, _lastIndex);
            return _lastIndex * 360 / n;
        }
        int sum = wheel.rewardItem.Sum(slot => Math.Max(0, slot.probability));
        int r = 0;
        if (_biZhong) r = sum > 0 ? drawUpTo(sum) : 0;
        else _biZhong = true;
        int index = PickSlot(wheel, r);
        if (index < 0) return 0;
        SetPending(wheel, index);
        if (GameBaseInit.Instance is { beShowLog: true })
            QDDebug.Log("[TurntableActivityUserModel] draw slot " + index + ", reward " + _cashReward[0] + ", num " + _cashReward[0].num);
        _lastIndex = index;
        return index * 360 / n;
    }

    /// <summary>The first slot whose running weight exceeds <paramref name="r"/>; -1 when none does.</summary>
    public static int PickSlot(TurntableItem wheel, int r)
    {
        int total = 0;
        for (int i = 0; i < wheel.rewardItem.Count; i++)
        {
            total += Math.Max(0, wheel.rewardItem[i].probability);
            if (r < total) return i;
        }
        return -1;
    }

    void SetPending(TurntableItem wheel, int index)
    {
        var slot = wheel.rewardItem[index];
        isFirstPrize = slot.firstPrize;
        _cashReward.Clear();
        if ((slot.firstPrize ? wheel.GrandPrize : slot.awardItem) is { } reward) _cashReward.Add(reward);
        _cashIndex = index;
    }

    public IReadOnlyList<SystemAwardItem> GetCashReward() => _cashReward;

    public int GetCashIndex() => _cashIndex;

    public bool GetAwardType() => isFirstPrize;

    /// <summary>Pays the pending rewards and counts the spin; a spin on wheel 4 or above ends the eight-win rule.</summary>
    public void GetRewardToUser()
    {
        foreach (var reward in _cashReward) User?.GetAward(new SystemAwardItem(reward) { trackSource = TrackGotSource.TurntableActivity }, TrackGotSource.TurntableActivity);
        if (_curRurntableLevel > 3) _firstInfinite = true;
        _cashReward.Clear();
        _cashIndex = _lastIndex = -1;
        _needRePump = false;
        drawCount++;
    }

    public int GetCurDrawCount() => drawCount;

    /// <summary>Moves up a wheel once the wheel's spin limit is reached; on the last wheel the level stays and the count restarts.</summary>
    public bool UpdateTurnTable()
    {
        int limit = GetCurTruntableConf()?.drawLimit ?? 0;
        if (limit < 1 || drawCount < limit) return false;
        drawCount = 0;
        _curRurntableLevel = Math.Max(1, Math.Min(Config.GetLevelCount(), _curRurntableLevel + 1));
        return true;
    }

    /// <summary>True once for every wheel level whose rise was not yet announced.</summary>
    public bool ChechCanUpdataTurnTable()
    {
        if (_lastRurntableLevel >= _curRurntableLevel) return false;
        _lastRurntableLevel = _curRurntableLevel;
        return true;
    }

    public TurntableItem? GetTruntableConf(int level) => Config.GetWheel(level);

    public TurntableItem? GetCurTruntableConf() => Config.GetWheel(_curRurntableLevel);

    public SystemAwardItem? GetCurfirstPrize() => GetCurTruntableConf()?.GrandPrize;

    public int GetFirstPrizeNumByIndex(int level) => GetTruntableConf(level)?.GrandPrize?.num ?? 0;

    // ---- winner card ----

    /// <summary>The player after a grand prize (with the wheel just left), otherwise a generated rival with a random wheel's prize.</summary>
    public void RandomNameAndHead(bool isMe)
    {
        lastFristRoleIsMe = isMe;
        if (isMe)
        {
            GPName = User?.PlayerName ?? "";
            GPHeadImg = User?.avataId ?? 0;
            GPAwradCount = GetFirstPrizeNumByIndex(Math.Max(1, _curRurntableLevel - 1));
            return;
        }
        GPName = AutomaticNamingTool.GetAutoName();
        GPHeadImg = AutomaticNamingTool.GetAutoHeadIndex();
        int? wheel = _curRurntableLevel switch
        {
            1 or 2 => QDRandom.GetRandomInt(1, _curRurntableLevel),
            3 => 2,
            4 => QDRandom.GetRandomInt(2, 3),
            _ => null,
        };
        if (wheel is { } level) GPAwradCount = GetFirstPrizeNumByIndex(level);
    }

    public void SetNameAndHeadImg(string name, int index, int coinNum)
    {
        GPName = name;
        GPHeadImg = index;
        GPAwradCount = coinNum;
    }

    public string GetCurName() => GPName;

    public int GetCurHeadImg() => GPHeadImg;

    // ---- saving ----

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || SavesBaseOnly);
        if (SavesBaseOnly) return data;
        data.Add("winCount", winCount);
        data.Add("drawCount", drawCount);
        data.Add("curRurntableLevel", _curRurntableLevel);
        data.Add("_lastRurntableLevel", _lastRurntableLevel);
        data.Add("beShowMainUI", beShowMainUI);
        data.Add("goStartWindow", goStartWindow);
        data.Add("firstInfinite", _firstInfinite);
        data.Add("tutor", tutor);
        data.Add("needRePump", _needRePump);
        data.Add("lastIndex", _lastIndex);
        data.Add("biZhong", _biZhong);
        data.Add("GPName", GPName);
        data.Add("GPHeadImg", GPHeadImg);
        data.Add("GPAwradCount", GPAwradCount);
        data.Add("needRefrashTag", needRefrashTag);
        return data;
    }

    /// <summary>Reads each key with its default; counts below their floor and an unknown slot fall back to the defaults.</summary>
    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null)
        {
            Reset();
            return;
        }
        winCount = Math.Max(0, data.GetInt("winCount", 0));
        drawCount = Math.Max(0, data.GetInt("drawCount", 0));
        _curRurntableLevel = Math.Max(1, data.GetInt("curRurntableLevel", 1));
        _lastRurntableLevel = Math.Max(-1, data.GetInt("_lastRurntableLevel", -1));
        beShowMainUI = data.GetBool("beShowMainUI", false);
        goStartWindow = data.GetBool("goStartWindow", false);
        _firstInfinite = data.GetBool("firstInfinite", false);
        tutor = data.GetBool("tutor", false);
        _needRePump = data.GetBool("needRePump", false);
        _lastIndex = Math.Max(-1, data.GetInt("lastIndex", -1));
        _biZhong = data.GetBool("biZhong", false);
        GPName = CleanName(data.GetString("GPName", "") ?? "");
        GPHeadImg = Math.Max(0, data.GetInt("GPHeadImg", 0));
        GPAwradCount = Math.Max(0, data.GetInt("GPAwradCount", 0));
        needRefrashTag = data.GetBool("needRefrashTag", true);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO());
        if (SavesBaseOnly) return vbo;
        return vbo.AddAttr(winCount).AddAttr(drawCount).AddAttr(_curRurntableLevel).AddAttr(_lastRurntableLevel)
            .AddAttr(beShowMainUI).AddAttr(goStartWindow).AddAttr(_firstInfinite).AddAttr(tutor)
            .AddAttr(_needRePump).AddAttr(_lastIndex).AddAttr(_biZhong).AddAttr(CleanName(GPName))
            .AddAttr(GPHeadImg).AddAttr(GPAwradCount).AddAttr(needRefrashTag);
    }

    /// <summary>Resets, then reads the fields by position; a missing or out-of-range field keeps its reset value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        Reset();
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        needRefrashTag = true;
        winCount = Math.Max(0, vbo.GetSplitAttrInt(1, winCount));
        drawCount = Math.Max(0, vbo.GetSplitAttrInt(2, drawCount));
        _curRurntableLevel = Math.Max(1, vbo.GetSplitAttrInt(3, _curRurntableLevel));
        _lastRurntableLevel = Math.Max(-1, vbo.GetSplitAttrInt(4, _lastRurntableLevel));
        beShowMainUI = vbo.GetSplitAttrBool(5, beShowMainUI);
        goStartWindow = vbo.GetSplitAttrBool(6, goStartWindow);
        _firstInfinite = vbo.GetSplitAttrBool(7, _firstInfinite);
        tutor = vbo.GetSplitAttrBool(8, tutor);
        _needRePump = vbo.GetSplitAttrBool(9, _needRePump);
        _lastIndex = Math.Max(-1, vbo.GetSplitAttrInt(10, _lastIndex));
        _biZhong = vbo.GetSplitAttrBool(11, _biZhong);
        GPName = CleanName(vbo.GetSplitAttr(12) ?? GPName);
        GPHeadImg = Math.Max(0, vbo.GetSplitAttrInt(13, GPHeadImg));
        GPAwradCount = Math.Max(0, vbo.GetSplitAttrInt(14, GPAwradCount));
        needRefrashTag = vbo.GetSplitAttrBool(15, needRefrashTag);
    }

    /// <summary>A winner name without the archive's separators, at most <see cref="MaxNameLength"/> characters.</summary>
    public static string CleanName(string name)
    {
        var kept = new string(name.Where(c => c is not ('_' or '&' or '#' or '@')).ToArray());
        return kept.Length > MaxNameLength ? kept[..MaxNameLength] : kept;
    }
}
