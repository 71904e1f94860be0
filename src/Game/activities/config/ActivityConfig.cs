using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// One event's schedule as the server sends it: kind, instance id, preview and start conditions, start and end
/// dates and the running time. It is stored in its long JSON form, listed in the server's short form and kept in
/// the cloud archive as six fields. Times are UTC seconds; the start and end times always follow their date texts.
/// </summary>
public class ActivityConfig
{
    public ActivityType activityType;
    public int Id;
    public string PreOpenDateTime = "";
    public long PreOpenTime;
    public int PreStartLevel;
    public string[] PreStartTasks = [];
    public bool IsGrayScaleTest;
    public string OpenDateTime = "";
    public long OpenTime;
    public string CloseDateTime = "";
    public long CloseTime;
    int duration = -1;
    public int Level;
    public QDJSONObject? Furnitures;
    public string[] Tasks = [];
    public string[] UnlockCharacters = [];
    public string[] UnlockFunFacts = [];
    public string[] UnlockHouseIds = [];
    public string PromotionSaleIAPKey = "";
    public string PromotionSaleTitleKey = "";
    public int LevelGroup;
    public bool isClosed;
    QDJSONObject? _data;

    /// <summary>Running time of one player's event in minutes; -1 runs it until <see cref="CloseTime"/>.</summary>
    public int Duration
    {
        get => duration;
        set => duration = value;
    }

    /// <summary>The event has a preview phase before it starts.</summary>
    public bool IsNeedPreOpen => PreOpenTime > 0 || PreStartLevel > 0 || PreStartTasks.Length > 0;

    /// <summary>The JSON object last read or written.</summary>
    public QDJSONObject? Data => _data;

    /// <summary>The Unix epoch as a date text of the device's zone: the date an absent date reads as (time 0).</summary>
    public static string EpochDateText
        => TimeZoneInfo.ConvertTimeFromUtc(TimeUtil.UTC_BASE, TimeUtil.LocalZone).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    public virtual QDJSONObject SerializeToJson()
    {
        var json = NewData();
        json.Add("activityID", Id);
        json.Add("type", (int)activityType);
        json.Add("previewLevel", PreStartLevel);
        json.Add("level", Level);
        json.Add("previewStartAtDate", PreOpenDateTime);
        json.Add("previewStartAt", DerivePreOpenTime());
        AddStartAndEnd(json);
        json.Add("duration", duration);
        json.Add("task", string.Join(",", Tasks));
        json.Add("isClosed", isClosed);
        json.Add("previewTask", string.Join(",", PreStartTasks));
        json.Add("unlockCharacters", string.Join(",", UnlockCharacters));
        json.Add("unlockFunFacts", string.Join(",", UnlockFunFacts));
        json.Add("unlockHouseIds", string.Join(",", UnlockHouseIds));
        json.Add("discountIAP", PromotionSaleIAPKey);
        json.Add("discountTitle", PromotionSaleTitleKey);
        json.Add("levelGroup", LevelGroup);
        json.Add("inTestCountry", IsGrayScaleTest);
        if (Furnitures != null) json.Add("furniture", Furnitures);
        return json;
    }

    /// <summary>The short form of the server's list; without "duration", so a record rebuilt from it runs until its end.</summary>
    public virtual QDJSONObject SerializeToJsonByServer()
    {
        var json = NewData();
        json.Add("activityID", Id);
        json.Add("type", (int)activityType);
        json.Add("level", Level);
        AddStartAndEnd(json);
        json.Add("task", string.Join(",", Tasks));
        return json;
    }

    /// <summary>Reads every field with its default; a null object changes nothing.</summary>
    public virtual void DeserializeFromJson(QDJSONObject? data)
    {
        if (data == null) return;
        _data = data;
        var epoch = EpochDateText;
        Id = data.GetInt("activityID", 0);
        activityType = (ActivityType)data.GetInt("type", 0);
        PreStartLevel = data.GetInt("previewLevel", 0);
        Level = data.GetInt("level", 0);
        LevelGroup = data.GetInt("levelGroup", 0);
        duration = data.GetInt("duration", -1);
        PreOpenTime = data.GetLong("previewStartAt", 0);
        PreOpenDateTime = data.GetString("previewStartAtDate", epoch) ?? epoch;
        OpenDateTime = data.GetString("startAtDate", epoch) ?? epoch;
        CloseDateTime = data.GetString("endAtDate", epoch) ?? epoch;
        OpenTime = TimeUtil.GetUTCTimestamp(OpenDateTime);
        CloseTime = TimeUtil.GetUTCTimestamp(CloseDateTime);
        Furnitures = data.Get("furniture");
        PreStartTasks = SplitKeepingEmpty(data.GetString("previewTask", ""));
        Tasks = SplitKeepingEmpty(data.GetString("task", ""));
        UnlockCharacters = SplitKeepingEmpty(data.GetString("unlockCharacters", ""));
        UnlockFunFacts = SplitKeepingEmpty(data.GetString("unlockFunFacts", ""));
        UnlockHouseIds = (data.GetString("unlockHouseIds", "") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        IsGrayScaleTest = data.GetBool("inTestCountry", false);
        isClosed = data.GetBool("isClosed", false);
        PromotionSaleIAPKey = data.GetString("discountIAP", "") ?? "";
        PromotionSaleTitleKey = data.GetString("discountTitle", "") ?? "";
    }

    /// <summary>The archive form: id, kind, level, start and end dates and running time, joined by "_".</summary>
    public ArchivesVBO SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 0, false)
            .AddAttr(Id).AddAttr((int)activityType).AddAttr(Level)
            .AddAttr(OpenDateTime).AddAttr(CloseDateTime).AddAttr(duration);

    /// <summary>
    /// Reads the archive form; an empty text changes nothing. The start and end times are not derived here: a
    /// caller that needs them writes the record with <see cref="SerializeToJsonByServer"/>.
    /// </summary>
    public void DeserializeFromVBO(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var vbo = ArchivesVBO.NewArchivesVBO(text, 0, true);
        Id = vbo.GetSplitAttrInt(0, 0);
        activityType = (ActivityType)vbo.GetSplitAttrInt(1, 0);
        Level = vbo.GetSplitAttrInt(2, 0);
        OpenDateTime = vbo.GetSplitAttr(3) ?? "";
        CloseDateTime = vbo.GetSplitAttr(4) ?? "";
        duration = vbo.GetSplitAttrInt(5, -1);
    }

    QDJSONObject NewData() => _data = QDJSONObject.CreateDict();

    void AddStartAndEnd(QDJSONObject json)
    {
        OpenTime = TimeUtil.GetUTCTimestamp(OpenDateTime);
        CloseTime = TimeUtil.GetUTCTimestamp(CloseDateTime);
        json.Add("startAtDate", OpenDateTime);
        json.Add("startAt", OpenTime);
        json.Add("endAtDate", CloseDateTime);
        json.Add("endAt", CloseTime);
    }

    /// <summary>
    /// The preview time follows its date text; a record that carries only the number (no date, or the epoch date
    /// an absent one reads as) keeps it, so its preview does not begin at once after a restart.
    /// </summary>
    long DerivePreOpenTime()
    {
        if (!string.IsNullOrEmpty(PreOpenDateTime) && PreOpenDateTime != EpochDateText) PreOpenTime = TimeUtil.GetUTCTimestamp(PreOpenDateTime);
        return PreOpenTime;
    }

    /// <summary>Splits at every comma; empty pieces between commas stay, an empty text gives none.</summary>
    static string[] SplitKeepingEmpty(string? text) => string.IsNullOrEmpty(text) ? [] : text.Split(',');
}
