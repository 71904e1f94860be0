/*
 * Fetches the player ranking and keeps the latest successful reply in one list. Init comes first:
 * it supplies the player's record and the club cache that replies are matched against, and
 * registers the event handlers. RequestRefreshPlayerRanks passes through the gate, while the
 * refresh event and direct calls to UpdateWorldPlayerRanks send without asking it. Both paths end
 * in OnRanks, which refills the list, calls back and then fires the UI event.
 */
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>The world ranking of players as the club service last sent it; each entry's club goes into the cache.</summary>
public sealed class CommunityPlayerRanks
{
    public const string REFRESH_RANKS = "Community_RefreshPlayerRanaks";
    public const string RESET_REFRESH_RANKS = "Community_ResetRefreshPlayerRanaks";
    public const string REFRESH_RANKS_UI = "Community_RefreshPlayerRanaks_UI";
    const int RankType = 1;

    readonly CommunityRankGate gate = new();
    MemberModel playerSelf = new();
    CommunityTeamsCache? teamsCache;
    // Made once and refilled in place, so a view holding the list sees each new reply.
    readonly List<MemberModel> memberModelRanks = [];
    /// <summary>
    /// Set by the first reply that carries a list, even an empty one; later failures leave it set.
    /// </summary>
    bool _hasRanks;

    public bool HasRanks => _hasRanks;
    public bool IsRequesting => gate.requestLoading;
    public List<MemberModel> MemberModelRanks => memberModelRanks;

    public void Init(MemberModel player, CommunityTeamsCache teams)
    {
        playerSelf = player;
        teamsCache = teams;
        Release();
        EventManager.RegisterEvent(REFRESH_RANKS, UpdateWorldPlayerRanks);
        EventManager.RegisterEvent(RESET_REFRESH_RANKS, ResetRequestRefresh);
    }

    public void Release()
    {
        EventManager.UnregisterEvent(REFRESH_RANKS, UpdateWorldPlayerRanks);
        EventManager.UnregisterEvent(RESET_REFRESH_RANKS, ResetRequestRefresh);
    }

    /// <summary>
    /// After a reply at 500 seconds, an ask at 600 returns false and one at 680 sends. True can
    /// also mean that a request is already under way.
    /// </summary>
    public bool RequestRefreshPlayerRanks() => gate.Request(UpdateWorldPlayerRanks);

    public void UpdateWorldPlayerRanks() => UpdateWorldPlayerRanks(null, false);

    /// <summary>Asks now; <paramref name="force"/> changes nothing, the gate is <see cref="RequestRefreshPlayerRanks"/>.</summary>
    public void UpdateWorldPlayerRanks(Action<CommunityResult, List<MemberModel>>? playerRanksCallBack, bool force)
    {
        if (CommunityRequestUrl.Instance is not { } client)
        {
            playerRanksCallBack?.Invoke(new CommunityResult { resultType = CommunityResult.ResultType.NetworkError }, memberModelRanks);
            return;
        }
        // Marked before the call, so a reply delivered within GetRank itself still clears the
        // loading flag last.
        gate.Sent();
        client.GetRank(RankType, result => OnRanks(result, playerRanksCallBack));
    }

    void OnRanks(CommunityResult result, Action<CommunityResult, List<MemberModel>>? callBack)
    {
        // A failure also restarts the gate's wait, and the earlier ranking stays in the list.
        gate.Answered();
        if (result.resultType != CommunityResult.ResultType.Success)
        {
            callBack?.Invoke(result, memberModelRanks);
            return;
        }
        memberModelRanks.Clear();
        if (result.datasJson is { isDict: true } data && data.TryGet("rankList", out var list)) Fill(list);
        callBack?.Invoke(result, memberModelRanks);
        EventManager.ExecuteEvent(REFRESH_RANKS_UI);
    }

    void Fill(QDJSONObject? list)
    {
        if (list?.list is not { } entries) return;
        foreach (var entry in entries)
        {
            var member = new MemberModel();
            member.DeserializeFromJson(entry);
            JoinItsTeam(member, entry);
            // The player's row is the shared playerSelf record, updated from the entry, so later
            // changes to it show in the ranking. The length check keeps an entry without a uid
            // from matching a player whose uid is still empty.
            if (member.uid.Length > 0 && member.uid == playerSelf.uid)
            {
                playerSelf.Rectify(member, false);
                memberModelRanks.Add(playerSelf);
                EventManager.ExecuteEvent(CommunityManager.REFRESH_PLAYER_INFO_UI);
            }
            else memberModelRanks.Add(member);
        }
        _hasRanks = true;
    }

    /// <summary>
    /// Runs before the own-entry check, so the member passed to Rectify already has its club id
    /// when the entry names a usable club.
    /// </summary>
    void JoinItsTeam(MemberModel member, QDJSONObject? entry)
    {
        if (entry is not { isDict: true } || !entry.TryGet("teamInfo", out var info) || info is not { isDict: true }) return;
        if (teamsCache?.UpdateTeamModel(info) is not { } team) return;
        team.AddMember(member);
        member.teamId = team.id;
    }

    public void ResetRequestRefresh() => gate.Reset();
}
