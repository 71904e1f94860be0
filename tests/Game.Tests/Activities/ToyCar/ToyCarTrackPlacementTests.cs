/*
 * Puts the shipped race track on the house map and follows when it is visible. The test first
 * loads the map-item table, the track template and five car skeletons into a cutscene runtime,
 * then starts a race and calls UpdateMapItemsStatus after each change of state. The track exists
 * from the first call but is hidden until the start cutscene was triggered, hides again while
 * visiting, and is removed once the close cutscene is finished.
 */
using Game.Tests.Home.Story;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.ToyCar;

/// <summary>The race track placed on the house map from the shipped map-item table and template.</summary>
public sealed class ToyCarTrackPlacementTests : IDisposable
{
    const long Open = 1_780_300_800;
    readonly CutsceneRuntime _rt = new();

    public ToyCarTrackPlacementTests() => TimeUtil.LocalZone = TimeZoneInfo.Utc;

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void The_track_stands_once_the_start_cutscene_was_triggered_and_goes_when_the_race_is_over()
    {
        // Besides the table and the template, the five car skeletons are needed, because the track
        // is expected to hold one animation for each car.
        string[] files = ["Resources/GameConfig/ActivityMapItem.json", "Templates/Art/AbResources/Activity/DailyEventToyCar/ToyCarRaceTrack_House.json",
                          .. Enumerable.Range(1, 5).Select(n => $"Skeletons/ToyCarTrackCar{n}.json")];
        foreach (var file in files)
            _rt.Content(file, File.ReadAllText(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, file)));
        // The map-item table is read here, so the files have to be in the runtime's content before
        // this call.
        ActivityCommonConfig.Instance.Init();
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        var race = new ToyCarRacingActivityController(() => new ToyCarActivityConfig()) { Environment = new FakeEnvironment(new FakeServerClock(Open), new FakeBundles(), user) };
        race.Init();
        race.SetConfigData(ActivityTestRuntime.Config(Open, Open + 86400));
        race.SetUserModel(null, Open);
        race.UpdatePeriod();

        Assert.Equal(ActivityPeriod.Started, race.GetPeriod());
        race.UpdateMapItemsStatus(KelEnvStatus.Normal);
        var track = ToyCarRacingActivityMapController.Instance;
        Assert.NotNull(track);
        Assert.True(race.GetIsMapItemsReady());
        Assert.False(track!.GameObject.ActiveSelf, "hidden until the start cutscene");
        Assert.Equal(5, track._carAnims.Count);

        race.UserModel.isOpenCutsceneTriggered = true;
        race.UpdateMapItemsStatus(KelEnvStatus.Normal);
        Assert.True(track.GameObject.ActiveSelf);
        race.UpdateMapItemsStatus(KelEnvStatus.Visit);
        Assert.False(track.GameObject.ActiveSelf);

        race.UserModel.isCloseCutsceneFinished = true;
        race.UpdateMapItemsStatus(KelEnvStatus.Normal);
        // Removal takes effect when the runtime advances, so one step is needed before the
        // instance is gone.
        _rt.Runtime.Step(0.1f);
        Assert.Null(ToyCarRacingActivityMapController.Instance);
    }
}
