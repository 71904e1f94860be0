using System.Collections;
using Game.Tests.Gallery;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The gallery of the shop, the packs and offers and the lives windows.</summary>
[Collection("Window")]
public class GalleryShopWindowTests
{
    [Fact]
    public void Every_shop_and_offer_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Shop, runtime =>
        {
            EventSchedule.AllAtOnce(runtime);
            // The ad dialog opens once in each language: the ad module's guard between two videos counts frames.
            Game.Tests.Sdk.Ads.FrameWorkerTimers.Install(runtime);
        }, road => GalleryRun.ToTheMap(road, 20), () => GalleryRun.MapQuiet);
}

/// <summary>The gallery of the season passes and the level chest track, for a player at level 40.</summary>
[Collection("Window")]
public class GalleryPassesWindowTests
{
    [Fact]
    public void Every_pass_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Passes, EventSchedule.AllAtOnce, road => GalleryRun.ToTheMap(road, 40), () => GalleryRun.MapQuiet);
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
