using Engine.Tests.Core;
using Platform;
using Platform.Media;
using Platform.UI.Widgets;

namespace Engine.Tests.Media;

/// <summary>A video the desktop does not decode shows its stand-in frames in turn while it plays.</summary>
public class VideoStandInFramesTests : CoreTest
{
    (VideoPlayer Player, VideoStandInFrames Frames, Image Screen) Screen(string file)
    {
        var path = Path.Combine(ContentDir, file);
        File.WriteAllText(path, "not decoded");
        var screen = new GameObject("video");
        var image = screen.AddComponent<Image>();
        var player = screen.AddComponent<VideoPlayer>();
        player.Url = path;
        return (player, screen.AddComponent<VideoStandInFrames>(), image);
    }

    [Fact]
    public void A_looping_video_shows_every_frame_in_order_and_starts_over()
    {
        var (player, frames, image) = Screen("IceBlock.mp4");
        player.IsLooping = true;
        int ends = 0;
        player.LoopPointReached += _ => ends++;
        Runtime.RunFrames(1);
        // The first frame is on the image before Play is called, and it is found although the file
        // name differs in case.
        Assert.Equal("Video/iceblock/0", image.Sprite?.Name, StringComparer.OrdinalIgnoreCase);
        player.Play();
        var shown = new List<int>();
        // Stops at the second loop point; the 600 frames are a limit that keeps a video which
        // never ends from hanging the test.
        for (int i = 0; i < 600 && ends < 2; i++)
        {
            Runtime.RunFrames(1);
            // Notes the frame number only when it changes, so the list gives the order and not how
            // long a frame stayed up. The closing 0 is the third pass beginning.
            if (shown.Count == 0 || shown[^1] != frames.Shown) shown.Add(frames.Shown);
        }
        Assert.Equal(6, frames.Frames.Count);
        Assert.Equal([0, 1, 2, 3, 4, 5, 0, 1, 2, 3, 4, 5, 0], shown);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_video_without_frames_leaves_its_picture()
    {
        var (player, frames, image) = Screen("intro.mp4");
        player.Play();
        Runtime.RunFrames(30);
        Assert.Empty(frames.Frames);
        Assert.Null(image.Sprite);
    }
}
