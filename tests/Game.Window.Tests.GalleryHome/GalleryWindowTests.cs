using System.Collections;
using Game.Tests.Gallery;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The gallery of the home map: its HUD and overlays, tasks, stars, chapters, characters, the story's panels and the map's boxes.</summary>
[Collection("Window")]
public class GalleryHomeWindowTests
{
    [Fact]
    public void Every_home_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Home, road => GalleryRun.ToTheMap(road, 12), () => GalleryRun.MapQuiet);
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
