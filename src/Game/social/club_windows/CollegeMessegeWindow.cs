/*
 * Shows the player's club and leads on to leaving it or, for its captain, to changing it. Show
 * keeps the given club in teamModel, and FillValues writes the view from there. The exit button
 * hides this window, opens the exit window and passes the answer to OnExitAnswer, which decides
 * where a "no" leads. The window's own close action travels along that path, so it is neither run
 * nor lost while the question is open.
 */
using Platform.UI;
using QDRuna.UI;
using static QDRuna.Social.ClubTexts;

namespace QDRuna.Social;

/// <summary>The player's own club: badge, name, description, members and four values; leave through the exit window, and for the captain the settings.</summary>
public sealed class CollegeMessegeWindow : FairyWindonBase
{
    sealed class Holder
    {
        public CollegeMessegeWindow? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    public static CollegeMessegeWindow? Instance => live.Value.instance;

    /// <summary>
    /// Starts as an empty record rather than null, so UpdateTeamInfo can compare ids even before
    /// the first Show.
    /// </summary>
    public TeamModel teamModel = new();
    public GTextField? title, textCollegeName, textDescribe, textMember, countMember;
    public GTextField? textL1, textL2, textL3, textL4, textR1, textR2, textR3, textR4;
    public GButton? btnExit, btnChange;
    public GLoader? iconCollege;
    readonly Action teamInfoHandler;

    /// <summary>
    /// Assigned here because a field initializer cannot refer to an instance method; OnInit
    /// registers this delegate.
    /// </summary>
    public CollegeMessegeWindow() => teamInfoHandler = UpdateTeamInfo;

    public override WindowName GetWindowName() => WindowName.CollegeMessegeWindow;

    static CommunityManager? Club => CommunityManager.Instance;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeMessegeWindow)) as GComponent;
        base.OnInit();
        live.Value.instance = this;
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        btnExit = FGUIUtils.GetGButton(frame, "btnExit");
        btnChange = FGUIUtils.GetGButton(frame, "btnChange");
        iconCollege = FGUIUtils.GetGLoader(frame, "iconCollege");
        textCollegeName = FGUIUtils.GetGTextField(frame, "textCollegeName");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        textMember = FGUIUtils.GetGTextField(frame, "textMember");
        countMember = FGUIUtils.GetGTextField(frame, "countMember");
        (textL1, textL2, textL3, textL4) = (Text(frame, "textL1"), Text(frame, "textL2"), Text(frame, "textL3"), Text(frame, "textL4"));
        (textR1, textR2, textR3, textR4) = (Text(frame, "textR1"), Text(frame, "textR2"), Text(frame, "textR3"), Text(frame, "textR4"));
        btnChange?.OnClick.Add(OnClickChange);
        // A missing exit button is logged, since it is this window's way to leave the club; a
        // missing change button is passed over.
        if (btnExit != null) btnExit.OnClick.Add(OnClickExit);
        else QDDebug.LogError("[CollegeMessegeWindow] the club details have no exit button.");
        EventManager.RegisterEvent(CommunityManager.REFRESH_TEAM_INFO_UI, teamInfoHandler);
    }

    static GTextField? Text(GComponent? frame, string name) => FGUIUtils.GetGTextField(frame, name);

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // Compares with the manager's own records, not teamModel, because Show may not have run
        // yet. Without a club record the button keeps its last visibility.
        if (Club?.myTeamModel is { } own) FGUIUtils.SetVisible(btnChange, own.captainId == Club.myPlayerModel.uid);
    }

    public void Show(TeamModel item)
    {
        teamModel = item;
        FGUIUtils.SetText(title, Lang("ui.collegeActivity.title"));
        SetTitle(btnExit, "ui.quit");
        SetTitle(btnChange, "ui.collegeActivity.continue");
        FillValues();
    }

    void FillValues()
    {
        FGUIUtils.SetTexture(iconCollege, CollegeWindow.GetTeamIcon(teamModel.icon));
        FGUIUtils.SetText(textCollegeName, teamModel.name);
        FGUIUtils.SetText(textDescribe, teamModel.describe);
        FGUIUtils.SetText(textMember, Lang("ui.Members"));
        FGUIUtils.SetText(countMember, $"{teamModel.memberNum}/{teamModel.maxMemberNum}");
        FGUIUtils.SetText(textL1, Lang("ui.college_status"));
        // Type 0 reads as closed, and any other value as open.
        FGUIUtils.SetText(textR1, Lang(teamModel.type != 0 ? "ui.open" : "ui.close"));
        FGUIUtils.SetText(textL2, Lang("ui.level_required"));
        FGUIUtils.SetText(textR2, teamModel.joinPass);
        FGUIUtils.SetText(textL3, Lang("ui.weekly_helps"));
        FGUIUtils.SetText(textR3, teamModel.helps);
        FGUIUtils.SetText(textL4, Lang("ui.college_level"));
        FGUIUtils.SetText(textR4, teamModel.allPass);
    }

    /// <summary>The club manager's new club record shows at once while this is the player's club.</summary>
    public void UpdateTeamInfo()
    {
        // The event may come while another club, or none, is the player's; then the view is left
        // alone.
        if (Club?.myTeamModel is not { } own || own.id != teamModel.id) return;
        FillValues();
    }

    /// <summary>The next captain: the second member record when the first is the player's, else the first; none for a member or a lone captain.</summary>
    public static string NextCaptainName(TeamModel? club, string playerUid)
    {
        // memberNum is a count and members the list of records, so both are checked: a count of 5
        // with an empty list gives "". With the captain first and Ann second the answer is Ann;
        // with Ann first it is Ann too. A count of 3 with only the captain's record also gives "".
        if (club == null || club.captainId != playerUid || club.memberNum < 2 || club.members.Count == 0) return "";
        if (club.members[0].uid != playerUid) return club.members[0].name;
        return club.members.Count > 1 ? club.members[1].name : "";
    }

    /// <summary>The exit window in this window's place; this window's own close action waits for a "no" that brings it back.</summary>
    public void OnClickExit()
    {
        // Taken before HideWindow, so that hiding does not run it; it goes to OnExitAnswer as
        // kept.
        var kept = fairyWindowInfo.TakeCloseAct();
        FairyUIManager.Instance?.HideWindow(WindowName.CollegeMessegeWindow);
        ToolkitWindows.TryOpen(WindowName.CollegeExitWindow, PackageName.UI, new FairyWindowInfo(Tanru, Tanchu, () =>
        {
            // Read when the exit window opens, so the captain check and the successor's name come
            // from the records of that moment. Without a club, the exit window is told the player
            // is no captain and gets an empty name.
            var club = Club?.myTeamModel;
            string uid = Club?.myPlayerModel.uid ?? "";
            CollegeExitWindow.Instance?.Show(club != null && club.captainId == uid, NextCaptainName(club, uid), isYes => OnExitAnswer(isYes, kept));
        }, null, false));
    }

    static void OnExitAnswer(bool isYes, Action? kept)
    {
        // After a yes the kept close action is dropped, as this window does not come back.
        if (isYes) return;
        // The player may have lost the club while the question was open. Only with a club does
        // this window return, with its close action; otherwise, or without a manager, the club
        // window opens.
        if (Club?.CheckHasTeam() == true) FairyUIManager.Instance?.GoBackLastWindow(1, null, kept);
        else ToolkitWindows.TryOpen(WindowName.CollegeWindow, PackageName.UI, new FairyWindowInfo(Tanru, Tanchu));
    }

    public void OnClickChange()
    {
        // Hands over the manager's current club record, not the teamModel shown here.
        var club = Club?.myTeamModel;
        OpenFrom(this, WindowName.CollegeChangeWindow, club == null ? null : () => CollegeChangeWindow.Instance?.Show(club), null);
    }
}
