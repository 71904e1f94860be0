/*
 * Covers three separate services of the game manager: switching the screen resolution, opening the
 * store page and parking objects across scene loads. Each test boots the game through
 * GameStartRuntime and drives the live manager, without waiting for the launch to complete.
 */
using Platform;
using QDRuna.App;

namespace Game.Tests.App;

public sealed class GameManagerExtrasTests : IDisposable
{
    readonly GameStartRuntime game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(3200, 1440, 2400, 1080)]
    [InlineData(2048, 1536, 1920, 1440)]
    [InlineData(1920, 1080, 1920, 1080)]
    public void The_resolution_switches_to_the_design_size_of_the_same_aspect_and_back(int w, int h, int designW, int designH)
    {
        // The size is set after the boot and before the first switch, which works from the current
        // screen: 3200x1440 shrinks by 0.75 to 2400x1080, and 2048x1536 by 0.9375 to 1920x1440.
        game.Start().Screen.SetSize(w, h);
        var manager = game.Manager;
        manager.ChangeResolution();
        Assert.Equal((designW, designH), (game.Runtime.Screen.Width, game.Runtime.Screen.Height));
        // A screen already at its design size has no other size to come back to, so the way back
        // is not tested.
        if (designW == w) return;
        manager.ChangeResolution();
        Assert.Equal((w, h), (game.Runtime.Screen.Width, game.Runtime.Screen.Height));
    }

    [Fact]
    public void The_store_page_opens_through_the_sdk_store_jump_at_its_https_address()
    {
        Platform.Phone.Sdk.SimulatedSdk? sdk = null;
        game.Start(runtime => sdk = Platform.Phone.Sdk.SimulatedSdk.Install(runtime));
        var expected = sdk!.Context.Settings.Text("storePageUrl");
        Assert.StartsWith("https://", expected);
        var opened = new List<Uri>();
        // The opener is static and outlives this runtime, so the previous one is put back in the
        // finally block even when the jump throws.
        var previous = Platform.Device.UrlLauncher.Opener;
        Platform.Device.UrlLauncher.Opener = new RecordingOpener(opened);
        try
        {
            GameManager.GotoStore();
            game.RunFrames(2);
        }
        finally { Platform.Device.UrlLauncher.Opener = previous; }

        Assert.Contains(new Uri(expected), opened);
        Assert.Contains(sdk.Context.Events.ReadAll(), line => (string)line["method"]! == "jumpToGP");
    }

    sealed class RecordingOpener(List<Uri> opened) : Platform.Device.IUrlOpener
    {
        /// <summary>
        /// Records the address and opens nothing, so no browser starts during the test.
        /// </summary>
        public bool Open(Uri address)
        {
            lock (opened) opened.Add(address);
            return true;
        }
    }

    [Fact]
    public void A_parked_object_survives_a_scene_load_and_comes_back_active_once()
    {
        game.Start();
        var manager = game.Manager;
        var parked = new GameObject("Area");
        Assert.True(manager.AddCashObject("area", parked));
        // A key in use refuses a second object and keeps the first, as the lookup after the scene
        // load shows.
        Assert.False(manager.AddCashObject("area", new GameObject("Other")));
        game.Runtime.Scenes.LoadScene(0);
        game.RunFrames(2);
        Assert.False(parked.IsDestroyed);
        Assert.Same(parked, manager.GetCashObject("area"));
        Assert.True(parked.ActiveSelf);
        // Fetching takes the object out of the store, so the same key gives null the second time.
        Assert.Null(manager.GetCashObject("area"));
    }
}
