/*
 * Drives the screen fade and the scene effect components frame by frame and reads the outcome from
 * component state, drawing commands or material values. A default frame lasts a sixtieth of a
 * second, so frame counts stand for times: 15 frames are a quarter second. Some tests pass their
 * own frame length, where zero lets components start without moving time.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using Platform.UI.Immediate;
using QDRuna.Sdk;
using Tarrow;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>The screen fade's course and drawing, and the scene effect components: texture scroll, trail clearing and the effect feed.</summary>
public sealed class CameraFadeAndEffectTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    Runtime Runtime => fw.Runtime;

    /// <summary>
    /// Looks for a texture command of exactly the screen's size. The alpha is nullable so that null
    /// means nothing was drawn, which differs from a cover drawn with alpha 0.
    /// </summary>
    float? DrawnAlpha => ImmediateGui.For(Runtime).Commands
        .Where(c => c.Kind == GuiCommandKind.Texture && c.Rect.Width == Runtime.Screen.Width && c.Rect.Height == Runtime.Screen.Height)
        .Select(c => (float?)c.Color.A).FirstOrDefault();

    [Fact]
    public void A_fade_in_keeps_the_screen_covered_until_a_fade_out_clears_it_and_calls_back_once()
    {
        var fade = TarrowCameraFade.Instance;
        Assert.False(fade.Enabled);
        int inDone = 0, outDone = 0;
        fade.FadeIn(() => inDone++);
        // A quarter second is half of the default fade, hence an alpha near 0.5; the range allows
        // for rounding in the summed frame times.
        Runtime.RunFrames(15);
        Assert.InRange(fade.Alpha, 0.49f, 0.51f);
        // Runs well past the end of the fade to show that the cover holds at 1 and the component
        // stays on.
        Runtime.RunFrames(120);
        Assert.Equal(1f, fade.Alpha);
        Assert.Equal(1f, DrawnAlpha);
        Assert.True(fade.Enabled);

        fade.FadeOut(() => outDone++);
        Runtime.RunFrames(30);
        Assert.Equal(0f, fade.Alpha);
        // The extra frames would expose a repeated callback. After a fade out with a callback the
        // component is off and draws nothing.
        Runtime.RunFrames(60);
        Assert.Equal((1, 1), (inDone, outDone));
        Assert.False(fade.Enabled);
        Assert.Null(DrawnAlpha);
    }

    [Fact]
    public void A_fade_in_and_out_is_covered_at_a_quarter_second_and_clear_with_its_callback_at_half_a_second()
    {
        var fade = TarrowCameraFade.Instance;
        int done = 0;
        fade.FadeInOut(() => done++);
        Runtime.RunFrames(15);
        Assert.Equal(1f, fade.Alpha, 4);
        // This reaches frame 29, one short of half a second, so the callback must still be
        // waiting; the next frame completes the fade.
        Runtime.RunFrames(14);
        Assert.Equal(0, done);
        Runtime.RunFrames(1);
        Assert.Equal((0f, 1), (fade.Alpha, done));
    }

    /// <summary>
    /// The fade ends after 30 of the 90 frames. In and out ends clear, as out does, yet the cover
    /// is still drawn with alpha 0 because the component stays enabled.
    /// </summary>
    [Theory]
    [InlineData(TarrowCameraFadeType.In, 1f)]
    [InlineData(TarrowCameraFadeType.Out, 0f)]
    [InlineData(TarrowCameraFadeType.InOut, 0f)]
    public void A_fade_without_a_callback_stays_on_drawing_its_final_alpha(TarrowCameraFadeType type, float final)
    {
        var fade = TarrowCameraFade.Instance;
        fade.Fade(type, 0.5f, null);
        Runtime.RunFrames(90);
        Assert.True(fade.Enabled);
        Assert.Equal(final, DrawnAlpha);
    }

    [Fact]
    public void A_fade_of_no_duration_never_advances_nor_calls_back()
    {
        var fade = TarrowCameraFade.Instance;
        int done = 0;
        // With a duration of zero the alpha stays at 0 and the callback is never called, but the
        // component remains enabled.
        fade.FadeIn(0f, () => done++);
        Runtime.RunFrames(60);
        Assert.Equal((0f, 0, true), (fade.Alpha, done, fade.Enabled));
    }

    Material TexturedMaterial()
    {
        var material = new Material(Runtime.Rendering.DefaultMaterial) { MainTexture = Texture2D.Solid(Color.White) };
        return material;
    }

    [Fact]
    public void A_texture_offset_moving_at_1_per_second_from_0_9_wraps_to_about_0_1_after_a_fifth_of_a_second_and_is_restored_on_removal()
    {
        var material = TexturedMaterial();
        material.MainTextureOffset = new Vector2(0.9f, 0.5f);
        var go = new GameObject("water");
        go.AddComponent<SpriteRenderer>().SharedMaterial = material;
        var scroll = go.AddComponent<TarrowUVAnim>();
        scroll.offsetSpeed = new Vector2(1, 0);
        // A frame of zero length lets the component start without scrolling. The 12 frames after
        // it add 0.2 to 0.9, and 1.1 wraps to 0.1.
        Runtime.RunFrames(1, 0);
        Runtime.RunFrames(12);

        Assert.Equal(0.1f, material.MainTextureOffset.X, 3);
        Assert.Equal(0.5f, material.MainTextureOffset.Y);
        // The scroll writes to the shared material itself, so the starting offset has to be put
        // back. The removal takes effect in the next frame.
        EngineObject.Destroy(go);
        Runtime.RunFrames(1);
        Assert.Equal(new Vector2(0.9f, 0.5f), material.MainTextureOffset);
    }

    [Fact]
    public void Scrolling_without_a_texture_switches_itself_off()
    {
        var go = new GameObject("plain");
        go.AddComponent<SpriteRenderer>().SharedMaterial = new Material(Runtime.Rendering.DefaultMaterial);
        var scroll = go.AddComponent<TarrowUVAnim>();
        // The material has no main texture, so there is nothing to scroll.
        Runtime.RunFrames(2);
        Assert.False(scroll.Enabled);
    }

    [Fact]
    public void A_trail_that_reappears_within_its_lifetime_is_cut_short_for_two_hundredths_of_a_second()
    {
        var go = new GameObject("comet");
        go.AddComponent<TrailRenderer>().Time = 1f;
        var clear = go.AddComponent<TrailRendererClear>();
        var trail = go.GetComponent<TrailRenderer>()!;
        Runtime.RunFrames(120);
        Assert.Equal(1f, trail.Time);

        clear.Enabled = false;
        // Half a second off is less than the trail's lifetime of one second, so its time drops to
        // 0.01 on return. Two frames of 0.02 seconds then bring back the full value.
        Runtime.RunFrames(30);
        clear.Enabled = true;
        Assert.Equal(0.01f, trail.Time);
        Runtime.RunFrames(2, 0.02);
        Assert.Equal(1f, trail.Time);

        clear.Enabled = false;
        // At 61 frames the pause is just over one second, longer than the lifetime, so the time is
        // left alone.
        Runtime.RunFrames(61);
        clear.Enabled = true;
        Assert.Equal(1f, trail.Time);
    }

    [Fact]
    public void The_effect_feed_gives_its_material_the_object_position_and_the_root_scale_each_frame()
    {
        var root = new GameObject("root");
        root.Transform.LocalScale = new Vector3(2, 3, 1);
        var go = new GameObject("glow");
        go.Transform.SetParent(root.Transform, false);
        var material = new Material(Runtime.Rendering.DefaultMaterial);
        go.AddComponent<SpriteRenderer>().SharedMaterial = material;
        go.AddComponent<UEffectAdjust>();
        root.Transform.Position = new Vector3(1, 1, 0);
        // The child's world x is 1 + 2 × 1 = 3, because the root's scale stretches the local
        // offset, and its y is 1. With the root moved to zero, x becomes 2.
        go.Transform.LocalPosition = new Vector3(1, 0, 0);
        Runtime.RunFrames(1);

        Assert.Equal(new Vector4(3, 1, 0, 0), material.GetVector(UEffectAdjust.PositionProperty));
        Assert.Equal(new Vector4(2, 3, 1, 0), material.GetVector(UEffectAdjust.ScaleProperty));
        root.Transform.Position = Vector3.Zero;
        Runtime.RunFrames(1);
        Assert.Equal(new Vector4(2, 0, 0, 0), material.GetVector(UEffectAdjust.PositionProperty));
    }
}
