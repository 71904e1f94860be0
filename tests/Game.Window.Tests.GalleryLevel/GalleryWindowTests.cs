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
/// the hard level's own screens over the hard level 45; the screens of the moment of a win over each level won by a
/// player's drags.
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
                [GalleryPlace.WonLevel] = new(WonLevelRoad.Level().Go, () => WonLevelRoad.Held),
                [GalleryPlace.WonHardLevel] = new(WonLevelRoad.HardLevel().Go, () => WonLevelRoad.Held),
            });

    static IEnumerator Nowhere() { yield break; }
}

/// <summary>
/// The gallery of the level's screens that need a level or a player of their own, one boot each: the Christmas
/// calendar's add-five offer and banner in a main level, the quit question while unlimited lives run, Halloween's
/// obstacle introduction, goals and add-five offer in its first level, and a new player's first tutor.
/// </summary>
[Collection("Window")]
public class GalleryLevelCasesWindowTests
{
    static Dictionary<GalleryPlace, GalleryStop> Places(string name) => new()
    {
        [GalleryPlace.Map] = new(_ => Nowhere(), () => GalleryRun.MapQuiet),
        [GalleryPlace.StartedLevel] = new(road => GalleryPlaces.StartedLevel(road, () => GalleryPlaces.GalleryLevel, () => Seed(name)), () => GalleryPlaces.LevelPlaying),
        [GalleryPlace.WonLevel] = new(new WonLevelRoad(road => GalleryPlaces.StartedLevel(road, () => GalleryPlaces.GalleryLevel, () => Seed(name))).Go, () => WonLevelRoad.Held),
        [GalleryPlace.HalloweenLevelStart] = new(road => GalleryPlaces.HalloweenLevel(road, GalleryPlaces.HalloweenStart.Introduction), () => GalleryPlaces.ObstacleIntroduction != null),
        [GalleryPlace.HalloweenLevel] = new(road => GalleryPlaces.HalloweenLevel(road, GalleryPlaces.HalloweenStart.Play), () => GalleryPlaces.LevelPlaying),
        [GalleryPlace.TutorLevel] = new(GalleryPlaces.TutorLevel, () => TutorWindow.Instance is { HasShowing: true }),
    };

    [Theory]
    [InlineData("Christmas", ActivityType.ChristmasLogin, GalleryPlaces.GalleryLevel)]
    [InlineData("UnlimitedLife", ActivityType.Undefined, GalleryPlaces.GalleryLevel)]
    [InlineData("Halloween", ActivityType.Halloween_Event_A, 41)]
    [InlineData(nameof(TutorWindow), ActivityType.Undefined, 1)]
    public void Every_screen_of_the_case_reads_its_language_and_takes_presses_where_it_is_drawn(string name, ActivityType during, int level)
        => Gallery.Run(GalleryArea.LevelCases, name, entry => ScreenCatalogue.InCase(entry, name), runtime =>
            {
                if (during != ActivityType.Undefined) SampleSchedule.ArriveDuring(runtime, during);
            }, road => GalleryRun.ToTheMap(road, level, () => MapTutorialsMet(name)), GalleryPlace.Map, Places(name));

    /// <summary>A new player at the first level has met the map's first tutorials, the Level button's among them.</summary>
    static void MapTutorialsMet(string name)
    {
        if (name == nameof(TutorWindow)) GameManager.Instance!.User!.AddCompletedTutorialId(3);
    }

    /// <summary>
    /// What the case's player has as the level starts: the Christmas calendar begun (its opening scene seen), or
    /// unlimited lives running.
    /// </summary>
    static void Seed(string name)
    {
        if (name == "Christmas" && ActivityManager.Instance?.GetController(ActivityType.ChristmasLogin, false) is { } calendar) calendar.GetUserModel().isOpenCutsceneFinished = true;
        if (name == "UnlimitedLife" && GameManager.Instance!.User!.EnergyStatus is { IsUnLimitEnergy: false } lives)
        {
            lives.AddUnLimitTime(3600, QDRuna.Economy.TrackGotSource.BuyEnergy);
            lives.UpdateUnlimitedEnergyTime(QDRuna.Economy.TrackGotSource.BuyEnergy);
        }
    }

    static IEnumerator Nowhere() { yield break; }
}
