using QDRuna.Activities.Rank;
using QDRuna.Utils;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>A simulated rival of the rank race: its score is stars and its head icon a number kept as text.</summary>
public sealed class NPCModel : RivalModel<NPCGroupConf>
{
    public string defaultHeadIconID = "";

    public int starCount
    {
        get => Score;
        set => Score = value;
    }

    protected override string ScoreKey => "starCount";

    protected override void WriteHeadIcon(QDJSONObject data) => data.Add("defaultHeadIconID", defaultHeadIconID);

    protected override void ReadHeadIcon(QDJSONObject data) => defaultHeadIconID = data.GetString("defaultHeadIconID", "") ?? "";

    protected override void ResetOwn() => defaultHeadIconID = "";
}
