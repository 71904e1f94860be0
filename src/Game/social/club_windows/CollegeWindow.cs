using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Social;

/// <summary>
/// The club window: outside a club it creates a club, lists suggested clubs to join and shows the world ranks;
/// inside it shows the club chat, the members and the same ranks. The last state and page outlast each opening,
/// so the window opens where it was left unless the player changed halves meanwhile. All club data is read from
/// the club manager when a page is entered; the window keeps only the settings of a club being created.
/// </summary>
public sealed partial class CollegeWindow : FairyWindonBase
{
    public const string CHANG_ICON = "changIcon";
    /// <summary>Life requests cool down this long; 20 s under the club-help test switch.</summary>
    public const int CoolTimeNormal = 14400, CoolTimeTest = 20;

    sealed class Shared
    {
        public CollegeWindow? instance;
        public CollegeState currState = CollegeState.None;
        public int currPage = -1;
        public readonly int coolTime = GameBaseInit.Instance?.testCollgeHelp == true ? CoolTimeTest : CoolTimeNormal;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The window object once it has been initialised.</summary>
    public static CollegeWindow? Instance => shared.Value.instance;

    public static CollegeState _currState
    {
        get => shared.Value.currState;
        private set => shared.Value.currState = value;
    }

    public static int currPage
    {
        get => shared.Value.currPage;
        private set => shared.Value.currPage = value;
    }

    /// <summary>Seconds between two life requests of the player, fixed on first use.</summary>
    public static int coolTime => shared.Value.coolTime;

    public MemberModel? playerMode;
    public bool collegeOpen = true;
    public int levelChangeNum = CollegeLevelDemand.Step;
    public int collegeNameLengthLimitMin = 2;
    public int collegeNameLengthLimitMax = 16;
    public int currTeamIcon;
    public int createTeamCost = 700;
    public bool refreshOn = true;
    public readonly List<UIEffectManager> needCloseEffectForChat = [];
    public bool banBtnCard, banZuiJiaXueYuan, banPlayer, banHelp, banKick;
    public bool influence;
    public double _time;
    public double AutoRefreshChatMsgTime = 60;
    public string inputValue = "";
    public int ASKMaxTime = 7200;
    public readonly List<MessageModel> _lastMes = [];

    readonly Action joinOrLeaveHandler, teamInfoHandler, messagesHandler, playerRanksHandler, teamRanksHandler;
    readonly Action<int> iconHandler;
    readonly TimerCallback updateTime;

    public CollegeWindow()
    {
        joinOrLeaveHandler = RefreshCollegeWindow;
        teamInfoHandler = UpdateTeamInfo;
        iconHandler = SetCollegeIcon;
        messagesHandler = OnMessagesChanged;
        playerRanksHandler = RefreshOptimumPlayerListUI;
        teamRanksHandler = RefreshOptimumTeamListUI;
        updateTime = UpdateTime;
    }

    public override WindowName GetWindowName() => WindowName.CollegeWindow;

    static CommunityManager? Club => CommunityManager.Instance;

    static UserModel? User => GameManager.Instance?.User;

    static string Lang(string key) => ClubTexts.Lang(key);

    static void ShowTip(string key) => ClubTexts.Tip(key);

    // ---- init, show, hide ----

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeWindow)) as GComponent;
        shared.Value.instance = this;
        base.OnInit();
        BindControls();
        panel?.OnChanged.Add(PanelControllerChange);
        panelRank?.OnChanged.Add(PanelRankControllerChange);
        panelRank1?.OnChanged.Add(PanelRank1ControllerChange);
        btnC1?.OnClick.Add(FlipJoinType);
        btnC2?.OnClick.Add(FlipJoinType);
        btnC3?.OnClick.Add(OnClickLevelDown);
        btnC4?.OnClick.Add(OnClickLevelUp);
        btnPay?.OnClick.Add(OnClickCreateTeam);
        btnBeg?.OnClick.Add(OnClickRequestBtn);
        btnSent?.OnClick.Add(OnClickChatBtn);
        inputChat?.OnSubmit.Add(OnChatSubmit);
        inputChat?.OnFocusOut.Add(OnChatFocusOut);
        inputName?.OnChanged.Add(CheckName);
        EventManager.RegisterEvent(CommunityManager.REFRESH_JOIN_LEAVE_TEAM, joinOrLeaveHandler);
        EventManager.RegisterEvent(CommunityManager.REFRESH_TEAM_INFO_UI, teamInfoHandler);
        EventManager.RegisterEvent(CHANG_ICON, iconHandler);
        Timers.Inst.AddUpdate(updateTime);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        RefreshCollegeWindow();
        banKick = banBtnCard = banZuiJiaXueYuan = banPlayer = banHelp = false;
    }

    protected override void OnShown()
    {
        base.OnShown();
        SetOpeningTaps();
        EventManager.RegisterEvent(CommunityManager.REFRESH_MESSAGES_UI, messagesHandler);
        EventManager.RegisterEvent(CommunityPlayerRanks.REFRESH_RANKS_UI, playerRanksHandler);
        EventManager.RegisterEvent(CommunityTeamRanks.REFRESH_RANKS_UI, teamRanksHandler);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        CloseChatEntry();
        foreach (var effect in needCloseEffectForChat) effect.HideEffect(UIEffectManager.ShowType.Normal, 0);
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)MainWindow.redPointType.College);
        EventManager.UnregisterEvent(CommunityManager.REFRESH_MESSAGES_UI, messagesHandler);
        EventManager.UnregisterEvent(CommunityPlayerRanks.REFRESH_RANKS_UI, playerRanksHandler);
        EventManager.UnregisterEvent(CommunityTeamRanks.REFRESH_RANKS_UI, teamRanksHandler);
    }

    /// <summary>Chooses the half by the player's club and shows its default page when the half changed or a refresh is due.</summary>
    public void RefreshCollegeWindow()
    {
        playerMode = Club?.myPlayerModel;
        if (btnPay != null) btnPay.Touchable = true;
        if (CheckSelfHasTeam())
        {
            if (currPage <= 2 || refreshOn)
            {
                refreshOn = false;
                currPage = 4;
                SetCollegeState(CollegeState.Chat);
            }
            else UpdateCharView();
        }
        else if (currPage > 2 || refreshOn)
        {
            refreshOn = false;
            currPage = 0;
            SetCollegeState(CollegeState.SetUpCollege);
        }
        else UpdateSetUpCollegeView();
        foreach (var effect in needCloseEffectForChat) effect.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
    }

    /// <summary>The signed-in user changed: the next show starts on the default page of its half.</summary>
    public void RefrestRefresh()
    {
        refreshOn = true;
        _currState = CollegeState.None;
        currPage = 0;
    }

    public void RefrashForKicked()
    {
        currPage = 0;
        SetCollegeState(CollegeState.SetUpCollege);
        UpdateSetUpCollegeView();
    }

    /// <summary>Opened from the lives shortage: the chat inside a club, the suggested clubs outside.</summary>
    public void EnergyFromLack()
    {
        if (Club?.myPlayerModel.HasTeam() == true) SetCollegeState(CollegeState.Chat);
        else
        {
            SetCollegeState(CollegeState.JoinCollege);
            SetPanelSelectedIndex(1);
        }
    }

    public bool CheckSelfHasTeam() => Club?.CheckHasTeam() == true;

    public static bool CheckMenberHaveTXZ(MemberModel memberModel) => memberModel.isPassCard;

    /// <summary>The own club's badge on the inside half.</summary>
    public void UpdateTeamInfo()
    {
        if (!CheckSelfHasTeam() || Club?.myTeamModel is not { } team) return;
        currTeamIcon = team.icon;
        FGUIUtils.SetTexture(picCollegeHeadLoader, GetTeamIcon(currTeamIcon));
    }

    /// <summary>The badge picked for the club being created.</summary>
    public void SetCollegeIcon(int index)
    {
        currTeamIcon = index;
        FGUIUtils.SetTexture(picCollegeLoader, GetTeamIcon(index));
    }

    public void SetTeamIcon(int index) => currTeamIcon = index;

    public static Sprite? GetTeamIcon(int index) => TeamIconManage.Instance?.GetImageByIndex(index);

    public static Sprite? GetPlayerIcon(int index) => HeadImageManage.Instance?.GetImageByIndex(index);

    /// <summary>The clock of life requests: server time, so this window and the home HUD's red dot agree.</summary>
    public static long GetTime() => CommunityManager.ServerNow;

    public void OpenWaitUI(bool open)
    {
        if (open) ShowModalWait();
        else CloseModalWait();
    }

    public void UpdateNotJoinCollegeAllView() => UpdateSetUpCollegeView();

    public void UpdateJoinCollegeAllView() => UpdateCharView();

    /// <summary>True when another member's life request waits for the player's help.</summary>
    public bool CheckRedPoint()
    {
        if (Club is not { } club) return false;
        string uid = club.myPlayerModel.uid;
        return club.AllMessages.Any(m => m.messageType == MessageType.AskLife && SenderUid(m) != uid && !m.helpInfo.CheckHasHelp(uid));
    }

    static string SenderUid(MessageModel message) => message.memberModel?.uid is { Length: > 0 } uid ? uid : message.uid ?? "";
}
