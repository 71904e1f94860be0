using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using static QDRuna.Social.ClubTexts;

namespace QDRuna.Social;

/// <summary>
/// What clubs offer. Until the clubs open its button only closes it; once they are open the button leads on to the
/// club, closing the window after a short pause. Both buttons stop taking touches at the first tap, so the way on runs
/// once. To a player outside a club its call names the clubs' opening level once, from the club manager's rule; to a
/// player already in one it speaks of that club.
/// </summary>
public sealed class CollegeGuideWindow : FairyWindonBase
{
    public const string LockedKey = "ui.college_joinNow2", OpenKey = "ui.college_joinNow";
    public const string MemberKey = "ui.college_clubWaits";
    public const float UnlockDelay = 0.3f;
    /// <summary>The map tutorial that points the player at the club button.</summary>
    public const string UnlockTutorial = "5.Tutorial_CommunityUnlock";

    sealed class Holder
    {
        public CollegeGuideWindow? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    public static CollegeGuideWindow? Instance => live.Value.instance;

    public GTextField? title, textDes, textLine1, textLine2, textLine3, textJoin, textRewards, numCoin;
    public GButton? btnJoin;
    public GObject? picGold;

    public override WindowName GetWindowName() => WindowName.CollegeGuideWindow;

    static bool ClubsOpen => CommunityManager.OpenFor(GameManager.Instance?.User?.CurrMaxLevel ?? 0);

    static bool InAClub => CommunityManager.IsInstantiated && CommunityManager.Instance?.CheckHasTeam() == true;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeGuideWindow)) as GComponent;
        live.Value.instance = this;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        btnJoin = FGUIUtils.GetGButton(frame, "btnJoin");
        textDes = FGUIUtils.GetGTextField(frame, "textDes");
        textLine1 = FGUIUtils.GetGTextField(frame, "textLine1");
        textLine2 = FGUIUtils.GetGTextField(frame, "textLine2");
        textLine3 = FGUIUtils.GetGTextField(frame, "textLine3");
        textJoin = FGUIUtils.GetGTextField(frame, "textJoin");
        textRewards = FGUIUtils.GetGTextField(frame, "textRewards");
        picGold = FGUIUtils.GetGObject(frame, "picGold");
        numCoin = FGUIUtils.GetGTextField(frame, "numCoin");
        btnJoin?.OnClick.Add(OnClickGetButton);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateView();
        SetButtonsTouchable(true);
    }

    /// <summary>The window's close button leads on as the join button does.</summary>
    protected override void OnShown()
    {
        base.OnShown();
        CloseButton?.OnClick.Set(OnClickGetButton);
    }

    public void UpdateView()
    {
        FGUIUtils.SetText(title, Lang("ui.college_joinCollege"));
        FGUIUtils.SetText(textDes, Lang("ui.college_YouCan"));
        FGUIUtils.SetText(textLine1, Lang("ui.college_active"));
        FGUIUtils.SetText(textLine2, Lang("ui.college_mates"));
        FGUIUtils.SetText(textLine3, Lang("ui.college_livies"));
        FGUIUtils.SetText(textRewards, Lang("ui.college_joinNowDes"));
        bool open = ClubsOpen;
        FGUIUtils.SetText(textJoin, LangConfig.Current.GetLangByKey(JoinKey(open, InAClub), CommunityManager.OpeningLevel));
        SetTitle(btnJoin, open ? "ui.college_joinButton" : "ui.confirm");
    }

    /// <summary>The call under the lines: a clubmate's own club waits; else join a club once the clubs are open, or when they open.</summary>
    static string JoinKey(bool open, bool inAClub) => inAClub ? MemberKey : open ? OpenKey : LockedKey;

    void SetButtonsTouchable(bool touchable)
    {
        if (btnJoin != null) btnJoin.Touchable = touchable;
        if (CloseButton != null) CloseButton.Touchable = touchable;
    }

    /// <summary>Locked: closes. Open: after the pause the window closes, the map holds still and the unlock tutorial points at the club button.</summary>
    public void OnClickGetButton()
    {
        SetButtonsTouchable(false);
        if (!ClubsOpen)
        {
            MyCloseEventHandler();
            return;
        }
        Timers.Inst.Add(UnlockDelay, 1, _ =>
        {
            MyCloseEventHandler();
            MapManager.Current?.SetPause(true);
            TutorialManager.Current?.Play(UnlockTutorial);
        });
    }
}
