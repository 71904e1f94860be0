namespace LStarnook.Rank;

/// <summary>
/// The reply of a rank list request: the player's own row, the listed rows, the period and its next settling time,
/// and the reply text as it arrived.
/// </summary>
public sealed class CommonRankData
{
    public CommonRankItem myRank = new();
    public List<CommonRankItem> ranks = [];
    public int period;
    public long nextSettleTime;
    public string? data;
}

/// <summary>One row of a rank list reply; the score is a whole number kept in a float.</summary>
public sealed class CommonRankItem
{
    public string? uid;
    public string? nickname;
    public int rankNum;
    public float score;
    public long scoreExt;
    public string? info;
}
