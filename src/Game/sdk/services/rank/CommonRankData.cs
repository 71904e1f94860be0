namespace LStarnook.Rank;

/// <summary>The reply of the common rank request: the player's place, the listed rows, the period and its next settling time.</summary>
public sealed class CommonRankData
{
    public int myRank;
    public List<CommonRankItem>? ranks;
    public int period;
    public long nextSettleTime;
    public string? data;
}

/// <summary>One row of the common rank reply.</summary>
public sealed class CommonRankItem
{
    public string? uid;
    public string? nickname;
    public int rankNum;
    public long score;
    public long scoreExt;
    public string? info;
}
