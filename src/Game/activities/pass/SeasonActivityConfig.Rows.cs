/*
 * Reads the level and final-box rows of the season reward table and can write them back as JSON.
 * ReadRows builds one object per table entry and sums each level's exp into MaxExp, while Load
 * builds one extra level row for the starting gift. Both GetJson methods pass their reward lists
 * through Rewards.
 */
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

public sealed partial class SeasonActivityConfig
{
    /// <summary>One level of the road: its step experience, number, and the free and paid rewards with their pictures.</summary>
    public sealed class ExpLevelConfig
    {
        /// <summary>
        /// A step, not a running total: with steps 10 and 20, a total of 25 is the first row's
        /// level with 15 inside the next step.
        /// </summary>
        public int exp;
        public int lv;
        public readonly List<SystemAwardItem> nomalAwards;
        public string nomalBoxUrl;
        public readonly List<SystemAwardItem> chargeAwards;
        public string chargeBoxUrl;

        /// <summary>
        /// Null gives zeros and empty texts; Load relies on this and then adds to nomalAwards, so
        /// that list must stay growable.
        /// </summary>
        public ExpLevelConfig(QDJSONObject? json)
        {
            exp = json?.GetInt("exp", 0) ?? 0;
            lv = json?.GetInt("lv", 0) ?? 0;
            nomalAwards = GameConfig.GetAwardItems(json?.Get("nomalAwards"), 0, TrackGotSource.SeasonActivity);
            nomalBoxUrl = json?.GetString("nomalBoxUrl", "") ?? "";
            chargeAwards = GameConfig.GetAwardItems(json?.Get("chargeAwards"), 0, TrackGotSource.SeasonActivityByCharge);
            chargeBoxUrl = json?.GetString("chargeBoxUrl", "") ?? "";
        }

        public QDJSONObject GetJson()
        {
            var json = QDJSONObject.CreateDict();
            json.Add("exp", exp);
            json.Add("lv", lv);
            json.Add("nomalBoxUrl", nomalBoxUrl);
            json.Add("chargeBoxUrl", chargeBoxUrl);
            json.Add("nomalAwards", Rewards(nomalAwards));
            json.Add("chargeAwards", Rewards(chargeAwards));
            return json;
        }
    }

    /// <summary>One final box: its index and rewards.</summary>
    public sealed class ExpTreasureBoxConfig(QDJSONObject? json)
    {
        /// <summary>
        /// Not used for lookup: GetExpTreasureBoxAwards picks a box by its position in the list.
        /// </summary>
        public int index = json?.GetInt("index", 0) ?? 0;
        public readonly List<SystemAwardItem> awards = GameConfig.GetAwardItems(json?.Get("awards"), 0, TrackGotSource.SeasonActivityByPackage);

        public QDJSONObject GetJson()
        {
            var json = QDJSONObject.CreateDict();
            json.Add("index", index);
            json.Add("awards", Rewards(awards));
            return json;
        }
    }

    static QDJSONObject Rewards(IEnumerable<SystemAwardItem> rewards)
    {
        var list = QDJSONObject.CreateList();
        foreach (var reward in rewards) list.Add(reward.SerializeToJson());
        return list;
    }
}
