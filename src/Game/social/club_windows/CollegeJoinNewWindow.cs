/*
 * Moves the player from the current club to the one given to Show, which must run before yes is
 * tapped. The steps are chained by callbacks: OnClickYes checks the target and leaves,
 * CheckLevelOutTeamResoult joins or applies, and a last handler reports the result. One modal wait
 * spans the chain and is closed by whichever handler ends it. Only a successful join closes this
 * window and opens the club window on its chat.
 */
using Platform.UI;
using QDRuna.UI;
using static QDRuna.Social.ClubTexts;

namespace QDRuna.Social;

/// <summary>
/// The switch to another club: the text by the player's standing in the current club; yes leaves it and then
/// joins (or applies to) the new one. A full target or one whose level demand the player does not meet is refused
/// before anything is left, so the player never ends up without a club for a join that cannot succeed.
/// </summary>
public sealed class CollegeJoinNewWindow : FairyWindonBase
{
    sealed class Holder
    {
        public CollegeJoinNewWindow? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    public static CollegeJoinNewWindow? Instance => live.Value.instance;

    public GTextField? title, textDescribe;
    public GButton? btnYes, btnNo;
    public TeamModel currTeam = new();
    /// <summary>
    /// Run by OnHide when the window closes without a join; a successful join drops it first.
    /// </summary>
    public Action? closeCallBack;

    public override WindowName GetWindowName() => WindowName.CollegeJoinNewWindow;

    static CommunityManager? Club => CommunityManager.Instance;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeJoinNewWindow)) as GComponent;
        live.Value.instance = this;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        btnYes = FGUIUtils.GetGButton(frame, "btnYes");
        btnNo = FGUIUtils.GetGButton(frame, "btnNo");
        btnYes?.OnClick.Add(OnClickYes);
        btnNo?.OnClick.Add(OnClickNo);
    }

    protected override void OnHide()
    {
        base.OnHide();
        closeCallBack?.Invoke();
    }

    /// <summary>The opener's hand-over: the club to switch to.</summary>
    public void Show(TeamModel teamModel)
    {
        currTeam = teamModel;
        FGUIUtils.SetText(title, Lang("ui.join_college"));
        // The text depends on the club the player is in now, not on the target. Without a club
        // manager it falls to the plain text.
        FGUIUtils.SetText(textDescribe, DescribeText(Club?.myTeamModel, Club?.myPlayerModel.uid ?? ""));
        SetTitle(btnYes, "ui.yes");
        SetTitle(btnNo, "ui.no");
    }

    /// <summary>A lone captain ends the club, a captain with members hands it to the first other member, a member just leaves.</summary>
    public static string DescribeText(TeamModel? club, string playerUid)
    {
        if (club == null || club.captainId != playerUid) return Lang("ui.joinNewWindow.tips");
        // This check also guards the indexes below, which need two members.
        if (club.members.Count < 2) return Lang("ui.college_teamDissolution");
        // The captain may stand anywhere in the list. For captain A, members A, B, C give B, and
        // members B, A, C also give B.
        var next = club.members[0].uid == playerUid ? club.members[1] : club.members[0];
        return string.Format(Lang("ui.college_leaderChange"), next.name);
    }

    public void OnClickYes()
    {
        if (Club is not { } club) return;
        // Null is passed for the current club so the target is judged as if the player had none.
        // Only a full club or too low a level stops the switch; the other steps go on to the
        // leave.
        var refusal = ClubJoinCheck.Of(currTeam, club.myPlayerModel, null) switch
        {
            ClubJoinCheck.Step.Full => "ui.at_full_strength",
            ClubJoinCheck.Step.LevelTooLow => "ui.lack_of_levels",
            _ => null,
        };
        if (refusal != null)
        {
            Tip(refusal);
            return;
        }
        // Stays up through the second request, so the buttons cannot start another switch between
        // leaving and joining.
        ShowModalWait();
        club.LeaveTeam(CheckLevelOutTeamResoult);
    }

    public void CheckLevelOutTeamResoult(CommunityResult result)
    {
        if (result.resultType != CommunityResult.ResultType.Success)
        {
            if (result.resultType == CommunityResult.ResultType.NetworkError) Tip("ui.setwindow_network");
            else if (result.resultType == CommunityResult.ResultType.Fail) Tip("ui.network_server_error");
            // The leave did not succeed, so no join is sent. The wait ends here because no later
            // handler will run.
            CloseModalWait();
            return;
        }
        // Reached only after the old club is left. An open target, type not 0, is joined at once;
        // type 0 gets an application.
        if (currTeam.type != 0) Club?.JoinTeam(currTeam.id, CheckJoinTeamResoult);
        else Club?.ApplyJoinTeam(currTeam.id, CheckApplyJoinResoult);
    }

    public void CheckJoinTeamResoult(CommunityResult result)
    {
        CloseModalWait();
        if (result.resultType == CommunityResult.ResultType.Success)
        {
            // Dropped before closing, since OnHide would otherwise run the opener's callback while
            // the club window is being opened in its place. After a failure it is kept, as the
            // window stays open.
            closeCallBack = null;
            MyCloseEventHandler();
            ToolkitWindows.TryOpen(WindowName.CollegeWindow, PackageName.UI, new FairyWindowInfo(Tanru, Tanchu,
                () => CollegeWindow.Instance?.SetCollegeState(CollegeState.Chat), null, false));
            return;
        }
        if (result.resultType is CommunityResult.ResultType.Fail or CommunityResult.ResultType.NetworkError) Tip(ClubJoinCheck.JoinFailTip(result, currTeam));
    }

    public void CheckApplyJoinResoult(CommunityResult result)
    {
        CloseModalWait();
        switch (result.resultType)
        {
            // An application does not make the player a member yet, so success only shows a tip
            // and does not open the club's chat.
            case CommunityResult.ResultType.Success:
                Tip("ui.joinNewWindow.applyTips");
                break;
            case CommunityResult.ResultType.NetworkError:
                Tip("ui.setwindow_network");
                break;
            case CommunityResult.ResultType.Fail:
                // These three causes have their own text in CollegeWindow.JoinFailTip, chosen by
                // failType, since resultType says only that the request failed.
                if (result.failType is CommunityResult.ResultType.HasTeam or CommunityResult.ResultType.TeamFull or CommunityResult.ResultType.LevelTooLow)
                    Tip(CollegeWindow.JoinFailTip(result.failType));
                else if (!Sdk.USDKUtils.UCommon.IsHaveInternet) Tip("ui.network_server_error");
                break;
        }
    }

    public void OnClickNo() => MyCloseEventHandler();
}
