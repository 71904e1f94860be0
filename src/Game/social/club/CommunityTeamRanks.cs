/*
 * Fetches the club ranking and keeps it as a list of records from the club cache, so Init must
 * supply that cache before a reply can fill anything. RequestRefreshTeamRanks is the throttled way
 * in; the refresh event and UpdateWorldTeamRanks send at once. Either way the reply reaches
 * OnRanks, which tells the gate, refills the list through Fill and announces the result.
 */
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>The world ranking of clubs as the club service last sent it; each listed club is the cached record.</summary>
public sealed class CommunityTeamRanks
{
    public const string REFRESH_RANKS = "Community_RefreshTeanRanaks";
    public const string RESET_REFRESH_RANKS = "Community_ResetRefreshTeanRanaks";
    public const string REFRESH_RANKS_UI = "Community_RefreshTeanRanaks_UI";
    const int RankType = 2;

    readonly CommunityRankGate gate = new();
    MemberModel playerSelf = new();
    CommunityTeamsCache? teamsCache;
    // Made once and refilled in place, so a view holding the list sees each new reply.
    readonly List<TeamModel> teamModelRanks = [];
    bool _hasRanks;

    public bool HasRanks => _hasRanks;
    public bool IsRequesting => gate.requestLoading;
    public List<TeamModel> TeamModelRanks => teamModelRanks;

    public void Init(MemberModel player, CommunityTeamsCache teams)
    {
        playerSelf = player;
        teamsCache = teams;
        // Removes the handlers of an earlier Init, so repeating Init does not rely on how
        // duplicate registrations are treated.
        Release();
        EventManager.RegisterEvent(REFRESH_RANKS, UpdateWorldTeamRanks);
        EventManager.RegisterEvent(RESET_REFRESH_RANKS, ResetRequestRefresh);
    }

    public void Release()
    {
        EventManager.UnregisterEvent(REFRESH_RANKS, UpdateWorldTeamRanks);
        EventManager.UnregisterEvent(RESET_REFRESH_RANKS, ResetRequestRefresh);
    }

    public bool RequestRefreshTeamRanks() => gate.Request(UpdateWorldTeamRanks);

    public void UpdateWorldTeamRanks() => UpdateWorldTeamRanks(null, false);

    /// <summary>Asks now; <paramref name="force"/> changes nothing, the gate is <see cref="RequestRefreshTeamRanks"/>.</summary>
    public void UpdateWorldTeamRanks(Action<CommunityResult, List<TeamModel>>? teamRanksCallBack, bool force)
    {
        // Without a client the gate is left untouched, so this attempt starts no waiting period;
        // the callback gets the error with the ranking held so far.
        if (CommunityRequestUrl.Instance is not { } client)
        {
            teamRanksCallBack?.Invoke(new CommunityResult { resultType = CommunityResult.ResultType.NetworkError }, teamModelRanks);
            return;
        }
        gate.Sent();
        client.GetRank(RankType, result => OnRanks(result, teamRanksCallBack));
    }

    void OnRanks(CommunityResult result, Action<CommunityResult, List<TeamModel>>? callBack)
    {
        gate.Answered();
        if (result.resultType != CommunityResult.ResultType.Success)
        {
            callBack?.Invoke(result, teamModelRanks);
            return;
        }
        // Cleared only on success. A successful reply without a rankList therefore leaves the
        // ranking empty, and HasRanks keeps its earlier value.
        teamModelRanks.Clear();
        if (result.datasJson is { isDict: true } data && data.TryGet("rankList", out var list)) Fill(list);
        callBack?.Invoke(result, teamModelRanks);
        EventManager.ExecuteEvent(REFRESH_RANKS_UI);
    }

    /// <summary>
    /// Keeps the service's order but skips entries that are not objects or yield no cached club, so
    /// a position in the list can differ from the position in the reply.
    /// </summary>
    void Fill(QDJSONObject? list)
    {
        if (list?.list is not { } entries) return;
        foreach (var entry in entries)
            if (entry is { isDict: true } && teamsCache?.UpdateTeamModel(entry) is { } team) teamModelRanks.Add(team);
        _hasRanks = true;
    }

    /// <summary>
    /// Sends nothing itself: it only ends the waiting period, and a request under way still holds
    /// back the next ask.
    /// </summary>
    public void ResetRequestRefresh() => gate.Reset();
}
