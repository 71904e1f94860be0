/*
 * Drives the speech and picture bubbles of the characters through RoleBubbleManage, with a UI kit
 * runtime stepped frame by frame in place of a running game. The constructor sets up the language,
 * the UI package, a camera and the window manager. A test then asks for a bubble, steps time, and
 * looks the bubble up in dicBubble, where speech lies under the speaker's id and a picture under
 * the id with "_img" added. The two theories at the end differ: they call the pure placement
 * functions of BubbleScreenLimits with plain numbers.
 */
using System.Numerics;
using Game.Tests.UI.Kit;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Characters;

/// <summary>
/// The characters' toolkit bubbles over the shipped panels: a line replacing the open one, pictures, the pools,
/// the no-line key, the "$" break, the hiding under windows, and the screen bands of the main character.
/// </summary>
public sealed class CharacterBubbleTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the runtime is already there when
    /// the constructor makes its game objects. xUnit builds a new instance for each test case, so
    /// each case gets its own runtime.
    /// </summary>
    readonly KitRuntime kit = new();
    readonly FairyUIManager windows;
    readonly RoleBubbleManage bubbles;

    /// <summary>
    /// English is chosen here because the tests compare whole English lines. The camera stands at z
    /// = -10 and the heads at z = 0, so a head has a place in the view that can be turned into a
    /// window position.
    /// </summary>
    public CharacterBubbleTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        UIPackage.AddPackage("UI");
        new GameObject("Camera") { Transform = { Position = new Vector3(0, 0, -10) } }.AddComponent<Camera>();
        windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        bubbles = RoleBubbleManage.Instance!;
        kit.Frames(1);
    }

    public void Dispose() => kit.Dispose();

    static Transform Head(float x = 0) => new GameObject("head") { Transform = { Position = new Vector3(x, 0, 0) } }.Transform;

    /// <summary>Steps whole frames of 1/60 s for about that many seconds.</summary>
    void Seconds(double seconds) => kit.Frames((int)Math.Round(seconds * 60));

    /// <summary>
    /// For a bubble that is known to exist, since it indexes by id and casts to the speech type.
    /// Tests that expect no bubble ask dicBubble.ContainsKey instead.
    /// </summary>
    RoleTextBubble Text(string id) => (RoleTextBubble)bubbles.dicBubble[id];

    [Fact]
    public void A_new_line_closes_the_open_one_and_the_same_bubble_reopens_with_it_after_its_delay()
    {
        var head = Head();
        // The third argument is the delay before opening and the fourth the time the bubble stays
        // open, both in seconds.
        bubbles.ShowTextBubble("C2", head, 0, 5, "talk.C2.hello", 0);
        Seconds(0.1);
        var bubble = Text("C2");
        Assert.True(bubble.IsOpen);
        Assert.Equal("Welcome to the neighbourhood!", bubble.label!.Text);
        Assert.True(bubble.label.Visible);

        // With a delay of 1 the open bubble closes inside this call. After 0.5 s it is still
        // closed but its label already holds the new line, and after 0.5 + 0.8 = 1.3 s the delay
        // is over and it is open. Assert.Same shows that the speaker's bubble object is reused,
        // not replaced.
        bubbles.ShowTextBubble("C2", head, 1, 5, "talk.C2.garden", 0);
        Assert.False(bubble.IsOpen);
        Seconds(0.5);
        Assert.Same(bubble, Text("C2"));
        Assert.False(bubble.IsOpen);
        Assert.Equal("Your garden is coming along nicely.", bubble.label!.Text);
        Seconds(0.8);
        Assert.True(bubble.IsOpen);
    }

    [Fact]
    public void A_second_picture_closes_the_first_at_once_and_opens_after_its_delay()
    {
        var head = Head();
        bubbles.ShowImageBubble("C4", head, 0, 5, "heart", 0);
        Seconds(0.1);
        var bubble = (RoleImageBubble)bubbles.dicBubble["C4_img"];
        Assert.True(bubble.IsOpen);
        Assert.Equal("heart", bubble.load3D!.Animation);
        Assert.NotNull(bubble.load3D.Content);

        // The new animation is set during the call, while the bubble is closed. The delay is 0.5
        // s: at 0.4 s it is still shut, and at 0.6 s it is open.
        bubbles.ShowImageBubble("C4", head, 0.5f, 5, "food", 0);
        Assert.False(bubble.IsOpen);
        Assert.Equal("food", bubble.load3D!.Animation);
        Seconds(0.4);
        Assert.False(bubble.IsOpen);
        Seconds(0.2);
        Assert.True(bubble.IsOpen);
    }

    [Fact]
    public void A_picture_the_picture_skeleton_lacks_shows_no_bubble_and_is_logged_once()
    {
        var warnings = new List<string>();
        // Only warnings that name RoleBubbleManage are counted, so a warning from elsewhere cannot
        // upset the count of one.
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning && line.Contains("RoleBubbleManage", StringComparison.Ordinal)) warnings.Add(line); }
        Log.AddSink(Listen);
        try
        {
            // Two speakers ask for the same missing picture, which shows that the warning is given
            // once for the picture and not once for each speaker.
            bubbles.ShowImageBubble("C4", Head(), 0, 5, "nothing-drawn", 0);
            bubbles.ShowImageBubble("C9", Head(), 0, 5, "nothing-drawn", 0);
            Seconds(0.1);
        }
        finally
        {
            // The sink is added to the static Log, so it is removed even when a call throws.
            // Otherwise it would go on listening during later tests.
            Log.RemoveSink(Listen);
        }
        Assert.False(bubbles.dicBubble.ContainsKey("C4_img") || bubbles.dicBubble.ContainsKey("C9_img"));
        Assert.DoesNotContain(bubbles.ImageCompPond, c => c.Visible);
        Assert.Single(warnings);
    }

    [Fact]
    public void Two_speakers_get_their_own_panels_and_both_go_back_to_the_pool_once()
    {
        // Both bubbles stay open for 1 s. They are looked at after 0.1 s, while each holds a
        // panel, and again after 1.3 s, when both have closed and given the panels up.
        bubbles.ShowTextBubble("C2", Head(), 0, 1, "talk.C2.hello", 0);
        bubbles.ShowTextBubble("C9", Head(1), 0, 1, "talk.C9.woof", 0);
        Seconds(0.1);
        var first = Text("C2").comp;
        var second = Text("C9").comp;
        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Seconds(1.2);
        Assert.False(Text("C2").IsOpen);
        Assert.Null(Text("C2").comp);
        Assert.Equal(2, bubbles.textCompPond.Count);
        Assert.Contains(first!, bubbles.textCompPond);
        Assert.All(bubbles.textCompPond, c => Assert.False(c.Visible));
        // Closing bubbles that are already closed must not return their panels again. A panel
        // listed twice in the pool could be handed to two speakers at once, so the count has to
        // stay at 2.
        bubbles.CloseAllBubble();
        Assert.Equal(2, bubbles.textCompPond.Count);
    }

    [Fact]
    public void The_no_line_key_shows_nothing_and_leaves_the_open_bubble_alone()
    {
        var head = Head();
        bubbles.ShowTextBubble("C1", head, 0, 5, "talk.C1.gate", 0);
        Seconds(0.1);
        // The key is tried on both paths: C1 has an open bubble, which must keep its text, and C2
        // has none, so no entry may be made for it.
        bubbles.ShowTextBubble("C1", head, 0, 5, RoleBubbleManage.NoLineKey, 0);
        bubbles.ShowTextBubble("C2", head, 0, 5, RoleBubbleManage.NoLineKey, 0);
        Assert.True(Text("C1").IsOpen);
        Assert.Equal("This gate has seen better days.", Text("C1").label!.Text);
        Assert.False(bubbles.dicBubble.ContainsKey("C2"));
    }

    [Fact]
    public void A_key_without_a_line_shows_no_speech_bubble()
    {
        bubbles.ShowTextBubble("C2", Head(), 0, 5, "talk.C2.no-such-line", 0);
        Seconds(0.1);
        Assert.False(bubbles.dicBubble.ContainsKey("C2"));
        Assert.DoesNotContain(bubbles.textCompPond, c => c.Visible);
    }

    /// <summary>
    /// LineOf is static and takes the key, so the text can be checked without opening a bubble.
    /// </summary>
    [Fact]
    public void A_dollar_in_the_line_breaks_it_in_two() =>
        Assert.Equal("Time for a short break.\nJust a little one!", RoleTextBubble.LineOf("talk.C1.tired"));

    [Fact]
    public void A_show_time_of_zero_closes_on_the_first_frame_after_the_delay_and_a_lost_target_closes_too()
    {
        // C2 has a show time of 0 and is closed within the three frames of 0.05 s. C4 has 5 s, so
        // when it closes after the next three frames only the loss of its target can be the cause.
        bubbles.ShowTextBubble("C2", Head(), 0, 0, "talk.C2.hello", 0);
        var gone = Head();
        bubbles.ShowTextBubble("C4", gone, 0, 5, "talk.C4.purr", 0);
        Seconds(0.05);
        Assert.False(Text("C2").IsOpen);
        Assert.True(Text("C4").IsOpen);
        Component.Destroy(gone.GameObject);
        Seconds(0.05);
        Assert.False(Text("C4").IsOpen);
    }

    [Fact]
    public void No_bubble_shows_while_a_window_is_open_and_it_comes_back_when_the_window_closes()
    {
        // Ten seconds outlast the three waits of 0.1 s, so the bubble cannot run out of time
        // during the test. The label's visibility is checked because the bubble is only hidden,
        // and it comes back without a second call to show it.
        bubbles.ShowTextBubble("C2", Head(), 0, 10, "talk.C2.hello", 0);
        Seconds(0.1);
        Assert.True(Text("C2").label!.Visible);
        var window = windows.ShowWindow<ExitGameWindow>(WindowName.ExitGameWindow, PackageName.UI, new FairyWindowInfo("", ""));
        Seconds(0.1);
        Assert.False(Text("C2").label!.Visible);
        // The window is hidden and also taken off the manager's list of open windows before the
        // bubble is expected back.
        window.HideImmediately();
        FairyUIManager.RemoveWindowInOpenSort(window);
        Seconds(0.1);
        Assert.True(Text("C2").label!.Visible);
    }

    [Fact]
    public void The_delay_timers_count_scaled_seconds()
    {
        // At half speed a delay of 1 s needs 2 s of frames. After 1.5 s only 0.75 scaled seconds
        // have passed and the bubble is shut, and after 2.1 s it is 1.05 and the bubble is open.
        kit.Runtime.Time.TimeScale = 0.5f;
        bubbles.ShowTextBubble("C2", Head(), 1, 5, "talk.C2.hello", 0);
        Seconds(1.5);
        Assert.False(Text("C2").IsOpen);
        Seconds(0.6);
        Assert.True(Text("C2").IsOpen);
        kit.Runtime.Time.TimeScale = 1;
    }

    [Fact]
    public void The_main_character_keeps_its_bubble_on_top_and_others_go_below()
    {
        // The root draws later children over earlier ones, so index 0 is the bottom and the last
        // index the top. No frame is stepped here: the order is already right when the calls
        // return. Only C1, the main character, has _limit set.
        bubbles.ShowTextBubble("C2", Head(), 0, 5, "talk.C2.hello", 0);
        bubbles.ShowTextBubble("C1", Head(), 0, 5, "talk.C1.gate", 0);
        var root = GRoot.Inst;
        Assert.Equal(0, root.GetChildIndex(Text("C2").comp!));
        Assert.Equal(root.NumChildren - 1, root.GetChildIndex(Text("C1").comp!));
        Assert.True(Text("C1")._limit);
        Assert.False(Text("C2")._limit);
    }

    /// <summary>A head standing at that height of the root (its y from the top), found along the camera's view.</summary>
    Transform HeadAtRootY(float rootY, float x = 0)
    {
        var head = Head(x);
        // Gives the root y of a world height. Root y grows downwards, so it falls as the world
        // height rises.
        float Y(float worldY) => windows.WorldToViewportPoint(new Vector3(x, worldY, 0), false).Y;
        float low = -50, high = 50;
        // Halves the range from -50 to 50 sixty times, which is finer than a float can tell apart.
        // The sought height has to lie inside that range.
        for (int i = 0; i < 60; i++)
        {
            float mid = (low + high) / 2;
            // A root y that is too large means the point is too low on the screen, so the search
            // goes on in the upper half. For a rootY of 30 the first middle is world height 0, the
            // centre of the view, which lies below 30, and low becomes 0.
            if (Y(mid) > rootY) low = mid;
            else high = mid;
        }
        head.Position = new Vector3(x, (low + high) / 2, 0);
        return head;
    }

    /// <summary>
    /// A speaker's bubble stands whole in the window and points at the speaker: where the bubble over the head would
    /// cross the top edge it comes down to the edge while room is left over the head (250), and with no such room it
    /// stands under the head instead (30, 120), its arrow on its top edge turned up to the head; lower down it stands
    /// over the head (600), its arrow on its bottom edge pointing down at it. The head is never under the bubble,
    /// and the arrow stands across from it.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(120f, true)]
    [InlineData(250f, false)]
    [InlineData(600f, false)]
    public void A_bubble_stays_whole_in_the_window_and_points_at_its_speakers_head(float headY, bool under)
    {
        var head = HeadAtRootY(headY);
        bubbles.ShowTextBubble("C4", head, 0, 5, "talk.C4.purr", 0);
        Seconds(0.5);
        var bubble = Text("C4");
        var bg = bubble.bubbleBG!;
        var arrow = bubble.arrow!;
        var root = GRoot.Inst;
        // The two opposite corners are taken to root coordinates, so they can be compared with the
        // head and the window size directly.
        var topLeft = bg.LocalToRoot(Vector2.Zero);
        var bottomRight = bg.LocalToRoot(bg.Size);
        var q = new Vector2(windows.WorldToViewportPoint(head.Position, false).X, windows.WorldToViewportPoint(head.Position, false).Y);
        // Checks the search of HeadAtRootY itself, so that a badly placed head is not mistaken for
        // a badly placed bubble.
        Assert.InRange(q.Y, headY - 1, headY + 1);
        Assert.True(topLeft.X >= 0 && topLeft.Y >= 0 && bottomRight.X <= root.Width && bottomRight.Y <= root.Height,
            $"the bubble {topLeft} to {bottomRight} crosses the window's edge");
        Assert.Equal(under, topLeft.Y > q.Y);
        // Stricter than the line before for a bubble over the head: there the bottom edge, and not
        // just the top one, must be above the head.
        Assert.True(under ? topLeft.Y > q.Y : bottomRight.Y < q.Y, $"the bubble {topLeft} to {bottomRight} covers the head at {q}");
        // A negative ScaleY turns the arrow upside down, so that it points up from a bubble
        // standing under the head.
        Assert.Equal(under, arrow.ScaleY < 0);
        var tip = arrow.LocalToRoot(Vector2.Zero);
        Assert.InRange(tip.Y, topLeft.Y - arrow.Height - 8, bottomRight.Y + arrow.Height + 8);
        Assert.InRange(q.X, topLeft.X, bottomRight.X);
    }

    // Places for a point p = (x, 400) of a bubble 300 wide on a 1920 root, the label last at (lx, ly).
    [Theory]
    [InlineData(1900f, 0f, 0f, 0, 1000f, 300f, 1620f, 400f)]      // the right edge
    [InlineData(1900f, 0f, 200f, 0, 1000f, 300f, 1420f, 400f)]    // the gift buttons' margin
    [InlineData(50f, 200f, 0f, 0, 1000f, 300f, 200f, 400f)]       // the event buttons' margin
    [InlineData(900f, 0f, 0f, -1, 1000f, 300f, 700f, 400f)]       // side −1: right edge on the target's x
    [InlineData(900f, 0f, 0f, 1, 1000f, 300f, 1000f, 400f)]       // side 1: left edge on the target's x
    public void The_main_characters_bubble_keeps_to_the_screen(float x, float left, float right, int side, float targetX, float w, float ex, float ey)
    {
        // The x given back is the bubble's left edge. At the right edge it is 1920 - 300 = 1620,
        // with a margin of 200 it is 1920 - 200 - 300 = 1420, and a left margin of 200 lifts 50 to
        // 200. Side -1 gives 1000 - 300 = 700. The y of 400 stays, being inside the band from 130
        // to 700 that holds for a label at (1400, 500).
        var place = BubbleScreenLimits.Place(new Vector2(x, 400), targetX, w, 300, new Vector2(1400, 500), 1920, left, right, side, 130, 700);
        Assert.Equal(new Vector2(ex, ey), place);
    }

    /// <summary>
    /// The band 130 to 700 passed in comes back unchanged for some label places, and others get a
    /// wider one, 120 to 730 or 15 to 730. The pair 574 and 600 lies on two sides of a limit in x,
    /// and the two rows with x 1400 show that the label's y counts too.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 120f, 730f)]
    [InlineData(540f, 0f, 130f, 700f)]
    [InlineData(600f, 0f, 15f, 730f)]
    [InlineData(574f, 0f, 130f, 700f)]
    [InlineData(1200f, 0f, 120f, 730f)]
    [InlineData(1400f, 500f, 130f, 700f)]
    [InlineData(1400f, 1400f, 120f, 730f)]
    [InlineData(-400f, 0f, 130f, 700f)]
    public void The_vertical_band_follows_where_the_label_stands(float lx, float ly, float low, float high)
        => Assert.Equal((low, high), BubbleScreenLimits.Band(new Vector2(lx, ly), 300, 130, 700));
}
