/*
 * Finds clubs by name and lets the player view, join, apply to or switch to one. Each opening
 * clears the field and list; typing enables the button, OnClickSearch asks
 * CommunityManager.FindTeam, and OnFound lists one card per club. A join click is sorted by
 * ClubJoinCheck.Of into joining, applying, opening the join-new window or a tip. OnHide runs
 * closeCallBack, so both hand-overs to other windows must hold it back first: OnClickCard empties
 * it, and the join-new path raises jumpCallBack.
 */
using Platform.UI;
using QDRuna.UI;
using static QDRuna.Social.ClubTexts;

namespace QDRuna.Social;

/// <summary>
/// The club search: a name of weight 2 or more (by the chat weight) searches; the found clubs are cards whose
/// badge opens the details and whose button joins, applies or switches clubs. Every opening starts empty.
/// </summary>
public sealed class CollegeSearchWindow : FairyWindonBase
{
    /// <summary>
    /// The cards use the club window's ranksItem template, so a change to that row's child names
    /// also affects the lookups in AddNewItemFromScrollPanel.
    /// </summary>
    public const string defoultURL = CollegeWindow.ranksItem;

    sealed class Holder
    {
        public CollegeSearchWindow? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    public static CollegeSearchWindow? Instance => live.Value.instance;

    public GTextField? title, textDes, textName;
    public GTextInput? input;
    public GButton? btnSearch;
    public GList? listCollege;
    /// <summary>Until clubs are listed, the search picture with the hint under it stands where the list's box will be.</summary>
    public GObject? picSearch, listBg;
    /// <summary>Run when the window hides, unless it handed over to the join-new window.</summary>
    public Action? closeCallBack;
    /// <summary>
    /// True from just before the join-new window opens until it closes or fails to open; OnHide
    /// skips closeCallBack meanwhile.
    /// </summary>
    public bool jumpCallBack;
    public int limitLength = 2;

    public override WindowName GetWindowName() => WindowName.CollegeSearchWindow;

    static CommunityManager? Club => CommunityManager.Instance;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeSearchWindow)) as GComponent;
        live.Value.instance = this;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        textDes = FGUIUtils.GetGTextField(frame, "textDes");
        textName = FGUIUtils.GetGTextField(frame, "textName");
        input = FGUIUtils.GetGTextInput(frame, "input");
        btnSearch = FGUIUtils.GetGButton(frame, "btnSearch");
        listCollege = FGUIUtils.GetGList(frame, "listCollege");
        picSearch = FGUIUtils.GetGObject(frame, "picSearch");
        listBg = FGUIUtils.GetGObject(frame, "listBg");
        input?.OnChanged.Add(InputKeyDown);
        btnSearch?.OnClick.Add(OnClickSearch);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        FGUIUtils.SetText(title, Lang("ui.search_college"));
        FGUIUtils.SetText(textDes, Lang("ui.please_enter_at"));
        FGUIUtils.SetText(textName, Lang("ui.college_name"));
        SetTitle(btnSearch, "ui.search");
        if (input != null)
        {
            input.PromptText = Lang("ui.please_enter_college");
            input.Text = "";
        }
        // Emptying the list also wakes InputKeyDown, which returns early while any card is listed.
        RemoveAllItemToPool();
        FGUIUtils.SetVisible(textDes, true);
        ShowListed(false);
        // The field was just emptied, so the button waits for InputKeyDown to see enough weight.
        if (btnSearch != null) btnSearch.Enabled = false;
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (!jumpCallBack) closeCallBack?.Invoke();
    }

    /// <summary>While no result is listed, the search opens from a name weight of <see cref="limitLength"/>; the hint shows below it.</summary>
    public void InputKeyDown()
    {
        // With cards on screen the button and hint keep their state, so typing a new name does not
        // bring the hint back over the results.
        if (listCollege is { NumItems: > 0 } || btnSearch == null) return;
        bool enough = CommunityMessageSystem.ChatWeight(input?.Text ?? "") >= limitLength;
        btnSearch.Enabled = enough;
        FGUIUtils.SetVisible(textDes, !enough);
        // OnFound may have left its nothing-found text in this field, so the prompt is written
        // again.
        if (!enough) FGUIUtils.SetText(textDes, Lang("ui.please_enter_at"));
    }

    public void OnClickSearch()
    {
        if (Club is not { } club) return;
        ShowModalWait();
        // OnFound only adds cards, so the old ones must go here or two searches would pile up in
        // one list.
        RemoveAllItemToPool();
        club.FindTeam(input?.Text ?? "", OnFound);
    }

    void OnFound(List<TeamModel> teams)
    {
        CloseModalWait();
        // The hint and the list exclude each other: no clubs shows the picture with the
        // nothing-found text, one or more shows the list box alone.
        FGUIUtils.SetVisible(textDes, teams.Count == 0);
        ShowListed(teams.Count > 0);
        if (teams.Count == 0) FGUIUtils.SetText(textDes, Lang("ui.collegeSearch_searchTip"));
        foreach (var team in teams) AddNewItemFromScrollPanel(team);
    }

    public GComponent? AddNewItemFromScrollPanel(TeamModel team)
    {
        // The row may come from the pool with another club's content, so each text, picture and
        // handler below is set anew.
        if (listCollege?.AddItemFromPool(defoultURL) is not GComponent row) return null;
        var card = FGUIUtils.GetGButton(row, "picCard");
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(card, "picCollege"), GetTeamIcon(team.icon));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(card, "nameCollegeOther"), team.name);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(card, "textMemberOther"), Lang("ui.Members"));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(card, "countMemberOther"), $"{team.memberNum}/{team.maxMemberNum}");
        // Set, not Add: a reused row would otherwise also open the club it showed before.
        card?.OnClick.Set(() => OnClickCard(team));
        var join = FGUIUtils.GetGButton(row, "btnJoinCollege");
        SetTitle(join, "ui.join");
        join?.OnClick.Set(() => OnClickJoinCollege(team));
        return row;
    }

    public void RemoveAllItemToPool() => listCollege?.RemoveChildrenToPool();

    void ShowListed(bool listed)
    {
        FGUIUtils.SetVisible(listBg, listed);
        FGUIUtils.SetVisible(picSearch, !listed);
    }

    public static Platform.Rendering.Sprite? GetTeamIcon(int index) => CollegeWindow.GetTeamIcon(index);

    /// <summary>The club's details in this window's place; the close action brings this window back with its put-aside close callback.</summary>
    public void OnClickCard(TeamModel team)
    {
        var kept = closeCallBack;
        // Emptied before OpenFrom, because hiding this window would run it through OnHide. It is
        // put back when the details close, or at once when they fail to open.
        closeCallBack = null;
        if (!OpenFrom(this, WindowName.CollegeDetailsWindow, () => CollegeDetailsWindow.Instace?.Show(team), () => closeCallBack = kept))
            closeCallBack = kept;
    }

    public void OnClickJoinCollege(TeamModel team)
    {
        if (Club is not { } club) return;
        // Judged at the click from the player's current record and club, not from when the card
        // was built.
        var step = ClubJoinCheck.Of(team, club.myPlayerModel, club.myTeamModel);
        switch (step)
        {
            case ClubJoinCheck.Step.Join:
                club.JoinTeam(team.id, result => CheckJoinTeamResoult(team, result));
                break;
            case ClubJoinCheck.Step.Apply:
                club.ApplyJoinTeam(team.id, CheckApplyResult);
                break;
            case ClubJoinCheck.Step.JoinNew:
                // Must be raised before OpenFrom, which hides this window. Both ways out lower it
                // again; left up, it would make a later plain close skip closeCallBack.
                jumpCallBack = true;
                if (!OpenFrom(this, WindowName.CollegeJoinNewWindow, () => CollegeJoinNewWindow.Instance?.Show(team), () => jumpCallBack = false))
                    jumpCallBack = false;
                break;
            // Takes every step without a case above, and relies on TipOf having a key for it; a
            // new step needs either a case here or a tip there.
            default:
                Tip(ClubJoinCheck.TipOf(step)!);
                break;
        }
    }

    public void CheckJoinTeamResoult(TeamModel team, CommunityResult result)
    {
        if (result.resultType == CommunityResult.ResultType.Success)
        {
            MyCloseEventHandler();
            // The player is in a club now, so the club window, if there is one, turns to a page
            // for members.
            CollegeWindow.Instance?.SetCollegeState(CollegeState.Chat);
            return;
        }
        // A failed join keeps the search open so another card can be tried; other result types
        // pass without a tip.
        if (result.resultType is CommunityResult.ResultType.Fail or CommunityResult.ResultType.NetworkError) Tip(ClubJoinCheck.JoinFailTip(result, team));
    }

    /// <summary>
    /// Unlike a join, an application tips for every result, with unlisted types read as a server
    /// error, and the window stays open even on success.
    /// </summary>
    void CheckApplyResult(CommunityResult result) => Tip(result.resultType switch
    {
        CommunityResult.ResultType.Success => "ui.application_sent",
        CommunityResult.ResultType.NetworkError => "ui.setwindow_network",
        _ => "ui.network_server_error",
    });
}
