/*
 * Shows one club from the TeamModel given to Show, which draws the values already in the model and
 * then asks CommunityManager for fresher info and for the members. Both answers come back through
 * callbacks and are drawn only while currTeam is still the model they were asked for. The member
 * answer fills a pooled list whose row effects are kept in needCloseEffectForChat, so they start
 * and stop with the window. The button runs ClubJoinCheck and then joins, applies, opens the
 * join-new window or shows a refusal.
 */
using Platform.UI;
using QDRuna.UI;
using static QDRuna.Social.ClubTexts;

namespace QDRuna.Social;

/// <summary>
/// One club's details: badge, name, description, join type, level demand, club level, weekly helps and the
/// member list with the captain's mark, and one button that joins, applies or switches clubs.
/// </summary>
public sealed class CollegeDetailsWindow : FairyWindonBase
{
    /// <summary>
    /// The five names hold one value, so the template choice in FillMembers gives the same row for
    /// any place until one of them is given its own URL.
    /// </summary>
    public const string selfURL = CollegeWindow.optimumPlayerSelf, firstItemURL = selfURL, secondItemURL = selfURL,
        thirdItemURL = selfURL, nomerItemURL = selfURL;
    public const string CaptainMarkUrl = "ui://dr1spkj0r8gyz1w8";
    /// <summary>Seconds of unscaled time after which opening the club's details forces its info request.</summary>
    public const double ForcedInfoAfter = 180;

    sealed class Holder
    {
        public CollegeDetailsWindow? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    /// <summary>
    /// Null until OnInit has run. Hiding the window does not reset it, so a non-null value does not
    /// mean the window is on screen.
    /// </summary>
    public static CollegeDetailsWindow? Instace => live.Value.instance;

    public GTextField? title, textCollegeName, textDescribe, textMember, countMember;
    /// <summary>
    /// Label and value pairs: L1/R1 join type, L2/R2 joinPass, L3/R3 allPass, L4/R4 helps. Show
    /// writes the labels, RefreshInfoUI the values.
    /// </summary>
    public GTextField? textL1, textL2, textL3, textL4, textR1, textR2, textR3, textR4;
    public GLoader? iconCollege;
    public GList? listCollegeMate;
    public GButton? joinButton;
    /// <summary>
    /// The model is also the identity test for late answers: callbacks compare it by reference with
    /// the one they captured.
    /// </summary>
    public TeamModel currTeam = new();
    /// <summary>
    /// Runs at each hide while canDoCallBack is true. It is not cleared afterwards, so it stays in
    /// force for later hides until the opener replaces it.
    /// </summary>
    public Action? closeCallBack;
    /// <summary>
    /// False only while the join-new window is being opened from here, so that a hide caused by the
    /// hand-over does not count as the player closing the details.
    /// </summary>
    public bool canDoCallBack = true;
    /// <summary>
    /// Holds each glow once, added by SetGlow the first time it is shown. The show and hide hooks
    /// walk this list.
    /// </summary>
    public readonly List<UIEffectManager> needCloseEffectForChat = [];
    /// <summary>
    /// One effect per holder graph. Rows go back to the pool and return with the same graph, so the
    /// lookup reuses the effect instead of stacking a second one on it.
    /// </summary>
    readonly Dictionary<GGraph, UIEffectManager> passGlows = [];

    public override WindowName GetWindowName() => WindowName.CollegeDetailsWindow;

    static CommunityManager? Club => CommunityManager.Instance;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeDetailsWindow)) as GComponent;
        live.Value.instance = this;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "textLevel");
        iconCollege = FGUIUtils.GetGLoader(frame, "iconCollege");
        textCollegeName = FGUIUtils.GetGTextField(frame, "textCollegeName");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        textMember = FGUIUtils.GetGTextField(frame, "textMember");
        countMember = FGUIUtils.GetGTextField(frame, "countMember");
        var left = new GTextField?[4];
        var right = new GTextField?[4];
        // The children are numbered from 1: i = 0 finds textL1 and textR1, i = 3 finds textL4 and
        // textR4.
        for (int i = 0; i < 4; i++)
        {
            left[i] = FGUIUtils.GetGTextField(frame, "textL" + (i + 1));
            right[i] = FGUIUtils.GetGTextField(frame, "textR" + (i + 1));
        }
        (textL1, textL2, textL3, textL4) = (left[0], left[1], left[2], left[3]);
        (textR1, textR2, textR3, textR4) = (right[0], right[1], right[2], right[3]);
        listCollegeMate = FGUIUtils.GetGList(FGUIUtils.GetGComponent(frame, "listCollegeMate"), "listCollegeMate");
        joinButton = FGUIUtils.GetGButton(frame, "joinButton");
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // Restarts the effects stopped by BeforeHideAnimation. Glows of rows filled later are
        // started by SetGlow itself.
        foreach (var glow in needCloseEffectForChat) glow.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        foreach (var glow in needCloseEffectForChat) glow.HideEffect(UIEffectManager.ShowType.Normal, 0);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (canDoCallBack) closeCallBack?.Invoke();
    }

    /// <summary>The opener's hand-over: the club to show; its info and members are asked again.</summary>
    public void Show(TeamModel team)
    {
        // Must come first: the calls below read currTeam, and setting it also makes answers still
        // on their way for the previous club fail their comparison.
        currTeam = team;
        FGUIUtils.SetText(title, Lang("ui.college_details"));
        FGUIUtils.SetText(textMember, Lang("ui.Members"));
        FGUIUtils.SetText(textL1, Lang("ui.college_status"));
        FGUIUtils.SetText(textL2, Lang("ui.lv_required"));
        FGUIUtils.SetText(textL3, Lang("ui.college_level"));
        FGUIUtils.SetText(textL4, Lang("ui.weekly_helps"));
        RefreshInfoUI();
        RefreshJoinButton();
        RefreshInfo();
        RefreshMemberList();
    }

    /// <summary>
    /// Draws only from currTeam and asks nothing, so it can run both before and after an answer.
    /// Type 0 reads as closed, any other type as open; 12 members of 50 read "12/50".
    /// </summary>
    public void RefreshInfoUI()
    {
        FGUIUtils.SetTexture(iconCollege, CollegeWindow.GetTeamIcon(currTeam.icon));
        FGUIUtils.SetText(textCollegeName, currTeam.name);
        FGUIUtils.SetText(textDescribe, currTeam.describe);
        FGUIUtils.SetText(countMember, $"{currTeam.memberNum}/{currTeam.maxMemberNum}");
        FGUIUtils.SetText(textR1, Lang(currTeam.type != 0 ? "ui.open_up" : "ui.close_up"));
        FGUIUtils.SetText(textR2, currTeam.joinPass);
        FGUIUtils.SetText(textR3, currTeam.allPass);
        FGUIUtils.SetText(textR4, currTeam.helps);
    }

    /// <summary>The button joins an open club or applies to one by application; greyed in the player's own club (its tap still checks).</summary>
    public void RefreshJoinButton()
    {
        // RefreshInfoUI writes this too, but this method also runs alone after an ApplyRequired
        // answer, and the type line must then agree with the button.
        FGUIUtils.SetText(textR1, Lang(currTeam.type != 0 ? "ui.open_up" : "ui.close_up"));
        SetTitle(joinButton, currTeam.type != 0 ? "ui.to_join" : "ui.request_to_join");
        if (joinButton == null) return;
        var team = currTeam;
        // Set replaces the earlier handler, so repeated refreshes still give one join per tap. The
        // captured model ties the tap to the club the button was drawn for.
        joinButton.OnClick.Set(() => JoinTheCollege(team));
        joinButton.Grayed = Club?.myTeamModel?.id == currTeam.id;
    }

    /// <summary>Asks the club's info again; forced once 180 s of unscaled time have passed since the last forced ask.</summary>
    public void RefreshInfo()
    {
        if (Club is not { } club) return;
        double now = Platform.Time.UnscaledTimeAsDouble;
        // The comparison is strict: after a forced ask at 100, opening at 280 is not forced, at
        // 281 it is. The time is stored on the model, so each club has its own wait, and it is
        // stamped before the answer, so a failed ask counts too.
        bool force = now - currTeam.refreshInfoTime > ForcedInfoAfter;
        if (force) currTeam.refreshInfoTime = now;
        var team = currTeam;
        club.GetTeamInfo(team.id, force, (result, _) =>
        {
            // A failure is silent here, leaving the values already drawn. The redraw reads
            // currTeam, not the model passed to the callback.
            if (result.resultType == CommunityResult.ResultType.Success && team == currTeam) RefreshInfoUI();
        });
    }

    public void RefreshMemberList()
    {
        if (Club is not { } club) return;
        // Clears the rows at once so the previous club's members do not stay up under the wait.
        RemoveAllItemToPool();
        ShowModalWait();
        var team = currTeam;
        club.GetTeamInfoAll(team.id, false, (result, answered) =>
        {
            if (result.resultType == CommunityResult.ResultType.NetworkError) Tip("ui.setwindow_network");
            else if (result.resultType == CommunityResult.ResultType.Fail) Tip("ui.network_server_error");
            else if (result.resultType == CommunityResult.ResultType.Success && answered != null && team == currTeam) FillMembers(answered);
            // Outside the checks on purpose of pairing: the wait opened above is closed on
            // failures and on answers for a club no longer shown as well.
            CloseModalWait();
        });
    }

    void FillMembers(TeamModel team)
    {
        // Clears again because two asks for the same club can both be answered; without this the
        // second would append its members below the first.
        RemoveAllItemToPool();
        FGUIUtils.SetText(textMember, Lang("ui.Members"));
        FGUIUtils.SetText(countMember, $"{team.memberNum}/{team.maxMemberNum}");
        FGUIUtils.SetText(textR3, team.allPass);
        string uid = Club?.myPlayerModel.uid ?? "";
        for (int i = 0; i < team.members.Count; i++)
        {
            var member = team.members[i];
            // The player's own row is chosen before the place is looked at, so a player in first
            // place gets selfURL, not firstItemURL.
            string template = member.uid == uid ? selfURL : i switch { 0 => firstItemURL, 1 => secondItemURL, 2 => thirdItemURL, _ => nomerItemURL };
            AddNewItemFromScrollPanel(member, template, i);
        }
    }

    public GButton? AddNewItemFromScrollPanel(MemberModel member, string template, int index)
    {
        // The row may have served another member before, so the visibilities below are set both
        // ways instead of only switched on.
        if (listCollegeMate?.AddItemFromPool(template) is not GButton row) return null;
        bool own = member.uid == Club?.myPlayerModel.uid;
        FGUIUtils.SetVisible(row.GetChild("Other"), !own);
        FGUIUtils.SetVisible(row.GetChild("Self"), own);
        // The medal matches the place: index 1 shows only the parts numbered 2, with the text "2".
        // At index 3 no medal matches and the plain number "4" shows instead.
        for (int medal = 1; medal <= 3; medal++)
        {
            FGUIUtils.SetVisible(row.GetChild("picRankSelf" + medal), index == medal - 1);
            FGUIUtils.SetVisible(row.GetChild("numRankSelf" + medal), index == medal - 1);
            FGUIUtils.SetText(row.GetChild("numRankSelf" + medal) as GTextField, index + 1);
        }
        FGUIUtils.SetText(row.GetChild("RankOther") as GTextField, index + 1);
        // The first three wear their medal, whose own number stands where the plain one would.
        FGUIUtils.SetVisible(row.GetChild("RankOther"), index >= 3);
        FGUIUtils.SetText(row.GetChild("RankSelf") as GTextField, index + 1);
        FGUIUtils.SetVisible(row.GetChild("btnKick"), false);
        var picPlayer = row.GetChild("picPlayer") as GComponent;
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(picPlayer, "head"), GetPlayerIcon(member.icon));
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(picPlayer, "selected"), false);
        var windows = FairyUIManager.Instance;
        // The own row asks the UI manager for its state, other rows read it from the member. The
        // glow is wider than the mark for the own row: with only CheckHasParrotTongXingZhen true
        // it glows without the mark. For others the two are equal.
        bool mark = own ? windows?.CheckHasTongXingZhen() == true : CollegeWindow.CheckMenberHaveTXZ(member);
        bool glow = own ? windows is { } w && (w.CheckHasTongXingZhen() || w.CheckHasParrotTongXingZhen()) : mark;
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(picPlayer, "special"), mark);
        // The suffix picks the child set shown for this row, so "countMember" becomes
        // countMemberSelf with the helps, or countMemberOther with the cups.
        string side = own ? "Self" : "Other";
        if (own) FGUIUtils.SetVisible(row.GetChild("online"), false);
        FGUIUtils.SetVisible(row.GetChild("cupGroup" + side), false);
        var name = row.GetChild("nameCollege" + side) as GTextField;
        windows?.AutoSetTXZText(name, mark);
        FGUIUtils.SetText(name, member.name);
        FGUIUtils.SetText(row.GetChild("textMember" + side) as GTextField, Lang(own ? "ui.help" : "ui.cups"));
        FGUIUtils.SetText(row.GetChild("countMember" + side) as GTextField, own ? member.help : member.cup);
        FGUIUtils.SetText(row.GetChild("textScore" + side) as GTextField, Lang("ui.level"));
        FGUIUtils.SetText(row.GetChild("couneScore" + side) as GTextField, member.pass);
        SetCaptainMark(row.GetChild("iconCollege" + side) as GComponent, currTeam.captainId == member.uid);
        SetGlow(FGUIUtils.GetGGraph(picPlayer, "effectKuang"), glow);
        // Member rows have no tap action; this drops any handler a pooled row still carries.
        row.OnClick.Clear();
        return row;
    }

    static void SetCaptainMark(GComponent? label, bool captain)
    {
        FGUIUtils.SetVisible(label, captain);
        if (!captain) return;
        if (FGUIUtils.GetGLoader(label, "iconCollege") is { } icon) icon.Url = CaptainMarkUrl;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(label, "nameCollege"), Lang("ui.College_dean"));
    }

    void SetGlow(GGraph? holder, bool show)
    {
        if (holder == null) return;
        if (!show)
        {
            // Only the holder is hidden. The effect stays in passGlows and in the list, ready for
            // when this graph serves a glowing row again.
            FGUIUtils.SetVisible(holder, false);
            return;
        }
        if (!passGlows.TryGetValue(holder, out var glow)) passGlows[holder] = glow = new UIEffectManager(CollegeWindow.PassGlowEffect, holder);
        glow.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        FGUIUtils.SetVisible(holder, true);
        if (!needCloseEffectForChat.Contains(glow)) needCloseEffectForChat.Add(glow);
    }

    public void RemoveAllItemToPool() => listCollegeMate?.RemoveChildrenToPool();

    public static Platform.Rendering.Sprite? GetPlayerIcon(int index) => CollegeWindow.GetPlayerIcon(index);

    /// <summary>The search window's join checks; a switch to an open club goes through the join-new window.</summary>
    public void JoinTheCollege(TeamModel team)
    {
        if (Club is not { } club) return;
        // Checked at the tap, not when the button was drawn, so a club joined or left in between
        // is taken into account.
        var step = ClubJoinCheck.Of(team, club.myPlayerModel, club.myTeamModel);
        switch (step)
        {
            case ClubJoinCheck.Step.Join:
                club.JoinTeam(team.id, CheckJoinTeamResoult);
                break;
            case ClubJoinCheck.Step.Apply:
                club.ApplyJoinTeam(team.id, result => Tip(result.resultType switch
                {
                    CommunityResult.ResultType.Success => "ui.application_sent",
                    CommunityResult.ResultType.NetworkError => "ui.setwindow_network",
                    _ => "ui.application_error",
                }));
                break;
            case ClubJoinCheck.Step.JoinNew:
                // Cleared before OpenFrom so that a hide during the opening does not run
                // closeCallBack. The last callback restores it; when OpenFrom returns false the
                // line below does so instead.
                canDoCallBack = false;
                if (!OpenFrom(this, WindowName.CollegeJoinNewWindow, () => CollegeJoinNewWindow.Instance?.Show(team), () => canDoCallBack = true))
                    canDoCallBack = true;
                break;
            default:
                // The steps left over are refusals: they only show their tip, and nothing is sent.
                Tip(ClubJoinCheck.TipOf(step)!);
                break;
        }
    }

    public void CheckJoinTeamResoult(CommunityResult result)
    {
        if (result.resultType == CommunityResult.ResultType.Success)
        {
            // This window closes before the club window is switched to its chat. Result types
            // other than success, Fail and NetworkError end without a tip.
            MyCloseEventHandler();
            CollegeWindow.Instance?.SetCollegeState(CollegeState.Chat);
            return;
        }
        if (result.resultType is not (CommunityResult.ResultType.Fail or CommunityResult.ResultType.NetworkError)) return;
        Tip(ClubJoinCheck.JoinFailTip(result, currTeam));
        // The club takes applications only, so the type line and button label are drawn again from
        // currTeam.type.
        if (result.failType == CommunityResult.ResultType.ApplyRequired) RefreshJoinButton();
    }
}
