using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player who has met the neighbours (so the map's bar has its Friends button) taps the star counter: the star
/// window's "Tap to continue" glides in clear of every button of the map's HUD, none of which stands drawn under it.
/// </summary>
[Collection("Window")]
public class StarWindowCaptionWindowTests
{
    static readonly string[] BuiltTasks = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", GameConfig.VISITING_UNLOCK_TASK];

    static StarButtonWindow? Window => FairyUIManager.currOpingWindow.OfType<StarButtonWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>The screen rectangle (pixels, y down) of each HUD button drawn now, by its name: the home window's, the top bar's and the map bar's.</summary>
    static IEnumerable<(string Name, Rect Box)> HudButtons()
    {
        foreach (var window in new FairyWindonBase?[] { MainWindow.Instance, UserInfoWindow.Instance })
            foreach (var button in PointerRoad.Descendants(window?.ContentPane).OfType<GButton>().Where(PointerRoad.DrawnOnScreen))
                yield return (button.Name, ScreenBoxes.Of(button));
        foreach (var button in MapUINormal.Instance!.GetComponentsInChildren<Platform.UI.Widgets.Button>())
            if (button.GameObject.ActiveInHierarchy && button.Transform is RectTransform rect && Drawn(rect)) yield return (button.GameObject.Name, ScreenBoxes.Of(rect));
    }

    /// <summary>An engine-UI button draws its picture: something under it shows with some opacity.</summary>
    static bool Drawn(RectTransform rect)
    {
        float alpha = 1;
        for (var t = (Transform?)rect; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Platform.UI.Widgets.CanvasGroup>() is { } group) alpha *= group.Alpha;
        return alpha > 0.01f && rect.GameObject.GetComponentsInChildren<Platform.UI.Widgets.Graphic>().Any(g => g.Enabled && g.GameObject.ActiveInHierarchy && g.Color.A > 0.01f);
    }

    static IEnumerator Road(PointerRoad road, List<string> faults)
    {
        yield return SavedPlayer.StartAt(road, 12, user =>
        {
            foreach (var task in BuiltTasks) user.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        });
        yield return SavedPlayer.CloseOthersUntil(road, "the map with its buttons", () => SavedPlayer.MapFree
            && MapUINormal.Instance is { } bar && bar.IsActive() && !bar.IsShowAnimation() && bar.buttonFriends is { GameObject.ActiveInHierarchy: true },
            () => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.FrontNoticeButton ?? ShippedProgram.Continue));
        yield return road.Tap(UserInfoWindow.Instance!.btnStar!);
        yield return road.Until("the star window's caption has glided in", () => Window?.clickContinue is { Visible: true, Alpha: >= 1f }, 600);
        yield return road.Frames(30);
        yield return road.Shot("star-window-caption", "open");
        var caption = ScreenBoxes.Of(Window!.clickContinue!);
        foreach (var (name, box) in HudButtons())
            if (ScreenBoxes.Meet(box, caption)) faults.Add($"{name} at ({box.X:F0}, {box.Y:F0}) {box.Width:F0} × {box.Height:F0} stands under the caption at ({caption.X:F0}, {caption.Y:F0}) {caption.Width:F0} × {caption.Height:F0}");
    }

    [Fact]
    public void The_star_window_s_tap_to_continue_stands_clear_of_every_hud_button()
    {
        var faults = new List<string>();
        ShippedProgram.RunRoad("star-window-caption", road => Road(road, faults), 4000);
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
