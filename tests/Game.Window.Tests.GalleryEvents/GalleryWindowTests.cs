using System.Collections;
using Game.Tests.Gallery;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The gallery of the timed events of the sample schedule, for a player at level 40.</summary>
[Collection("Window")]
public class GalleryEventsWindowTests
{
    [Fact]
    public void Every_event_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Events, EventSchedule.AllAtOnce, road => GalleryRun.ToTheMap(road, 40), () => GalleryRun.MapQuiet);
}

/// <summary>The gallery of the level's start: the start windows and the booster popups.</summary>
[Collection("Window")]
public class GalleryLevelStartWindowTests
{
    [Fact]
    public void Every_level_start_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.LevelStart, road => GalleryRun.ToTheMap(road, 12), () => GalleryRun.MapQuiet);
}

/// <summary>The gallery of clubs, mail, friends' lives, the profile and the ranking, for a player at level 25 who founded a club.</summary>
[Collection("Window")]
public class GallerySocialWindowTests
{
    [Fact]
    public void Every_social_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Social, road => ClubStage.ToTheMapInAClub(road, 25), () => GalleryRun.MapQuiet);
}
