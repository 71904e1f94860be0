namespace QDRuna.Activities.Balloon;

/// <summary>One row of the balloon race's ranking: the player's own count and time, or an opponent.</summary>
public sealed class RankListItemData
{
    public bool isSelf { get; private set; }
    public int index;
    public int rank;
    public long _selfLastGotBombTime;
    public int _selfBombCount;
    public NPCModel? _npcModel;

    public int bombCount => isSelf ? _selfBombCount : _npcModel?.bombCount ?? 0;

    /// <summary>The tie-break time: the player's latest gain, or the opponent's latest step.</summary>
    public long lastGotBombTime => isSelf ? _selfLastGotBombTime : _npcModel?.lastRefreshTime ?? 0;

    public void SetSelfData(int count, long time)
    {
        _selfBombCount = count;
        _selfLastGotBombTime = time;
        isSelf = true;
    }

    public void SetNPCData(NPCModel npc) => _npcModel = npc;
}
