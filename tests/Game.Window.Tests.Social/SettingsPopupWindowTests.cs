/*
 * Plays one long pointer session and checks it through four notes taken on the way. Road is an
 * iterator whose steps run strictly in turn, so each tap relies on the wait before it having found
 * its target on screen. It writes its notes into the list that the test method passes in, and that
 * method compares them, in order, once RunRoad has returned. The language is set to en, goes to zh
 * through the dropdown and returns to en through the language popup, so both ways of changing it
 * leave a visible trace.
 */
using System.Collections;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile, on the Halloween map (reached by the test window): the map's
/// settings button opens the settings popup, whose switches turn music and sound off and whose language list
/// changes the language at once; its language button opens the language popup, where a confirmed language reloads
/// the map in that language and refreshes the new scene's texts once more after the loading screen has come in.
/// </summary>
[Collection("Window")]
public class SettingsPopupWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Null while no TestWindow is both open and showing, which lets a wait poll it before the
    /// window exists.
    /// </summary>
    static TestWindow? Tests => QDRuna.UI.FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>
    /// A popup counts only once it is active and no longer showing or hiding, so a tap that follows
    /// a wait on this aims at a panel at rest. It gives null until then.
    /// </summary>
    static T? Shown<T>() where T : PopupPanel
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    /// <summary>
    /// The search includes inactive children and takes the first match. A missing name throws at
    /// once, as does a match whose transform is not a RectTransform.
    /// </summary>
    static RectTransform Named(Transform root, string name)
        => (RectTransform)root.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name);

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var halloween = ActivityManager.Instance!.GetController<HalloweenActivityController>(ActivityType.Halloween_Event_A)!;
        // The level is raised and marked as passed before the wait below, because that wait needs
        // the event to be open to this player as well as running.
        Game.User!.LevelStatus.Reset(41);
        Game.User.LevelStatus.IsPass = true;
        yield return road.Until("the event starts for a player past its level", () =>
        {
            // The period is updated inside the condition, so each poll reads it after a new
            // update. Both the period and the status must fit before the road goes on.
            halloween.UpdatePeriod();
            return halloween.GetPeriod() == ActivityPeriod.Started && halloween.GetStatus() == ActivityStatus.Normal;
        }, 600);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map past level 10", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnHalloweenMap!);
        yield return road.Until("the Halloween map shows", () => KelEnvController.Current?.Status == KelEnvStatus.HalloweenMap
            && HalloweenActivityMapUI.Instance is { } ui && ui.GameObject.ActiveInHierarchy, 900);
        yield return road.Frames(120);
        // Fixes the starting language, so that the zh noted after the dropdown choice can only
        // come from a real change.
        LangConfig.Current.CurLangCode = "en";

        yield return road.Tap(Named(HalloweenActivityMapUI.Instance!.Transform, "btnSetting"));
        yield return road.Until("the settings popup opens", () => Shown<SettingBox>() != null, 300);
        var box = Shown<SettingBox>()!;
        var user = Game.User!;
        yield return road.Shot("settings-popup", "settings");
        yield return road.Tap((RectTransform)box.musicToggle!.Transform);
        yield return road.Tap((RectTransform)box.soundToggle!.Transform);
        yield return road.Frames(5);
        // One tap on each switch has to leave both values false, so the road relies on music and
        // sound being on when the popup opens.
        seen.Add($"music {user.MusicEnabled} sound {user.SoundEnabled}");

        yield return road.Tap((RectTransform)box.languageDropDown!.Transform);
        yield return road.Until("the language list opens", () => box.languageDropDown.IsExpanded, 60);
        yield return road.Frames(10);
        // The row is picked by its caption and not by its index, so the order of the languages
        // does not matter. Inactive items are passed over, since they could not be tapped.
        var row = GameObject.FindObjectsOfType<DropdownItem>().First(r => r.GameObject.ActiveInHierarchy && r.Text?.Value == "繁體中文");
        yield return road.Tap(row.RectTransform);
        yield return road.Frames(10);
        var musicTitle = box.musicToggle.Transform.Find("title")!.GetComponent<Text>()!;
        // Taken while the same box is still held: the title must already read 音樂 and the box must
        // still be active, which shows that the text changed in place without the popup being
        // reopened.
        seen.Add($"language {LangConfig.Current.CurLangCode} {musicTitle.Value} open {box.GameObject.ActiveInHierarchy}");
        yield return road.Shot("settings-popup", "traditional chinese at once");

        yield return road.Tap(Named(box.Transform, "btnLanguage"));
        // Being shown is not enough here. The wait also needs the ScrollOver state, because the
        // tap on Items[0] below would miss a row that is still moving.
        yield return road.Until("the language popup has scrolled", () => Shown<LanguageSettingBox>() is { CurrentState: LanguageSettingBox.State.ScrollOver }, 300);
        var languages = Shown<LanguageSettingBox>()!;
        yield return road.Shot("settings-popup", "language popup");
        int refreshes = 0;
        Action counted = () => refreshes++;
        // Registered only after the dropdown's change, so that refreshes caused by that change
        // stay out of the count. The delegate is kept in a variable because the same one is handed
        // back to unregister it.
        EventManager.RegisterEvent(UITextLanguage.CHANGE_UI_LANG_CONTENT_EVENT, counted);
        yield return road.Tap((RectTransform)languages.Items[0].Transform);
        yield return road.Until("the confirmation opens", () => Shown<LanguageSettingComfirmBox>() != null, 300);
        yield return road.Shot("settings-popup", "confirmation");
        yield return road.Tap(Named(Shown<LanguageSettingComfirmBox>()!.Transform, "btnSure"));
        yield return road.Until("the loading screen comes", () => NewLoadingPanel.Instance is { IsOpen: true }, 600);
        // Noted once the loading screen is open: the language must already be en, and
        // SettingBox.Current must be null, giving "settings False".
        seen.Add($"language {LangConfig.Current.CurLangCode} settings {SettingBox.Current != null}");
        // The negated pattern also holds when the panel's instance is null, so the wait ends
        // whether the loading panel is closed or gone.
        yield return road.Until("the map is back", () => Game.isMapScene && NewLoadingPanel.Instance is not { IsOpen: true }, 1500);
        // Counting goes on for these frames after the map is back, so a late or second refresh
        // would still raise the number above the expected 1.
        yield return road.Frames(120);
        EventManager.UnregisterEvent(UITextLanguage.CHANGE_UI_LANG_CONTENT_EVENT, counted);
        seen.Add($"refreshes {refreshes}");
        yield return road.Shot("settings-popup", "map in english");
    }

    [Fact]
    public void The_settings_popup_switches_music_sound_and_language_live_and_the_language_popup_reloads_the_map()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("settings-popup", road => Road(road, seen), 7000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(["music False sound False", "language zh 音樂 open True", "language en settings False", "refreshes 1"], seen);
    }
}
