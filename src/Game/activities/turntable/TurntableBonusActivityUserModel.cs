using Platform;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The level-bonus turntable's record: the counted level just won, the levels whose popup has shown, and (not
/// saved) the wheel chosen for that level.
/// </summary>
public sealed class TurntableBonusActivityUserModel : ActivityUserModel
{
    /// <summary>Most level numbers kept from a save.</summary>
    public const int MaxShownLevels = 10000;

    public int currentWinLevel;
    public int period;
    public readonly List<int> showInLevels = [];
    public List<TurntableBonusItemData>? turntableBonusDatas;

    readonly TurntableBonusActivityConfig? _config;

    public TurntableBonusActivityUserModel(TurntableBonusActivityConfig? config = null) => _config = config;

    public TurntableBonusActivityConfig Config => _config ?? TurntableBonusActivityConfig.Current;

    public override void Reset()
    {
        base.Reset();
        currentWinLevel = 0;
        showInLevels.Clear();
        period = 0;
        turntableBonusDatas = [];
    }

    public bool CanShowInLevel() => currentWinLevel != 0 && !showInLevels.Contains(currentWinLevel);

    public void SetShowInLevel()
    {
        if (!showInLevels.Contains(currentWinLevel)) showInLevels.Add(currentWinLevel);
    }

    /// <summary>A counted win: the level is kept and its wheel chosen (the hard wheel for a hard level).</summary>
    public void UpdateWinLevel(int level)
    {
        currentWinLevel = level;
        turntableBonusDatas = Config.GetTurntableBonus(IsHardLevel(level));
    }

    public static bool IsHardLevel(int level) => HardLevelConfig.Instance.GetHardType(level) != LevelHardType.Normal;

    /// <summary>
    /// The wheel for the level just won: the one chosen at the win, or, when it was not kept (after a restart),
    /// chosen again now. None without a counted win or when the table has no wheel for it.
    /// </summary>
    public List<TurntableBonusItemData>? GetWheelForPopup()
    {
        if (currentWinLevel == 0) return null;
        if (turntableBonusDatas is not { Count: > 0 }) turntableBonusDatas = Config.GetTurntableBonus(IsHardLevel(currentWinLevel));
        return turntableBonusDatas.Count > 0 ? turntableBonusDatas : null;
    }

    public int GetRewardIndex() => GetRewardIndex(turntableBonusDatas ?? [], sum => SharedRandom.Range(0, sum));

    /// <summary>The slot drawn by rate with <paramref name="drawUpTo"/> below the rates' sum; the last slot when every rate is 0.</summary>
    public static int GetRewardIndex(IReadOnlyList<TurntableBonusItemData> wheel, Func<int, int> drawUpTo)
    {
        int sum = wheel.Sum(slot => slot.rate);
        int r = sum > 0 ? drawUpTo(sum) : 0;
        for (int i = 0; i < wheel.Count; i++)
        {
            if (wheel[i].rate == 0) continue;
            if (r < wheel[i].rate) return i;
            r -= wheel[i].rate;
        }
        return wheel.Count - 1;
    }

    bool SavesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || SavesBaseOnly);
        if (SavesBaseOnly) return data;
        data.Add("currentWinLevel", currentWinLevel);
        data.Add("period", period);
        var levels = QDJSONObject.CreateList();
        foreach (int level in showInLevels) levels.Add(level);
        data.Add("showInLevels", levels);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null)
        {
            Reset();
            return;
        }
        currentWinLevel = Math.Max(0, data.GetInt("currentWinLevel", 0));
        period = data.GetInt("period", 0);
        showInLevels.Clear();
        if (data.Get("showInLevels")?.list is { } levels)
            foreach (var level in levels.Take(MaxShownLevels))
                if (level != null) showInLevels.Add(level.i);
    }
}
