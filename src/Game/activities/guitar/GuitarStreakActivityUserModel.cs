using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The guitar streak's saved state: the streak, the streak a counted level started with, the rounds begun and
/// what the main window last showed. A closed run whose close cutscene was triggered writes only the base part;
/// the archive value is the base part alone.
/// </summary>
public sealed class GuitarStreakActivityUserModel : ActivityUserModel
{
    public bool isFirstOpened;
    /// <summary>The current streak; 0 while a counted level is played.</summary>
    public int streakCount;
    /// <summary>The streak the current or last counted level started with.</summary>
    public int lastStreakCount;
    public int mainUiRecordCount;
    public int mainUiRecordRoundCount;
    /// <summary>Streaks begun: one more on every win that makes the streak 1.</summary>
    public int roundCount;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        isFirstOpened = false;
        streakCount = lastStreakCount = mainUiRecordCount = mainUiRecordRoundCount = roundCount = 0;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("isFirstOpened", isFirstOpened);
        data.Add("streakCount", streakCount);
        data.Add("lastStreakCount", lastStreakCount);
        data.Add("mainUiRecordCount", mainUiRecordCount);
        data.Add("roundCount", roundCount);
        data.Add("mainUiRecordRoundCount", mainUiRecordRoundCount);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        isFirstOpened = data.GetBool("isFirstOpened", false);
        streakCount = data.GetInt("streakCount", 0);
        lastStreakCount = data.GetInt("lastStreakCount", 0);
        mainUiRecordCount = data.GetInt("mainUiRecordCount", 0);
        roundCount = data.GetInt("roundCount", 0);
        mainUiRecordRoundCount = data.GetInt("mainUiRecordRoundCount", 0);
    }
}
