using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>A score grade: the score needed, its gift-box look and its rewards.</summary>
public sealed class WhackMoleScoreGrade(QDJSONObject row)
{
    public readonly int score = row.GetInt("score");
    public readonly int boxType = row.GetInt("boxType");
    public readonly List<SystemAwardItem> awardItems = GameConfig.GetAwardItems(row.Get("awards"), 1, TrackGotSource.WhackMoleActivityScoreAward);
}
