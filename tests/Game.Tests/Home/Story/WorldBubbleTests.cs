/*
 * Shows speech, notice and thought bubbles over world targets and steps a real runtime by hand to
 * check when they appear and leave, where they sit and what a tap raises. Each test gets its own
 * temporary content folder, camera and canvas, and the bubble classes are registered with their
 * template paths before use. At moves the runtime to an absolute time on the test's own clock, so
 * the times in one test must rise. The bubble parent and registrations are static, so the fixture
 * built last is the one that new bubbles join.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Home;

namespace Game.Tests.Home.Story;

/// <summary>
/// The world bubbles over a content folder holding the shipped bubble templates (and, unless a test leaves them
/// out, the bubble curves): one bubble per target, the speech pieces and their timing, delays, padding, the
/// arrow's dead zone and the notice's read time.
/// </summary>
public sealed class WorldBubbleTests : IDisposable
{
    const double Step = 1.0 / 60;
    static readonly string Shipped = Platform.Storage.StoragePaths.FindContentDirectory()!;
    readonly string root = Path.Combine(Path.GetTempPath(), "bubble-tests-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;
    readonly Canvas canvas;
    double clock;

    /// <summary>
    /// The test runner uses this public constructor; the private one lets a single test build a
    /// second fixture without the curves.
    /// </summary>
    public WorldBubbleTests() : this(withCurves: true) { }

    WorldBubbleTests(bool withCurves)
    {
        var content = Path.Combine(root, "content");
        // The files are copied before the runtime is built over the folder, so that a missing
        // curve is missing from the start.
        Copy(content, "Templates/Bubbles/SpeechBubble.json");
        Copy(content, "Templates/Bubbles/NoticeBubble.json");
        Copy(content, "Templates/Bubbles/ImaginationBubble.json");
        if (withCurves)
        {
            Copy(content, "Resources/CurveTemplate/Dialog_in.json");
            Copy(content, "Resources/CurveTemplate/Dialog_out.json");
        }
        runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(root, "data"), ContentDirectory = content });
        new GameObject("Camera").AddComponent<Camera>();
        canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        canvas.RectTransform.SizeDelta = new Vector2(1920, 1080);
        // New bubbles hang under this canvas. Its 1920 × 1080 size is what the padding test's
        // positions are measured in.
        BubbleExtension.SetBubbleParent(canvas.Transform, canvas);
        BubbleExtension.RegisterBubbleResoucePath<SpeechBubble>("Bubbles/SpeechBubble");
        BubbleExtension.RegisterBubbleResoucePath<NoticeBubble>("Bubbles/NoticeBubble");
        BubbleExtension.RegisterBubbleResoucePath<ImaginationBubble>("Bubbles/ImaginationBubble");
    }

    static void Copy(string content, string relative)
    {
        var to = Path.Combine(content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(Path.Combine(Shipped, relative), to);
    }

    public void Dispose()
    {
        runtime.Dispose();
        // A file still held open must not fail a test that has already passed, so an IOException
        // leaves the folder behind.
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    /// <summary>Steps until the clock reaches the time.</summary>
    void At(double seconds)
    {
        // The small tolerance absorbs the rounding of many added steps, which could otherwise run
        // one frame too many. A time that has already passed runs no frames.
        while (clock < seconds - 1e-9)
        {
            runtime.Step((float)Step);
            clock += Step;
        }
    }

    static GameObject Target(float x = 0, float y = 0) => new GameObject("target") { Transform = { Position = new Vector3(x, y, 0) } };

    /// <summary>
    /// The bubble object stays active between pieces and during a delay while its content is
    /// hidden, so both have to be checked.
    /// </summary>
    static bool Shown(SpeechBubble b) => b.IsActive && b.content!.ActiveSelf;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pieces_split_at_the_marker_show_for_their_read_time_with_a_tenth_between_them(bool autoStop)
    {
        var bubble = BubbleExtension.Bubble<SpeechBubble>(Target())!;
        // The doubled marker must not produce an empty piece: "World" follows "Hello" directly.
        // The checks bracket the timing: "Hello" is up at 1.6 s and gone at 1.72 s, and "World" is
        // up at 1.8 s and still there at 3.4 s. By 3.9 s the bubble has left only if autoStop was
        // set; otherwise the last piece stays.
        bubble.Speak(0, "Hello</n></n>World", autoStop, false);
        Assert.Equal("Hello", bubble.Line);
        At(1.6);
        Assert.True(Shown(bubble));
        At(1.72);
        Assert.False(Shown(bubble));
        Assert.True(bubble.IsActive);
        At(1.8);
        Assert.True(Shown(bubble));
        Assert.Equal("World", bubble.Line);
        At(3.4);
        Assert.True(Shown(bubble));
        At(3.9);
        Assert.Equal(!autoStop, bubble.IsActive);
        if (!autoStop) Assert.Equal("World", bubble.Line);
    }

    [Fact]
    public void A_delay_keeps_the_content_hidden_until_it_has_run()
    {
        var bubble = BubbleExtension.Bubble<SpeechBubble>(Target())!;
        // The bubble counts as active during the two-second delay; only its content waits.
        bubble.Speak(2, "Hi there", true, false);
        Assert.True(bubble.IsActive);
        At(1.95);
        Assert.False(bubble.content!.ActiveSelf);
        At(2.05);
        Assert.True(Shown(bubble));
        Assert.Equal("Hi there", bubble.Line);
    }

    [Fact]
    public void One_bubble_per_target_and_class_and_a_bubble_whose_target_is_gone_serves_the_next()
    {
        var a = Target();
        var first = BubbleExtension.Bubble<SpeechBubble>(a)!;
        Assert.Same(first, BubbleExtension.Bubble<SpeechBubble>(a));
        var notice = BubbleExtension.Bubble<NoticeBubble>(a)!;
        Assert.NotSame(first.GameObject, notice.GameObject);
        first.Speak(0, "Hello", false, false);
        // Destroying the target leaves the bubble without an owner. After a few frames it is
        // inactive, and the next target receives the same object instead of a new one.
        Component.DestroyImmediate(a);
        At(0.1);
        Assert.False(first.IsActive);
        var b = Target();
        Assert.Same(first, BubbleExtension.Bubble<SpeechBubble>(b));
        Assert.Same(b, first.target);
        Assert.Equal(0, first.Transform.GetSiblingIndex());
        // With no parent set there is nowhere to put a bubble, so the call returns null.
        BubbleExtension.SetBubbleParent(null, null);
        Assert.Null(BubbleExtension.Bubble<SpeechBubble>(Target()));
    }

    [Fact]
    public void With_padding_a_target_at_the_left_edge_puts_the_background_at_280()
    {
        var camera = Camera.Main!;
        // A point 1 % in from the left edge, at mid-height, where an unpadded background would lie
        // partly off the screen.
        var edge = camera.ViewportToWorldPoint(new Vector3(0.01f, 0.5f, 0));
        var bubble = BubbleExtension.Bubble<SpeechBubble>(Target(edge.X, edge.Y))!;
        bubble.Speak(0, "Hello", false, true);
        // This is a copy of the bubble's position taken now, so the later assertion measures only
        // how far the background itself has moved.
        var own = ((RectTransform)bubble.Transform).AnchoredPosition;
        var background = (RectTransform)bubble.content!.Transform.Find("BackgroundImage")!;
        Assert.Equal(280, own.X + background.AnchoredPosition.X, 3);
        bubble._usePadding = false;
        bubble.UpdateViews();
        Assert.True(own.X + background.AnchoredPosition.X < 100);
    }

    [Fact]
    public void The_arrow_stays_for_changes_under_one_unit_and_follows_larger_ones()
    {
        var bubble = BubbleExtension.Bubble<SpeechBubble>(Target())!;
        bubble.Speak(0, "Hello", false, false);
        var arrow = bubble.Arrow!;
        arrow.UpdateViews(new Vector2(40, -200));
        var rect = (RectTransform)arrow.Transform;
        var placed = rect.AnchoredPosition;
        // Each axis changes by 0.5, about 0.71 in length, which is under one unit. The arrow
        // stays, and lastDirection keeps the direction last followed instead of the refused one.
        arrow.UpdateViews(new Vector2(40.5f, -199.5f));
        Assert.Equal(placed, rect.AnchoredPosition);
        Assert.Equal(new Vector2(40, -200), arrow.lastDirection);
        arrow.UpdateViews(new Vector2(40, 200));
        Assert.NotEqual(placed, rect.AnchoredPosition);
        // Pointing up instead of down mirrors the arrow on both axes, not just vertically.
        Assert.Equal(-1, rect.LocalScale.Y);
        Assert.Equal(-1, rect.LocalScale.X);
    }

    [Fact]
    public void A_thirty_character_notice_that_stops_by_itself_starts_hiding_after_ten_seconds()
    {
        var bubble = BubbleExtension.Bubble<NoticeBubble>(Target())!;
        bubble.Speak(0, new string('x', 30), true, false);
        // Thirty characters give ten seconds of reading. At 10.05 s _showTime has become -1 while
        // hiding is under way, and by 10.4 s the bubble is inactive.
        Assert.Equal(10, bubble.ReadTime, 3);
        At(9.95);
        Assert.True(bubble.IsActive);
        Assert.True(bubble._showTime > 0);
        At(10.05);
        Assert.Equal(-1, bubble._showTime);
        At(10.4);
        Assert.False(bubble.IsActive);
    }

    [Fact]
    public void Without_the_hide_curve_a_bubble_still_leaves_the_screen()
    {
        // Being built second, this fixture supplies the runtime and canvas the bubble below joins,
        // so time has to be advanced through bare.At. The using disposes it before the outer
        // fixture.
        using var bare = new WorldBubbleTests(withCurves: false);
        var bubble = BubbleExtension.Bubble<SpeechBubble>(Target())!;
        bubble.Speak(0, "Hello", true, false);
        bare.At(1.7);
        // Hiding normally follows a curve. With none to play the bubble must still go inactive
        // soon after its read time, and not wait for an animation that cannot end.
        bare.At(1.8);
        Assert.False(bubble.IsActive);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_thought_bubble_hides_after_a_second_with_auto_stop_and_else_stays_until_stopped(bool autoStop, bool activeAfter)
    {
        var bubble = BubbleExtension.Bubble<ImaginationBubble>(Target())!;
        bubble.Image(0, "Cake", autoStop, false, "cake");
        Assert.True(bubble.content!.ActiveSelf && bubble.Picture!.Enabled);
        At(0.9);
        Assert.True(bubble.IsActive);
        At(1.1);
        Assert.Equal(activeAfter, bubble.IsActive);
        // Stop works at once, with no frame needed, and also clears the click argument. With
        // autoStop the bubble is already gone here, so this covers stopping an inactive one too.
        bubble.Stop();
        Assert.False(bubble.IsActive);
        Assert.Equal("", bubble._clickEventArg);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("cake", 1)]
    public void A_tap_on_a_thought_bubble_raises_only_a_non_empty_argument(string argument, int raised)
    {
        var heard = new List<string>();
        void OnClick(string arg) => heard.Add(arg);
        QDRuna.EventManager.RegisterEvent<string>(ImaginationBubble.OnClickEvent, OnClick);
        var bubble = BubbleExtension.Bubble<ImaginationBubble>(Target())!;
        bubble.Image(0, "Cake", false, false, argument);
        bubble.GetComponent<QDRuna.UI.EventTriggerListener>()!.OnPointerClick(new PointerEventData());
        // Removing the handler works because two delegates made from the same local function with
        // the same captures compare equal. It comes before the assertion so that a failed count
        // does not leave the handler registered.
        QDRuna.EventManager.UnregisterEvent<string>(ImaginationBubble.OnClickEvent, OnClick);
        Assert.Equal(raised, heard.Count);
    }
}
