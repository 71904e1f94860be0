/*
 * Fills the page of suggested clubs and handles a tap on a club's join button. A refresh empties
 * the list, waits briefly, asks the club manager and hands the answer to OnSuggestions, which
 * builds one row per club. A join tap runs through JoinCheck, which decides between a refusal tip,
 * the switch from another club, a direct join and an application. The answers come back to
 * CheckJoinTeamResoult or CheckApplyResult, which share the failure tips of JoinFailTip.
 */
using System.Globalization;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    public const string ranksItem = "ui://dr1spkj0b41qz2b6";
    /// <summary>
    /// Number of clubs requested per refresh; the rows follow the answer's own length.
    /// </summary>
    const int SuggestedCount = 10;
    const float SuggestDelay = 0.2f;

    /// <summary>The suggested clubs: labels, then a new list after a short delay.</summary>
    public void UpdateJoinCollegeView()
    {
        SetNotJoinSelectedText();
        SetTitle(btnRefresh, "ui.refresh");
        SetTitle(btnSearch, "ui.search");
        // Refresh goes straight to RefreshTeamList, since the labels set above need no second
        // pass.
        btnRefresh?.OnClick.Set(RefreshTeamList);
        RefreshTeamList();
    }

    /// <summary>Empties the list, shows the wait and asks the club manager for suggestions 0.2 s later.</summary>
    public void RefreshTeamList()
    {
        // Old rows go at once, so no club from the previous answer can be tapped during the wait.
        listCollege?.RemoveChildrenToPool();
        ShowModalWait();
        Timers.Inst.Add(SuggestDelay, 1, AskSuggestions);
    }

    /// <summary>
    /// Timer callback. Without a club manager it feeds a network error through OnSuggestions, so
    /// the wait opened by RefreshTeamList is still closed.
    /// </summary>
    void AskSuggestions(object? _)
    {
        if (Club is not { } club)
        {
            OnSuggestions(new CommunityResult { resultType = CommunityResult.ResultType.NetworkError }, []);
            return;
        }
        club.GetRandTeam(SuggestedCount, OnSuggestions);
    }

    void OnSuggestions(CommunityResult result, List<TeamModel> teams)
    {
        // Comes before the result check so that a failed answer closes the wait too.
        CloseModalWait();
        if (result.resultType != CommunityResult.ResultType.Success)
        {
            ShowTip("ui.network_server_error");
            return;
        }
        // Emptied a second time because two refreshes may overlap: two answers of 10 clubs then
        // leave 10 rows, not 20.
        listCollege?.RemoveChildrenToPool();
        foreach (var team in teams) AddSuggestedRow(team);
    }

    /// <summary>
    /// Rows come from a pool and may have shown another club, so texts, badge and both click
    /// handlers are written anew; Set replaces the earlier handler where Add would stack a second
    /// one.
    /// </summary>
    void AddSuggestedRow(TeamModel team)
    {
        if (listCollege?.AddItemFromPool(ranksItem) is not GComponent row) return;
        banBtnCard = false;
        var join = FGUIUtils.GetGButton(row, "btnJoinCollege");
        SetTitle(join, "ui.join");
        // The handler keeps this very TeamModel, so a later change to its type affects the next
        // tap on the row.
        join?.OnClick.Set(() => OnClickJoinCollege(team));
        var card = FGUIUtils.GetGButton(row, "picCard");
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(card, "picCollege"), GetTeamIcon(team.icon));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(card, "nameCollegeOther"), team.name);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(card, "textMemberOther"), Lang("ui.Members"));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(card, "countMemberOther"), MemberCount(team));
        card?.OnClick.Set(() => OpenDetails(team, RowGuard.Card));
    }

    /// <summary>
    /// Members over capacity, for example "12/30"; the members page uses it as well.
    /// </summary>
    static string MemberCount(TeamModel team) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", team.memberNum, team.maxMemberNum);

    /// <summary>What a join tap on a club leads to, checked in this order.</summary>
    public enum JoinStep { Full, LevelTooLow, JoinNew, Join, Apply }

    /// <summary>
    /// The first match wins: a 30/30 club that demands level 40 gives Full to a level 20 player,
    /// not LevelTooLow. A demand equal to playerPass is met. Being in a club is tested before the
    /// type, so such a player gets JoinNew for open clubs and for those by application; otherwise a
    /// type of 0 means Apply.
    /// </summary>
    public static JoinStep JoinCheck(TeamModel team, int playerPass, bool inClub)
    {
        if (team.memberNum >= team.maxMemberNum) return JoinStep.Full;
        if (team.joinPass > playerPass) return JoinStep.LevelTooLow;
        if (inClub) return JoinStep.JoinNew;
        return team.type != 0 ? JoinStep.Join : JoinStep.Apply;
    }

    /// <summary>Joins, applies to or switches to the club after the full and level checks; no wait shows.</summary>
    public void OnClickJoinCollege(TeamModel team)
    {
        // Without a playerMode the level counts as 0, so only clubs with no level demand pass the
        // check.
        switch (JoinCheck(team, playerMode?.pass ?? 0, CheckSelfHasTeam()))
        {
            case JoinStep.Full: ShowTip("ui.at_full_strength"); break;
            case JoinStep.LevelTooLow: ShowTip("ui.lack_of_levels"); break;
            case JoinStep.JoinNew: OpenJoinNew(team); break;
            case JoinStep.Join: Club?.JoinTeam(team.id, result => CheckJoinTeamResoult(result, team)); break;
            case JoinStep.Apply: Club?.ApplyJoinTeam(team.id, CheckApplyResult); break;
        }
    }

    /// <summary>The join answer: the chat on success; a 222 turns the club into one by application, so the next tap applies.</summary>
    public void CheckJoinTeamResoult(CommunityResult result, TeamModel team)
    {
        switch (result.resultType)
        {
            case CommunityResult.ResultType.Success:
                SetPanelSelectedIndex(4);
                break;
            case CommunityResult.ResultType.NetworkError:
                ShowTip("ui.network_error");
                break;
            case CommunityResult.ResultType.Fail:
                // Changes the object held by the row's click handler; JoinCheck then returns Apply
                // where it returned Join before.
                if (result.failType == CommunityResult.ResultType.ApplyRequired) team.type = 0;
                ShowTip(JoinFailTip(result.failType));
                break;
        }
    }

    /// <summary>
    /// Success only shows a tip and leaves the panel as it is, while a successful join switches to
    /// panel index 4.
    /// </summary>
    public void CheckApplyResult(CommunityResult result)
    {
        switch (result.resultType)
        {
            case CommunityResult.ResultType.Success: ShowTip("ui.application_sent"); break;
            case CommunityResult.ResultType.NetworkError: ShowTip("ui.network_error"); break;
            case CommunityResult.ResultType.Fail: ShowTip(JoinFailTip(result.failType)); break;
        }
    }

    /// <summary>
    /// Full and level failures can still arrive after JoinCheck has passed, because that check uses
    /// the counts and demand from when the list was loaded.
    /// </summary>
    public static string JoinFailTip(CommunityResult.ResultType failType) => failType switch
    {
        CommunityResult.ResultType.HasTeam => "ui.has_team_tip",
        CommunityResult.ResultType.TeamFull => "ui.JoinTeamFail_Max",
        CommunityResult.ResultType.LevelTooLow => "ui.JoinTeamFail_level",
        CommunityResult.ResultType.ApplyRequired => "ui.JoinTeamFail_Apply",
        _ => "ui.network_server_error",
    };
}
