using System.Collections;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program, played by pointer: a player who has seen the parrot pass's tutorials and has won two pass
/// levels since the last visit taps the parrot pass button on the map; the main pass window fills the bar, flies
/// the light, opens the lock of the row left, plays the lock overlay, closes the lock on the new level's row and
/// comes back to rest with the new progress recorded.
/// </summary>
[Collection("Window")]
public class PassMainWindowRoadTests
{
    static GameManager Game => GameManager.Instance!;

    static PassMainWindow? ShownPassWindow => ParrotSeasonActivityMainUI.Current is { IsShowing: true } parrot ? parrot
        : SeasonActivityMainUI.Current is { IsShowing: true } server ? server : null;

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("the user is read", () => Game.User != null, 1200);
        var player = Game.User!;
        player.LevelStatus.Reset(ParrotPassportSeasonConfig.Instance.ActiveLevel + 2);
        player.tongXinZhenTutor = player.tongXinZhenTutor2 = player.tongXinZhenTutor3 = true;
        player.tongXinZhenParrotTutor = player.tongXinZhenParrotTutor2 = player.tongXinZhenParrotTutor3 = true;
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with a pass button, or a pass window opened by its pass",
            () => ShownPassWindow != null || (MapHud.Free && MainWindow.Instance?.parrotSeasonActivityMainBtn is { IsShown: true }));
        if (ShownPassWindow is { } opened)
        {
            yield return road.Frames(60);
            yield return road.Until("the pass window rests", () => opened.progress.State == SeasonState.Normal, 600);
            yield return road.Tap(opened.CloseButton!);
            yield return ShippedProgram.CloseWindowsThatOpen(road, "the map is back", () => MapHud.Free);
        }
        var model = Assert.IsType<ParrotPassportSeasonController>(PassportSeasonManager.Instance!.GetController()).UserModel;
        int from = model.lv;
        while (model.lv < from + 2) model.AddExp(1);
        model.lastAnimExp = model.exp;

        yield return road.Tap(MainWindow.Instance!.btnParrotTongXingZhen!);
        yield return road.Until("the parrot pass window shows", () => ParrotSeasonActivityMainUI.Current is { IsShowing: true }, 240);
        var window = ParrotSeasonActivityMainUI.Current!;
        yield return road.Shot("pass-main", "opened");
        var states = new List<SeasonState>();
        bool overlay = false, blocked = true;
        yield return road.Until("the progress animation has run", () =>
        {
            var state = window.progress.State;
            if (states.Count == 0 || states[^1] != state) states.Add(state);
            overlay |= window.blackAndSpine is { Visible: true };
            if (state is not SeasonState.Normal && window.clickMask is { Visible: false }) blocked = false;
            return states.Count > 1 && state == SeasonState.Normal;
        }, 900);
        yield return road.Shot("pass-main", "rest");
        seen.Add(string.Join(",", states));
        seen.Add(overlay ? "overlay" : "no overlay");
        seen.Add(blocked ? "blocked" : "touches leaked");
        seen.Add(model.lastLvInMy == from + 2 ? "recorded" : "recorded " + model.lastLvInMy);
    }

    /// <summary>The toolkit's effects that play outside its drawing object: let go by the window they belonged to.</summary>
    static List<string> EffectsLetGo() => [.. Platform.GameObject.FindObjectsOfType<Platform.Rendering.ParticleSystem>()
        .Where(p => p.GameObject.ActiveInHierarchy && p.Enabled && p.GameObject.Layer == Platform.UI.UIOverlay.Layer && p.Transform.Root.GameObject.Name != "Stage")
        .Select(p => p.Transform.Root.GameObject.Name).Distinct()];

    static IEnumerator OpenAndCloseTheParrotPass(PointerRoad road)
    {
        yield return road.Until("the parrot pass button takes presses", () => MapHud.Free && MainWindow.Instance?.btnParrotTongXingZhen is { Visible: true, Touchable: true } button
            && PointerRoad.LandsIn(PointerRoad.ScreenPoint(button), button), 600);
        yield return road.Tap(MainWindow.Instance!.btnParrotTongXingZhen!);
        yield return road.Until("the parrot pass window rests", () => ParrotSeasonActivityMainUI.Current is { IsShowing: true, CloseButton.Touchable: true } window
            && window.progress.State == SeasonState.Normal, 600);
        yield return road.Frames(60);
        yield return road.Tap(ParrotSeasonActivityMainUI.Current!.CloseButton!);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map is back", () => MapHud.Free);
    }

    /// <summary>
    /// The parrot pass window seen, the player's save read back as loading a cloud archive reads it (the pass comes
    /// back as a new controller, so the window builds its track anew on the same cells), the window seen again: back
    /// on the map no effect of the first track plays on.
    /// </summary>
    static IEnumerator ReadBackRoad(PointerRoad road, List<string> seen)
    {
        yield return road.Until("the user is read", () => Game.User != null, 1200);
        var player = Game.User!;
        player.LevelStatus.Reset(ParrotPassportSeasonConfig.Instance.ActiveLevel + 2);
        player.tongXinZhenTutor = player.tongXinZhenTutor2 = player.tongXinZhenTutor3 = true;
        player.tongXinZhenParrotTutor = player.tongXinZhenParrotTutor2 = player.tongXinZhenParrotTutor3 = true;
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map with its buttons", () => MapHud.Free);
        yield return OpenAndCloseTheParrotPass(road);
        var pass = PassportSeasonManager.Instance!.GetController();
        player.DeserializeFromJson(player.SerializeToJson(UserDataSerializeType.Local), UserDataDeserializeType.Local);
        seen.Add(PassportSeasonManager.Instance.GetController() != pass ? "the pass read back anew" : "the same pass");
        yield return OpenAndCloseTheParrotPass(road);
        yield return road.Frames(60);
        yield return road.Shot("pass-read-back", "map");
        seen.Add("let go: " + string.Join(", ", EffectsLetGo()));
    }

    [Fact]
    public void The_pass_track_built_anew_leaves_none_of_the_old_tracks_effects_playing()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("pass-read-back", road => ReadBackRoad(road, seen), 5000, EventSchedule.AllAtOnce);
        Assert.Equal(["the pass read back anew", "let go: "], seen);
    }

    [Fact]
    public void After_two_pass_levels_the_main_window_plays_the_bar_light_unlock_overlay_and_relock()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("pass-main", road => Road(road, seen), 4000, EventSchedule.AllAtOnce);
        Assert.Equal(["Normal,BarMoving,LightFly,Unlocking,PromptAnim,Locking,RefreshBar,RefreshReward,Normal", "overlay", "blocked", "recorded"], seen);
    }
}
