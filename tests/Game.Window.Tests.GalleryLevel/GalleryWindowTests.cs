using System.Collections;
using Game.Tests.Gallery;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The gallery of the level in play: its HUD, its popups and the level-end screens, in level 40 entered from the map
/// with every event running, so that each event's prompt opens as the game opens it, over a level the event counts;
/// the hard level's own screens over the hard level 45.
/// </summary>
[Collection("Window")]
public class GalleryLevelWindowTests
{
    [Fact]
    public void Every_level_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Level, EventSchedule.AllAtOnce, road => GalleryRun.ToTheMap(road, GalleryPlaces.GalleryLevel), GalleryPlace.Level,
            new Dictionary<GalleryPlace, GalleryStop>
            {
                [GalleryPlace.Level] = new(GalleryPlaces.Level, () => GalleryPlaces.OrdinaryLevelQuiet),
                [GalleryPlace.HardLevel] = new(GalleryPlaces.HardLevel, () => GalleryPlaces.HardLevelQuiet),
            });

    static IEnumerator Nowhere() { yield break; }
}
