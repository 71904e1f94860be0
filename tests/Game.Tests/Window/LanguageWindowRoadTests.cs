/*
 * Follows a language change through two windows and back, using pointer taps for the player's
 * part. `Road` waits for each window through `Open`, which searches the list of open windows by
 * type, and writes two observations into a list owned by the test method: the button titles before
 * the tap and the resulting state after it. The test compares both entries once the run has ended.
 */
using System.Collections;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The map's gear opens the settings window; its language button opens the language window, where a tap on
/// "English" changes the language at once (the settings window's texts follow) and leads back to the settings window.
/// </summary>
[Collection("Window")]
public class LanguageWindowRoadTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen();

    /// <summary>
    /// Returns null for a window that is absent or listed but not showing, so comparing with null
    /// covers both opening and closing.
    /// </summary>
    static T? Open<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.OfType<T>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        // Portuguese is set directly before the settings window opens, so the tap on English is a
        // real change and the language window has a different entry checked at first.
        LangConfig.Current.CurLangCode = "pt";
        yield return road.Tap(UserInfoWindow.Instance!.btnSettings!);
        yield return road.Until("the settings window opens", () => Open<NewSettingsWindow>() != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Open<NewSettingsWindow>()!.btnLanguage!);
        yield return road.Until("the language window opens", () => Open<SettingLanguageWindow>() != null, 120);
        yield return road.Frames(40);
        var window = Open<SettingLanguageWindow>()!;
        // Unselected buttons become "-", so "-,-,-,Português" shows both which button is checked
        // and that the other three are not.
        seen.Add("checked " + string.Join(",", window.languageBtnList.Select(b => b.Selected ? b.Title : "-")));
        yield return road.Shot("language-window", "portuguese checked");
        // Index 2 is the third button; the expected entry "language en" confirms that it is the
        // English one.
        yield return road.Tap(window.languageBtnList[2]);
        // Both halves matter: the language window must be gone and the settings window showing,
        // since the title is read from the latter next.
        yield return road.Until("the settings window is back", () => Open<SettingLanguageWindow>() == null && Open<NewSettingsWindow>() != null, 180);
        yield return road.Frames(40);
        // The title "Settings" comes from the window's own text, which proves that the displayed
        // wording changed along with the language code.
        seen.Add($"language {LangConfig.Current.CurLangCode} title {Open<NewSettingsWindow>()!.textLevel!.Text} map {Game.isMapScene}");
        yield return road.Shot("language-window", "settings in english");
    }

    [Fact]
    public void A_tap_in_the_language_window_changes_the_language_at_once_and_reopens_the_settings_window()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("language-window", road => Road(road, seen), 3000);
        Assert.Equal(["checked -,-,-,Português", "language en title Settings map True"], seen);
    }
}
