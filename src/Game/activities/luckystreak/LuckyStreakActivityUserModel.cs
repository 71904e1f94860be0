using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The lucky streak's saved state: the streak of counted wins, the streak the last counted level started with and
/// the streaks begun. A closed run whose close cutscene was triggered writes only the base part; the archive value
/// is the base part alone.
/// </summary>
public sealed class LuckyStreakActivityUserModel : ActivityUserModel
{
    public int streakCount;
    public int lastStreakCount;
    public int roundCount;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        streakCount = lastStreakCount = roundCount = 0;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("streakCount", streakCount);
        data.Add("lastStreakCount", lastStreakCount);
        data.Add("roundCount", roundCount);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        streakCount = data.GetInt("streakCount", 0);
        lastStreakCount = data.GetInt("lastStreakCount", 0);
        roundCount = data.GetInt("roundCount", 0);
    }
}
