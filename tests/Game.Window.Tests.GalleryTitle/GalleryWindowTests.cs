using System.Collections;
using Game.Tests.Gallery;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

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

/// <summary>The gallery of the reward windows, the daily bonus, the calendar and the chests.</summary>
[Collection("Window")]
public class GalleryRewardsWindowTests
{
    [Fact]
    public void Every_reward_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Rewards, road => GalleryRun.ToTheMap(road, 12), () => GalleryRun.MapQuiet);
}
