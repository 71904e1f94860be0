using Platform.Art;

namespace Engine.Tests.Art;

/// <summary>The obstacle introductions' stand-in films show the obstacle they name in every frame, as the board draws it.</summary>
public class VideoArtTests
{
    [Theory]
    [InlineData("iceblock", "Ice")]
    [InlineData("chain", "Chain")]
    public void Every_frame_shows_the_obstacle_the_video_introduces(string video, string kind)
    {
        for (int frame = 0; frame < VideoArt.Frames; frame++)
            Assert.StartsWith($"Obstacle/{kind}/", VideoArt.ObstacleIn(video, frame));
    }

    [Fact]
    public void The_ice_block_starts_with_two_hits_left_in_the_boards_look_and_loses_one_per_match()
    {
        // The board's skins draw a two-hit ice block at level 3 and a one-hit block at level 2.
        Assert.Equal("Obstacle/Ice/3", VideoArt.ObstacleIn("iceblock", 0));
        Assert.Equal("Obstacle/Ice/2", VideoArt.ObstacleIn("iceblock", 3));
        Assert.Null(VideoArt.ObstacleIn("iceblock", VideoArt.Frames));
    }
}
