/*
 * Holds the win, reward and shovel state that the beach map and its overlay read to pick castle
 * animations, check marks and open panels. Wins and shovels go through property setters with side
 * effects, so loading a save also updates the best run and publishes the shovel count. The due
 * reward is not stored but worked out from the wins and the count of rewards granted. The state is
 * saved in two forms, JSON by key and an archive by position. A new saved field therefore needs a
 * line in Reset and in both pairs of save and load methods.
 */
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The beach-party event's saved state: the rewards granted, the current run's and the best run's wins, the
/// shovels and their refill clock, the broken runs and challenge rounds, and the cutscene and gift-box flags. A
/// closed event whose close cutscene was triggered writes only the base part.
/// </summary>
public sealed class BeachActivityUserModel : ActivityUserModel, IMapEventEnergyModel, IWinCountEvent
{
    /// <summary>
    /// Ascending win thresholds; the position in the array is the reward index, so 3 wins earn
    /// reward 0 and 8 wins earn reward 2.
    /// </summary>
    public static readonly int[] REWARD_LEVELS = [3, 6, 8];

    int _winCount;
    int _energyLeft;
    /// <summary>
    /// Count of rewards granted, which also makes it the index of the next one to pay: 1 means
    /// reward 0 is paid and reward 1 comes next.
    /// </summary>
    public int rewardStatus;
    public int maxWinCount;
    public int challengeRound;
    /// <summary>
    /// Once this is 1 or more, the map shows the castle at height 0 as "still0" instead of
    /// "still1".
    /// </summary>
    public int challengeFailTimes;
    public long energyRecoverStartTime { get; set; }
    public int lastBlockVideoTutorLevel = -1;
    public bool isBeachSceneOpenCutsceneFinished;
    public bool isFirstCutsceneFinished, isSecondCutsceneFinished, isThirdCutsceneFinished;
    /// <summary>
    /// The overlay draws a chest as earned only when rewardStatus covers it and its flag here is
    /// set.
    /// </summary>
    public bool isFirstGiftViewShowed, isSecondGiftViewShowed, isThirdGiftViewShowed;
    public long lastAutoShowMainUITime;

    /// <summary>Wins of the current run; the best run follows it up.</summary>
    public int winCount
    {
        get => _winCount;
        set
        {
            _winCount = value;
            // The best only goes up here: a run falling from 5 wins to 0 leaves maxWinCount at 5,
            // so characters it unlocked keep their beach skin.
            if (value > maxWinCount) maxWinCount = value;
        }
    }

    /// <summary>The shovels; every set publishes the count under the event's count key.</summary>
    public int energyLeft
    {
        get => _energyLeft;
        set
        {
            _energyLeft = value;
            // Published even when the value is unchanged, and also during Reset and both loads.
            ModelBinder.OnPropChanged(BeachActivityController.ENERGY_COUNT_PROP_KEY, value);
        }
    }

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    /// <summary>The reward due now (0 to 2): the next one unpaid whose win count the run reached; else -1.</summary>
    public int HaveRewardsNotRecieved()
    {
        for (int i = 0; i < REWARD_LEVELS.Length; i++)
            if (winCount >= REWARD_LEVELS[i] && i == rewardStatus) return i;
        return -1;
    }

    public bool CheckRewardHasRecieved(int rewardIndex) => rewardStatus >= rewardIndex + 1;

    public override void Reset()
    {
        base.Reset();
        rewardStatus = maxWinCount = challengeRound = challengeFailTimes = 0;
        _winCount = 0;
        // Set through the property so that listeners hear of the refilled count.
        energyLeft = BeachActivityController.MAX_ENERGY_COUNT;
        energyRecoverStartTime = lastAutoShowMainUITime = 0;
        lastBlockVideoTutorLevel = -1;
        isBeachSceneOpenCutsceneFinished = false;
        isFirstCutsceneFinished = isSecondCutsceneFinished = isThirdCutsceneFinished = false;
        isFirstGiftViewShowed = isSecondGiftViewShowed = isThirdGiftViewShowed = false;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        // The event's own keys are left out here, so loading such a save gives those fields the
        // fallbacks in DeserializeFromJson.
        if (WritesBaseOnly) return data;
        data.Add("rewardStatus", rewardStatus);
        data.Add("winCount", winCount);
        data.Add("energyLeft", energyLeft);
        data.Add("energyRecoverStartTime", energyRecoverStartTime);
        data.Add("lastBlockVideoTutorLevel", lastBlockVideoTutorLevel);
        data.Add("isBeachSceneOpenCutsceneFinished", isBeachSceneOpenCutsceneFinished);
        data.Add("isFirstCutsceneFinished", isFirstCutsceneFinished);
        data.Add("isSecondCutsceneFinished", isSecondCutsceneFinished);
        data.Add("isThirdCutsceneFinished", isThirdCutsceneFinished);
        data.Add("isFirstGiftViewShowed", isFirstGiftViewShowed);
        data.Add("isSecondGiftViewShowed", isSecondGiftViewShowed);
        data.Add("isThirdGiftViewShowed", isThirdGiftViewShowed);
        data.Add("lastAutoShowMainUITime", lastAutoShowMainUITime);
        data.Add("challengeRound", challengeRound);
        data.Add("challengeFailTimes", challengeFailTimes);
        data.Add("maxWinCount", maxWinCount);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        // With no data, the event's own fields keep their present values.
        if (data == null) return;
        rewardStatus = data.GetInt("rewardStatus", 0);
        // Read before winCount, whose setter may raise it: a saved best of 0 with 5 wins loads as
        // 5. In the reverse order the saved best would overwrite that raise.
        maxWinCount = data.GetInt("maxWinCount", 0);
        winCount = data.GetInt("winCount", 0);
        energyLeft = data.GetInt("energyLeft", 0);
        energyRecoverStartTime = data.GetLong("energyRecoverStartTime", 0);
        lastBlockVideoTutorLevel = data.GetInt("lastBlockVideoTutorLevel", -1);
        isBeachSceneOpenCutsceneFinished = data.GetBool("isBeachSceneOpenCutsceneFinished", false);
        isFirstCutsceneFinished = data.GetBool("isFirstCutsceneFinished", false);
        isSecondCutsceneFinished = data.GetBool("isSecondCutsceneFinished", false);
        isThirdCutsceneFinished = data.GetBool("isThirdCutsceneFinished", false);
        isFirstGiftViewShowed = data.GetBool("isFirstGiftViewShowed", false);
        isSecondGiftViewShowed = data.GetBool("isSecondGiftViewShowed", false);
        isThirdGiftViewShowed = data.GetBool("isThirdGiftViewShowed", false);
        lastAutoShowMainUITime = data.GetLong("lastAutoShowMainUITime", 0);
        challengeRound = data.GetInt("challengeRound", 0);
        challengeFailTimes = data.GetInt("challengeFailTimes", 0);
    }

    /// <summary>The base fields, then the event's own, so a cloud restore keeps the run and pays no reward twice.</summary>
    public override ArchivesVBO SerializeToVBO()
        => base.SerializeToVBO().AddAttr(rewardStatus).AddAttr(maxWinCount).AddAttr(winCount).AddAttr(energyLeft)
            .AddAttr(energyRecoverStartTime).AddAttr(lastBlockVideoTutorLevel).AddAttr(isBeachSceneOpenCutsceneFinished)
            .AddAttr(isFirstCutsceneFinished).AddAttr(isSecondCutsceneFinished).AddAttr(isThirdCutsceneFinished)
            .AddAttr(isFirstGiftViewShowed).AddAttr(isSecondGiftViewShowed).AddAttr(isThirdGiftViewShowed)
            .AddAttr(lastAutoShowMainUITime).AddAttr(challengeRound).AddAttr(challengeFailTimes);

    public override void DeserializeFromVBO(string? data)
    {
        base.DeserializeFromVBO(data);
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 1, true);
        // The archive has no keys, so the reads below must follow the order of the AddAttr calls
        // in SerializeToVBO, starting after the base attributes: rewardStatus at offset 0,
        // winCount at 2, challengeFailTimes at 15. Inserting a field midway would shift every
        // later value in archives already saved.
        int i = BaseArchiveAttributes;
        rewardStatus = vbo.GetSplitAttrInt(i++, 0);
        maxWinCount = vbo.GetSplitAttrInt(i++, 0);
        winCount = vbo.GetSplitAttrInt(i++, 0);
        energyLeft = vbo.GetSplitAttrInt(i++, BeachActivityController.MAX_ENERGY_COUNT);
        energyRecoverStartTime = vbo.GetSplitAttrLong(i++, 0);
        lastBlockVideoTutorLevel = vbo.GetSplitAttrInt(i++, -1);
        isBeachSceneOpenCutsceneFinished = vbo.GetSplitAttrBool(i++, false);
        isFirstCutsceneFinished = vbo.GetSplitAttrBool(i++, false);
        isSecondCutsceneFinished = vbo.GetSplitAttrBool(i++, false);
        isThirdCutsceneFinished = vbo.GetSplitAttrBool(i++, false);
        isFirstGiftViewShowed = vbo.GetSplitAttrBool(i++, false);
        isSecondGiftViewShowed = vbo.GetSplitAttrBool(i++, false);
        isThirdGiftViewShowed = vbo.GetSplitAttrBool(i++, false);
        lastAutoShowMainUITime = vbo.GetSplitAttrLong(i++, 0);
        challengeRound = vbo.GetSplitAttrInt(i++, 0);
        challengeFailTimes = vbo.GetSplitAttrInt(i, 0);
    }
}
