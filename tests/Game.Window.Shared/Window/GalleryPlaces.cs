using System.Collections;
using Game.Tests.Gallery;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The places the gallery's screens open over, and the roads between them.</summary>
internal static class GalleryPlaces
{
    static GameManager Game => GameManager.Instance!;

    public static bool TitleQuiet => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && GalleryRun.NothingOpen;

    /// <summary>
    /// A level in play, its HUD and board shown and free, and nothing over them: no window or popup, and no level-end
    /// screen a level prompt would stand on.
    /// </summary>
    public static bool LevelQuiet => LevelController.Current is { level.isComplete: false } level && level.IsOperatable(true)
        && GamePanel.Instance is { isHideType: false } && LevelShows && GalleryRun.NothingOpen && !LevelEndShows;

    /// <summary>The HUD on the stage at its full strength (not on its way in or out), and the board drawn.</summary>
    static bool LevelShows => GamePanel.Instance?.GetChild("btnSettings") is { } settings && ShownInTree(settings)
        && LevelController.Current?.board is { GameObject.ActiveInHierarchy: true };

    static bool ShownInTree(Platform.UI.GObject part)
    {
        for (var shown = part; shown != null; shown = shown.Parent)
            if (!shown.IsDisplayed || shown.Alpha < 0.99f) return false;
        return part.OnStage;
    }

    /// <summary>The gallery's level <paramref name="number"/> in play and quiet.</summary>
    static bool QuietIn(int number) => LevelQuiet && LevelController.Current?.level?.id == number;

    /// <summary>The gallery's ordinary level in play and quiet.</summary>
    public static bool OrdinaryLevelQuiet => QuietIn(GalleryLevel);

    /// <summary>The gallery's hard level in play and quiet, its HUD the hard one (the level is hard while it is the player's next).</summary>
    public static bool HardLevelQuiet => QuietIn(GalleryHardLevel) && GamePanel.Instance is { isHardLevel: true };

    internal static bool LevelEndShows => GameObject.FindObjectsOfType<FairyUIBase>()
        .Any(p => p is SucceedPanel or CongratulationPanel or CongratulationPanelHard && p.GameObject.ActiveInHierarchy);

    /// <summary>The level takes moves and has not gone on to its end (a banner of reached goals leads to the success panel).</summary>
    public static bool LevelPlaying => LevelQuiet && GameObject.FindObjectsOfType<SucceedPanel>().All(p => !p.GameObject.ActiveInHierarchy);

    public static IEnumerator Title(PointerRoad road)
    {
        yield return road.Until("the title shows Start", () => TitleQuiet && Game.User != null, 1500);
        GalleryRun.HoldMapNotices();
    }

    /// <summary>The gallery's ordinary level, as <see cref="Enter"/> plays it.</summary>
    public static IEnumerator Level(PointerRoad road) => Enter(road, GalleryLevel, () => OrdinaryLevelQuiet);

    /// <summary>The gallery's hard level, as <see cref="Enter"/> plays it.</summary>
    public static IEnumerator HardLevel(PointerRoad road) => Enter(road, GalleryHardLevel, () => HardLevelQuiet);

    /// <summary>
    /// The player's next level, as a player who has reached it plays it: the player is given that level (so that the
    /// events whose prompts the level shows are running and count it), and the level is entered again from wherever a
    /// screen has left the game (the map, a level-end screen, another level).
    /// </summary>
    static IEnumerator Enter(PointerRoad road, int number, Func<bool> quiet)
    {
        for (int waited = 0; waited < 600 && !quiet() && !(Game.isMapScene && MainWindow.Instance != null); waited++) yield return null;
        bool seeded = GiveTheLevel(number);
        GalleryRun.HoldMapNotices();
        TakeAwayLevelEnd();
        for (int attempt = 0; attempt < 3 && (seeded || !quiet()); attempt++)
        {
            yield return GalleryRun.Clear(road, []);
            // A won level's success panel can come up after the last entry let go (its congratulation settles first).
            TakeAwayLevelEnd();
            seeded = false;
            Game.GotoLevelScene(number);
            for (int waited = 0; !quiet() && waited < 1500; waited++) yield return null;
            // A level the last entry won counts its win as it is left, which moves the player past the level again.
            seeded = !quiet() && GiveTheLevel(number);
        }
        yield return road.Until($"level {number} takes moves", quiet, 60);
    }

    /// <summary>The player is given the level as the next to play, unless it is that already; true when it was given.</summary>
    static bool GiveTheLevel(int number)
    {
        if (Game.User is not { } user || user.LevelStatus.Level == number && user.LevelStatus.IsMainLevel) return false;
        user.LevelStatus = new QDRuna.Data.LevelStatus(user, number, QDRuna.Data.LevelGroupType.Main);
        foreach (var controller in ActivityManager.Instance?.Controllers ?? []) controller.UpdatePeriod();
        return true;
    }

    /// <summary>A level-end screen the last entry left (a won level's success panel) goes, so the level is entered afresh below no panel.</summary>
    internal static void TakeAwayLevelEnd()
    {
        if (!LevelEndShows) return;
        foreach (var panel in new[] { PanelName.SucceedPanel, PanelName.CongratulationPanel, PanelName.CongratulationPanelHard })
            FairyUIManager.Instance?.DestroyPanelImmediately(panel);
    }

    /// <summary>The gallery's level: a main level past the early tutorials, of the ordinary kind.</summary>
    public const int GalleryLevel = 40;

    /// <summary>The first level of the Halloween event's map.</summary>
    public const int HalloweenFirstLevel = 300001;

    /// <summary>
    /// A level entered as its start box's Play enters it: the events hear of its start, so that an event that pays in
    /// it (the Christmas calendar in a main level, Halloween in its own) gives the level's popups its templates. Entered
    /// again from wherever a screen has left the game.
    /// </summary>
    public static IEnumerator StartedLevel(PointerRoad road, Func<int> level, Action? before = null)
    {
        for (int waited = 0; waited < 600 && !LevelQuiet && !(Game.isMapScene && MainWindow.Instance != null) && LevelController.Current?.level == null; waited++) yield return null;
        GalleryRun.HoldMapNotices();
        yield return GalleryRun.Clear(road, []);
        before?.Invoke();
        Game.GotoLevelScene(level());
        if (Game.CurrLevelStatus is { } status) ActivityManager.Instance?.OnLevelStart(status);
        yield return road.Until("the level takes moves", () => LevelPlaying, 1500);
    }

    /// <summary>How far into its start a Halloween level is entered: its obstacle's introduction, or play.</summary>
    public enum HalloweenStart { Introduction, Play }

    /// <summary>
    /// The Halloween event's next level, entered from its map as a player enters it (the map gives the level its event
    /// status). For a player who has not met its obstacle in the main levels the level starts with the obstacle's
    /// introduction, which the road stops at or continues past, as <paramref name="at"/> says.
    /// </summary>
    public static IEnumerator HalloweenLevel(PointerRoad road, HalloweenStart at)
    {
        if (!Game.isMapScene)
        {
            Game.GotoMapScene(TrackChangeMapActionType.Level);
            yield return road.Until("the map after the level", () => Game.isMapScene && GalleryRun.NothingOpen, 2400);
        }
        if (KelEnvController.Current?.Status != KelEnvStatus.HalloweenMap)
            yield return ToEventMap(road, HalloweenActivityController.ENTERY_ACTIVITY_MAP, KelEnvStatus.HalloweenMap);
        GalleryRun.HoldMapNotices();
        yield return GalleryRun.Clear(road, []);
        Game.GotoLevelScene(ActivityManager.Instance!.GetNextLevelId(QDRuna.Data.LevelGroupType.HalloweenActivity));
        if (Game.CurrLevelStatus is { } status) ActivityManager.Instance?.OnLevelStart(status);
        yield return road.Until("the level introduces its obstacle", () => ObstacleIntroduction != null, 1500);
        if (at == HalloweenStart.Introduction) yield break;
        var intro = ObstacleIntroduction!;
        // The box slides down before its continue stands still.
        yield return road.Frames(60);
        yield return road.Until("the introduction's continue takes presses", () => intro.ContinueEnabled, 600);
        yield return road.Tap((RectTransform)intro.GetComponentsInChildren<Platform.UI.Widgets.Button>().First(b => b.GameObject.Name == "btnContinue").Transform);
        yield return road.Until("the level plays", () => LevelPlaying, 900);
    }

    /// <summary>The level's goals slid in at its start.</summary>
    public static LevelRequirePreview? GoalsPreview
        => GameObject.FindObjectsOfType<LevelRequirePreview>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    /// <summary>
    /// The first level as a new player meets it: its tutor shows the first swap. The player is given the first level
    /// with its tutor not met, and the level entered again from wherever a screen has left the game.
    /// </summary>
    public static IEnumerator TutorLevel(PointerRoad road)
    {
        for (int waited = 0; waited < 600 && !LevelQuiet && !TutorManager.isTutorAct() && !(Game.isMapScene && MainWindow.Instance != null); waited++) yield return null;
        GalleryRun.HoldMapNotices();
        yield return GalleryRun.Clear(road, []);
        var user = Game.User!;
        user.LevelStatus = new QDRuna.Data.LevelStatus(user, 1, QDRuna.Data.LevelGroupType.Main);
        user.TutorIndex = 0;
        Game.GotoLevelScene(1);
        yield return road.Until("the first level's tutor shows", () => TutorWindow.Instance is { HasShowing: true }, 1500);
    }

    /// <summary>The obstacle introduction at the level's start, once it has slid in.</summary>
    public static ObstaclesIntroducePanel? ObstacleIntroduction
        => GameObject.FindObjectsOfType<ObstaclesIntroducePanel>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());
    /// <summary>The gallery's hard level: the first hard main level after <see cref="GalleryLevel"/>.</summary>
    public const int GalleryHardLevel = 45;

    public static readonly GalleryStop Map = new(_ => Nowhere(), () => GalleryRun.MapQuiet);

    static IEnumerator Nowhere() { yield break; }

    /// <summary>From any map to an event's map, through the event's own entry (its map button's work).</summary>
    static IEnumerator ToEventMap(PointerRoad road, string enter, KelEnvStatus status)
    {
        yield return Home(road);
        EventManager.ExecuteEvent(enter);
        yield return road.Until($"the map of {status}", () => KelEnvController.Current?.Status == status && GalleryRun.NothingOpen, 2400);
        yield return road.Frames(60);
    }

    /// <summary>Back from an event map to the home map.</summary>
    static IEnumerator Home(PointerRoad road)
    {
        if (Game.User!.IsInNormalMap()) yield break;
        if (ActivityManager.Instance?.GetController<HalloweenActivityController>(ActivityType.Halloween_Event_A) is { } halloween && Game.User.CurrentMap == MapType.Halloween) halloween.SwitchMap(false);
        else if (ActivityManager.Instance?.GetController<BeachActivityController>(ActivityType.BranchLevelEvent) is { } beach && Game.User.CurrentMap == MapType.BeachParty) beach.SwitchMap(false);
        else TimeLimitedDecorHouseUserDataModel.ExitHouseScene();
        yield return road.Until("the home map again", () => Game.User.IsInNormalMap() && GalleryRun.MapQuiet, 2400);
    }

    public static readonly Dictionary<GalleryPlace, GalleryStop> EventMaps = new()
    {
        [GalleryPlace.Map] = new(Home, () => GalleryRun.MapQuiet),
        [GalleryPlace.HalloweenMap] = new(road => ToEventMap(road, HalloweenActivityController.ENTERY_ACTIVITY_MAP, KelEnvStatus.HalloweenMap), () => GalleryRun.NothingOpen),
        [GalleryPlace.BeachMap] = new(road => ToEventMap(road, BeachActivityController.ENTERY_ACTIVITY_MAP, KelEnvStatus.BeachPartyMap), () => GalleryRun.NothingOpen),
        [GalleryPlace.DecorMap] = new(ToDecorHouse, () => GalleryRun.NothingOpen),
    };

    static IEnumerator ToDecorHouse(PointerRoad road)
    {
        yield return Home(road);
        ScreenCatalogue.TakeDecorKey();
        var house = Game.User!.GetDataModel<TimeLimitedDecorHouseUserDataModel>()?.houseInfoList.FirstOrDefault(h => h.isOpen);
        if (house != null) TimeLimitedDecorHouseUserDataModel.EnterHouseScene(house, EnterTLDActivityHouseSource.ActivityEntry);
        yield return road.Until("the decoration house", () => KelEnvController.Current?.Status == KelEnvStatus.TimeLimitedDecorMap && GalleryRun.NothingOpen, 2400);
        yield return road.Frames(60);
    }
}
