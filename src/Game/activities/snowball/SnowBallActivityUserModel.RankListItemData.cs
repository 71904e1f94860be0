namespace QDRuna.Activities;

public sealed partial class SnowBallActivityUserModel
{
    /// <summary>One row of the rank list: the player's own score and last paid win, or a rival's score and last increment.</summary>
    public sealed class RankListItemData : ActivityMagicRankList.ItemDataBase
    {
        public int rank;
        public int indexValue;
        public bool isSelfPlayer;
        public NPCModel? npc;
        public long _selfLastAddScoreTime;
        public int _selfScore;

        public override bool isSelf => isSelfPlayer;

        public override int index => indexValue;

        public int scoreCount => isSelfPlayer ? _selfScore : npc?.score ?? 0;

        public long lastAddScoreTime => isSelfPlayer ? _selfLastAddScoreTime : npc?.lastRefreshTime ?? 0;

        public void SetSelfData(int score, long time)
        {
            _selfScore = score;
            _selfLastAddScoreTime = time;
        }

        public void SetNPCData(NPCModel model) => npc = model;
    }
}
