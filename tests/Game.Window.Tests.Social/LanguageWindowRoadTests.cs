/*
 * Runs the shipped program twice by pointer and compares four recorded strings. The first run's
 * coroutine opens the settings, picks a language and adds three entries to a shared list; the
 * second run starts from the first one's data folder and adds the fourth. Both wait on the same
 * readiness check before they read captions. The runs must keep this order, because the list is
 * compared as a sequence once both have returned.
 */
using System.Collections;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The map's gear opens the settings window; its language button opens the language window, where the current
/// language is checked and a tap on "Português" changes the language and builds the map afresh in it: the map's
/// buttons read Portuguese at once, and again after a restart.
/// </summary>
[Collection("Window")]
public class LanguageWindowRoadTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Besides an idle map, this requires the objects the roads dereference without a null check
    /// afterwards: MainWindow and MapUINormal for the captions, UserInfoWindow for the settings
    /// button. Open windows and popups must be gone too.
    /// </summary>
    static bool HudReady => Game.isMapScene && NewLoadingPanel.Instance == null && KelEnvController.Current is { Status: KelEnvStatus.Normal } && MapUINormal.Instance != null
        && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen();

    /// <summary>
    /// Gives null while no window of the type is showing, so a wait can poll it; the roads use the
    /// result without a check only after such a wait.
    /// </summary>
    static T? Open<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.OfType<T>().FirstOrDefault(w => w.IsShowing);

    /// <summary>What the map's buttons read: the task button's caption (toolkit) and the editor button's (engine UI).</summary>
    static string Captions()
    {
        // A missing caption gives empty text instead of throwing, so it surfaces in the final
        // comparison, for example as "en:  Editor" with two spaces.
        var tasks = MainWindow.Instance!.btnMission!.GetChild("title") as Platform.UI.GTextField;
        var editor = MapUINormal.Instance!.buttonEditor!.GetComponentsInChildren<Platform.UI.Widgets.Text>(true).FirstOrDefault();
        return $"{tasks?.Text} {editor?.Value}";
    }

    static IEnumerator ChoosePortuguese(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        seen.Add($"{LangConfig.Current.CurLangCode}: {Captions()}");
        yield return road.Tap(UserInfoWindow.Instance!.btnSettings!);
        yield return road.Until("the settings window opens", () => Open<NewSettingsWindow>() != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Open<NewSettingsWindow>()!.btnLanguage!);
        yield return road.Until("the language window opens", () => Open<SettingLanguageWindow>() != null, 120);
        yield return road.Frames(40);
        var window = Open<SettingLanguageWindow>()!;
        // One slot per button in list order, the title where selected and a dash elsewhere, so
        // "-,-,English,-" pins four buttons with only the third checked.
        seen.Add("checked " + string.Join(",", window.languageBtnList.Select(b => b.Selected ? b.Title : "-")));
        yield return road.Tap(window.languageBtnList.Single(b => b.Title == "Português"));
        // The old map has to be seen going away first. HudReady can still hold for it just after
        // the tap, and the captions would then be read before the rebuild.
        yield return road.Until("the map is built afresh", () => NewLoadingPanel.Instance != null || !Game.isMapScene, 300);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map again with its buttons", () => HudReady);
        seen.Add($"{LangConfig.Current.CurLangCode}: {Captions()}");
        yield return road.Shot("language-window", "map in portuguese");
    }

    static IEnumerator AfterARestart(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start again", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map after the restart", () => HudReady);
        seen.Add($"{LangConfig.Current.CurLangCode}: {Captions()}");
    }

    [Fact]
    public void Choosing_Portuguese_turns_the_maps_texts_at_once_and_after_a_restart()
    {
        var seen = new List<string>();
        var data = ShippedProgram.RunRoad("language-window", road => ChoosePortuguese(road, seen), 4000);
        // The second road never touches the language, so its "pt" entry depends on the data
        // carried over before the program boots.
        ShippedProgram.RunRoad("language-window-restart", road => AfterARestart(road, seen), 3000, runtime => DataFolder.CarryOver(data, runtime));
        Assert.Equal(["en: Tasks Editor", "checked -,-,English,-", "pt: Tarefas Editar", "pt: Tarefas Editar"], seen);
    }
}
