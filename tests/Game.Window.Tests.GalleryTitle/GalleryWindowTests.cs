using System.Collections;
using Game.Servers.Storage;
using Platform;
using Platform.Phone.Sdk;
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

/// <summary>
/// The gallery of what the launch shows before the title: the privacy consent and its texts, for a player whom the
/// simulated ad network reports the consent applies to; and, in a boot of its own, the maintenance box of a launch
/// while the game server declares a maintenance.
/// </summary>
[Collection("Window")]
public class GalleryLaunchWindowTests
{
    [Fact]
    public void The_consent_and_its_texts_read_their_language_and_take_presses_where_they_are_drawn()
        => Gallery.Run(GalleryArea.Launch, "Consent", entry => entry.Screen != typeof(MaintenanceBox), _ => { }, road => AtTheConsent(road),
            GalleryPlace.Launch, new Dictionary<GalleryPlace, GalleryStop> { [GalleryPlace.Launch] = new(_ => Nowhere(), () => ScreenCatalogue.ConsentQuiet) },
            runtime => new SdkSettings(Path.Combine(runtime.Paths.PersistentDataPath, "sdk")).Set(MediationSdk.ConsentSetting, MediationSdk.AppliesText));

    [Fact]
    public void The_maintenance_box_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Launch, "Maintenance", entry => entry.Screen == typeof(MaintenanceBox), _ => { }, road => AtTheBox(road),
            GalleryPlace.Launch, new Dictionary<GalleryPlace, GalleryStop> { [GalleryPlace.Launch] = new(_ => Nowhere(), () => MaintenanceBox.Current != null) },
            runtime => DeclareMaintenance(runtime, ScreenCatalogue.Maintenance));

    static IEnumerator AtTheConsent(PointerRoad road)
    {
        yield return road.Until("the launch stands at the consent", () => ScreenCatalogue.ConsentQuiet, 1800);
    }

    static IEnumerator AtTheBox(PointerRoad road)
    {
        yield return road.Until("the launch stands at the maintenance box", () => MaintenanceBox.Current != null, 1800);
        yield return road.Frames(30);
    }

    /// <summary>The game server's declaration, written to the servers' database before they start.</summary>
    static void DeclareMaintenance(Runtime runtime, System.Text.Json.Nodes.JsonObject stop)
    {
        using var store = SqliteServerStore.Open(Path.Combine(runtime.Paths.PersistentDataPath, "servers", SqliteServerStore.FileName));
        store.Run(session =>
        {
            session.WriteEmergencyStop(stop.ToJsonString());
            return true;
        });
    }

    static IEnumerator Nowhere() { yield break; }
}

/// <summary>The gallery of the development profile's own windows, in a run of that profile.</summary>
[Collection("Window")]
public class GalleryDevelopmentWindowTests
{
    [Fact]
    public void Every_development_window_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Development, road => GalleryRun.ToTheMap(road, 12), () => GalleryRun.MapQuiet, "--dev");
}

/// <summary>The gallery of the reward windows, the daily bonus, the calendar and the chests.</summary>
[Collection("Window")]
public class GalleryRewardsWindowTests
{
    [Fact]
    public void Every_reward_screen_reads_its_language_and_takes_presses_where_it_is_drawn()
        => Gallery.Run(GalleryArea.Rewards, road => GalleryRun.ToTheMap(road, 12), () => GalleryRun.MapQuiet);
}
