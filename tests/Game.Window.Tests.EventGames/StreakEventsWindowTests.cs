using System.Collections;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// A player at level 6 arrives on the map of the shipped program with the sample schedule: the lucky streak plays
/// its start cutscene and opens its popup, its carriage and the guitar player stand on the map; a new guitar streak
/// opens the guitar window by itself. A level played
/// from the map with a guitar streak of 3, a music-show streak of 3 and a lucky streak of 2 gets the guitar at the
/// board's centre throwing its four props, the music show's three and the lucky grade's gifts, all turned into bombs.
/// </summary>
[Collection("Window")]
public class StreakEventsWindowTests
{
    const string Shots = "streak-events";

    static GameManager Game => GameManager.Instance!;

    static IEnumerable<CellModel> BombCells() => LevelController.Current?.level?.currentGrid?.cells.SelectMany(row => row)
        .OfType<CellModel>().Where(c => c.element is { type: ElementType.Bomb }) ?? [];

    /// <summary>Samples every frame of the level: the guitar as it comes up, and the bombs once both lists are flown.</summary>
    sealed class PropWatcher : Platform.Behaviour
    {
        public float offCentre = -1;
        public List<AutoStartPropType> thrown = [];
        public List<AutoStartPropType> music = [];
        public int bombs = -1;

        protected override void Update()
        {
            if (LevelController.Current is not { level: not null } level) return;
            if (thrown.Count == 0 && Platform.GameObject.FindObjectOfType<GuitarStreakActivityLevelStartPropGuitar>() is { GameObject.ActiveInHierarchy: true } guitar
                && GridCamera.current?.viewport is { } viewport)
            {
                var at = guitar.Transform.Position;
                offCentre = System.Numerics.Vector2.Distance(new(at.X, at.Y), new(viewport.centerX, viewport.centerY));
                thrown = [.. level.gsActivityAward!];
            }
            if (music.Count == 0 && Platform.GameObject.FindObjectOfType<MusicShowStreakActivityLevelStartPropMusic>() is { GameObject.ActiveInHierarchy: true })
                music = [.. level.musicShowActivityAward!];
            if (bombs < 0 && thrown.Count > 0 && level is { gsActivityAward.Count: 0, musicShowActivityAward.Count: 0, lsActivityAward.Count: 0 } && level.IsOperatable(true))
                bombs = BombCells().Count();
        }
    }

    [Fact]
    public void The_lucky_popup_and_both_map_figures_show_on_arrival_and_a_level_gets_the_guitar_props_and_the_lucky_gifts()
    {
        var met = new List<string>();
        ActivityStatus? luckyStatus = null;
        bool carriage = false, player = false;
        PropWatcher? watch = null;
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 6, LevelGroupType.Main);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, met, Shots);
            luckyStatus = ActivityManager.Instance?.GetController(ActivityType.DailyEvent_LuckyStreak, false)?.GetStatus();
            carriage = LuckyStreakCarriage.Instance is { GameObject.ActiveInHierarchy: true };
            player = GuitarStreakActivityMapItem.Instance is { GameObject.ActiveInHierarchy: true };
            yield return road.Shot(Shots, "map");
            var activities = ActivityManager.Instance!;
            activities.GetController<GuitarStreakActivityController>(ActivityType.DailyEvent_GuitarStreak)!.UserModel.streakCount = 3;
            activities.GetController<LuckyStreakActivityController>(ActivityType.DailyEvent_LuckyStreak)!.UserModel.streakCount = 2;
            activities.GetController<MusicShowWinStreakActivityController>(ActivityType.MusicShowWinStreak)!.UserModel.streakCount = 3;
            // A new guitar streak opens the guitar window by itself; its close button closes it.
            yield return ArrivalRoad.MeetTheArrivalWindows(road, met, Shots);
            watch = new Platform.GameObject("PropWatcher").AddComponent<PropWatcher>();
            Platform.EngineObject.DontDestroyOnLoad(watch.GameObject);
            yield return ArrivalRoad.PlayFromTheMap(road, 6);
            yield return road.Until("the guitar's, the music show's and the lucky props flown", () => watch.bombs >= 0, 1500);
            yield return road.Shot(Shots, "bombs");
        }
        ShippedProgram.RunRoad(Shots, Road, 9000, EventSchedule.AllAtOnce);
        Assert.Contains(nameof(LuckyStreakActivityMainUI), met);
        Assert.Contains(nameof(MusicShowWinStreakActivityMainUI), met);
        Assert.Contains(nameof(GuitarStreakActivityMainUI), met);
        Assert.Equal(ActivityStatus.Normal, luckyStatus);
        Assert.True(carriage);
        Assert.True(player);
        Assert.Equal([AutoStartPropType.Square, AutoStartPropType.ColorBomb, AutoStartPropType.Line_H, AutoStartPropType.Line_V], watch!.thrown);
        Assert.InRange(watch.offCentre, 0, 0.01f);
        Assert.Equal([AutoStartPropType.Square, AutoStartPropType.ColorBomb], watch.music[..2]);
        Assert.Equal(3, watch.music.Count);
        // Four guitar props, three of the music show and the gift of grade 2; other events' pieces may come on top.
        Assert.True(watch.bombs >= 8, "bombs " + watch.bombs);
    }
}
