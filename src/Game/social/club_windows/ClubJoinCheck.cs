namespace QDRuna.Social;

/// <summary>
/// What a join tap on a found club leads to, checked in this order: full, level, then by the player's club (none:
/// join or apply; this one: already in it; another: switch to an open club, or leave first for one by application).
/// </summary>
public static class ClubJoinCheck
{
    public enum Step { Full, LevelTooLow, Join, Apply, SameClub, JoinNew, QuitFirst }

    public static Step Of(TeamModel team, MemberModel player, TeamModel? playersClub)
    {
        if (team.memberNum >= team.maxMemberNum) return Step.Full;
        if (player.pass < team.joinPass) return Step.LevelTooLow;
        if (string.IsNullOrEmpty(player.teamId)) return team.type != 0 ? Step.Join : Step.Apply;
        if (playersClub != null && playersClub.id == team.id) return Step.SameClub;
        return team.type == 1 ? Step.JoinNew : Step.QuitFirst;
    }

    /// <summary>The tip of a check that stops the join, or none.</summary>
    public static string? TipOf(Step step) => step switch
    {
        Step.Full => "ui.at_full_strength",
        Step.LevelTooLow => "ui.lack_of_levels",
        Step.SameClub => "ui.college_sameCollegeTips",
        Step.QuitFirst => "ui.college_quitCollegeTips",
        _ => null,
    };

    /// <summary>The tip of a failed join answer; a 222 turns the club to applications.</summary>
    public static string JoinFailTip(CommunityResult result, TeamModel team)
    {
        if (result.resultType == CommunityResult.ResultType.NetworkError) return "ui.setwindow_network";
        if (result.failType == CommunityResult.ResultType.ApplyRequired) team.type = 0;
        return CollegeWindow.JoinFailTip(result.failType);
    }
}
