using Platform;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One send-out interval class: its interval range, how often in a row it may be chosen (-1 no limit) and its weight.</summary>
public sealed class WhackMoleAnimOutIntervalInfo(QDJSONObject row)
{
    readonly int _type = row.GetInt("type");
    readonly float _intervalTimeMin = row.GetFloat("intervalTimeMin");
    readonly float _intervalTimeMax = row.GetFloat("intervalTimeMax");
    readonly int _limitNum = row.GetInt("limitNum");
    readonly int _weight = row.GetInt("weight");

    public int type => _type;
    public float intervalTimeMin => _intervalTimeMin;
    public float intervalTimeMax => _intervalTimeMax;
    public int limitNum => _limitNum;
    public int Weight => _weight;

    /// <summary>A uniform wait from the shortest to the longest interval, both included.</summary>
    public float GetIntervalTime() => SharedRandom.Range(_intervalTimeMin, _intervalTimeMax);
}
