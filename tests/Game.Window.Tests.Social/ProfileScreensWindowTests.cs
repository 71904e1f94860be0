/*
 * Plays one long pointer session through the running game, written as a coroutine whose steps are
 * taps, waits and screenshots. Each wait polls live game state, such as the user's data or the
 * open windows, and the next tap relies on the state just reached. The profile part comes first
 * and must end with its window closed, because the map button for the level start window is
 * pressed only when no window is open. Between the two parts the road writes the level progress
 * directly instead of playing levels.
 */
using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the profile window (from the test window) takes a new avatar
/// and a typed nickname that the account service accepts, and the level start window's background chooser
/// applies the beach once level 12 is passed.
/// </summary>
[Collection("Window")]
public class ProfileScreensWindowTests
{
    const string Tour = "profile-screens";

    static GameManager Game => GameManager.Instance!;

    static UserModel User => Game.User!;

    /// <summary>
    /// True only when the map's buttons can be pressed: no shield, no show animation still playing,
    /// the top bar up and no window open.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    /// <summary>
    /// Gives null for a window that is in the open list but not showing yet, so callers can wait on
    /// it.
    /// </summary>
    static T? Shown<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.OfType<T>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Shown<TestWindow>() != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Shown<TestWindow>()!.btnProfile!);
        yield return road.Until("the profile window is up", () => Shown<ChangeHeadWindow>() is { listHead.NumChildren: > 12 }, 240);
        yield return road.Frames(30);
        var profile = Shown<ChangeHeadWindow>()!;
        // Picks an avatar the user does not have, so the wait below cannot pass before the tap
        // works: with 5 current it takes 6, otherwise 5. The list index doubles as the avatar id.
        int avatar = User.avataId == 5 ? 6 : 5;
        yield return road.Tap(profile.listHead!.GetChildAt(avatar)!);
        yield return road.Until("the avatar is taken", () => User.avataId == avatar, 30);
        yield return road.Tap(profile.btnChangePlayer!);
        // Typed only after the tap on the name button, then waited for in the field itself before
        // confirming.
        road.Input.TypedText = "Rosie";
        yield return road.Frames(2);
        yield return road.Until("the name is typed", () => profile.inputName!.Text == "Rosie", 30);
        yield return road.Shot(Tour, "profile");
        yield return road.Tap(profile.btnSure!);
        yield return road.Until("the account service accepts the name and the window closes",
            () => User.GetObjectName("C1") == "Rosie" && Shown<ChangeHeadWindow>() == null && HudReady, 600);

        // Puts the user at level 13, so level 12 counts as passed.
        User.LevelStatus = new LevelStatus(User, 13, LevelGroupType.Main);
        // Presses up to four times, since one press may not open the window.
        for (int press = 0; press < 4 && StartGameWindow.instance is not { IsShowing: true }; press++)
        {
            yield return road.Until("the map takes taps", () => HudReady, 900);
            yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
            int waited = 0;
            // The counter makes the condition true at its 151st check even when nothing opened, so
            // this wait ends below its limit of 300 and the loop can press again. The wait after
            // the loop then insists on the window.
            yield return road.Until("the start window opens", () => StartGameWindow.instance is { IsShowing: true } || ++waited > 150, 300);
        }
        yield return road.Until("the start window shows its background button", () => StartGameWindow.instance is { IsShowing: true, btnBackground.Visible: true }, 120);
        yield return road.Frames(30);
        yield return road.Tap(StartGameWindow.instance!.btnBackground!);
        yield return road.Until("the background window is up", () => ChangeBackWindow.instance is { IsShowing: true, itemsList.Count: 3 }, 240);
        yield return road.Frames(30);
        // Kept in a local so the last wait asks this very window whether it has closed.
        var backgrounds = ChangeBackWindow.instance!;
        yield return road.Tap(backgrounds.itemsList[1]);
        // Item 1 is the beach; the apply button must also have lost its grey before it is tapped.
        yield return road.Until("the beach is chosen", () => backgrounds.CurrSelectIndex == 1 && backgrounds.btnApply is { Grayed: false }, 30);
        yield return road.Shot(Tour, "backgrounds");
        yield return road.Tap(backgrounds.btnApply!);
        yield return road.Until("the beach is applied and the start window is back",
            () => User.currBackGroundIndex == 1 && !backgrounds.IsShowing && StartGameWindow.instance is { IsShowing: true }, 600);
    }

    /// <summary>
    /// Holds no assertions of its own: the outcome rests on the road's waits being met.
    /// </summary>
    [Fact]
    public void The_profile_takes_an_avatar_and_a_nickname_and_the_start_window_applies_a_background()
        => ShippedProgram.RunRoad(Tour, Road, 6000, switches: ["--dev"]);
}
