using System.Collections;
using Game.Tests.Gallery;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The places the gallery's screens open over, and the roads between them.</summary>
internal static class GalleryPlaces
{
    static GameManager Game => GameManager.Instance!;

    public static bool TitleQuiet => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && GalleryRun.NothingOpen;

    public static bool LevelQuiet => LevelController.Current is { level: not null } level && level.IsOperatable(true) && GalleryRun.NothingOpen;

    public static IEnumerator Title(PointerRoad road)
    {
        yield return road.Until("the title shows Start", () => TitleQuiet && Game.User != null, 1500);
        GalleryRun.HoldMapNotices();
    }

    /// <summary>
    /// The player's next level, as a player who has reached it plays it: the player is given that level (so that the
    /// events whose prompts the level shows are running and count it), and the level is entered again from wherever a
    /// screen has left the game (the map, a level-end screen).
    /// </summary>
    public static IEnumerator Level(PointerRoad road)
    {
        for (int waited = 0; waited < 600 && !LevelQuiet && !(Game.isMapScene && MainWindow.Instance != null); waited++) yield return null;
        bool seeded = false;
        if (Game.User is { } user && user.LevelStatus is not { Level: GalleryLevel, IsMainLevel: true })
        {
            user.LevelStatus = new QDRuna.Data.LevelStatus(user, GalleryLevel, QDRuna.Data.LevelGroupType.Main);
            foreach (var controller in ActivityManager.Instance?.Controllers ?? []) controller.UpdatePeriod();
            seeded = true;
        }
        GalleryRun.HoldMapNotices();
        for (int attempt = 0; attempt < 3 && (seeded || !LevelQuiet); attempt++)
        {
            yield return GalleryRun.Clear(road, []);
            seeded = false;
            Game.GotoLevelScene(GalleryLevel);
            for (int waited = 0; !LevelQuiet && waited < 1500; waited++) yield return null;
        }
        yield return road.Until("the level takes moves", () => LevelQuiet, 60);
    }

    /// <summary>The gallery's level: a main level past the early tutorials, of the ordinary kind.</summary>
    public const int GalleryLevel = 40;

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

/// <summary>
/// The screen gallery: every screen of the catalogue opened in the shipped program at 1280 × 720, in English and in
/// Portuguese, shot, checked for what it draws and where a press lands, and closed; one boot per area. The pictures
/// and the index page are written to "window-captures/gallery/" of the test output.
/// </summary>
[Collection("Window")]
public class GalleryTitleWindowTests
{
    [Fact]
    public void Every_title_and_system_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Title, GalleryPlaces.Title, GalleryPlace.Title, new Dictionary<GalleryPlace, GalleryStop>
        {
            [GalleryPlace.Title] = new(_ => Nowhere(), () => GalleryPlaces.TitleQuiet),
            [GalleryPlace.Map] = new(road => GalleryRun.ToTheMap(road, 12), () => GalleryRun.MapQuiet),
        });

    static IEnumerator Nowhere() { yield break; }
}

/// <summary>The gallery of the shop, the packs and offers and the lives windows.</summary>
[Collection("Window")]
public class GalleryShopWindowTests
{
    [Fact]
    public void Every_shop_and_offer_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Shop, EventSchedule.AllAtOnce, road => GalleryRun.ToTheMap(road, 20), () => GalleryRun.MapQuiet);
}

/// <summary>The gallery of the reward windows, the daily bonus, the calendar and the chests.</summary>
[Collection("Window")]
public class GalleryRewardsWindowTests
{
    [Fact]
    public void Every_reward_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Rewards, road => GalleryRun.ToTheMap(road, 12), () => GalleryRun.MapQuiet);
}

/// <summary>The gallery of the level's start: the start windows and the booster popups.</summary>
[Collection("Window")]
public class GalleryLevelStartWindowTests
{
    [Fact]
    public void Every_level_start_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.LevelStart, road => GalleryRun.ToTheMap(road, 12), () => GalleryRun.MapQuiet);
}

/// <summary>The gallery of the level in play: its HUD, its popups and the level-end screens (the program opens level 12).</summary>
[Collection("Window")]
public class GalleryLevelWindowTests
{
    [Fact]
    public void Every_level_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Level, GalleryPlaces.Level, GalleryPlace.Level,
            new Dictionary<GalleryPlace, GalleryStop> { [GalleryPlace.Level] = new(GalleryPlaces.Level, () => GalleryPlaces.LevelQuiet) },
            "--level", GalleryPlaces.GalleryLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));

    static IEnumerator Nowhere() { yield break; }
}

/// <summary>The gallery of the timed events of the sample schedule, for a player at level 40.</summary>
[Collection("Window")]
public class GalleryEventsWindowTests
{
    [Fact]
    public void Every_event_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Events, EventSchedule.AllAtOnce, road => GalleryRun.ToTheMap(road, 40), () => GalleryRun.MapQuiet);
}

/// <summary>The gallery of the dice, wheel and mini-games, for a player at level 40.</summary>
[Collection("Window")]
public class GalleryGamesWindowTests
{
    [Fact]
    public void Every_game_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Games, EventSchedule.AllAtOnce, road => GalleryRun.ToTheMap(road, 40, PassTheWheelTutorial), () => GalleryRun.MapQuiet);

    /// <summary>The wheel's first opening plays its tutorial, which holds the window open: the gallery looks at the window itself.</summary>
    static void PassTheWheelTutorial() => QDRuna.App.GameBaseInit.Instance!.bePassAllTutorial = true;
}

/// <summary>The gallery of the season passes and the level chest track, for a player at level 40.</summary>
[Collection("Window")]
public class GalleryPassesWindowTests
{
    [Fact]
    public void Every_pass_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Passes, EventSchedule.AllAtOnce, road => GalleryRun.ToTheMap(road, 40), () => GalleryRun.MapQuiet);
}

/// <summary>
/// The gallery of the event maps: Halloween, the beach party and the room decoration's house. The sample schedule runs
/// them on different days, so each map has a boot of its own whose player arrives during its event's first run.
/// </summary>
[Collection("Window")]
public class GalleryEventMapsWindowTests
{
    [Theory]
    [InlineData(nameof(GalleryPlace.HalloweenMap), ActivityType.Halloween_Event_A)]
    [InlineData(nameof(GalleryPlace.BeachMap), ActivityType.BranchLevelEvent)]
    [InlineData(nameof(GalleryPlace.DecorMap), ActivityType.TimeLimitedDecor)]
    public void Every_screen_of_the_event_map_reads_its_language_and_takes_presses_where_it_is_drawn(string map, ActivityType during)
        => Gallery.Run(GalleryArea.EventMaps, map, entry => Opens(entry, Enum.Parse<GalleryPlace>(map)), runtime => SampleSchedule.ArriveDuring(runtime, during),
            road => GalleryRun.ToTheMap(road, 41), GalleryPlace.Map, GalleryPlaces.EventMaps);

    /// <summary>The map's own screens, and for the decoration the house list, which the home map opens once the house's key is taken (before the house is entered).</summary>
    static bool Opens(ScreenEntry entry, GalleryPlace map)
        => ScreenCatalogue.PlaceOf(entry) == map || map == GalleryPlace.DecorMap && entry.Screen == typeof(TimeLimitedDecorActivityMultiHouseUI);
}

/// <summary>The gallery of clubs, mail, friends' lives, the profile and the ranking, for a player at level 25.</summary>
[Collection("Window")]
public class GallerySocialWindowTests
{
    [Fact]
    public void Every_social_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Social, road => GalleryRun.ToTheMap(road, 25), () => GalleryRun.MapQuiet);
}

/// <summary>The gallery's sample screens of the map in the other window shapes a player may give it.</summary>
[Collection("Window")]
public class GallerySizesWindowTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_sample_screens_read_their_language_and_take_presses_where_they_are_drawn_at_other_sizes(int width, int height)
        => Gallery.RunSizes((width, height), road => GalleryRun.ToTheMap(road, 20), () => GalleryRun.MapQuiet);
}

/// <summary>The gallery of the home map: its HUD and overlays, tasks, stars, chapters, characters, the story's panels and the map's boxes.</summary>
[Collection("Window")]
public class GalleryHomeWindowTests
{
    [Fact]
    public void Every_home_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Home, road => GalleryRun.ToTheMap(road, 12), () => GalleryRun.MapQuiet);
}
