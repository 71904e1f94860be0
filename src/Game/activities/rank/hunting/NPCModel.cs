using Platform;
using QDRuna.Activities.Rank;
using QDRuna.Utils;

namespace QDRuna.Activities.Hunting;

/// <summary>A simulated rival of the hunting event: its score is bombs, its head icon a number, and it may wear the pass badge.</summary>
public sealed class NPCModel : RivalModel<NPCGroupConf>
{
    public int defaultHeadIconID;
    public bool _purchasedTXZ;

    public int bombCount
    {
        get => Score;
        set => Score = value;
    }

    protected override string ScoreKey => "bombCount";

    protected override void WriteHeadIcon(QDJSONObject data) => data.Add("defaultHeadIconID", defaultHeadIconID);

    protected override void ReadHeadIcon(QDJSONObject data)
        => defaultHeadIconID = Math.Clamp(data.GetInt("defaultHeadIconID", 0), 0, HuntingActivityUserModel.HeadIconCount);

    protected override void ResetOwn()
    {
        defaultHeadIconID = 0;
        _purchasedTXZ = false;
    }

    protected override void WriteOwn(QDJSONObject data) => data.Add("purchasedTXZ", _purchasedTXZ);

    /// <summary>A missing badge is drawn for about one rival in ten.</summary>
    protected override void ReadOwn(QDJSONObject data)
        => _purchasedTXZ = data.Get("purchasedTXZ") is { } badge ? badge.b : SharedRandom.Range(1, 11) == 1;
}
