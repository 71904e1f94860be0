using Platform;

namespace QDRuna.Social;

public sealed partial class CommunityManager
{
    [NonCopied] public readonly CommunityPlayerRanks playerRanks = new();
    [NonCopied] public readonly CommunityTeamRanks teamRanks = new();
    [NonCopied] public readonly CommunityRandomTeam randomTeam = new();

    /// <summary>The player list came at least once and is not empty.</summary>
    public bool HasWorldPlayerRanks() => playerRanks.HasRanks && playerRanks.MemberModelRanks.Count > 0;

    public List<MemberModel> GetWorldPlayerRanks() => playerRanks.MemberModelRanks;

    public bool RequestRefreshPlayerRanks() => playerRanks.RequestRefreshPlayerRanks();

    /// <summary>The club list came at least once, even empty.</summary>
    public bool HasWorldTeamRanks() => teamRanks.HasRanks;

    public List<TeamModel> GetWorldTeamRanks() => teamRanks.TeamModelRanks;

    public bool RequestRefreshTeamRanks() => teamRanks.RequestRefreshTeamRanks();

    /// <summary>A club rank request is on its way.</summary>
    public bool IsRequestingTeamRanks() => teamRanks.IsRequesting;

    /// <summary>A player rank request is on its way.</summary>
    public bool IsRequestingPlayerRanks() => playerRanks.IsRequesting;

    public void GetRandTeam(int count, Action<CommunityResult, List<TeamModel>>? callBack) => randomTeam.GetRandTeam(count, callBack);

    void InitRanks()
    {
        playerRanks.Init(_myPlayerModel, teamsCache);
        teamRanks.Init(_myPlayerModel, teamsCache);
        randomTeam.Init(_myPlayerModel, teamsCache);
    }

    void ReleaseRanks()
    {
        playerRanks.Release();
        teamRanks.Release();
    }
}
