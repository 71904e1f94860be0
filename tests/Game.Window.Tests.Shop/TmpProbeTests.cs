/*
 * Plays a new player's road to the video gift pack and prints the watch button's state, the object
 * hit at its middle and the progress of the ad to the console; it asserts nothing itself, so a
 * failure can come just from the road or the program under it.
 */
using System.Collections;
using Platform;
using Platform.Phone.Dialogs;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

[Collection("Window")]
public class TmpProbeTests
{
    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && GameManager.Instance?.User != null, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return FirstMinutes.MeetTheWelcome(road);
        yield return road.Tap(QDRuna.Level.StartGameWindow.instance!.CloseButton!);
        yield return road.Frames(120);
        Console.WriteLine("PROBE tv visible " + MainWindow.Instance?.btnShiPing?.Visible);
        yield return MapHud.TapInRightGroup(road, MainWindow.Instance!.btnShiPing!);
        yield return road.Until("the video gift pack opens", () => FairyUIManager.currOpingWindow.OfType<VideoPackWindow>().Any(w => w.IsShowing), 240);
        yield return road.Frames(40);
        var w = FairyUIManager.currOpingWindow.OfType<VideoPackWindow>().First();
        Console.WriteLine($"PROBE state {ADControl.Instance!.GetWatchState(WatchVideoType.MainVideoPack, WatchVideoSite.MainVideoPack)} grayed {w.btnWatchVideo!.Grayed} touch {w.btnWatchVideo.Touchable} hit {PointerRoad.HitAt(PointerRoad.ScreenPoint(w.btnWatchVideo))?.Name}");
        yield return road.Tap(w.btnWatchVideo!);
        // Watches 300 frames after the tap and prints on each 30th, from 0 to 270, which gives ten
        // lines showing when the ad view appears and goes and when the cash changes.
        for (int i = 0; i < 300; i++)
        {
            if (i % 30 == 0) Console.WriteLine($"PROBE {i} ad {GameObject.FindObjectOfType<RewardedAdView>() != null} window {w.IsShowing} cash {GameManager.Instance!.User!.Cash}");
            yield return null;
        }
    }

    [Fact]
    public void Probe() => ShippedProgram.RunNewPlayerRoad("probe", Road, 6000);
}
