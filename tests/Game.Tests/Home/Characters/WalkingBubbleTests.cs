/*
 * Checks that triggering a point on a character queues a line bubble, and a picture bubble when
 * the point names a picture, with times turned from milliseconds into seconds.
 */
using System.Numerics;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>The bubbles a character shows when a point sends it there: the point's picture and one of its lines, in whole seconds.</summary>
public sealed class WalkingBubbleTests
{
    [Theory]
    [InlineData("heart", true)]
    [InlineData("null", false)]
    [InlineData("", false)]
    public void A_sent_character_shows_the_points_picture_and_its_line_after_whole_seconds(string picture, bool pictured)
    {
        using var scene = new RoleScene("{\"A\":{\"obj\":\"C2\",\"type\":0,\"order\":1,\"simage\":\"" + picture
            + "\",\"sdialogue\":[[\"talk.C2.hello\"]],\"sDelays\":[[1500]],\"sDurations\":[[2999]]}}");
        scene.Role("C2", Vector3.Zero);
        var point = scene.Points("C2", ("A", Vector3.One))[0];
        point.TriggerAction(false);
        var bubbles = RoleBubbleManage.Instance!;
        var line = bubbles.dicBubble["C2"];
        // The line's times lose their fraction and are not rounded: 1500 ms becomes 1 s and 2999
        // ms becomes 2 s. The picture's show time keeps its 1.5.
        Assert.Equal((1.0, 2.0), (line._deleyTime, line._showTime));
        Assert.True(bubbles.IsWaiting("C2"));
        Assert.Equal(pictured, bubbles.dicBubble.TryGetValue("C2" + RoleBubbleManage.ImageKeySuffix, out var image));
        if (pictured) Assert.Equal((0.0, 1.5), (image!._deleyTime, image._showTime));
        // Sixty frames are 1.2 seconds, past the delay of 1 and before the end at 3.
        scene.Frames(60);
        Assert.True(line.IsOpen);
    }
}
