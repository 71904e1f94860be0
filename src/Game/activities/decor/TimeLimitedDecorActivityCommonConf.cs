using System.Globalization;
using Table = QDRuna.Activities.TimeLimitedDecorActivityConfigEnumsFileEnum;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The event's common values, pack table "TLDActivityCommonConf": drop chances by level band and the start-board count.</summary>
public sealed class TimeLimitedDecorActivityCommonConf
{
    const string TableName = nameof(Table.TLDActivityCommonConf);
    static readonly RuntimeScoped<TimeLimitedDecorActivityCommonConf> instance = new(() => new TimeLimitedDecorActivityCommonConf());

    public static TimeLimitedDecorActivityCommonConf Instance => instance.Value;

    readonly SortedDictionary<int, float> inspirationDropProbability = [];

    /// <summary>How many pieces of a start board are marked with inspiration.</summary>
    public int initialInspirationElemCount { get; private set; }

    public void Init() => Read(TimeLimitedDecorTableRows.Load(Table.TLDActivityCommonConf));

    /// <summary>Replaces the values from the first row; a drop key that is not a decimal level is logged and skipped.</summary>
    public void Read(QDJSONObject? config)
    {
        var rows = TimeLimitedDecorTableRows.Rows(config, TableName);
        if (rows == null) return;
        initialInspirationElemCount = 0;
        inspirationDropProbability.Clear();
        var row = rows[0];
        foreach (var (key, value) in row.Get("inspirationDropProbability")?.dict ?? [])
        {
            if (int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level) && value != null)
                inspirationDropProbability[level] = value.f;
            else QDDebug.LogErrorFormat("[限时装饰] {0}: 掉落概率的关卡 {1} 不是数字", TableName, key);
        }
        initialInspirationElemCount = row.GetInt("initialInspirationElemCount", 0);
    }

    /// <summary>The chance of the band the level falls in: the value of the greatest key from 0 to the level; -1 when none qualifies.</summary>
    public float GetInspirationDropProbability(int userCurMaxLevel)
    {
        float chance = -1f;
        foreach (var (level, value) in inspirationDropProbability)
        {
            if (level > userCurMaxLevel) break;
            if (level >= 0) chance = value;
        }
        return chance;
    }
}
