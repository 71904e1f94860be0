/*
 * Keeps the event's progress in memory and carries it through two saved forms: a JSON object read
 * by key, and an archive string read by position. JSON fields can be reordered freely, but
 * SerializeToVBO and DeserializeFromVBO must list the same attributes in the same order, after
 * those of the base class. The play counts travel as a nested list that PlayCountsText writes and
 * ReadPlayCounts parses. Reset and both loaders set the candies through the energyLeft property,
 * so a changed count is also published to the UI binding.
 */
using System.Globalization;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The Halloween event's saved state: the period and its win count, the whole event's win count, the candies and
/// their refill clock, the counted starts per level, the per-period award and cutscene flags and the map-entry
/// flags. A closed event whose close cutscene was triggered writes only the base part.
/// </summary>
public sealed class HalloweenActivityUserModel : ActivityUserModel, IMapEventEnergyModel, IStagedWinEvent
{
    /// <summary>
    /// Sizes both flag arrays and fixes how many flags each saved form holds. In the archive string
    /// the play counts follow the flags, so another value here moves their position and strings
    /// saved earlier would be misread.
    /// </summary>
    public const int PERIOD_AMOUNT = 4;

    int _energyLeft;
    public int period { get; set; }
    public int winCount { get; set; }
    public int lastWinCount;
    public int totalWinCount;
    public long energyRecoverStartTime { get; set; }
    public int lastLevelShowVideoTutorial = -1;
    public bool isHalloweenSceneOpenCutsceneTriggered;
    public bool isHalloweenSceneOpenCutsceneFinished;
    public long lastAutoShowMainUITime;
    public bool hasGotHalloweenMapDeco;
    public bool isAutoLeaveAfterCompleteTriggered;
    QDJSONObject? _levelPlayCount = QDJSONObject.CreateDict();
    /// <summary>
    /// Null until Reset, a setter or a load creates it. Null reads as no award taken, and the JSON
    /// form then leaves the award keys out.
    /// </summary>
    bool[]? _isGotPeriodAwards;
    bool[] _periodCompleteCutsceneFinishedLog = new bool[PERIOD_AMOUNT];

    /// <summary>The candies; a change publishes the new count under the event's count key.</summary>
    public int energyLeft
    {
        get => _energyLeft;
        set
        {
            // Assigning the same count returns before the publish, so a load or reset that changes
            // nothing sends no notification.
            if (_energyLeft == value) return;
            _energyLeft = value;
            ModelBinder.OnPropChanged(HalloweenActivityController.ENERGY_COUNT_PROP_KEY, value);
        }
    }

    /// <summary>
    /// Both conditions are needed: a closed event whose close cutscene is still to be triggered
    /// keeps saving its full progress.
    /// </summary>
    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        lastWinCount = totalWinCount = period = winCount = 0;
        energyLeft = HalloweenActivityController.MAX_ENERGY_COUNT;
        energyRecoverStartTime = 0;
        isHalloweenSceneOpenCutsceneTriggered = isHalloweenSceneOpenCutsceneFinished = false;
        lastLevelShowVideoTutorial = -1;
        _periodCompleteCutsceneFinishedLog = new bool[PERIOD_AMOUNT];
        _isGotPeriodAwards = new bool[PERIOD_AMOUNT];
        lastAutoShowMainUITime = 0;
        _levelPlayCount = QDJSONObject.CreateDict();
        hasGotHalloweenMapDeco = isAutoLeaveAfterCompleteTriggered = false;
    }

    /// <summary>
    /// Keys the count by the level number as culture-independent text and treats a missing key as
    /// 0. With 2 starts stored for level 12, AddLevelPlayCount(12, 1) stores 3 under "12".
    /// </summary>
    public void AddLevelPlayCount(int level, int addCount)
    {
        _levelPlayCount ??= QDJSONObject.CreateDict();
        string key = level.ToString(CultureInfo.InvariantCulture);
        _levelPlayCount.Add(key, _levelPlayCount.GetInt(key, 0) + addCount);
    }

    public int GetLevelPlayCount(int level) => _levelPlayCount?.GetInt(level.ToString(CultureInfo.InvariantCulture), 0) ?? 0;

    /// <summary>
    /// A missing array or a period outside 0 to 3 answers false, unlike the cutscene check, which
    /// answers true past the last period.
    /// </summary>
    public bool GetIsGotPeriodAwards(int period) => _isGotPeriodAwards is { } flags && period >= 0 && period < flags.Length && flags[period];

    /// <summary>
    /// A period outside the array is ignored, though the array is created either way.
    /// </summary>
    public void SetIsGotPeriodAwards(int period, bool value)
    {
        _isGotPeriodAwards ??= new bool[PERIOD_AMOUNT];
        if (period >= 0 && period < _isGotPeriodAwards.Length) _isGotPeriodAwards[period] = value;
    }

    public void SetGotPeriodAwards(int period) => SetIsGotPeriodAwards(period, true);

    /// <summary>True for a period past the last, so no completion cutscene is looked for there.</summary>
    public bool GetIsPeriodCompleteCutsceneFinished(int period)
        => period >= PERIOD_AMOUNT || (period >= 0 && _periodCompleteCutsceneFinishedLog[period]);

    public void SetPeriodCompleteCutsceneFinished(int period)
    {
        if (period >= 0 && period < PERIOD_AMOUNT) _periodCompleteCutsceneFinishedLog[period] = true;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        // The caller's clear flag goes to the base part alone; whether the event's own fields
        // follow depends on WritesBaseOnly.
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("period", period);
        data.Add("winCount", winCount);
        data.Add("lastWinCount", lastWinCount);
        data.Add("totalWinCount", totalWinCount);
        data.Add("energyLeft", energyLeft);
        data.Add("energyRecoverStartTime", energyRecoverStartTime);
        data.Add("lastLevelShowVideoTutorial", lastLevelShowVideoTutorial);
        data.Add("isHalloweenSceneOpenCutsceneTriggered", isHalloweenSceneOpenCutsceneTriggered);
        data.Add("isHalloweenSceneOpenCutsceneFinished", isHalloweenSceneOpenCutsceneFinished);
        // Yields the keys "isP0CompleteCutsceneFinished" to "isP3CompleteCutsceneFinished"; the
        // loader builds the same names, so both loops must change together.
        for (int p = 0; p < PERIOD_AMOUNT; p++) data.Add("isP" + p + "CompleteCutsceneFinished", _periodCompleteCutsceneFinishedLog[p]);
        data.Add("lastAutoShowMainUITime", lastAutoShowMainUITime);
        if (_isGotPeriodAwards != null)
            for (int p = 0; p < PERIOD_AMOUNT; p++) data.Add("isGotPeriodAwards" + p, _isGotPeriodAwards[p]);
        data.Add("levelPlayCount", _levelPlayCount);
        data.Add("hasGotHalloweenMapDeco", hasGotHalloweenMapDeco);
        data.Add("isAutoLeaveAfterCompleteTriggered", isAutoLeaveAfterCompleteTriggered);
        return data;
    }

    /// <summary>
    /// Null data stops after the base call and leaves the event's fields as they were. With data
    /// present, a missing key takes the default given here rather than the current value.
    /// </summary>
    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        period = data.GetInt("period", 0);
        winCount = data.GetInt("winCount", 0);
        lastWinCount = data.GetInt("lastWinCount", 0);
        totalWinCount = data.GetInt("totalWinCount", 0);
        energyLeft = data.GetInt("energyLeft", 0);
        energyRecoverStartTime = data.GetLong("energyRecoverStartTime", 0);
        lastLevelShowVideoTutorial = data.GetInt("lastLevelShowVideoTutorial", 0);
        isHalloweenSceneOpenCutsceneTriggered = data.GetBool("isHalloweenSceneOpenCutsceneTriggered", false);
        isHalloweenSceneOpenCutsceneFinished = data.GetBool("isHalloweenSceneOpenCutsceneFinished", false);
        for (int p = 0; p < PERIOD_AMOUNT; p++) _periodCompleteCutsceneFinishedLog[p] = data.GetBool("isP" + p + "CompleteCutsceneFinished", false);
        lastAutoShowMainUITime = data.GetLong("lastAutoShowMainUITime", 0);
        _isGotPeriodAwards = new bool[PERIOD_AMOUNT];
        for (int p = 0; p < PERIOD_AMOUNT; p++) _isGotPeriodAwards[p] = data.GetBool("isGotPeriodAwards" + p, false);
        // Anything but a dictionary becomes null, which reads as 0 starts for a level until
        // AddLevelPlayCount creates a new one.
        _levelPlayCount = data.Get("levelPlayCount") is { isDict: true } counts ? counts : null;
        hasGotHalloweenMapDeco = data.GetBool("hasGotHalloweenMapDeco", false);
        isAutoLeaveAfterCompleteTriggered = data.GetBool("isAutoLeaveAfterCompleteTriggered", false);
    }

    /// <summary>The base fields, then the event's own, so a cloud restore keeps the progress.</summary>
    public override ArchivesVBO SerializeToVBO()
    {
        // This order is the format. These twelve attributes take offsets 0 to 11 after the base
        // ones; a new one put among them shifts what follows and needs the same place in
        // DeserializeFromVBO.
        var vbo = base.SerializeToVBO().AddAttr(period).AddAttr(winCount).AddAttr(lastWinCount).AddAttr(totalWinCount)
            .AddAttr(energyLeft).AddAttr(energyRecoverStartTime).AddAttr(lastLevelShowVideoTutorial)
            .AddAttr(isHalloweenSceneOpenCutsceneTriggered).AddAttr(isHalloweenSceneOpenCutsceneFinished)
            .AddAttr(lastAutoShowMainUITime).AddAttr(hasGotHalloweenMapDeco).AddAttr(isAutoLeaveAfterCompleteTriggered);
        // Flags are interleaved by period, cutscene first and award second: period 0 takes offsets
        // 12 and 13, period 3 takes 18 and 19, and the play counts land at 20.
        for (int p = 0; p < PERIOD_AMOUNT; p++) vbo.AddAttr(_periodCompleteCutsceneFinishedLog[p]).AddAttr(GetIsGotPeriodAwards(p));
        return vbo.AddAttr(PlayCountsText());
    }

    public override void DeserializeFromVBO(string? data)
    {
        base.DeserializeFromVBO(data);
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 1, true);
        // The base attributes sit at the front of the same flat list, so reading starts just past
        // them and i advances by one per attribute.
        int i = BaseArchiveAttributes;
        period = vbo.GetSplitAttrInt(i++, 0);
        winCount = vbo.GetSplitAttrInt(i++, 0);
        lastWinCount = vbo.GetSplitAttrInt(i++, 0);
        totalWinCount = vbo.GetSplitAttrInt(i++, 0);
        // A string without this attribute gives a full set of candies rather than none.
        energyLeft = vbo.GetSplitAttrInt(i++, HalloweenActivityController.MAX_ENERGY_COUNT);
        energyRecoverStartTime = vbo.GetSplitAttrLong(i++, 0);
        lastLevelShowVideoTutorial = vbo.GetSplitAttrInt(i++, -1);
        isHalloweenSceneOpenCutsceneTriggered = vbo.GetSplitAttrBool(i++, false);
        isHalloweenSceneOpenCutsceneFinished = vbo.GetSplitAttrBool(i++, false);
        lastAutoShowMainUITime = vbo.GetSplitAttrLong(i++, 0);
        hasGotHalloweenMapDeco = vbo.GetSplitAttrBool(i++, false);
        isAutoLeaveAfterCompleteTriggered = vbo.GetSplitAttrBool(i++, false);
        for (int p = 0; p < PERIOD_AMOUNT; p++)
        {
            _periodCompleteCutsceneFinishedLog[p] = vbo.GetSplitAttrBool(i++, false);
            SetIsGotPeriodAwards(p, vbo.GetSplitAttrBool(i++, false));
        }
        ReadPlayCounts(vbo.GetSplitAttr(i));
    }

    /// <summary>"level@count" pairs joined by "#".</summary>
    string PlayCountsText()
    {
        // Levels 2 and 3 select separators that nest inside the level 1 list, so the whole text
        // counts as one attribute there. Three starts of level 12 and one of level 15 give
        // "12@3#15@1".
        var counts = ArchivesVBO.NewArchivesVBO("", 2, false);
        foreach (var (level, count) in _levelPlayCount?.dict ?? [])
            counts.AddAttr(ArchivesVBO.NewArchivesVBO("", 3, false).AddAttr(level).AddAttr(count?.i ?? 0));
        return counts.ToString();
    }

    void ReadPlayCounts(string? text)
    {
        // Starting from an empty dictionary keeps counts held before the load from being added to
        // the loaded ones.
        _levelPlayCount = QDJSONObject.CreateDict();
        if (string.IsNullOrEmpty(text)) return;
        foreach (var pair in text.Split(ArchivesVBO.SeparatorOf(2)))
        {
            var parts = ArchivesVBO.NewArchivesVBO(pair, 3, true);
            int level = parts.GetSplitAttrInt(0, 0);
            // Level 0 is the fallback for a missing number, so such pairs are dropped. Because the
            // count is added, a repeated level sums up: "12@3#12@1" gives 4.
            if (level > 0) AddLevelPlayCount(level, parts.GetSplitAttrInt(1, 0));
        }
    }
}
