using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>Every club record seen in the run, by club id; an update of the player's club refreshes the club views.</summary>
public sealed class CommunityTeamsCache
{
    public readonly Dictionary<string, TeamModel> teamDics = new(StringComparer.Ordinal);

    /// <summary>The player's club id the cache compares with; the club manager gives it.</summary>
    readonly Func<string?> playerTeamId;

    public CommunityTeamsCache(Func<string?> playerTeamId) => this.playerTeamId = playerTeamId;

    public TeamModel? GetTeamModel(string? teamId) => teamId != null && teamDics.TryGetValue(teamId, out var team) ? team : null;

    /// <summary>Reads a club reply into its cached record (made when new); a reply without an id is not cached.</summary>
    public TeamModel? UpdateTeamModel(QDJSONObject? teamJson)
    {
        var id = teamJson is { isDict: true } ? teamJson.GetString(TeamModel.idStr, "") ?? "" : "";
        if (id.Length == 0) return null;
        if (!teamDics.TryGetValue(id, out var team)) teamDics[id] = team = new TeamModel();
        team.DeserializeFromJson(teamJson);
        RefreshWhenPlayers(id);
        return team;
    }

    /// <summary>Merges the record into the cached one, or stores it when none is cached.</summary>
    public void UpdateTeamModel(TeamModel model, bool hasMember)
    {
        if (teamDics.TryGetValue(model.id, out var team)) team.Rectify(model);
        else teamDics[model.id] = model;
        RefreshWhenPlayers(model.id);
    }

    /// <summary>Gives a cached club this member list (the same list) and its length as the member count.</summary>
    public void UpdateTeamMember(string teamId, List<MemberModel> members)
    {
        if (!teamDics.TryGetValue(teamId, out var team)) return;
        team.members = members;
        team.memberNum = members.Count;
        RefreshWhenPlayers(teamId);
    }

    public void RemoveTeamModel(string teamId) => teamDics.Remove(teamId);

    void RefreshWhenPlayers(string teamId)
    {
        if (teamId == playerTeamId()) EventManager.ExecuteEvent(CommunityManager.RefreshTeamInfoUI);
    }
}
