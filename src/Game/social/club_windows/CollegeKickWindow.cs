/*
 * Confirms the removal of one club member and sends it to the club service. OnInit builds the view
 * and publishes the window through Instance; the opener then calls Show, which fills the row and
 * ties both buttons to that member. A yes goes to CommunityManager.KickOutTeam under a modal wait,
 * and the window closes itself only on success, so after a failure the player can press yes again.
 * Captions are set before each show animation, and the pass glow is hidden before each hide.
 */
using Platform.UI;
using QDRuna.UI;
using static QDRuna.Social.ClubTexts;

namespace QDRuna.Social;

/// <summary>Removing a member: the member's row, then yes removes (the service refuses anyone but the captain) and no closes.</summary>
public sealed class CollegeKickWindow : FairyWindonBase
{
    sealed class Holder
    {
        public CollegeKickWindow? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    /// <summary>
    /// Null until OnInit has stored the window, so callers need a null check. Nothing in this class
    /// clears it, so a value does not mean the window is on screen.
    /// </summary>
    public static CollegeKickWindow? Instance => live.Value.instance;

    public GTextField? title, textDescribe, textMember, countMember, textScore, couneScore, namePlayer;
    public GButton? rankMember, btnYes, btnNo;
    public GObject? RankOther, iconCollegeOther, selected, special;
    public GComponent? picCollege;
    public GLoader? head;
    public GGraph? effectLight, effectKuang;
    /// <summary>
    /// Made by ShowPassGlow for the first pass holder and reused for later ones.
    /// </summary>
    UIEffectManager? passGlow;

    public override WindowName GetWindowName() => WindowName.CollegeKickWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeKickWindow)) as GComponent;
        live.Value.instance = this;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        rankMember = FGUIUtils.GetGButton(frame, "rankMember");
        // These children are looked up through rankMember, so it must be found first; without it
        // they all stay null, and so does picCollege, which the lookups after it use.
        RankOther = rankMember?.GetChild("RankOther");
        textMember = rankMember?.GetChild("textMemberOther") as GTextField;
        countMember = rankMember?.GetChild("countMemberOther") as GTextField;
        textScore = rankMember?.GetChild("textScoreOther") as GTextField;
        couneScore = rankMember?.GetChild("couneScoreOther") as GTextField;
        namePlayer = rankMember?.GetChild("nameCollegeOther") as GTextField;
        iconCollegeOther = rankMember?.GetChild("iconCollegeOther");
        picCollege = rankMember?.GetChild("picPlayer") as GComponent;
        head = FGUIUtils.GetGLoader(picCollege, "head");
        selected = FGUIUtils.GetGObject(picCollege, "selected");
        special = FGUIUtils.GetGObject(picCollege, "special");
        effectLight = FGUIUtils.GetGGraph(picCollege, "effectLight");
        effectKuang = FGUIUtils.GetGGraph(picCollege, "effectKuang");
        btnYes = FGUIUtils.GetGButton(frame, "btnYes");
        btnNo = FGUIUtils.GetGButton(frame, "btnNo");
        // The row has marks this window does not use. They are hidden here once, and Show does not
        // turn them back on.
        FGUIUtils.SetVisible(RankOther, false);
        FGUIUtils.SetVisible(rankMember?.GetChild("btnKick"), false);
        FGUIUtils.SetVisible(iconCollegeOther, false);
        // The row here tells the member's helps and level; the rank lists' trophy has no count to stand by.
        FGUIUtils.SetVisible(rankMember?.GetChild("cupIconOther"), false);
        FGUIUtils.SetVisible(rankMember?.GetChild("Self"), false);
        for (int i = 1; i <= 3; i++)
        {
            FGUIUtils.SetVisible(rankMember?.GetChild("picRankSelf" + i), false);
            FGUIUtils.SetVisible(rankMember?.GetChild("numRankSelf" + i), false);
        }
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateLangView();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        FGUIUtils.SetVisible(effectKuang, false);
    }

    void UpdateLangView()
    {
        SetTitle(btnYes, "ui.yes");
        SetTitle(btnNo, "ui.no");
        FGUIUtils.SetText(textMember, Lang("ui.help"));
        FGUIUtils.SetText(textScore, Lang("ui.level"));
    }

    /// <summary>The opener's hand-over: the member to remove.</summary>
    public void Show(MemberModel items)
    {
        FGUIUtils.SetText(title, Lang("ui.CollegKick_title"));
        FGUIUtils.SetText(textDescribe, Lang("ui.CollegKick_dis"));
        FGUIUtils.SetTexture(head, CollegeWindow.GetPlayerIcon(items.icon));
        FGUIUtils.SetText(namePlayer, items.name);
        // One flag drives the whole pass look: selected and special are opposites, and the name
        // style and glow follow it too.
        bool pass = CollegeWindow.CheckMenberHaveTXZ(items);
        FGUIUtils.SetVisible(selected, !pass);
        FGUIUtils.SetVisible(special, pass);
        // The two numbers stand beside the captions from UpdateLangView: help by "ui.help" and
        // pass by "ui.level".
        FGUIUtils.SetText(countMember, items.help);
        FGUIUtils.SetText(couneScore, items.pass);
        FairyUIManager.Instance?.AutoSetTXZText(namePlayer, pass);
        ShowPassGlow(pass);
        // Set replaces the handler of the previous Show; with Add, a second opening would also
        // remove the member shown before.
        btnYes?.OnClick.Set(() => OnClickYes(items));
        btnNo?.OnClick.Set(OnClickNo);
    }

    void ShowPassGlow(bool pass)
    {
        FGUIUtils.SetVisible(effectKuang, pass);
        // The graph is hidden above for a member without a pass, so a glow made for an earlier
        // member does not show.
        if (!pass || effectKuang == null) return;
        passGlow ??= new UIEffectManager(CollegeWindow.PassGlowEffect, effectKuang);
        passGlow.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
    }

    public void OnClickYes(MemberModel member)
    {
        // Checked before the wait opens, so a missing manager cannot leave the wait up with no
        // callback to close it.
        if (CommunityManager.Instance is not { } club) return;
        ShowModalWait();
        club.KickOutTeam(member.uid, result =>
        {
            // The wait ends whatever the result is; a result other than the three below ends it
            // without a tip.
            CloseModalWait();
            if (result.resultType == CommunityResult.ResultType.Success) MyCloseEventHandler();
            else if (result.resultType == CommunityResult.ResultType.NetworkError) Tip("ui.setwindow_network");
            else if (result.resultType == CommunityResult.ResultType.Fail) Tip("ui.network_server_error");
        });
    }

    public void OnClickNo() => MyCloseEventHandler();
}
