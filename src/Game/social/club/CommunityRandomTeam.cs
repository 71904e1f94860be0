using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>
/// A few clubs offered to a player without one: the last reply of the service, asked at most once per
/// <see cref="refreshIntervalTimes"/> seconds of server time, handed out a window at a time around the list.
/// </summary>
public sealed class CommunityRandomTeam
{
    // Whole seconds of server time: epoch seconds need more precision than a float holds.
    public long refreshIntervalTimes = 180;
    /// <summary>Server time of the last request; 0 after a failed reply, so the next call asks again.</summary>
    public long refreshTimes;
    public int randTeamIndex;
    public MemberModel playerSelf = new();
    public CommunityTeamsCache? teamsCache;
    readonly List<TeamModel> _randTeamModels = [];

    public void Init(MemberModel player, CommunityTeamsCache teams)
    {
        playerSelf = player;
        teamsCache = teams;
    }

    /// <summary>Answers <paramref name="count"/> clubs, asking the service first when the stored list is stale.</summary>
    public void GetRandTeam(int count, Action<CommunityResult, List<TeamModel>>? callBack)
    {
        long now = CommunityManager.ServerNow;
        if (refreshIntervalTimes + refreshTimes > now)
        {
            callBack?.Invoke(new CommunityResult(CommunityResult.ResultType.Success, "", ""), GetRandTeam(count));
            return;
        }
        if (CommunityRequestUrl.Instance is not { } client)
        {
            callBack?.Invoke(new CommunityResult { resultType = CommunityResult.ResultType.NetworkError }, GetRandTeam(count));
            return;
        }
        refreshTimes = now;
        client.GetTeamsRange(result =>
        {
            OnTeams(result);
            callBack?.Invoke(result, GetRandTeam(count));
        });
    }

    void OnTeams(CommunityResult result)
    {
        if (result.resultType != CommunityResult.ResultType.Success)
        {
            refreshTimes = 0;
            return;
        }
        if (result.datas.Length == 0) return;
        _randTeamModels.Clear();
        if (result.datasJson?.list is not { } entries) return;
        foreach (var entry in entries)
            if (entry is { isDict: true } && teamsCache?.UpdateTeamModel(entry) is { } team) _randTeamModels.Add(team);
    }

    /// <summary>
    /// The next <paramref name="count"/> stored clubs from the cursor, wrapping to the start; all of them, in
    /// order and without moving the cursor, when fewer are stored.
    /// </summary>
    public List<TeamModel> GetRandTeam(int count)
    {
        if (count <= 0) return [];
        if (_randTeamModels.Count < count) return [.. _randTeamModels];
        var picked = new List<TeamModel>(count);
        for (int i = 0; i < count; i++)
        {
            if (randTeamIndex >= _randTeamModels.Count) randTeamIndex = 0;
            picked.Add(_randTeamModels[randTeamIndex]);
            randTeamIndex++;
        }
        return picked;
    }
}
