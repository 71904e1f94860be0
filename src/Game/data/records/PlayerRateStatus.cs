using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>The state of the rating prompt, read and set by the rating-prompt checker; saved under "playerRate".</summary>
public sealed class PlayerRateStatus
{
    const int NoShowLevel = 9999;

    public bool TriggerOnAnyTaskFinished { get; set; }
    public bool NeedPopUpBox { get; set; }
    /// <summary>Times the store rating page was opened.</summary>
    public int ShowTimes { get; set; }
    /// <summary>When the prompt was last displayed, UTC seconds.</summary>
    public long LastShowTime { get; set; }
    public int ShowTimeInDay { get; set; }
    /// <summary>The level at which to display the prompt.</summary>
    public int ShowLevel { get; set; } = NoShowLevel;

    /// <summary>Clears the flags and the open count; the display time, per-day count and display level stay.</summary>
    public void Reset()
    {
        TriggerOnAnyTaskFinished = false;
        NeedPopUpBox = false;
        ShowTimes = 0;
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("triggerOnTask", TriggerOnAnyTaskFinished);
        json.Add("needPopUpBox", NeedPopUpBox);
        json.Add("_showTimes", ShowTimes);
        json.Add("_lastShowTime", LastShowTime);
        json.Add("_showLevel", ShowLevel);
        json.Add("_showTimeInDay", ShowTimeInDay);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject curJson)
    {
        TriggerOnAnyTaskFinished = curJson.GetBool("triggerOnTask", false);
        NeedPopUpBox = curJson.GetBool("needPopUpBox", false);
        ShowTimes = curJson.GetInt("_showTimes", 0);
        LastShowTime = curJson.GetLong("_lastShowTime", LastShowTime);
        ShowLevel = curJson.GetInt("_showLevel", NoShowLevel);
        ShowTimeInDay = curJson.GetInt("_showTimeInDay", 0);
    }
}
