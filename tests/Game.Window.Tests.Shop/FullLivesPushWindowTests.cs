using System.Collections;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A level opened from the command line in the development profile is lost with no life left and a short
/// recovery interval: the lives-full push is scheduled on the simulated phone, and when the clock reaches the
/// moment all lives are back the phone shows it as a banner at the top of the window.
/// </summary>
[Collection("Window")]
public class FullLivesPushWindowTests
{
    const int Interval = 120;

    static GameManager Game => GameManager.Instance!;

    static bool FreeBoard => LevelController.Current is { inTutor: false, level: not null } level && !QDRuna.Home.TutorManager.isTutorAct() && level.IsOperatable(true);

    static MoveOverBase? Offer => MoveOverWindow.Instance is { IsShowing: true, overBase: { clickBtnTip: true, closeButton.Touchable: true } offer } ? offer : null;

    static PushBanner? Banner => GameObject.FindObjectsOfType<PushBanner>().FirstOrDefault(b => b.GameObject.ActiveSelf);

    static IEnumerator LoseWithoutLives(PointerRoad road)
    {
        QDRuna.Utils.TimeUtil.LocalZone = TimeZoneInfo.Utc;
        yield return road.Until("level 60 takes moves", () => FreeBoard && Game.CurrLevelStatus?.Level == 60, 3000);
        CommonConfig.Instance.recoverInterval = Interval;
        Game.User!.EnergyStatus.Energy = 0;
        LevelController.Current!.level!.moves = 1;
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("out of moves the out-of-moves window opens", () => Offer != null, 900);
        yield return road.Tap(Offer!.closeButton!);
        yield return road.Until("the lost level schedules the lives-full push", () => PushManager.Instance?.HasPushFullLife() == true, 1500);
        var lives = Game.User.EnergyStatus;
        var clock = (ManualClock)Runtime.Current.Time.Clock;
        var dueAt = clock.UtcNow.AddSeconds(PushManager.SecondsUntilFull(lives.lastEnergyCount, Interval, lives.MaxEnergy, lives.Energy));
        yield return ShippedProgram.ContinueThroughPopups(road, "the map comes back", () => Game.isMapScene && FairyUIManager.Instance is { IsHudOpen: true });

        clock.SetUtc(dueAt.AddSeconds(-2));
        yield return road.Frames(30);
        if (Banner != null) throw new PointerRoad.RoadStop("the banner showed before the lives were back");
        clock.SetUtc(dueAt);
        yield return road.Until("the phone shows the lives-full push", () => Banner != null, 120);
        if (Banner!.Title != "Your lives are full!") throw new PointerRoad.RoadStop($"the banner says '{Banner.Title}'");
        if (!lives.IsFull) throw new PointerRoad.RoadStop("the banner showed before the lives were full");
        yield return road.Shot("full-lives-push", "banner");
    }

    [Fact]
    public void Losing_a_level_without_lives_shows_the_lives_full_push_when_the_lives_are_back()
        => ShippedProgram.RunRoad("full-lives-push", LoseWithoutLives, 6000, switches: ["--level", "60", "--dev"]);
}
