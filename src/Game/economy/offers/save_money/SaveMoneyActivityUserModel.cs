/*
 * Keeps the save-money bank's progress and carries it to and from JSON.
 * SaveMoneyActivityController.AddGold raises the count and sets the target flags, which
 * GetPigState turns into the bank's stage. Both JSON methods let the base class work first, then
 * handle the bank's fields under matching keys, so a key renamed on one side only loads as 0 or
 * false.
 */
using QDRuna.Activities;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The save-money bank's saved state: the coins in the bank (never above the second target), the count its main
/// popup showed last, which targets were reached and the automatic-opening records. A closed run whose close cutscene
/// was triggered writes only the base part.
/// </summary>
public sealed class SaveMoneyActivityUserModel : ActivityUserModel
{
    /// <summary>
    /// UTC timestamp; the controller's Refresh compares its day with that of lastRefreshTime.
    /// </summary>
    public long lastAutoShowMainUITime;
    public int curMoneyCount;
    public int uiRecordMoneyCount;
    /// <summary>
    /// Stored, not recomputed from the count, so a reached target stays reached if the table's
    /// target later rises.
    /// </summary>
    public bool firstTargetArrive;
    public bool firstAutoShowTag;
    public bool secondTargetArrive;
    public bool secondAutoShowTag;
    public int giftPurchaseState;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        lastAutoShowMainUITime = 0;
        curMoneyCount = uiRecordMoneyCount = giftPurchaseState = 0;
        firstTargetArrive = firstAutoShowTag = secondTargetArrive = secondAutoShowTag = false;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("lastAutoShowMainUITime", lastAutoShowMainUITime);
        // GetHistoryLastMoney reads this key directly from stored runs; a base-only record lacks
        // it, so 0 is read and raised to the first target.
        data.Add("curMoneyCount", curMoneyCount);
        data.Add("uiRecordMoneyCount", uiRecordMoneyCount);
        data.Add("firstTargetArrive", firstTargetArrive);
        data.Add("firstAutoShowTag", firstAutoShowTag);
        data.Add("secondTargetArrive", secondTargetArrive);
        data.Add("secondAutoShowTag", secondAutoShowTag);
        data.Add("giftPurchaseState", giftPurchaseState);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data is not { isDict: true } || data.count == 0)
        {
            // Runs after the base has loaded, so its Reset is applied last.
            Reset();
            return;
        }
        lastAutoShowMainUITime = data.GetLong("lastAutoShowMainUITime", 0);
        curMoneyCount = data.GetInt("curMoneyCount", 0);
        uiRecordMoneyCount = data.GetInt("uiRecordMoneyCount", 0);
        firstTargetArrive = data.GetBool("firstTargetArrive", false);
        firstAutoShowTag = data.GetBool("firstAutoShowTag", false);
        secondTargetArrive = data.GetBool("secondTargetArrive", false);
        secondAutoShowTag = data.GetBool("secondAutoShowTag", false);
        giftPurchaseState = data.GetInt("giftPurchaseState", 0);
    }
}
