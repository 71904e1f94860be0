/*
 * Takes the player by pointer along three roads into the club window: by the HUD button to the
 * create page and ranks, by name search into a club, and by the guide and its tutorial. Each test
 * runs one coroutine through ShippedProgram.RunRoad, with a frame budget for the whole and a limit
 * in frames on each Until. The window properties are looked up anew on each use and give null when
 * the window is not there, so a road notices opening and closing by polling them. A window's
 * members are used once a wait has shown it to be present.
 */
using System.Collections;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The club window in the shipped program, reached by pointer: a player past level 35 without a club presses the
/// HUD's club button and lands on the create page, whose tips show over it; the ranks tab lists the loopback world's
/// clubs with medals; a club above the player's level refuses its join with a tip over the search.
/// </summary>
[Collection("Window")]
public class ClubWindowRoadTests
{
    const int FrameBudget = 5000;
    const string Tour = "club-window", FindTour = "club-find-join", GuideTour = "club-guide";

    static GameManager Game => GameManager.Instance!;

    static CollegeWindow? Club => ClubRoad.Club;

    /// <summary>Frames a full-screen tip stays up (two seconds of the fixed step) and some to spare.</summary>
    const int TipFrames = 180;

    /// <summary>The full-screen tip showing the key's text, when it is drawn in front of the window; none otherwise.</summary>
    static GComponent? TipOver(FairyWindonBase window, string key)
    {
        // The text is looked up by key in the current language, so the tip is recognised by what
        // it says and not by its component's name.
        var text = LangConfig.Current.GetLangByKey(key);
        var root = GRoot.Inst;
        // Windows are left out, as a window could hold the same words. Both must be direct
        // children of the root, because their child indexes can be compared just within one
        // parent: a tip at 7 is in front of a window at 5.
        return root.Children.OfType<GComponent>().FirstOrDefault(c => c is not Platform.UI.Window && c.Visible && Shows(c, text)
            && window.Parent == root && root.GetChildIndex(c) > root.GetChildIndex(window));
    }

    /// <summary>
    /// Searches the tree depth first for a visible text field with exactly this text. The
    /// visibility of nested components is not looked at, just that of the field itself.
    /// </summary>
    static bool Shows(GComponent root, string text) =>
        root.Children.Any(child => child is GTextField { Visible: true } field && field.Text == text || child is GComponent inner && Shows(inner, text));

    /// <summary>A tip the press brings shows over the window at once and goes after its time.</summary>
    static IEnumerator TipShowsAndGoes(PointerRoad road, FairyWindonBase window, string key, string tour, string shot)
    {
        // Call this directly after the press: the tip has 10 frames to appear, and by the time of
        // the second wait it has already used up some of its stay.
        yield return road.Until($"the tip {key} shows over the window", () => TipOver(window, key) != null, 10);
        yield return road.Frames(10);
        yield return road.Shot(tour, shot);
        yield return road.Until($"the tip {key} goes after its time", () => TipOver(window, key) == null, TipFrames);
    }

    static IEnumerator CreateThenRanks(PointerRoad road)
    {
        yield return ClubRoad.PressTheClubButton(road);
        yield return road.Until("the club button opens the club window on the create page",
            () => Club is { } club && CollegeWindow._currState == CollegeState.SetUpCollege && club.panel?.SelectedIndex == 0, 600);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "create-page");
        // Pressed with no name entered, which is what brings the tip about the missing name.
        yield return road.Tap(Club!.btnPay!);
        yield return TipShowsAndGoes(road, Club!, "ui.college.noneName", Tour, "create-name-tip");
        yield return road.Tap(Club!.btnChange!);
        // Waits for a touchable close button too, so that the tap on a badge does not come while
        // the window is still opening.
        yield return road.Until("the badge choice", () => FairyUIManager.currOpingWindow.OfType<CollegeHeadWindow>().Any(h => h.IsShowing && h.CloseButton is { Touchable: true }), 600);
        var badges = CollegeHeadWindow.Instance!;
        yield return road.Tap(badges.listIcon!.GetChildAt(4)!);
        yield return road.Frames(10);
        yield return road.Shot(Tour, "badge-choice");
        yield return road.Tap(badges.btnSure!);
        // The badge tapped above was the child at index 4, and the create page must now hold that
        // same number.
        yield return road.Until("the create page is back with the picked badge", () => Club is { currTeamIcon: 4 } club && club.panel?.SelectedIndex == 0, 600);
        yield return road.Tap(Club!.btnRank!);
        // Waits until the loading cover is gone and at least four rows are in, because the medal
        // check below reads rows 0 to 3.
        yield return road.Until("the ranks tab lists the world's clubs",
            () => Club is { ModalWaiting: false } club && CollegeWindow._currState == CollegeState.CollegeRanke_NotJoin && club.listCollegeRank!.NumItems >= 4, 900);
        var rows = Club!.listCollegeRank!.Children.OfType<GComponent>().ToList();
        // With a limit of 1 this is a check more than a wait: the rows are expected to be dressed
        // as soon as they are listed.
        yield return road.Until("the first three rows wear medals and the fourth its rank",
            () => rows[0].GetChild("picRankSelf1")!.Visible && rows[1].GetChild("picRankSelf2")!.Visible && rows[2].GetChild("picRankSelf3")!.Visible
                  && rows[3].GetChild("RankOther")!.Visible && ((GTextField)rows[0].GetChild("nameCollegeOther")!).Text.Length > 0, 1);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "club-ranks");
        yield return road.Tap(Club!.btnRankPlayer!);
        yield return road.Until("the players tab lists the world's players",
            () => Club is { ModalWaiting: false } club && CollegeWindow._currState == CollegeState.PlayerRanke_NotJoin && club.listPlayerRank!.NumItems >= 4, 900);
        yield return road.Frames(30);
        yield return road.Shot(Tour, "player-ranks");
    }

    static CollegeSearchWindow? Search => ClubRoad.Search;

    static CollegeDetailsWindow? Details => ClubRoad.Details;

    static IEnumerator FindAndJoin(PointerRoad road)
    {
        yield return ClubRoad.ToTheSuggestedClubs(road);
        yield return ClubRoad.SearchFor(road, "Window Box");
        // The club found by this name asks for a higher level than the player has, so its join
        // button leads to the tip and no membership.
        var tooHigh = FGUIUtils.GetGButton(Search!.listCollege!.GetChildAt(0) as GComponent, "btnJoinCollege")!;
        yield return road.Tap(tooHigh);
        yield return TipShowsAndGoes(road, Search!, "ui.lack_of_levels", FindTour, "level-tip");
        yield return road.Tap(Search!.ContentPane!, "frame/closeButton");
        // The search must be gone before SearchFor is used again, since that starts from the club
        // window.
        yield return road.Until("the club window is back", () => Search == null && Club != null, 600);
        yield return ClubRoad.SearchFor(road, "Puzzle");
        yield return road.Frames(20);
        yield return road.Shot(FindTour, "search");
        var card = FGUIUtils.GetGButton(Search!.listCollege!.GetChildAt(0) as GComponent, "picCard")!;
        yield return road.Tap(card);
        yield return road.Until("the club's details with its members", () => Details is { } details && details.listCollegeMate!.NumItems > 0, 600);
        yield return road.Frames(20);
        yield return road.Shot(FindTour, "details");
        yield return road.Tap(Details!.joinButton!);
        // Needs both the search on top and the membership, so a details window that closes without
        // a join does not pass.
        yield return road.Until("the join closes the details onto the search", () => Search != null && CommunityManager.Instance!.CheckHasTeam(), 900);
        yield return road.Tap(Search!.ContentPane!, "frame/closeButton");
        // Panel page 4 is the chat, as page 0 is the create page; the shown name is compared with
        // the joined club's own.
        yield return road.Until("the club window is back on the chat of the new club",
            () => Club is { } club && CollegeWindow._currState == CollegeState.Chat && club.panel?.SelectedIndex == 4
                  && club.textCollegeName!.Text == CommunityManager.Instance!.myTeamModel?.name, 600);
        yield return road.Frames(30);
        yield return road.Shot(FindTour, "chat");
    }

    /// <summary>
    /// Null while the guide is still opening, because its button does not take touches yet.
    /// </summary>
    static CollegeGuideWindow? Guide => FairyUIManager.currOpingWindow.OfType<CollegeGuideWindow>().FirstOrDefault(w => w.IsShowing && w.btnJoin is { Touchable: true });

    /// <summary>
    /// Gives the running tutorial when it is the club's unlock tutorial, has its window and has a
    /// target that can be tapped; any other tutorial counts as none.
    /// </summary>
    static Tutorial? UnlockTutorial => TutorialManager.Current?.Tutorial is { tutorialWindow: not null, clickTarget.Touchable: true } tutorial
        && tutorial.GameObject.Name == CollegeGuideWindow.UnlockTutorial ? tutorial : null;

    /// <summary>The front window of the events or offers the map greets the player with, ready to be closed by its close button (a press there lands in it).</summary>
    static FairyWindonBase? Greeting => FairyUIManager.currOpingWindow.LastOrDefault(w => w is not (CollegeGuideWindow or MainWindow or UserInfoWindow)
        && w.IsShowing && w.CloseButton is { Touchable: true, Visible: true } close && PointerRoad.LandsIn(PointerRoad.ScreenPoint(close), close));

    /// <summary>
    /// A player past the unlock level meets the guide on the map once the events have greeted them (their windows
    /// closed, their popups sent back, their tutorials continued); its button leads through the unlock tutorial onto
    /// the club button, whose tap opens the club window.
    /// </summary>
    static IEnumerator GuideThenTutorial(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // Level 36 is past the club's unlock level, and it is set before the map is entered so
        // that the guide is due on arrival.
        Game.User!.LevelStatus = new LevelStatus(Game.User, 36, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        // Clears one greeting per round until the guide appears. The cap of 80 rounds ends a map
        // whose greetings keep coming back, and the wait after the loop then reports the missing
        // guide.
        for (int greeting = 1; Guide == null && greeting <= 80; greeting++)
        {
            // Counts the polls in this round that found a popup without a close button of its own.
            // After 300 of them the wait ends and the popup can be sent back with Escape; the
            // count gives a popup still moving in time to offer its button.
            int covered = 0;
            yield return road.Until("the club guide or an event's greeting", () => Guide != null || ShippedProgram.Continue != null
                || ShippedProgram.PopupClose != null || (PopupPanelManager.HasPopupOnScreen() ? ++covered >= 300 : Greeting != null), 1500);
            // The guide may have come up during the wait; a tap or Escape now would act on it.
            if (Guide != null) break;
            // Order matters: a tutorial's continue comes first, then a popup's close button, then
            // a window's, and Escape is left for when none of them can be tapped.
            if (ShippedProgram.Continue is { } next) yield return road.Tap(next);
            else if (ShippedProgram.PopupClose is { } popupClose) yield return road.Tap(popupClose);
            else if (Greeting is { } window) yield return road.Tap(window.CloseButton!);
            else yield return road.Key(Key.Escape);
            yield return road.Frames(20);
        }
        yield return road.Until("the club guide greets the player", () => Guide != null, 600);
        Assert.True(Game.User.joinCollegeWindow);
        yield return road.Frames(20);
        yield return road.Shot(GuideTour, "guide");
        yield return road.Tap(Guide!.btnJoin!);
        // The map has to be paused as well, and a missing map manager does not count as paused.
        yield return road.Until("the guide closes and the unlock tutorial points at the club button",
            () => Guide == null && UnlockTutorial != null && MapManager.Current?.IsPause() == true, 900);
        yield return road.Frames(30);
        yield return road.Shot(GuideTour, "tutorial");
        yield return road.Tap(MainWindow.Instance!.btnXueyuan!);
        // Both must hold: the club window opened by the tap and no tutorial left running over it.
        yield return road.Until("the tutorial ends on the club window", () => Club != null && TutorialManager.Current?.Tutorial == null, 900);
    }

    /// <summary>
    /// Gets five times the usual budget, 25000 frames, because the number of greetings to clear
    /// before the guide is not fixed.
    /// </summary>
    [Fact]
    public void The_guide_past_the_unlock_level_leads_through_the_unlock_tutorial_to_the_club_window()
        => ShippedProgram.RunRoad(GuideTour, GuideThenTutorial, FrameBudget * 5);

    [Fact]
    public void A_bot_club_is_found_by_name_joined_from_its_details_and_the_club_window_lands_on_its_chat()
        => ShippedProgram.RunRoad("club-find-join", FindAndJoin, FrameBudget);

    [Fact]
    public void The_club_button_opens_the_create_page_and_the_ranks_list_the_worlds_clubs_with_medals()
        => ShippedProgram.RunRoad("club-window", CreateThenRanks, FrameBudget);
}
