/*
 * Runs a small scene in a captured window and checks both the ad call's answer and the pixels it
 * draws. A behaviour in the scene polls for a ready video and asks for it; after 120 frames the
 * test reads the stored answer and samples the final frame.
 */
using Engine.Tests.Window;
using Game.Tests.Sdk.Ads;
using LAdModule;
using LAdModule.Basic;
using LAdModule.Items;
using Platform;
using Platform.Phone.Sdk;
using Platform.Rendering;

namespace Game.Tests.Window;

[Collection("Window")]
public class AdScreenWindowTests
{
    /// <summary>Asks for a rewarded video at the mailbox's position once one is loaded.</summary>
    sealed class VideoRequester : Behaviour
    {
        public AdStatus? answer;

        protected override void Update()
        {
            // The null test makes this a single request: once ShowAd has answered, later updates
            // leave the ad alone.
            if (answer == null && LAdsAPI.hasReadyAd(-3, AdType.Video)) answer = LAdsAPI.ShowAd(-3, _ => { });
        }
    }

    [Fact]
    public void A_rewarded_video_shows_its_count_down_screen()
    {
        VideoRequester? requester = null;
        var frame = WindowCapture.Run("ad-rewarded-video", runtime =>
        {
            SimulatedSdk.Install(runtime);
            GHandler.Timers = new ManualWorkerTimers();
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            LAdsAPI.InitSDK();
            requester = new GameObject("Requester").AddComponent<VideoRequester>();
        }, frames: 120);

        Assert.Equal(AdStatus.PLAYING, requester!.answer);
        // The dialog frame's blue heading band stands across the top of the card (900 × 640 reference pixels).
        float scale = frame.Height / 1080f;
        // At a frame height of 540 the scale is 0.5, so the sample lies 150 pixels right of centre
        // and 145 above or below it. Trying both signs makes the check independent of which way Y
        // runs.
        int x = frame.Width / 2 + (int)(300 * scale), band = (int)(290 * scale);
        static bool Blue(Color c) => c.B > c.R + 0.25f && c.B > 0.5f;
        Assert.True(Blue(frame.GetPixel(x, frame.Height / 2 + band)) || Blue(frame.GetPixel(x, frame.Height / 2 - band)));
    }
}
