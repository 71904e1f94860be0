/*
 * Runs the map's speech and picture bubbles in a toolkit runtime with a real camera, map manager
 * and both updaters, and advances time in frames of a sixtieth of a second. A test asks an updater
 * for a bubble over a figure's transform, lets time pass with Seconds, and reads the bubble's
 * flags, age and place on the root. The arrow, the casino scale and the emoji are checked through
 * their own entry points. The constructor's scene is shared by all tests of the class but built
 * anew for each.
 */
using System.Numerics;
using Game.Tests.UI.Kit;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.Home;
using QDRuna.Home.MapBubbles;
using QDRuna.UI;

namespace Game.Tests.Home.Story;

/// <summary>
/// The map's toolkit bubbles over the shipped panels: their age limit, the pause fade, the body's offset on wider
/// and taller roots, the arrow flip, the two updaters' remove calls, and the casino view's scale; and the floating emoji.
/// </summary>
public sealed class MapBubbleTests : IDisposable
{
    readonly KitRuntime kit = new();
    readonly MapManager map;
    readonly MySpeechBubble speech;
    readonly MyImageBubble images;

    public MapBubbleTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        UIPackage.AddPackage("UI");
        new GameObject("Camera") { Transform = { Position = new Vector3(0, 0, -10) } }.AddComponent<Camera>();
        new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        map = new GameObject("KelEnv").AddComponent<MapManager>();
        var updaters = new GameObject("MapBubbles");
        speech = updaters.AddComponent<MySpeechBubble>();
        images = updaters.AddComponent<MyImageBubble>();
        // One frame lets the components just added run their start-up before a test uses them.
        kit.Frames(1);
    }

    public void Dispose() => kit.Dispose();

    static Transform Figure(float x = 0) => new GameObject("speakPoint") { Transform = { Position = new Vector3(x, 0, 0) } }.Transform;

    /// <summary>
    /// Rounds to whole frames, as a plain cast would lose a frame when a product such as 1.9 × 60
    /// came out slightly below 114.
    /// </summary>
    void Seconds(double seconds) => kit.Frames((int)Math.Round(seconds * 60));

    [Theory]
    [InlineData(2f, 2.0)]
    [InlineData(20f, 8.0)]
    public void A_bubble_starts_closing_at_its_show_time_and_at_eight_seconds_at_the_latest(float showTime, double closesAt)
    {
        // With a show time of 20 the limit of 8 wins: the bubble is open at 7.9 seconds, closing
        // at 8.1, and disposed and off the root by 8.6.
        var bubble = speech.Speak(0, showTime, "talk.C2.hello", Figure(), "", 0, false);
        Assert.Same(speech, MySpeechBubble.instance);
        Seconds(closesAt - 0.1);
        Assert.False(bubble.IsClosing);
        Seconds(0.2);
        Assert.True(bubble.IsClosing);
        Seconds(0.5);
        Assert.True(bubble.IsDisposed);
        Assert.Equal(-1, GRoot.Inst.GetChildIndex(bubble.Comp!));
    }

    [Theory]
    [InlineData(2340f, 1080f, -25f, -193f)]
    [InlineData(1920f, 1440f, -235f, -373f)]
    [InlineData(1920f, 1080f, -235f, -193f)]
    public void The_body_keeps_its_offset_from_the_design_centre_on_any_root(float width, float height, float dx, float dy)
    {
        var bubble = speech.Speak(0, 2, "talk.C2.hello", Figure(), "", 0, false);
        // The offset shifts by half of what the root exceeds 1920 × 1080. A width of 2340 adds 210
        // to -235 and gives -25; a height of 1440 takes 180 from -193 and gives -373.
        Assert.Equal(new Vector2(500 + dx, 600 + dy), bubble.BodyPosition(new Vector2(500, 600), width, height));
    }

    [Fact]
    public void A_paused_map_fades_the_bubbles_out_in_a_fifth_of_a_second_and_stops_their_age()
    {
        var bubble = speech.Speak(0, 2, "talk.C2.hello", Figure(), "", 0, false);
        Seconds(0.5);
        map.SetPause(true);
        Seconds(0.25);
        Assert.True(bubble.isHide);
        Assert.Equal(0, bubble.Comp!.Alpha, 3);
        // The age must stand exactly still. By the end of the wait 3.75 seconds have passed since
        // the bubble opened, well over its show time of 2, so a running age would have closed it.
        double age = bubble.time;
        Seconds(3);
        Assert.Equal(age, bubble.time);
        Assert.False(bubble.IsClosing);
        map.SetPause(false);
        Seconds(0.25);
        Assert.False(bubble.isHide);
        Assert.Equal(1, bubble.Comp!.Alpha, 3);
    }

    [Fact]
    public void The_main_characters_bubble_is_kept_inside_the_right_edge()
    {
        // Speaking as "C1" switches the limit on; the figure stands far out at x = 100, so the
        // label would follow it past the edge without the clamp.
        var bubble = speech.Speak(0, 5, "talk.C1.gate", Figure(100), "C1", 0, false);
        Assert.True(bubble.isLimit);
        Seconds(0.2);
        float right = bubble.label!.X;
        // The label's X is its left edge, so the background's width is taken off the root's; the
        // small margin allows for rounding.
        Assert.True(right <= GRoot.Inst.Width - bubble.bubbleBG!.Width + 1e-3, $"x {right}");
    }

    [Fact]
    public void A_map_vehicles_line_is_kept_inside_the_left_edge()
    {
        var van = new GameObject("van").AddComponent<QDRuna.Activities.IcecreamCar>();
        var bubble = van.ShowLine("talk.C2.hello", Figure(-100))!;
        Assert.True(bubble.isLimit);
        Seconds(0.2);
        Assert.True(bubble.label!.X >= 0, $"x {bubble.label.X}");
    }

    [Theory]
    [InlineData(900f, 1, 1f, 130f)]
    [InlineData(10f, 0, -1f, -7f)]
    public void The_arrow_points_down_from_the_bottom_edge_unless_the_target_is_above_the_middle(float targetY, int pivotY, float scaleY, float arrowY)
    {
        var bubble = speech.Speak(0, 5, "talk.C2.hello", Figure(), "", 0, false);
        var label = bubble.label!;
        label.SetXY(300, 300);
        // The arrow's X is relative to the label, 500 - 300 = 200 in both cases. A target at 900
        // leaves the arrow upright below the body at 130; one at 10 flips ScaleY to -1, puts the
        // arrow at -7 and moves the pivot to the top.
        BubbleArrows.PlaceSpeechArrow(label, bubble.arrow!, bubble.bubbleBG!, new Vector2(500, targetY));
        Assert.Equal(pivotY, label.Pivot.Y);
        Assert.Equal(scaleY, bubble.arrow!.ScaleY);
        Assert.Equal(arrowY, bubble.arrow.Y);
        Assert.True(bubble.arrow.ScaleX < 0);
        Assert.Equal(200, bubble.arrow.X);
    }

    [Fact]
    public void Two_speech_removals_before_the_first_ends_both_run_the_second_callback()
    {
        var first = speech.Speak(0, 5, "talk.C2.hello", Figure(), "", 0, false);
        var second = speech.Speak(0, 5, "talk.C4.purr", Figure(), "", 0, false);
        var calls = new List<string>();
        speech.RemoveBubble(first, () => calls.Add("first"));
        speech.RemoveBubble(second, () => calls.Add("second"));
        Seconds(0.5);
        // The updater holds one callback for all closing bubbles: the second call replaces the
        // first's, and then each of the two bubbles runs it as it ends.
        Assert.Equal(["second", "second"], calls);
        Assert.Empty(speech.updataList);
        // With no bubble to wait for, the callback runs at once.
        speech.RemoveBubble(null, () => calls.Add("none"));
        Assert.Equal("none", calls[^1]);
    }

    [Fact]
    public void The_picture_updater_closes_only_its_own_bubbles_and_removing_all_only_forgets_them()
    {
        var held = images.Image(0, 5, "Gold", Figure(), "", 0, false);
        int ran = 0;
        // This bubble was not made by the updater, so nothing is closed and the callback runs
        // immediately. For the held one it waits until the closing is over, which is why the count
        // stays at 1 until half a second later.
        images.RemoveBubble(new Bubble(0, 5, "", "Gold", Figure()), () => ran++);
        Assert.Equal(1, ran);
        images.RemoveBubble(held, () => ran++);
        Assert.Equal(1, ran);
        Seconds(0.5);
        Assert.Equal(2, ran);
        Assert.Empty(images.updataList);

        var kept = speech.Speak(0, 1, "talk.C2.hello", Figure(), "", 0, false);
        // Only the updater's tracking is emptied. Nothing ages the bubble any more, so it is still
        // open and on the root after twice its show time.
        speech.RemoveAllBubble();
        Seconds(2);
        Assert.False(kept.IsClosing);
        Assert.True(GRoot.Inst.GetChildIndex(kept.Comp!) >= 0);
    }

    [Fact]
    public void A_lost_transform_disposes_its_bubble()
    {
        var figure = Figure();
        var bubble = speech.Speak(0, 5, "talk.C2.hello", figure, "", 0, false);
        // The figure goes while the bubble still has most of its 5 seconds, so the disposal can
        // only come from the lost transform.
        Component.Destroy(figure.GameObject);
        Seconds(0.1);
        Assert.True(bubble.IsDisposed);
    }

    [Theory]
    [InlineData(2340, 1080, 0.8205128f)]
    [InlineData(1920, 1080, 1f)]
    public void The_casino_view_scales_by_the_screens_shape(int width, int height, float scale)
        => Assert.Equal(scale, Casino.ScaleFor(width, height), 4);

    [Fact]
    public void An_emoji_without_delay_shows_at_once_and_stays_for_its_show_time_after_one_play()
    {
        var actor = new GameObject("C4").AddComponent<MapRoleObject>();
        // The head root is placed under the actor before the emoji is added to it.
        new GameObject(RoleBase.HeadRootName).Transform.SetParent(actor.Transform, false);
        var emoji = FloatingEmoji.AddToActor(actor)!;
        Assert.True(emoji.IsHided());
        emoji.Show(FloatEmojiType.Happy, 2, new Vector3(0, 0.5f, 0), 0, false);
        Assert.Equal(FloatingEmoji.State.Showing, emoji.CurrentState);
        Assert.True(emoji._happy!.GameObject.ActiveSelf);
        Assert.False(emoji._angry!.GameObject.ActiveSelf);
        // The show time is 2 seconds: still showing at 1.5, hidden at 2.1.
        Seconds(1.5);
        Assert.Equal(FloatingEmoji.State.Showing, emoji.CurrentState);
        Seconds(0.6);
        Assert.True(emoji.IsHided());
    }
}
