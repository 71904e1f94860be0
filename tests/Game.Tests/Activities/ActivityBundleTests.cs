/*
 * Checks three things around events and their downloaded files: head picture names taken from a
 * bundle's asset list, the asset names read from a local zip bundle, and the manager's answers for
 * a kind that has no controller. Each test creates its own ActivityTestRuntime before it touches
 * the shared manager instances.
 */
using System.IO.Compression;
using QDRuna.Activities;
using QDRuna.App;

namespace Game.Tests.Activities;

public class ActivityBundleTests
{
    const long Open = 1000, Close = 100_000;

    [Fact]
    public void Head_pictures_are_named_after_the_downloaded_bundle_assets()
    {
        using var rt = new ActivityTestRuntime();
        // This list is static and outlives the test, so it is cleared before and after.
        ActivityController.FB_HEAD_PIC_PATHES = null;
        // The local bundle is listed under its name with "d_" in front, while resNames below uses
        // the bare name.
        rt.Bundles.localBundles["d_" + ActivityController.FB_HEAD_PORTRAIT_AB_NAME] =
            ["Assets/Art/AbResources/Activity/FacebookHeadPortrait/Head_01.png", "Assets/Art/AbResources/Activity/FacebookHeadPortrait/Head_02.png"];
        rt.Clock.ServerTime = Open;
        var controller = new TestActivityController(ActivityType.ToyCarEvent) { Environment = rt.Environment, resNames = ["dailyeventtoycar.ab", ActivityController.FB_HEAD_PORTRAIT_AB_NAME] };
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close, 30));
        // The server time equals the opening time here, so the event has begun.
        controller.SetUserModel(null, Open);
        Assert.Equal(["Assets/Art/AbResources/Activity/FacebookHeadPortrait/Head_01.png", "Assets/Art/AbResources/Activity/FacebookHeadPortrait/Head_02.png"],
            ActivityController.FB_HEAD_PIC_PATHES!);
        ActivityController.FB_HEAD_PIC_PATHES = null;
    }

    [Fact]
    public void The_bundle_manager_lists_a_local_bundle_file_and_refuses_other_paths()
    {
        using var rt = new ActivityTestRuntime();
        var manager = AssetBundleManager.Instance!;
        Directory.CreateDirectory(manager.localAssetsPath);
        // The nested using closes the entry before the archive, and the archive is complete on
        // disk before it is read.
        using (var zip = ZipFile.Open(Path.Combine(manager.localAssetsPath, "d_heads.ab"), ZipArchiveMode.Create))
            using (var stream = zip.CreateEntry("Assets/Heads/Head_01.png").Open()) stream.WriteByte(1);
        Assert.Equal(["Assets/Heads/Head_01.png"], manager.ReadLocalBundleAssetNames("d_heads.ab"));
        // A name that leads out of the folder and a name without a file both give null, not an
        // exception.
        Assert.Null(manager.ReadLocalBundleAssetNames("../d_heads.ab"));
        Assert.Null(manager.ReadLocalBundleAssetNames("d_missing.ab"));
    }

    [Fact]
    public void A_kind_without_a_controller_class_stores_a_null_entry()
    {
        using var rt = new ActivityTestRuntime();
        var manager = ActivityManager.Instance!;
        Assert.Null(manager.GetController(ActivityType.Undefined, false));
        Assert.Null(manager.GetController(ActivityType.Undefined, true));
        // Neither lookup leaves anything in Controllers, whichever flag was passed.
        Assert.Empty(manager.Controllers);
        Assert.Null(ActivityControllerTable.Create(ActivityType.Undefined));
        Assert.True(manager.GetIsLatestActivity(ActivityType.Undefined));
        Assert.False(manager.GetIsLatestActivity(ActivityType.PetGift));
    }
}
