namespace QDRuna.Activities.Hunting;

/// <summary>One row of the hunting rank list: the player's own bombs and time, or a rival.</summary>
public sealed class RankListItemData
{
    public bool isSelf;
    public int index;
    public int rank;
    public long refreshTime;
    public int _selfBombCount;
    public long _selfLastGotBombTime;
    public NPCModel? _npcModel;

    public int bombCount => isSelf ? _selfBombCount : _npcModel?.bombCount ?? 0;

    public long lastGotBombTime => isSelf ? _selfLastGotBombTime : _npcModel?.lastRefreshTime ?? 0;

    public void SetSelfData(int count, long time)
    {
        _selfBombCount = count;
        _selfLastGotBombTime = time;
        isSelf = true;
    }

    public void SetNPCData(NPCModel npc) => _npcModel = npc;
}
