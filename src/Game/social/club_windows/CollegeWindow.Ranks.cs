/*
 * Fills the world rank lists of clubs and of players, with one list of each kind for a player
 * outside a club and one for a player inside. Entering a rank page asks the club manager to
 * refresh: if no request starts and ranks are held, the rows are built at once; otherwise the list
 * is emptied and, during a request, a modal wait opens. The wait ends through the rank events or
 * through CheckRankWait, and rankWait remembers the page it belongs to. Rows come from a pool, so
 * each build has to overwrite what an earlier use left on them, taps included.
 */
using System.Globalization;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    /// <summary>
    /// The four names hold one address, so TeamRankTemplate gives the same row for rank 1 and rank
    /// 9; their different look comes from SetRankMarks and from the visibility of RankOther.
    /// </summary>
    public const string optimumCollegetFirst = "ui://dr1spkj0b41qz2b5", optimumCollegetSecond = optimumCollegetFirst,
        optimumCollegetThird = optimumCollegetFirst, optimumCollegetNomer = optimumCollegetFirst;
    public const string optimumPlayerSelf = "ui://dr1spkj0b41qz2b2", optimumPlayerFirst = optimumPlayerSelf,
        optimumPlayerSecond = optimumPlayerSelf, optimumPlayerThird = optimumPlayerSelf, optimumPlayerNomer = optimumPlayerSelf;
    public const string PassGlowEffect = "Effects/Particle/txz/txz_head_Purchased";

    /// <summary>The rank list the window waits for, while a request is under way; none otherwise.</summary>
    CollegeState rankWait = CollegeState.None;
    /// <summary>
    /// Keyed by the holder inside a row, so a row reused from the pool finds its effect again
    /// instead of getting a second one.
    /// </summary>
    readonly Dictionary<GGraph, UIEffectManager> passGlows = [];

    void UpdateNotJoinCollegeRankeView()
    {
        SetNotJoinSelectedText();
        SetRankTabs(btnRankCollege, btnRankPlayer);
        FGUIUtils.SetText(textD1, Lang("ui.tap_to_view"));
        SetTitle(btnSearch2, "ui.search");
        ShowOrRequestTeamRanks(listCollegeRank);
    }

    void UpdateNotJoinPlayerRankeView()
    {
        SetNotJoinSelectedText();
        SetRankTabs(btnRankCollege, btnRankPlayer);
        ShowOrRequestPlayerRanks(listPlayerRank);
    }

    void UpdateJoinCollegeRankeView()
    {
        SetJoinSelectedText();
        SetRankTabs(btnRankCollegeHave, btnRankPlayerHave);
        FGUIUtils.SetText(textD2, Lang("ui.tap_to_view"));
        SetTitle(btnSearch3, "ui.search");
        // Set on each entry to this page, because SetOpeningTaps does not cover this button.
        // OpenSearch leaves the tap in place, unlike OpenSearchFromList, which clears its two
        // buttons until the next show.
        btnSearch3?.OnClick.Set(OpenSearch);
        ShowOrRequestTeamRanks(listCollegeRankHave);
    }

    void UpdateJoinPlayerRankeView()
    {
        SetJoinSelectedText();
        SetRankTabs(btnRankCollegeHave, btnRankPlayerHave);
        ShowOrRequestPlayerRanks(listPlayerRankHave);
    }

    static void SetRankTabs(GButton? clubs, GButton? players)
    {
        SetTabText(clubs, "ui.top_colleges");
        SetTabText(players, "ui.top_players");
    }

    /// <summary>
    /// Asks for the refresh before looking at the held ranks, so a request that starts empties the
    /// list even when older ranks exist; the rows then come through RefreshOptimumTeamListUI. With
    /// no request and no ranks the list is left empty and no wait opens.
    /// </summary>
    void ShowOrRequestTeamRanks(GList? list)
    {
        if (Club is not { } club) return;
        bool requesting = club.RequestRefreshTeamRanks();
        if (!requesting && club.HasWorldTeamRanks()) FillTeamRanks(list, club.GetWorldTeamRanks());
        else WaitForRanks(list, requesting);
    }

    /// <summary>
    /// Follows the same order as ShowOrRequestTeamRanks, with the player ranks and
    /// RefreshOptimumPlayerListUI as the way the rows arrive.
    /// </summary>
    void ShowOrRequestPlayerRanks(GList? list)
    {
        if (Club is not { } club) return;
        bool requesting = club.RequestRefreshPlayerRanks();
        if (!requesting && club.HasWorldPlayerRanks()) FillPlayerRanks(list, club.GetWorldPlayerRanks());
        else WaitForRanks(list, requesting);
    }

    /// <summary>Empties the list; the wait shows only while a request is under way, so no answer is waited for that cannot come.</summary>
    void WaitForRanks(GList? list, bool requesting)
    {
        list?.RemoveChildrenToPool();
        if (!requesting) return;
        // SetCollegeState stores the new state before it sets up the view, so this is the page
        // being entered, not the one being left.
        rankWait = _currState;
        ShowModalWait();
    }

    /// <summary>A request that ended without the rank event (a failure, or no service) closes the wait and shows what the manager holds.</summary>
    void CheckRankWait()
    {
        if (rankWait == CollegeState.None || Club is not { } club) return;
        // The kind of request is read from the waiting page, not the current one: after a move
        // from the club ranks to the chat, the club request is still the one to check.
        bool teams = SubPageOf(rankWait) == 0;
        if (teams ? club.IsRequestingTeamRanks() : club.IsRequestingPlayerRanks()) return;
        // The player has moved to another page since the wait began, so the wait is closed without
        // filling a list. The ranks are asked for again when a rank page is next entered.
        if (rankWait != _currState)
        {
            rankWait = CollegeState.None;
            CloseModalWait();
            return;
        }
        // The current state equals rankWait here, so the refresh is sure to reach its Fill method,
        // whose EndRankWait closes the wait. An empty result therefore ends the wait too, with an
        // empty list.
        if (teams) RefreshOptimumTeamListUI();
        else RefreshOptimumPlayerListUI();
    }

    void EndRankWait()
    {
        rankWait = CollegeState.None;
        CloseModalWait();
    }

    /// <summary>The rank event for clubs: filled only while a club rank page is the state.</summary>
    public void RefreshOptimumTeamListUI()
    {
        if (Club is not { } club) return;
        if (_currState == CollegeState.CollegeRanke_NotJoin) FillTeamRanks(listCollegeRank, club.GetWorldTeamRanks());
        else if (_currState == CollegeState.CollegeRanke_Join) FillTeamRanks(listCollegeRankHave, club.GetWorldTeamRanks());
    }

    /// <summary>The rank event for players: filled only while a player rank page is the state.</summary>
    public void RefreshOptimumPlayerListUI()
    {
        if (Club is not { } club) return;
        if (_currState == CollegeState.PlayerRanke_NotJoin) FillPlayerRanks(listPlayerRank, club.GetWorldPlayerRanks());
        else if (_currState == CollegeState.PlayerRanke_Join) FillPlayerRanks(listPlayerRankHave, club.GetWorldPlayerRanks());
    }

    /// <summary>
    /// Rebuilds the whole list in the order given: the position in teams is the rank, so index 0
    /// becomes rank 1.
    /// </summary>
    void FillTeamRanks(GList? list, List<TeamModel> teams)
    {
        // Comes before the null check so that a missing list cannot leave the modal wait open.
        EndRankWait();
        if (list == null) return;
        list.RemoveChildrenToPool();
        for (int i = 0; i < teams.Count; i++) AddTeamRankRow(list, teams[i], i + 1);
    }

    void AddTeamRankRow(GList list, TeamModel team, int rank)
    {
        if (list.AddItemFromPool(TeamRankTemplate(rank)) is not GButton row) return;
        // Building a row allows the club rank taps again; OpenDetails sets this guard on a tap and
        // ignores further taps while it is set.
        banZuiJiaXueYuan = false;
        FGUIUtils.SetVisible(row.GetChild("Self"), false);
        SetRankMarks(row, rank);
        FGUIUtils.SetText(row.GetChild("RankOther") as GTextField, rank);
        // Ranks 1 to 3 show their medal in place of the plain number: rank 3 hides RankOther, rank
        // 4 shows it.
        FGUIUtils.SetVisible(row.GetChild("RankOther"), rank > 3);
        FGUIUtils.SetTexture(row.GetChild("picCollege") as GLoader, GetTeamIcon(team.icon));
        FGUIUtils.SetText(row.GetChild("nameCollegeOther") as GTextField, team.name);
        FGUIUtils.SetText(row.GetChild("textMemberOther") as GTextField, Lang("ui.Members"));
        FGUIUtils.SetText(row.GetChild("countMemberOther") as GTextField, MemberCount(team));
        FGUIUtils.SetText(row.GetChild("textScoreOther") as GTextField, Lang("ui.scores"));
        FGUIUtils.SetText(row.GetChild("couneScoreOther") as GTextField, team.allPass);
        // Set replaces the tap of the club this pooled row showed before, where Add would keep
        // both.
        row.OnClick.Set(() => OpenDetails(team, RowGuard.ClubRank));
    }

    static string TeamRankTemplate(int rank) => rank switch
    {
        1 => optimumCollegetFirst,
        2 => optimumCollegetSecond,
        3 => optimumCollegetThird,
        _ => optimumCollegetNomer,
    };

    /// <summary>
    /// The player's own row takes the own template at any rank; the rank decides only for the
    /// others.
    /// </summary>
    static string PlayerRankTemplate(int rank, bool own) => own ? optimumPlayerSelf : rank switch
    {
        1 => optimumPlayerFirst,
        2 => optimumPlayerSecond,
        3 => optimumPlayerThird,
        _ => optimumPlayerNomer,
    };

    /// <summary>The medal and number of ranks 1 to 3; the others show none.</summary>
    static void SetRankMarks(GComponent row, int rank)
    {
        // All three medals are written, not just the matching one, because a pooled row may still
        // show an earlier rank: a row last used for rank 1 and now for rank 2 hides picRankSelf1
        // and shows picRankSelf2.
        for (int medal = 1; medal <= 3; medal++)
        {
            string n = medal.ToString(CultureInfo.InvariantCulture);
            FGUIUtils.SetVisible(row.GetChild("picRankSelf" + n), rank == medal);
            FGUIUtils.SetVisible(row.GetChild("numRankSelf" + n), rank == medal);
            FGUIUtils.SetText(row.GetChild("numRankSelf" + n) as GTextField, rank);
        }
    }

    /// <summary>
    /// Ends the wait first, then rebuilds the list with rank as index plus one. A row is the
    /// player's own when its uid equals that of the club manager's player model.
    /// </summary>
    void FillPlayerRanks(GList? list, List<MemberModel> members)
    {
        EndRankWait();
        if (list == null) return;
        list.RemoveChildrenToPool();
        string uid = Club?.myPlayerModel.uid ?? "";
        for (int i = 0; i < members.Count; i++)
        {
            bool own = members[i].uid == uid;
            if (list.AddItemFromPool(PlayerRankTemplate(i + 1, own)) is GButton row) FillPlayerRow(row, members[i], i + 1, own);
        }
    }

    /// <summary>One player row: the own look with the player's own name, or another player's; the club label and tap only for a cached club.</summary>
    void FillPlayerRow(GButton row, MemberModel member, int rank, bool own)
    {
        FGUIUtils.SetVisible(row.GetChild("Other"), !own);
        FGUIUtils.SetVisible(row.GetChild("Self"), own);
        SetRankMarks(row, rank);
        FGUIUtils.SetText(row.GetChild("RankSelf") as GTextField, rank);
        FGUIUtils.SetText(row.GetChild("RankOther") as GTextField, rank);
        FGUIUtils.SetVisible(row.GetChild("btnKick"), false);
        var picPlayer = row.GetChild("picPlayer") as GComponent;
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(picPlayer, "head"), GetPlayerIcon(member.icon));
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(picPlayer, "selected"), false);
        // The own pass is read live from the window manager, so it does not depend on the rank
        // data; for others the flag in their rank entry is all there is to go by.
        bool pass = own ? HoldsRunningPass() : member.isPassCard;
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(picPlayer, "special"), pass);
        string side = own ? "Self" : "Other";
        FGUIUtils.SetVisible(row.GetChild("cupGroup" + side), false);
        var name = row.GetChild("nameCollege" + side) as GTextField;
        FairyUIManager.Instance?.AutoSetTXZText(name, pass);
        FGUIUtils.SetText(name, own ? User?.GetObjectName("C1") ?? member.name : member.name);
        FGUIUtils.SetText(row.GetChild("textMember" + side) as GTextField, Lang("ui.cups"));
        FGUIUtils.SetText(row.GetChild("countMember" + side) as GTextField, member.cup);
        FGUIUtils.SetText(row.GetChild("textScore" + side) as GTextField, Lang("ui.level"));
        FGUIUtils.SetText(row.GetChild("couneScore" + side) as GTextField, member.pass);
        if (!own) banPlayer = false;
        SetMemberClub(row, row.GetChild("iconCollege" + side) as GComponent, member);
        SetGlow(FGUIUtils.GetGGraph(picPlayer, "effectKuang"), PassGlowEffect, pass);
    }

    /// <summary>
    /// Either of the two passes is enough; without a window manager the answer is false.
    /// </summary>
    static bool HoldsRunningPass() =>
        FairyUIManager.Instance is { } windows && (windows.CheckHasTongXingZhen() || windows.CheckHasParrotTongXingZhen());

    /// <summary>
    /// Looks the club up in the manager's cache only and requests nothing, so a member with an
    /// empty teamId or an uncached club gets a row without label or tap.
    /// </summary>
    void SetMemberClub(GButton row, GComponent? label, MemberModel member)
    {
        var team = member.teamId.Length > 0 ? Club?.GetTeamCache(member.teamId) : null;
        FGUIUtils.SetVisible(label, team != null);
        if (team == null)
        {
            // The pooled row may still carry the tap of another player's club, which would open
            // the wrong details window.
            row.OnClick.Clear();
            return;
        }
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(label, "iconCollege"), GetTeamIcon(team.icon));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(label, "nameCollege"), team.name);
        row.OnClick.Set(() => OpenDetails(team, RowGuard.PlayerRank));
    }

    /// <summary>A glow in its holder, made once per holder, shown and kept to be hidden with the window.</summary>
    UIEffectManager? ShowGlow(GGraph? holder, string url)
    {
        if (holder == null) return null;
        // The url counts only when the effect is first made; a later call with another url for the
        // same holder gets the existing effect.
        if (!passGlows.TryGetValue(holder, out var glow)) passGlows[holder] = glow = new UIEffectManager(url, holder);
        glow.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        FGUIUtils.SetVisible(holder, true);
        // BeforeHideAnimation hides the effects in this list and RefreshCollegeWindow shows them
        // again; the check keeps an effect from being entered twice when its row is refilled.
        if (!needCloseEffectForChat.Contains(glow)) needCloseEffectForChat.Add(glow);
        return glow;
    }

    /// <summary>Shows the holder's glow for a pass holder and hides one made before otherwise.</summary>
    UIEffectManager? SetGlow(GGraph? holder, string url, bool show)
    {
        if (show) return ShowGlow(holder, url);
        if (holder != null && passGlows.TryGetValue(holder, out var glow)) glow.HideEffect(UIEffectManager.ShowType.Normal, 0);
        return null;
    }
}
