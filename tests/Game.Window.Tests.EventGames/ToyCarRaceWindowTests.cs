using System.Collections;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player at level 8 arrives on the house map of the shipped program while the toy-car race runs: the track
/// stands there with its looping cars. The player joins through the intro, team and start-race windows, starts
/// level 8 from there and wins it clearing red pieces; back on the map the race window opens by itself, the
/// player's car drives on to its new place and the reached milestone opens its gift box.
/// </summary>
[Collection("Window")]
public class ToyCarRaceWindowTests
{
    const string Shots = "toy-car-race";
    const int BoardSeed = 8;
    const int ScoreBeforeTheLevel = 55;

    static GameManager Game => GameManager.Instance!;

    static ToyCarRacingActivityController Race => ToyCarRacingActivityController.Current!;

    static bool Won => LevelController.Current is { level.isComplete: true } || SucceedPanel.instance != null;

    static T? Open<T>() where T : PopupPanel => GameObject.FindObjectOfType<T>() is { GameObject.ActiveInHierarchy: true } p ? p : null;

    static bool Ready<T>() where T : PopupPanel => Open<T>() is { } p && !p.IsShowingOrHiding();

    static RectTransform ButtonOf(PopupPanel window, string name)
        => (RectTransform)window.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name).Transform;

    static IEnumerator PlayToTheWin(PointerRoad road)
    {
        for (int move = 1; ; move++)
        {
            yield return road.Until($"the board takes move {move} or the level is won", () => Won || BoardHand.TutorStep != null || BoardHand.Playable, 900);
            if (Won) yield break;
            if (move > 60) throw new PointerRoad.RoadStop("not won within 60 moves");
            yield return BoardHand.Act(road, towardGoals: true);
            yield return road.Frames(4);
        }
    }

    /// <summary>
    /// Whether the track's picture, with all its lanes, lies inside the screen and clear of the map HUD's buttons:
    /// those of the toolkit windows and of the map's own bottom bar, and whatever else of the toolkit takes a press there
    /// (the development profile's level-jump field).
    /// </summary>
    static string TrackPlace(ToyCarRacingActivityMapController track)
    {
        var ground = track.GetComponentsInChildren<Platform.Rendering.SpriteRenderer>(true).First(r => r.GameObject.Name == "Ground").Bounds;
        var camera = Platform.Rendering.Camera.Main!;
        var low = camera.WorldToScreenPoint(ground.Min);
        var high = camera.WorldToScreenPoint(ground.Max);
        var screen = Runtime.Current.Screen;
        if (low.X < 0 || low.Y < 0 || high.X > screen.Width || high.Y > screen.Height) return $"outside the screen: {low} to {high}";
        var drawn = Platform.Rendering.Rect.FromMinMax(low.X, screen.Height - high.Y, high.X, screen.Height - low.Y);
        foreach (var (name, min, max, _) in HomeHudButtons.Drawn())
        {
            var button = Platform.Rendering.Rect.FromMinMax(Math.Min(min.X, max.X), Math.Min(min.Y, max.Y), Math.Max(min.X, max.X), Math.Max(min.Y, max.Y));
            if (!drawn.Intersect(button).IsEmpty) return $"under the HUD's {name} {button}: {drawn}";
        }
        for (int i = 0; i <= 6; i++)
            for (int j = 0; j <= 3; j++)
            {
                var at = new System.Numerics.Vector2(low.X + (high.X - low.X) * i / 6, low.Y + (high.Y - low.Y) * j / 3);
                if (PointerRoad.HitAt(at) is { } hud) return $"under the HUD's {hud.Name} at {at}";
            }
        return "inside the screen, clear of the HUD";
    }

    /// <summary>The house tasks a player who spent a star per won level has built, in the task table's order.</summary>
    static void BuildTheTasksOfTheStarsWon(UserModel user)
    {
        int stars = user.CurrMaxLevel;
        foreach (var task in QDRuna.Home.TaskConfig.Current.items.Values)
        {
            if (QDRuna.Home.AreaConfig.Current.GetItem(task.areaId) is not { MapType: "House" } || task.starCost > stars) continue;
            stars -= task.starCost;
            user.GetTaskInfo(task.id).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        }
    }

    /// <summary>
    /// On day 62 of the shipped schedule a player at level 8 and two at level 41, one who built the house tasks of the
    /// stars won and one who kept the stars, meet the house map's first view with the track whole in it: each lane
    /// inside the window and clear of the HUD once the arrival windows are closed, before any drag; in the 16:9 window
    /// the program opens with and in a 4:3 one, in the release profile and in the development one (whose test buttons
    /// and level-jump field stand over the map's lower right). The map's first view starts where the player's
    /// character was placed, one of its birth points drawn from the shared random source; the shipped program seeds
    /// that source from the clock, so any point may come. Each row seeds the draw for a start far from the track:
    /// inside the house, where the character has a point to start from. The shipped program's first frames on the
    /// map are long too, and the road plays them so.
    /// </summary>
    [Theory]
    [InlineData(8, true, 1280, 720, false)]
    [InlineData(41, true, 1280, 720, true)]
    [InlineData(41, false, 1280, 720, true)]
    [InlineData(8, true, 1024, 768, true)]
    [InlineData(41, true, 1024, 768, false)]
    [InlineData(41, false, 1024, 768, true)]
    public void The_track_lies_whole_in_the_first_view_of_the_house_map(int playerLevel, bool tasksBuilt, int width, int height, bool development)
    {
        string trackPlace = "no track", born = "";
        string shots = $"{Shots}-level-{playerLevel}{(tasksBuilt ? "-tasks-built" : "-stars-kept")}-{width}x{height}{(development ? "-dev" : "")}";
        IEnumerator Road(PointerRoad road)
        {
            yield return SavedPlayer.StartAt(road, playerLevel, user =>
            {
                user.joinCollegeWindow = true;
                if (tasksBuilt) BuildTheTasksOfTheStarsWon(user);
                else user.StarInfo.AddStar(user.CurrMaxLevel, TrackGotSource.LevelReward);
            });
            yield return road.Until("the map", () => Game.isMapScene && QDRuna.Home.MapManager.Current?.Charactors.ContainsKey("C1") == true, 1500);
            born = BirthPlace();
            Time.TimeScale = LongFrames;
            yield return road.Frames(LongFramesOnArrival);
            Time.TimeScale = 1;
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            if (ToyCarRacingActivityMapController.Instance is { GameObject.ActiveInHierarchy: true } track) trackPlace = TrackPlace(track);
            yield return road.Shot(shots, "first-view");
        }
        ShippedProgram.RunRoad(shots, Road, 8000, (width, height), EventSchedule.OnDay(62), _ => SharedRandom.InitState(BirthSeed),
            development ? ["--dev"] : []);
        if (playerLevel > 8 && tasksBuilt) Assert.Equal("inside the house", born);
        Assert.Equal("inside the screen, clear of the HUD", trackPlace);
    }

    /// <summary>The shared random source's seed that places the player's character at a start inside the house, when its rooms are built.</summary>
    const int BirthSeed = 0;

    /// <summary>
    /// The shipped program's first frames on the map are long (the map loads its pieces, the machine is loaded):
    /// the road plays them at a quarter of a second each, fifteen fixed steps' worth of game time.
    /// </summary>
    const float LongFrames = 15;
    const int LongFramesOnArrival = 120;

    /// <summary>Where the player's character starts on the map: inside the house (its rooms lie above the porch) or outside.</summary>
    static string BirthPlace()
        => QDRuna.Home.MapManager.Current!.Charactors["C1"].Transform.Position.Y > HouseFloor ? "inside the house" : "outside at " + QDRuna.Home.MapManager.Current.Charactors["C1"].Transform.Position;

    /// <summary>The house's rooms stand above this height on the House map; the porch is at -2.5.</summary>
    const float HouseFloor = 0;

    [Fact]
    public void The_track_stands_on_the_map_and_a_won_level_drives_the_players_car_on_and_opens_the_milestone_gift()
    {
        bool trackStands = false, carsLoop = false, joined = false, raceWindow = false, giftOpened = false;
        string trackPlace = "";
        int scoreAfter = 0;
        float carBefore = 0, carAfter = 0;
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
            Game.User.AddCompletedTutorialId(1);
            Game.User.AddCompletedTutorialId(2);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            var track = ToyCarRacingActivityMapController.Instance;
            trackStands = track is { GameObject.ActiveInHierarchy: true };
            carsLoop = track != null && track._carAnims.SelectMany(c => c.GetComponentsInChildren<Platform.Animation.SkeletonAnimation>(true))
                .Any(s => s.AnimationState?.GetCurrent(0)?.Name == ToyCarRacingActivityMapController._carLoopAnimName);
            if (track != null) trackPlace = TrackPlace(track);
            yield return road.Shot(Shots, "track-on-the-map");
            if (!trackStands) throw new PointerRoad.RoadStop($"no track on the map: placed {track != null}, bundles {Race.IsResReady}, {Race.GetPeriod()} {Race.GetStatus()}, start cutscene {Race.UserModel.isOpenCutsceneTriggered}");

            PopupPanelManager.Current!.ShowToyCarRacingActivityIntroUI(false);
            yield return road.Until("the intro window", Ready<ToyCarRacingActivityIntroUI>, 600);
            yield return road.Tap(ButtonOf(Open<ToyCarRacingActivityIntroUI>()!, ToyCarRacingActivityIntroUI.JoinButton));
            yield return road.Until("the team window", Ready<ToyCarRacingActivitySelectTeamUI>, 600);
            var team = Open<ToyCarRacingActivitySelectTeamUI>()!;
            yield return road.Tap(ButtonOf(team, "btnCar3"));
            yield return road.Shot(Shots, "team-chosen");
            yield return road.Tap(ButtonOf(team, ToyCarRacingActivitySelectTeamUI.JoinButton));
            yield return road.Until("the start-race window", Ready<ToyCarRacingActivityStartRaceUI>, 600);
            yield return road.Frames(60);
            yield return road.Shot(Shots, "race-joined");
            var record = Race.UserModel;
            joined = record is { period: 1, carId: 3 };
            record.score = ScoreBeforeTheLevel;
            record.isMainUIRaceStarted = true;
            record.lastMainUIShowScore = ScoreBeforeTheLevel;
            carBefore = record.carPoses[2];
            ActivityManager.Instance!.GetController(ActivityType.Turntable, false)?.Close();
            SharedRandom.InitState(BoardSeed);
            yield return road.Tap(ButtonOf(Open<ToyCarRacingActivityStartRaceUI>()!, ToyCarRacingActivityStartRaceUI.StartButton));
            yield return road.Until("the level start window", Ready<LevelStart>, 600);
            yield return road.Frames(30);
            yield return road.Tap((RectTransform)Open<LevelStart>()!.buttonPlay!.Transform);
            yield return road.Until("level 8 in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true), 1200);
            yield return PlayToTheWin(road);
            yield return ArrivalRoad.BackToTheMapAfterTheWin(road);
            scoreAfter = record.score;
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Open<ToyCarRacingActivityMainUI>() != null);
            yield return road.Until($"the race window (pillows {record.score}, milestones {string.Join(",", record.awardsGotLog)}, fly-in over {Race.flyPillowComplete}, {Race.GetPeriod()} {Race.GetStatus()}, track {ToyCarRacingActivityMapController.Instance != null}, bundles {Race.IsResReady}, start cutscene {record.isOpenCutsceneTriggered})",
                Ready<ToyCarRacingActivityMainUI>, 900);
            raceWindow = true;
            var window = Open<ToyCarRacingActivityMainUI>()!;
            yield return road.Until("the cars arrive", () => window.cars.All(c => !c.IsMoving), 1200);
            carAfter = window.cars.First(c => c.id == 3).X;
            yield return road.Shot(Shots, "race-window");
            yield return road.Until("the milestone's gift box", () => GameObject.FindObjectOfType<OpenGiftView>() is { GameObject.ActiveInHierarchy: true }, 900);
            giftOpened = true;
            yield return road.Shot(Shots, "milestone-gift");
        }
        ShippedProgram.RunRoad(Shots, Road, 15000, EventSchedule.AllAtOnce);
        Assert.True(trackStands, "the track stands on the house map");
        Assert.Equal("inside the screen, clear of the HUD", trackPlace);
        Assert.True(carsLoop, "its cars loop");
        Assert.True(joined, "the team window joined car 3");
        Assert.True(scoreAfter > ScoreBeforeTheLevel, $"the level's red pieces earned pillows: {scoreAfter}");
        Assert.True(raceWindow, "the race window opened by itself");
        Assert.True(carAfter != carBefore, $"the player's car moved on from {carBefore} to {carAfter}");
        Assert.True(giftOpened, "the reached milestone opened its gift box");
    }
}
