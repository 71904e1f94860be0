/*
 * Asks the player to confirm leaving the club and reports the outcome to the opener. Show stores
 * the standing, the successor's name and the callback, and resets the answer to no. Yes sends the
 * leave request behind a modal wait, and only a successful answer sets OnClickYse and closes the
 * window. OnHide then hands OnClickYse to the callback, so the flag must be set before closing.
 */
using Platform.UI;
using QDRuna.UI;
using static QDRuna.Social.ClubTexts;

namespace QDRuna.Social;

/// <summary>Leaving the club: a member just leaves, a lone captain ends the club, a captain with members hands it on; a leave reopens the club window on its first page.</summary>
public sealed class CollegeExitWindow : FairyWindonBase
{
    sealed class Holder
    {
        public CollegeExitWindow? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    public static CollegeExitWindow? Instance => live.Value.instance;

    public GTextField? title, textDescribe;
    public GButton? btnYes, btnNo;
    /// <summary>
    /// The answer given to closeCallBack: true only after a successful leave, not at the tap on
    /// yes.
    /// </summary>
    public bool OnClickYse;
    public bool _isCapter;
    public string _newCapterName = "";
    public Action<bool>? closeCallBack;

    public override WindowName GetWindowName() => WindowName.CollegeExitWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeExitWindow)) as GComponent;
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

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // The texts are drawn both here and in Show, so they are right whichever runs last. Before
        // the first Show the fields give the plain member's text.
        UpdateViewLang();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The callback is taken out before it runs, so it fires once per Show, and one that sets a
        // new closeCallBack does not have it wiped.
        var answer = closeCallBack;
        closeCallBack = null;
        answer?.Invoke(OnClickYse);
    }

    public void Show(bool isCapter, string newCapterName, Action<bool>? action)
    {
        _isCapter = isCapter;
        _newCapterName = newCapterName;
        closeCallBack = action;
        // Resets a yes left from an earlier use; otherwise a dismissal would report that the club
        // was left.
        OnClickYse = false;
        UpdateViewLang();
    }

    /// <summary>The text of the player's standing: member, lone captain, or captain with a successor.</summary>
    public static string DescribeText(bool isCapter, string newCapterName) =>
        !isCapter ? Lang("ui.quitCollegeTips")
        : newCapterName.Length == 0 ? Lang("ui.quitCollegeTips1")
        : string.Format(Lang("ui.quitCollegeTips2"), newCapterName);

    void UpdateViewLang()
    {
        FGUIUtils.SetText(title, Lang("ui.drop_out_of"));
        FGUIUtils.SetText(textDescribe, DescribeText(_isCapter, _newCapterName));
        SetTitle(btnYes, "ui.yes");
        SetTitle(btnNo, "ui.no");
    }

    public void OnClickYes()
    {
        if (CommunityManager.Instance is not { } club) return;
        // Covers the window until CheckLevelOutTeamResoult closes it. Without a club manager the
        // tap ends above, before any wait is opened.
        ShowModalWait();
        club.LeaveTeam(CheckLevelOutTeamResoult);
    }

    public void CheckLevelOutTeamResoult(CommunityResult result)
    {
        CloseModalWait();
        switch (result.resultType)
        {
            case CommunityResult.ResultType.Success:
                // Set before closing because OnHide passes this value on. The club window is then
                // opened on page 0. The failures below leave this window open, so the player can
                // try again.
                OnClickYse = true;
                MyCloseEventHandler();
                ToolkitWindows.TryOpen(WindowName.CollegeWindow, PackageName.UI, new FairyWindowInfo(Tanru, Tanchu,
                    () => CollegeWindow.Instance?.SetPanelSelectedIndex(0), null, false));
                break;
            case CommunityResult.ResultType.NetworkError:
                Tip("ui.network_error");
                break;
            case CommunityResult.ResultType.Fail:
                Tip("ui.network_server_error");
                break;
        }
    }

    public void OnClickNo()
    {
        OnClickYse = false;
        MyCloseEventHandler();
    }
}
