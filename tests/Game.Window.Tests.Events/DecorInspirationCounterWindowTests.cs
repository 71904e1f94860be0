using System.Collections;
using Engine.Tests.Window;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

using static Game.Tests.Window.DecorHouseRoad;

namespace Game.Tests.Window;

/// <summary>
/// The inspiration counter of the room-decoration event in the shipped game: in house1 it stands in the top bar's
/// star slot; a tap on it opens the add-inspiration prompt, whose play button leads to level 8 through the start
/// window; the level is won by pointer and back in house1 the counter keeps the old balance, shows "+amount" and
/// then steps up to the new balance.
/// </summary>
[Collection("Window")]
public class DecorInspirationCounterWindowTests
{
    const int BoardSeed = 8;
    static readonly int EndShowFrames = (int)((LevelController.MaxBonusShowSeconds + 10) / WindowCapture.Step);

    static GameManager Game => GameManager.Instance!;

    static TimeLimitedDecorHouseUserDataModel Houses => TimeLimitedDecorHouseUserDataModel.Of(Game.User)!;

    static TimeLimitedDecoActivityInspirationPropertyView? Counter => TimeLimitedDecorHouseUserDataModel.InspirationPropertyView;

    /// <summary>What the counter shows: its number, and the "+amount" while it plays.</summary>
    static string Face()
    {
        if (Counter?.ToolkitButton is not { IsDisposed: false } button) return "none";
        var count = ((GTextField)button.GetChild("textCount")!).Text;
        return Counter.ToolkitAddShown ? count + " " + ((GTextField)button.GetChild("textAdd")!).Text : count;
    }

    static IEnumerator IntoHouse1(PointerRoad road)
    {
        yield return ToTheKeyLetter(road);
        yield return TakeTheKey(road);
        yield return EnterHouse1(road);
    }

    static IEnumerator FromTheCounterToTheLevel(PointerRoad road)
    {
        yield return road.Tap(Counter!.ToolkitButton!);
        yield return road.Until("the add-inspiration prompt", () => Shown<TimeLimitedDecorActivityAddInspirationPromptUI>() != null, 300);
        yield return road.Shot("decor-counter", "the add-inspiration prompt");
        yield return road.Tap(ButtonOf(Shown<TimeLimitedDecorActivityAddInspirationPromptUI>()!, "btnPlay"));
        yield return road.Until("the level-start popup shows", () => Shown<LevelStart>()?.buttonPlay is { Interactable: true }, 600);
        yield return road.Frames(30);
        SharedRandom.InitState(BoardSeed);
        yield return road.Tap((RectTransform)Shown<LevelStart>()!.buttonPlay!.Transform);
        yield return road.Until("level 8 in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true), 1200);
    }

    /// <summary>Notes each new face of the counter in house1, frame by frame, across the scene loads.</summary>
    sealed class FaceWatcher : Behaviour
    {
        public readonly List<string> faces = [];

        protected override void Update()
        {
            if (InHouse1 && Face() is var face and not "none" && (faces.Count == 0 || faces[^1] != face)) faces.Add(face);
        }
    }

    /// <summary>Taps the success panel and spins the wheel it opens, until house1 has shown for five seconds after the loading screen.</summary>
    static IEnumerator BackToHouse1(PointerRoad road, FaceWatcher watcher)
    {
        yield return road.Until("the level-end show ends", () => SucceedPanel.instance != null || LevelController.Current is { JammingStep: JammingTimeStep.Ended }, EndShowFrames);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 900);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return road.Until("the turntable card opens the wheel", () => TurntableActivityMainUI.Instance is { IsShowing: true }, 1500);
        yield return road.Frames(60);
        // Spin, then Collect on the same button once the wheel has stopped; taps while it turns do nothing.
        for (int tap = 0; tap < 8 && TurntableActivityMainUI.Instance is { IsShowing: true } wheel; tap++)
        {
            yield return road.Tap(wheel.SpinButton!);
            yield return road.Frames(120);
        }
        yield return ShippedProgram.ContinueThroughPopups(road, "back in house1", () => InHouse1 && NewLoadingPanel.Instance == null);
        for (int frame = 0; frame < 300; frame++)
        {
            if (watcher.faces.Count > 0 && watcher.faces[^1].Contains('+')) break;
            yield return null;
        }
        // The bar comes back half a second after the loading screen has gone, while the gain still plays.
        yield return road.Frames(60);
        yield return road.Shot("decor-counter", "the gain counted up");
        yield return road.Frames(300);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return IntoHouse1(road);
        var bar = UserInfoWindow.Instance!;
        seen.Add($"slot {ReferenceEquals(bar.StarSlotCounter, Counter?.ToolkitButton)} star shown {bar.btnStar!.Visible} face {Face()}");
        yield return road.Shot("decor-counter", "house1 with the counter");
        // The player has met the wheel before: its first-time tip does not cover the spin button.
        ActivityManager.Instance!.GetController<TurntableActivityController>(ActivityType.Turntable)!.UserModel.tutor = true;
        yield return FromTheCounterToTheLevel(road);
        yield return ArrivalRoad.PlayToTheWin(road);
        var watcher = new GameObject("FaceWatcher").AddComponent<FaceWatcher>();
        EngineObject.DontDestroyOnLoad(watcher.GameObject);
        yield return BackToHouse1(road, watcher);
        seen.Add("gained " + Houses.inspiration);
        seen.Add(string.Join(" / ", watcher.faces));
    }

    [Fact]
    public void In_house1_the_counter_takes_the_star_slot_opens_the_prompt_and_counts_a_won_levels_gain_up_on_return()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("decor-counter", road => Road(road, seen), 12000, EventSchedule.AllAtOnce);
        int gained = seen.Count > 1 && int.TryParse(seen[1]["gained ".Length..], out var n) ? n : 0;
        Assert.True(gained > 0, string.Join("; ", seen));
        Assert.Equal(["slot True star shown False face 0", "gained " + gained, $"0 / 0 +{gained} / {gained}"], seen);
    }
}
