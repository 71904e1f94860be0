using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One final box of the parrot pass; a row that is not an object stays empty.</summary>
public sealed class PassportSeasonExpTreasureConf
{
    public readonly int index;
    public readonly List<SystemAwardItem> awards = [];

    public PassportSeasonExpTreasureConf(QDJSONObject? json)
    {
        if (json is not { isDict: true }) return;
        index = json.GetInt("index", 0);
        awards = GameConfig.GetAwardItems(json.Get("awards"), 1, TrackGotSource.PassportSeasonExpTreasureAwards);
    }
}
