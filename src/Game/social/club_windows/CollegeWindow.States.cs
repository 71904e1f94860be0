/*
 * Maps the window's states to the pages of its controllers and back, and keeps the two in step.
 * SetCollegeState is the way in: it records the state, sets up the view, then selects the sub-page
 * and the page. The change handlers go the other way, turning a selected page into a state and
 * passing it to SetCollegeState, which stops when that state is already current. State and page
 * are shared through static properties, so they outlast a single show.
 */
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    /// <summary>The <c>Panel</c> page of a state; -1 for none.</summary>
    public static int PageOf(CollegeState state) => state switch
    {
        CollegeState.SetUpCollege => 0,
        CollegeState.JoinCollege => 1,
        CollegeState.CollegeRanke_NotJoin or CollegeState.PlayerRanke_NotJoin => 2,
        CollegeState.CollegeRanke_Join or CollegeState.PlayerRanke_Join => 3,
        CollegeState.Chat => 4,
        CollegeState.Members => 5,
        _ => -1,
    };

    /// <summary>The rank sub-page of a rank state (0 clubs, 1 players); -1 for the other states.</summary>
    public static int SubPageOf(CollegeState state) => state switch
    {
        CollegeState.CollegeRanke_NotJoin or CollegeState.CollegeRanke_Join => 0,
        CollegeState.PlayerRanke_NotJoin or CollegeState.PlayerRanke_Join => 1,
        _ => -1,
    };

    /// <summary>The state a page shows, the rank pages by their sub-page; <see cref="CollegeState.None"/> for an unknown page.</summary>
    public static CollegeState StateOfPage(int page, int rankPage, int rank1Page) => page switch
    {
        0 => CollegeState.SetUpCollege,
        1 => CollegeState.JoinCollege,
        2 => rankPage == 1 ? CollegeState.PlayerRanke_NotJoin : CollegeState.CollegeRanke_NotJoin,
        3 => rank1Page == 1 ? CollegeState.PlayerRanke_Join : CollegeState.CollegeRanke_Join,
        4 => CollegeState.Chat,
        5 => CollegeState.Members,
        _ => CollegeState.None,
    };

    /// <summary>Switches to the state: its view is set up, then its page (and rank sub-page) is selected. The current state again does nothing.</summary>
    public void SetCollegeState(CollegeState collegeState)
    {
        if (collegeState == _currState) return;
        // Stored before any page is selected, so a change handler that runs during the selection
        // finds the state already current and returns instead of setting up the view again.
        _currState = collegeState;
        // A state without a page, such as None, is recorded but leaves the view and the shown page
        // as they are.
        if (PageOf(collegeState) < 0) return;
        SetUpView(collegeState);
        // The sub-page must come before the page. If page 2 were selected first while panelRank
        // still stood at 0, PanelControllerChange would read CollegeRanke_NotJoin and replace a
        // requested PlayerRanke_NotJoin.
        SelectSubPage(collegeState);
        SetPanelSelectedIndex(PageOf(collegeState));
    }

    void SetUpView(CollegeState state)
    {
        switch (state)
        {
            case CollegeState.SetUpCollege: UpdateSetUpCollegeView(); break;
            case CollegeState.JoinCollege: UpdateJoinCollegeView(); break;
            case CollegeState.CollegeRanke_NotJoin: UpdateNotJoinCollegeRankeView(); break;
            case CollegeState.PlayerRanke_NotJoin: UpdateNotJoinPlayerRankeView(); break;
            case CollegeState.Chat: UpdateCharView(); break;
            case CollegeState.Members: UpdateMembersView(); break;
            case CollegeState.CollegeRanke_Join: UpdateJoinCollegeRankeView(); break;
            case CollegeState.PlayerRanke_Join: UpdateJoinPlayerRankeView(); break;
        }
    }

    void SelectSubPage(CollegeState state)
    {
        int sub = SubPageOf(state);
        if (sub < 0) return;
        // Pages 2 and 3 each have their own rank controller; the check above lets only rank states
        // through, so anything but page 2 is page 3 here.
        var controller = PageOf(state) == 2 ? panelRank : panelRank1;
        if (controller != null) controller.SelectedIndex = sub;
    }

    /// <summary>Shows the page and reloads the create page's badge.</summary>
    public void SetPanelSelectedIndex(int i)
    {
        // Kept even when the panel is missing or has no such page; RefreshCollegeWindow reads it
        // to tell the halves apart, 0 to 2 outside a club and 3 to 5 inside.
        currPage = i;
        if (panel != null && i >= 0 && i < panel.PageCount) panel.SelectedIndex = i;
        FGUIUtils.SetTexture(picCollegeLoader, GetTeamIcon(currTeamIcon));
    }

    void PanelControllerChange()
    {
        if (panel == null) return;
        // A missing rank controller counts as sub-page 0, so page 2 then gives the club ranks.
        var state = StateOfPage(panel.SelectedIndex, panelRank?.SelectedIndex ?? 0, panelRank1?.SelectedIndex ?? 0);
        if (state != CollegeState.None) SetCollegeState(state);
    }

    void PanelRankControllerChange()
    {
        // Acts only while page 2 is shown, so a sub-page chosen ahead of its page by SelectSubPage
        // does not change the state.
        if (panel?.SelectedIndex != 2 || panelRank == null) return;
        if (panelRank.SelectedIndex is 0 or 1) SetCollegeState(StateOfPage(2, panelRank.SelectedIndex, 0));
    }

    void PanelRank1ControllerChange()
    {
        if (panel?.SelectedIndex != 3 || panelRank1 == null) return;
        // Index 1 gives PlayerRanke_Join and 0 gives CollegeRanke_Join; other indexes, such as -1
        // for no selection, are ignored. The middle argument has no effect for page 3.
        if (panelRank1.SelectedIndex is 0 or 1) SetCollegeState(StateOfPage(3, 0, panelRank1.SelectedIndex));
    }
}
