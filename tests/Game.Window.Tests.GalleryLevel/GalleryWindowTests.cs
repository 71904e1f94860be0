using System.Collections;
using Game.Tests.Gallery;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The gallery of the level in play: its HUD, its popups and the level-end screens (the program opens level 12).</summary>
[Collection("Window")]
public class GalleryLevelWindowTests
{
    [Fact]
    public void Every_level_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Level, entry => !ScreenCatalogue.InAnEventsLevel(entry), GalleryPlaces.Level, GalleryPlace.Level, InTheLevel,
            "--level", GalleryPlaces.GalleryLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The leave prompts of the events the level counts for, in a level begun while every event runs.</summary>
    [Fact]
    public void Every_events_leave_prompt_tells_what_the_level_is_worth_to_it()
        => Gallery.RunOnSchedule(GalleryArea.Level, "events", ScreenCatalogue.InAnEventsLevel, EventSchedule.AllAtOnce, FromTheMap, GalleryPlace.Level, InTheLevel);

    /// <summary>The map reached as a player does, its events started, then the level.</summary>
    static IEnumerator FromTheMap(PointerRoad road)
    {
        yield return GalleryRun.ToTheMap(road, GalleryPlaces.GalleryLevel);
        yield return GalleryPlaces.Level(road);
    }

    static readonly Dictionary<GalleryPlace, GalleryStop> InTheLevel = new() { [GalleryPlace.Level] = new(GalleryPlaces.Level, () => GalleryPlaces.LevelQuiet) };

    static IEnumerator Nowhere() { yield break; }
}
