using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>A hammer-use award: its place in the sequence, the hammers it takes after the previous one, its box look and rewards.</summary>
public sealed class WhackMoleHammerAward(QDJSONObject row)
{
    public readonly int _id = row.GetInt("id");
    public readonly int _count = row.GetInt("count");
    public readonly int _boxType = row.GetInt("boxType");
    public readonly List<SystemAwardItem> _awards = GameConfig.GetAwardItems(row.Get("awards"), 1, TrackGotSource.wahckMoleActivityHammerAward);
}
