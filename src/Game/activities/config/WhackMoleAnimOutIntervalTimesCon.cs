/*
 * Reads one window row at construction and tells through IsCon whether a play time falls inside
 * it.
 */
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>A play-time window (max -1: open-ended) and the interval classes allowed in it.</summary>
public sealed class WhackMoleAnimOutIntervalTimesCon(QDJSONObject row)
{
    readonly int _type = row.GetInt("type");
    readonly float _minTime = row.GetFloat("minTime");
    readonly float _maxTime = row.GetFloat("maxTime");
    readonly List<int> _intervalTimes = ConfigRows.Ints(row.Get("intervalTimesRange"));

    public int type => _type;
    public IReadOnlyList<int> intervalTimes => _intervalTimes;

    /// <summary>
    /// Both ends count: a window of 10 to 30 accepts 10 and 30 but not 30.5.
    /// </summary>
    public bool IsCon(float playTime) => _minTime <= playTime && (_maxTime >= playTime || _maxTime == -1);
}
