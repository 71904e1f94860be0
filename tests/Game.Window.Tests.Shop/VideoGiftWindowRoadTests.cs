/*
 * Plays the video gift until the day's allowance is spent, then opens it once more to read the
 * button. Road runs as a coroutine inside the shipped program and writes into a Seen object, which
 * the test asserts on after the run. The ad module's timers are replaced before the boot by ones
 * that a behaviour advances on each update, so its waits keep pace with the frames that the road
 * counts. The Gift property is looked up anew on each use, which lets the same steps serve one
 * opening after another.
 */
using System.Collections;
using Platform;
using Platform.Phone.Dialogs;
using Game.Tests.Sdk.Ads;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The main window's video gift in the shipped program, for a player at level 12: each opening stands at its full
/// size, its Watch plays the stand-in video's count-down and pays its coins, and once the day's videos are used up the
/// button says so, greyed, before it is pressed.
/// </summary>
[Collection("Window")]
public class VideoGiftWindowRoadTests
{
    const string Tour = "video-gift";

    static GameManager Game => GameManager.Instance!;

    /// <summary>Runs the ad module's waits (its loads and its playing guard) on the fixed step, not the wall clock.</summary>
    sealed class AdWaitsOnTheStep : Behaviour
    {
        public ManualWorkerTimers? timers;

        /// <summary>
        /// Turns the step into whole milliseconds, as the timers count them: a step of 1/60 s is
        /// 16.67 ms and advances them by 17.
        /// </summary>
        protected override void Update() => timers?.Advance((long)Math.Round(Time.UnscaledDeltaTimeAsDouble * 1000));
    }

    static void AdWaitsFollowTheStep(Runtime runtime)
    {
        var timers = new ManualWorkerTimers();
        LAdModule.Basic.GHandler.Timers = timers;
        var clock = new GameObject("AdWaits");
        // The boot loads scenes after this object is made; without this call it would be destroyed
        // with the old scene and the ad waits would stand still.
        EngineObject.DontDestroyOnLoad(clock);
        clock.AddComponent<AdWaitsOnTheStep>().timers = timers;
    }

    /// <summary>
    /// Null until the window is showing and its close button takes touches, so waiting for non-null
    /// also waits until the window can be used.
    /// </summary>
    static VideoPackWindow? Gift => FairyUIManager.currOpingWindow.OfType<VideoPackWindow>().FirstOrDefault(w => w.IsShowing && w.CloseButton is { Touchable: true });

    sealed class Seen
    {
        public readonly List<int> paid = [];
        public readonly List<float> scales = [];
        public string cappedLabel = "", tomorrow = "";
        public bool cappedLooksReady = true;
    }

    static IEnumerator OpenTheGift(PointerRoad road, Seen seen)
    {
        yield return road.Tap(MainWindow.Instance!.btnShiPing!);
        yield return road.Until("the video gift opens", () => Gift != null, 300);
        // Lets the opening animation end before the frame's scale is read; an earlier reading
        // could catch the window still growing.
        yield return road.Frames(40);
        seen.scales.Add(Gift!.ContentPane!.GetChild("frame")!.ScaleX);
    }

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // Set before Start is tapped, so that the map is entered with the player already at level
        // 12.
        Game.User!.LevelStatus = new LevelStatus(Game.User, 12, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map", () => MapHud.Free && MainWindow.Instance!.btnShiPing is { Visible: true });
        yield return road.Frames(30);
        int cap = ADControl.Instance!.GetWatchVideoShowTime(WatchVideoType.MainVideoPack, true);
        for (int video = 0; video < cap; video++)
        {
            yield return OpenTheGift(road, seen);
            // A grey button means here that no video is ready yet; a tap at that moment would not
            // start one.
            yield return road.Until("a video is loaded", () => Gift!.btnWatchVideo is { Grayed: false }, 600);
            int before = Game.User.Cash;
            yield return road.Tap(Gift!.btnWatchVideo!);
            yield return road.Until("the stand-in video counts down", () => GameObject.FindObjectOfType<RewardedAdView>() != null, 60);
            if (video == 0) yield return road.Shot(Tour, "count-down");
            yield return road.Until("the video ends", () => GameObject.FindObjectOfType<RewardedAdView>() == null, 600);
            yield return road.Until("the reward window asks to go on", () => FairyUIManager.currOpingWindow.OfType<GiftWindow1>().Any(g => g.PromptShown), 600);
            // The gain is measured per video, from just before the tap to the reward window's
            // prompt, so a missing or doubled payment shows at its own place in the list.
            seen.paid.Add(Game.User.Cash - before);
            yield return road.Tap(FairyUIManager.currOpingWindow.OfType<GiftWindow1>().First().ContentPane!);
            yield return road.Until("the map again", () => MapHud.Free, 600);
            yield return road.Frames(30);
        }
        // One opening beyond the cap. With a cap of 3 the list of scales ends with four entries
        // and the list of payments with three.
        yield return OpenTheGift(road, seen);
        yield return road.Frames(30);
        var button = Gift!.btnWatchVideo!;
        seen.cappedLabel = ((GTextField)button.GetChild("textWatch")!).Text;
        seen.tomorrow = LangConfig.Current.GetLangByKey(ADControl.CappedLabelKey);
        seen.cappedLooksReady = !button.Grayed;
        yield return road.Shot(Tour, "used-up");
    }

    [Fact]
    public void Each_opening_stands_whole_a_watch_plays_the_count_down_and_pays_and_the_used_up_day_shows_on_the_button()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad(Tour, road => Road(road, seen), 12000, beforeBoot: AdWaitsFollowTheStep);
        // Also pins the cap: the loop adds one payment per allowed video, so a cap of 2 or 4 would
        // fail here even if each video paid 50.
        Assert.Equal([50, 50, 50], seen.paid);
        Assert.All(seen.scales, s => Assert.Equal(1f, s));
        Assert.Equal(("Tomorrow", "Tomorrow"), (seen.tomorrow, seen.cappedLabel));
        Assert.False(seen.cappedLooksReady);
    }
}
