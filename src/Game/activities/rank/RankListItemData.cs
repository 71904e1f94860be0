namespace QDRuna.Activities.Rank;

/// <summary>One row of a competitive event's rank list: the player's own score and time, or a rival.</summary>
public sealed class RankListItemData<TGroup> where TGroup : class, IRivalGroup
{
    public bool isSelf;
    public int index;
    public int rank;
    public long refreshTime;
    public int _selfScore;
    public long _selfLastGotScoreTime;
    public RivalModel<TGroup>? _npcModel;

    public int score => isSelf ? _selfScore : _npcModel?.Score ?? 0;

    public long lastGotScoreTime => isSelf ? _selfLastGotScoreTime : _npcModel?.lastRefreshTime ?? 0;

    public void SetSelfData(int count, long time)
    {
        _selfScore = count;
        _selfLastGotScoreTime = time;
        isSelf = true;
    }

    public void SetNPCData(RivalModel<TGroup> npc) => _npcModel = npc;

    /// <summary>The name the row shows: the player's own name ("C1") on the own row, else the rival's.</summary>
    public string ShownName() => isSelf ? QDRuna.App.GameManager.Instance?.User?.PlayerName ?? "" : _npcModel?.name ?? "";
}
