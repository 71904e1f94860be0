/*
 * Deserializes one sample save per event into that event's own record, serializes the record
 * again, and compares the result with the sample key by key. The sample is parsed twice, so the
 * expected values come from an object the record was never given. Values are compared as text, and
 * a key missing from the output fails as null.
 */
using QDRuna.Activities;
using QDRuna.Activities.Hunting;
using QDRuna.Activities.LimitTimeRank;
using QDRuna.Utils;

namespace Game.Tests.Activities.Rank;

/// <summary>Both events' records read every key of their saved form and write it back under the same name.</summary>
public class RankRecordSavedFormTests
{
    /// <summary>
    /// The object is left open on purpose: each save appends its own counter and head icon keys,
    /// then closes the brace.
    /// </summary>
    const string Rival = "{\"uid\":\"u1\",\"name\":\"Ann\",\"lastRefreshTime\":500,\"maxLevelPerDay\":4,\"startRefreshSec\":60,\"levelPassedCurDay\":2";

    public static TheoryData<string, string> Saves => new()
    {
        { "hunting", "{\"beShowMainUI\":true,\"playerGroup\":\"g2\",\"bombCount\":12,\"BombCache\":3,\"lastBombCount\":9,\"lastGotBombTime\":700,"
            + "\"period\":1,\"lastShownRank\":5,\"lastShowIndex\":4,\"lastBombCountInBtn\":11,\"hasGotBaseAwards\":true,\"hasGotRankAwards\":true,"
            + "\"hasGotNPCHeadIconsAndNames\":true,\"npcData\":[" + Rival + ",\"bombCount\":8,\"defaultHeadIconID\":3,\"purchasedTXZ\":true}]}" },
        { "race", "{\"playerGroup\":\"g1\",\"nextPassLevelRewardIndex\":2,\"starCount\":7,\"StarCache\":1,\"lastStarCount\":6,\"lastGotStarTime\":800,"
            + "\"period\":3,\"lastShownRank\":2,\"lastShowIndex\":1,\"hasGotBaseAwards\":true,\"hasGotRankAwards\":false,"
            + "\"hasGotNPCHeadIconsAndNames\":true,\"npcData\":[" + Rival + ",\"starCount\":5,\"defaultHeadIconID\":\"4\"}]}" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_saved_record_reads_back_and_writes_every_key_as_it_was(string kind, string json)
    {
        ActivityUserModel record = kind == "hunting" ? new HuntingActivityUserModel() : new LimitTimeRankActivityUserModel();
        var saved = QDJSON.Deserialize(json)!;
        record.DeserializeFromJson(QDJSON.Deserialize(json));
        var written = record.SerializeToJson(false);
        // npcData is left out here because it is an array of objects; its first entry is compared
        // key by key below.
        foreach (var key in saved.dict!.Keys.Where(k => k != "npcData"))
            Assert.Equal(saved.Get(key)!.ToString(), written.Get(key)?.ToString());
        var rival = saved.Get("npcData")!.list![0]!;
        var writtenRival = written.Get("npcData")!.list![0]!;
        foreach (var key in rival.dict!.Keys)
            Assert.Equal(rival.Get(key)!.ToString(), writtenRival.Get(key)?.ToString());
    }
}
