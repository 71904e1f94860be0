/*
 * Reads one animal's settings from its JSON row, once, in the constructor, and hands them out
 * unchanged through get-only properties, so one reader of an instance cannot alter it for another.
 */
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One animal kind: its score, draw weight, timings, coins per hit, combo factor and animation.</summary>
public sealed class WhackMoleAnimInfo
{
    readonly WhackMoleAnimType _animType;
    readonly int _score;
    readonly int _weight;
    readonly float _upOutAniTime;
    readonly float _showIdleTime;
    readonly float _hurtTime;
    readonly float _downBackTime;
    readonly int _whackAwardCoins;
    readonly float _hintComboRange;
    /// <summary>
    /// The initialiser runs before the constructor body, so resPath is an empty string, not null,
    /// even when the constructor returns early.
    /// </summary>
    readonly string _resPath = "";

    /// <summary>A row that is no object gives a row of zeros of kind None.</summary>
    public WhackMoleAnimInfo(QDJSONObject? row)
    {
        if (row is not { isDict: true }) return;
        // The cast does not check the number: a type of 7 stays 7, matching no named kind, rather
        // than falling back to None.
        _animType = (WhackMoleAnimType)row.GetInt("type");
        _score = row.GetInt("score");
        _weight = row.GetInt("weight");
        _upOutAniTime = row.GetFloat("upOutAniTime");
        _showIdleTime = row.GetFloat("showIdleTime");
        _hurtTime = row.GetFloat("hurtTime");
        _downBackTime = row.GetFloat("downBackTime");
        _whackAwardCoins = row.GetInt("whackAwardCoins");
        _hintComboRange = row.GetFloat("hintComboRange");
        _resPath = row.GetString("resPath", "") ?? "";
    }

    public WhackMoleAnimType animType => _animType;
    public int score => _score;
    public int weight => _weight;
    public float upOutAniTime => _upOutAniTime;
    public float showIdleTime => _showIdleTime;
    public float hurtTime => _hurtTime;
    public float downBackTime => _downBackTime;
    public int whackAwardCoins => _whackAwardCoins;
    public float hintComboRange => _hintComboRange;
    public string resPath => _resPath;
}
