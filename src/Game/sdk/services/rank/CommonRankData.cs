namespace LStarnook.Rank;

/// <summary>
/// The reply of a rank list request: the player's own row when the reply has one, the listed rows in reply
/// order, the period and its next settling time as the server sends it, and the reply text as it arrived.
/// </summary>
public sealed class CommonRankData
{
    public CommonRankItem? myRank;
    public List<CommonRankItem> ranks = [];
    public int period;
    public long nextSettleTime;
    public string? data;
}
