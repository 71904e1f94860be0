using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A runtime that does not draw its frames builds no draw list until a presenter shows them.</summary>
public class UnshownFrameTests : RenderTest
{
    [Fact]
    public void Frames_are_drawn_only_for_a_presenter_when_drawing_is_off()
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDir, ContentDirectory = ContentDir, DrawsFrames = false });
        new GameObject("Main Camera").AddComponent<Camera>().Tag = "MainCamera";
        AddSprite("S", Vector3.Zero);

        runtime.RunFrames(1);
        Assert.Equal(0, runtime.Rendering.LastFrame.Items.Length);

        var shown = new List<string>();
        runtime.Presenter = list => shown.AddRange(list.Items.ToArray().Select(i => i.OwnerName ?? ""));
        runtime.RunFrames(1);
        Assert.Equal(["S"], shown);
    }
}
