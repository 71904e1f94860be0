using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The development build's engine-UI level layout carries the folding settings bar: the gear folds it out over its
/// backdrop and the music switch turns the music off; the back key folds it, a tap on the backdrop too; the exit
/// takes presses only where the level may be left.
/// </summary>
[Collection("Window")]
public class SettingsBarWindowTests
{
    static SettingsBar Bar => SettingsBar.Current!;

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("the level takes moves with the settings bar folded",
            () => LevelController.Current is { level: not null } level && level.IsOperatable(true) && SettingsBar.Current is { IsOpen: false }, 3000);
        yield return road.Frames(30);
        seen.Add("exit follows the quit rule " + (Bar.btExit!.Interactable == LevelController.Current!.CanQuitLevel()));
        yield return road.Tap((RectTransform)Bar.btSetting!.Transform);
        yield return road.Until("the gear folds the bar out", () => Bar.IsOpen && Bar.bg!.ActiveSelf, 60);
        yield return road.Frames(30);
        yield return road.Shot("settings-bar", "open");
        yield return road.Tap((RectTransform)Bar.btBGM!.Transform);
        yield return road.Frames(5);
        seen.Add("music " + GameManager.Instance!.User!.MusicEnabled);
        yield return road.Key(Platform.Input.Key.Escape);
        yield return road.Until("the back key folds the bar", () => !Bar.IsOpen && !Bar.bg!.ActiveSelf, 60);
        seen.Add("level still running " + (LevelController.Current != null));
        yield return road.Tap((RectTransform)Bar.btSetting!.Transform);
        yield return road.Until("the gear folds it out again", () => Bar.IsOpen, 60);
        yield return road.Frames(20);
        yield return road.Tap((RectTransform)Bar.bg!.Transform);
        yield return road.Until("a tap on the backdrop folds it", () => !Bar.IsOpen, 60);
        yield return road.Frames(30);
        yield return road.Shot("settings-bar", "folded");
    }

    [Fact]
    public void The_gear_folds_the_bar_out_the_music_switch_works_and_the_back_key_and_the_backdrop_fold_it()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("settings-bar", road => Road(road, seen), 3000, switches: ["--level", "12", "--dev", "--engine-level-hud"]);
        Assert.Equal(["exit follows the quit rule True", "music False", "level still running True"], seen);
    }
}
