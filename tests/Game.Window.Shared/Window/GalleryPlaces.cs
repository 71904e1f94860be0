using System.Collections;
using Game.Tests.Gallery;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using Platform;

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

    /// <summary>The gallery's hard level in play and quiet.</summary>
    public static bool HardLevelQuiet => QuietIn(GalleryHardLevel);

    static bool LevelEndShows => GameObject.FindObjectsOfType<FairyUIBase>()
        .Any(p => p is SucceedPanel or CongratulationPanel or CongratulationPanelHard && p.GameObject.ActiveInHierarchy);

    public static IEnumerator Title(PointerRoad road)
    {
        yield return road.Until("the title shows Start", () => TitleQuiet && Game.User != null, 1500);
        GalleryRun.HoldMapNotices();
    }

    /// <summary>The gallery's ordinary level, as <see cref="Enter"/> plays it.</summary>
    public static IEnumerator Level(PointerRoad road) => Enter(road, GalleryLevel);

    /// <summary>The gallery's hard level, as <see cref="Enter"/> plays it.</summary>
    public static IEnumerator HardLevel(PointerRoad road) => Enter(road, GalleryHardLevel);

    /// <summary>
    /// The player's next level, as a player who has reached it plays it: the player is given that level (so that the
    /// events whose prompts the level shows are running and count it), and the level is entered again from wherever a
    /// screen has left the game (the map, a level-end screen, another level).
    /// </summary>
    static IEnumerator Enter(PointerRoad road, int number)
    {
        for (int waited = 0; waited < 600 && !QuietIn(number) && !(Game.isMapScene && MainWindow.Instance != null); waited++) yield return null;
        bool seeded = false;
        if (Game.User is { } user && (user.LevelStatus.Level != number || !user.LevelStatus.IsMainLevel))
        {
            user.LevelStatus = new QDRuna.Data.LevelStatus(user, number, QDRuna.Data.LevelGroupType.Main);
            foreach (var controller in ActivityManager.Instance?.Controllers ?? []) controller.UpdatePeriod();
            seeded = true;
        }
        GalleryRun.HoldMapNotices();
        TakeAwayLevelEnd();
        for (int attempt = 0; attempt < 3 && (seeded || !QuietIn(number)); attempt++)
        {
            yield return GalleryRun.Clear(road, []);
            // A won level's success panel can come up after the last entry let go (its congratulation settles first).
            TakeAwayLevelEnd();
            seeded = false;
            Game.GotoLevelScene(number);
            for (int waited = 0; !QuietIn(number) && waited < 1500; waited++) yield return null;
        }
        yield return road.Until($"level {number} takes moves", () => QuietIn(number), 60);
    }

    /// <summary>A level-end screen the last entry left (a won level's success panel) goes, so the level is entered afresh below no panel.</summary>
    static void TakeAwayLevelEnd()
    {
        if (!LevelEndShows) return;
        foreach (var panel in new[] { PanelName.SucceedPanel, PanelName.CongratulationPanel, PanelName.CongratulationPanelHard })
            FairyUIManager.Instance?.DestroyPanelImmediately(panel);
    }

    /// <summary>The gallery's level: a main level past the early tutorials, of the ordinary kind.</summary>
    public const int GalleryLevel = 40;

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
