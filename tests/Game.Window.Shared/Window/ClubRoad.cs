using System.Collections;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The club's windows in the shipped program, and the road of a player at level 41 to them by the HUD's club button.</summary>
internal static class ClubRoad
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>The map with its HUD shown and taking presses, no popup over it.</summary>
    public static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.HaveWindowPenetrationClick && !PopupPanelManager.HasPopupOnScreen();

    public static CollegeWindow? Club => FairyUIManager.currOpingWindow.OfType<CollegeWindow>().FirstOrDefault(w => w.IsShowing && w.CloseButton is { Touchable: true });

    public static CollegeSearchWindow? Search => FairyUIManager.currOpingWindow.OfType<CollegeSearchWindow>().FirstOrDefault(w => w.IsShowing && w.CloseButton is { Touchable: true });

    public static CollegeDetailsWindow? Details => FairyUIManager.currOpingWindow.OfType<CollegeDetailsWindow>()
        .FirstOrDefault(w => w.IsShowing && w.CloseButton is { Touchable: true } && !w.ModalWaiting);

    /// <summary>From the title, as a player at level 41 without a club, onto the map and a press on its club button.</summary>
    public static IEnumerator PressTheClubButton(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 41, LevelGroupType.Main);
        // A player at level 41 met the club guide and its tutorial long ago: they would stand over the club window.
        Game.User.joinCollegeWindow = true;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with the club button", () => HudReady && MainWindow.Instance!.btnXueyuan is { Visible: true });
        yield return road.Frames(20);
        yield return road.Tap(MainWindow.Instance!.btnXueyuan!);
    }

    /// <summary>The club button's window, then its join tab with the suggested clubs.</summary>
    public static IEnumerator ToTheSuggestedClubs(PointerRoad road)
    {
        yield return PressTheClubButton(road);
        yield return road.Until("the club window", () => Club != null, 600);
        yield return road.Tap(Club!.btnJoin!);
        yield return road.Until("the suggested clubs", () => Club is { ModalWaiting: false } club && club.listCollege!.NumItems > 0, 600);
    }

    /// <summary>The club window's search opens emptied; the typed name finds its club.</summary>
    public static IEnumerator SearchFor(PointerRoad road, string name)
    {
        yield return road.Tap(Club!.btnSearch!);
        yield return road.Until("the search window", () => Search != null, 600);
        yield return road.Tap(Search!.input!);
        road.Input.TypedText = name;
        yield return road.Frames(2);
        yield return road.Until("the typed name opens the search", () => Search is { btnSearch.Enabled: true }, 30);
        yield return road.Tap(Search!.btnSearch!);
        yield return road.Until($"the search finds {name}", () => Search is { ModalWaiting: false } search && search.listCollege!.NumItems > 0, 600);
    }
}
