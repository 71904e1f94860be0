/*
 * Runs the whole program through one coroutine that waits for the title, lifts the user's level
 * before Start is tapped, then closes greeting windows one by one until the pass controller names
 * its opening cutscene. The static properties look the state up again on every poll, so they give
 * null or false until the controller exists.
 */
using System.Collections;
using Platform.Input;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The server season pass in the shipped program: a player past level 5 arrives on the map and the pass's opening cutscene plays.</summary>
[Collection("Window")]
public class SeasonPassWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static SeasonActivityController? Pass => ActivityManager.Instance?.GetController(ActivityType.PassCard, false) as SeasonActivityController;

    static bool CutscenePlays => Pass is { curPlayingCutscene: SeasonActivityController.StartCutscenePath };

    static GObject? Closer => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.Continue);

    static IEnumerator ArriveWithThePassRunning(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // Set before the tap on Start, so the map is entered at level 7 already.
        Game.User!.LevelStatus = new LevelStatus(Game.User, 7, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        for (int popup = 1; popup <= 15 && !CutscenePlays; popup++)
        {
            yield return road.Until($"the pass's opening cutscene plays, or greeting window {popup} can be closed",
                () => CutscenePlays || PopupPanelManager.HasPopupOnScreen() || Closer != null, 1500);
            // The wait ends for either cause; without this check the tap or Escape below would go
            // to the running cutscene.
            if (CutscenePlays) break;
            yield return road.Frames(30);
            // No close button means that a popup ended the wait, and it gets the Escape key
            // instead.
            yield return Closer is { } button ? road.Tap(button) : road.Key(Key.Escape);
        }
        yield return road.Frames(40);
        yield return road.Shot("season-pass", "opening-cutscene");
        yield return road.Until("the cutscene ends with the pass started past it",
            () => Pass is { isPlayingCutscene: false } pass && pass.GetUserModel().isOpenCutsceneFinished && pass.GetPeriod() == ActivityPeriod.Started, 600);
    }

    [Fact]
    public void The_server_pass_plays_its_opening_cutscene_on_the_map()
        => ShippedProgram.RunRoad("season-pass-opening", ArriveWithThePassRunning, 12000, EventSchedule.AllAtOnce);
}
