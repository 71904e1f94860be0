using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// One player's state of an event's current instance: preview and start times, time left, the refresh clock,
/// the time-up moment, the closed, completed, cutscene and mail flags and the count of levels won. It writes into
/// the saved JSON object in place, so keys of subclasses (and keys it does not know) stay.
/// </summary>
public class ActivityUserModel
{
    public const int BaseArchiveAttributes = 15;

    protected QDJSONObject? _data;
    public long preStartTime;
    public double preStartTimeLeft;
    public long startTime;
    public double timeLeft;
    public long lastRefreshTime;
    public long timeUpTime;
    public bool isClosed;
    public bool isCompleted;
    public bool isOpenCutsceneTriggered;
    public bool isOpenCutsceneFinished;
    public bool isCloseCutsceneTriggered;
    public bool isCloseCutsceneFinished;
    public bool hasSentMail;
    public bool isServerCallClose;
    public int passLevelTracker;

    /// <summary>The remaining time an entry or window shows: event time once started, else the preview's time, else 0.</summary>
    public double timeLeftForDisplay => startTime != 0 ? timeLeft : preStartTime == 0 ? 0 : preStartTimeLeft;

    public virtual void Reset()
    {
        _data = QDJSONObject.CreateDict();
        preStartTime = startTime = lastRefreshTime = timeUpTime = 0;
        preStartTimeLeft = timeLeft = 0;
        isClosed = isCompleted = false;
        isOpenCutsceneTriggered = isOpenCutsceneFinished = isCloseCutsceneTriggered = isCloseCutsceneFinished = false;
        hasSentMail = isServerCallClose = false;
        passLevelTracker = 0;
    }

    /// <summary>Writes the fifteen keys into the kept object (emptied first with <paramref name="clear"/>) and answers it.</summary>
    public virtual QDJSONObject SerializeToJson(bool clear)
    {
        if (_data is not { isDict: true }) _data = QDJSONObject.CreateDict();
        else if (clear) _data.dict!.Clear();
        _data.Add("preStartTime", preStartTime);
        _data.Add("preStartTimeLeft", preStartTimeLeft);
        _data.Add("startTime", startTime);
        _data.Add("timeLeft", timeLeft);
        _data.Add("lastRefreshTime", lastRefreshTime);
        _data.Add("timeUpTime", timeUpTime);
        _data.Add("isClosed", isClosed);
        _data.Add("isCompleted", isCompleted);
        _data.Add("isOpenCutsceneTriggered", isOpenCutsceneTriggered);
        _data.Add("isOpenCutsceneFinished", isOpenCutsceneFinished);
        _data.Add("isCloseCutsceneTriggered", isCloseCutsceneTriggered);
        _data.Add("isCloseCutsceneFinished", isCloseCutsceneFinished);
        _data.Add("hasSentMail", hasSentMail);
        _data.Add("isServerCallClose", isServerCallClose);
        _data.Add("passLevelTracker", passLevelTracker);
        return _data;
    }

    /// <summary>Reads the fifteen keys (missing ones as 0 or false) and keeps the object; none resets the model.</summary>
    public virtual void DeserializeFromJson(QDJSONObject? data)
    {
        if (data == null)
        {
            Reset();
            return;
        }
        _data = data;
        preStartTime = data.GetLong("preStartTime", 0);
        preStartTimeLeft = data.GetDouble("preStartTimeLeft", 0);
        startTime = data.GetLong("startTime", 0);
        timeLeft = data.GetDouble("timeLeft", 0);
        lastRefreshTime = data.GetLong("lastRefreshTime", 0);
        timeUpTime = data.GetLong("timeUpTime", 0);
        isClosed = data.GetBool("isClosed", false);
        isCompleted = data.GetBool("isCompleted", false);
        isOpenCutsceneTriggered = data.GetBool("isOpenCutsceneTriggered", false);
        isOpenCutsceneFinished = data.GetBool("isOpenCutsceneFinished", false);
        isCloseCutsceneTriggered = data.GetBool("isCloseCutsceneTriggered", false);
        isCloseCutsceneFinished = data.GetBool("isCloseCutsceneFinished", false);
        hasSentMail = data.GetBool("hasSentMail", false);
        isServerCallClose = data.GetBool("isServerCallClose", false);
        passLevelTracker = data.GetInt("passLevelTracker", 0);
        QDDebug.Log("DeserializeFromJson       timeLeft = " + timeLeft);
    }

    /// <summary>The archive value: the fifteen fields in table order, joined by "&amp;"; subclasses append theirs.</summary>
    public virtual ArchivesVBO SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 1, false)
            .AddAttr(preStartTime).AddAttr(preStartTimeLeft).AddAttr(startTime).AddAttr(timeLeft)
            .AddAttr(lastRefreshTime).AddAttr(timeUpTime)
            .AddAttr(isClosed).AddAttr(isCompleted).AddAttr(isOpenCutsceneTriggered).AddAttr(isOpenCutsceneFinished)
            .AddAttr(isCloseCutsceneTriggered).AddAttr(isCloseCutsceneFinished).AddAttr(hasSentMail).AddAttr(isServerCallClose)
            .AddAttr(passLevelTracker);

    /// <summary>Resets, then reads the fifteen fields; missing ones stay 0 or false. Subclasses read theirs after them.</summary>
    public virtual void DeserializeFromVBO(string? data)
    {
        Reset();
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 1, true);
        preStartTime = vbo.GetSplitAttrLong(0, 0);
        preStartTimeLeft = vbo.GetSplitAttrDouble(1, 0);
        startTime = vbo.GetSplitAttrLong(2, 0);
        timeLeft = vbo.GetSplitAttrDouble(3, 0);
        lastRefreshTime = vbo.GetSplitAttrLong(4, 0);
        timeUpTime = vbo.GetSplitAttrLong(5, 0);
        isClosed = vbo.GetSplitAttrBool(6, false);
        isCompleted = vbo.GetSplitAttrBool(7, false);
        isOpenCutsceneTriggered = vbo.GetSplitAttrBool(8, false);
        isOpenCutsceneFinished = vbo.GetSplitAttrBool(9, false);
        isCloseCutsceneTriggered = vbo.GetSplitAttrBool(10, false);
        isCloseCutsceneFinished = vbo.GetSplitAttrBool(11, false);
        hasSentMail = vbo.GetSplitAttrBool(12, false);
        isServerCallClose = vbo.GetSplitAttrBool(13, false);
        passLevelTracker = vbo.GetSplitAttrInt(14, 0);
    }
}
