/*
 * Drives the shared bubble popup through its life on a 1920 by 1080 stage with a scripted pointer.
 * Each test builds a Stage, which starts a WindowKit, takes PopupBubble.Instance and puts a parent
 * component inside a window under the root. A test then opens a bubble, steps whole frames with
 * Run or Tap, and reads IsOpen, the catcher (_comp) and the parent's child count. Time moves only
 * when a test steps it, so the order of Run and Tap calls decides which phase of the bounce is
 * seen.
 */
using System.Numerics;
using Game.Tests.UI.Windows;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

/// <summary>The one bubble popup over its click catcher: pop-in, touches, the closing bounce and the single-bubble rule.</summary>
public class PopupBubbleTests
{
    /// <summary>Frames of 1/20 s: the 0.15, 0.1 and 0.12 s bounces and the 0.7 s dimming fall on frames.</summary>
    const double Tick = 0.05;

    /// <summary>
    /// The kit is created before the other fields, as initialisers run in written order, and
    /// PopupBubble.Instance is read later still, in the constructor body. Disposing the stage
    /// disposes the kit, so each test declares it with using.
    /// </summary>
    sealed class Stage : IDisposable
    {
        public readonly WindowKit Kit = new();
        public readonly ScriptedInput Input = new();
        public readonly PopupBubble Bubbles;
        public readonly GComponent Window = new();
        public readonly GComponent Parent = new();

        public Stage()
        {
            // Screen, window and parent share one size, so a stage point and a screen pixel are
            // the same apart from the direction of y.
            Kit.Runtime.Screen.SetSize(1920, 1080);
            Kit.Runtime.Input.Source = Input;
            Bubbles = PopupBubble.Instance!;
            Window.SetSize(1920, 1080);
            Parent.SetSize(1920, 1080);
            Window.AddChild(Parent);
            GRoot.Inst.AddChild(Window);
        }

        public static GComponent Tip(string text)
        {
            var tip = (GComponent)UIPackage.CreateObjectFromURL(PopupBubble.TipBubbleUrl)!;
            ((GLabel)tip).Title = text;
            return tip;
        }

        /// <summary>
        /// Rounding matters: 0.15 / 0.05 comes out just under 3 in doubles, and a plain cast would
        /// run 2 frames instead of 3.
        /// </summary>
        public void Run(double seconds) => Kit.Runtime.RunFrames((int)Math.Round(seconds / Tick), Tick);

        /// <summary>A press and release at a stage point (pixels, y down).</summary>
        public void Tap(Vector2 at)
        {
            // The pointer source counts y upwards, so stage y 900 becomes 1080 - 900 = 180. Press
            // and release take a frame each, so a tap also moves time on by 0.1 s.
            Input.PointerPosition = new Vector2(at.X, Kit.Runtime.Screen.Height - at.Y);
            Input.PrimaryButton = true;
            Kit.Runtime.Step(Tick);
            Input.PrimaryButton = false;
            Kit.Runtime.Step(Tick);
        }

        public void Dispose() => Kit.Dispose();
    }

    [Fact]
    public void A_tip_bounces_in_closes_on_a_touch_anywhere_and_no_second_bubble_shows_until_the_closing_bounce_ends()
    {
        using var s = new Stage();
        var tip = Stage.Tip("first");
        s.Bubbles.ShowTipsPopup(s.Parent, tip, new Vector2(300, 200), false);
        var catcher = s.Bubbles._comp!;
        Assert.Same(s.Parent, catcher.Parent);
        Assert.Same(catcher, tip.Parent);
        // The bubble is placed at once but starts at scale zero over a clear catcher; the pop-in
        // does the rest.
        Assert.Equal((0f, new Vector2(300, 200), Vector2.Zero), (s.Bubbles._graph!.Alpha, tip.XY, tip.Scale));
        // This handler is attached during the pop-in and must stay silent at the later tap, even
        // though that tap closes the bubble.
        int earlier = 0;
        s.Bubbles._graph.OnTouchBegin.Add(() => earlier++);
        s.Bubbles.ShowTipsPopup(s.Parent, Stage.Tip("dropped"), Vector2.Zero, false);
        Assert.Equal(1, s.Parent.NumChildren);

        // The bounce overshoots to 1.1 in the first 0.15 s and comes back to 1 in the next 0.1 s.
        s.Run(0.15);
        Assert.Equal(1.1f, tip.ScaleX, 3);
        s.Run(0.1);
        Assert.Equal(Vector2.One, tip.Scale);
        s.Run(0.05);

        // The point is far from the tip at (300, 200), so it is the catcher that takes the touch.
        s.Tap(new Vector2(1500, 900));
        Assert.Equal(0, earlier);
        Assert.True(s.Bubbles.IsOpen);
        // With the tap's 0.1 s this makes 0.25 s since the press began. The bubble still counts as
        // open, so the request below is dropped just as the one during the pop-in was.
        s.Run(0.15);
        s.Bubbles.ShowTipsPopup(s.Parent, Stage.Tip("during the close"), Vector2.Zero, false);
        Assert.Equal(1, s.Parent.NumChildren);
        Assert.True(s.Bubbles.IsOpen);
        s.Run(0.1);
        Assert.False(s.Bubbles.IsOpen);
        Assert.True(catcher.IsDisposed);
        // Both references must be null again after the close, or the next request would find a
        // bubble still held.
        Assert.Equal((0, (GComponent?)null, (GComponent?)null), (s.Parent.NumChildren, s.Bubbles._comp, s.Bubbles._bubble));

        s.Bubbles.ShowTipsPopup(s.Parent, Stage.Tip("again"), Vector2.Zero, false);
        Assert.True(s.Bubbles.IsOpen);
    }

    [Fact]
    public void A_pierceable_tip_lets_touches_through_and_closes_only_from_code()
    {
        using var s = new Stage();
        int below = 0;
        // The button covers (1400, 700) to (1600, 900), so the tap at (1500, 800) hits its middle.
        // Index 0 puts it beneath the parent that holds the popup, and the click can only count if
        // the touch passes through.
        var button = new GGraph();
        button.DrawRect(200, 200, 0, Platform.Rendering.Color.Clear, Platform.Rendering.Color.White);
        button.SetXY(1400, 700);
        button.OnClick.Add(() => below++);
        s.Window.AddChildAt(button, 0);
        s.Bubbles.ShowTipsPopup(s.Parent, Stage.Tip("pierce"), new Vector2(300, 200), true);
        s.Run(0.3);
        s.Tap(new Vector2(1500, 800));
        // Half a second is longer than the closing bounce needs, so a close wrongly started by the
        // tap would have ended by now.
        s.Run(0.5);
        Assert.Equal(1, below);
        Assert.True(s.Bubbles.IsOpen);
        s.Bubbles.CloseBubble();
        s.Run(0.3);
        Assert.False(s.Bubbles.IsOpen);
        // Closing with no bubble open must be harmless.
        s.Bubbles.CloseBubble();
    }

    [Fact]
    public void A_tip_at_an_object_stands_at_its_root_point_plus_the_offset_and_its_named_button_closes_it_too()
    {
        using var s = new Stage();
        // The window is moved off the origin so that local and root coordinates differ; at (0, 0)
        // a missing conversion would go unnoticed.
        s.Window.SetXY(100, 50);
        var anchor = new GGraph();
        anchor.SetSize(10, 10);
        anchor.SetXY(600, 400);
        s.Parent.AddChild(anchor);
        var tip = Stage.Tip("at the anchor");
        var close = new GGraph { Name = "btnClose" };
        close.DrawRect(60, 60, 0, Platform.Rendering.Color.Clear, Platform.Rendering.Color.White);
        tip.AddChild(close);
        s.Bubbles.ShowTipsPopupByGobject(s.Parent, tip, anchor, new Vector3(-20, 30, 0), false, "btnClose");
        var catcher = s.Bubbles._comp!;
        Assert.Equal(("comp1", "comp2"), (catcher.Name, tip.Name));
        Assert.Same(tip, catcher.GetChildAt(catcher.NumChildren - 1));
        Assert.Equal(10, tip.SortingOrder);
        // The catcher cancels the window's offset, which makes its own coordinates equal to root
        // coordinates. The anchor's root point is (100 + 600, 50 + 400) = (700, 450), and the
        // offset (-20, 30) puts the tip at (680, 480).
        Assert.Equal(new Vector2(-100, -50), catcher.XY);
        Assert.Equal(new Vector2(700 - 20, 450 + 30), tip.XY);

        s.Run(0.3);
        // Raising the click directly involves no pointer, so the close must come from the named
        // button and not from a touch on the catcher.
        close.OnClick.Call();
        s.Run(0.3);
        Assert.False(s.Bubbles.IsOpen);
    }

    [Fact]
    public void A_character_bubble_is_centred_dims_the_screen_and_goes_with_its_hide_transition()
    {
        using var s = new Stage();
        s.Window.SetXY(40, 20);
        s.Bubbles.ShowRolePopup(s.Parent, "talk.C1.welcome");
        var catcher = s.Bubbles._comp!;
        var bubble = s.Bubbles._bubble!;
        var text = (GTextField)((GComponent)bubble.GetChild("n4")!).GetChild("textGuide")!;
        Assert.Equal(LangConfig.Current.GetLangByKey("talk.C1.welcome"), text.Text);
        Assert.Equal(new Vector2((catcher.Width - bubble.Width) / 2, (catcher.Height - bubble.Height) / 2), bubble.XY);
        Assert.Equal(new Vector2(-40, -20), catcher.XY);
        s.Run(0.35);
        // Halfway through the 0.7 s dimming only a range is checked, which leaves the easing curve
        // free; the end value of 0.5 is exact.
        Assert.InRange(s.Bubbles._graph!.Alpha, 0.1f, 0.49f);
        s.Run(0.35);
        Assert.Equal(0.5f, s.Bubbles._graph.Alpha, 3);
        // The single-bubble rule holds across both kinds: an open character bubble blocks a tip.
        s.Bubbles.ShowTipsPopup(s.Parent, Stage.Tip("dropped"), Vector2.Zero, false);
        Assert.Equal(1, s.Parent.NumChildren);

        s.Tap(new Vector2(100, 100));
        Assert.True(s.Bubbles.IsOpen);
        // The hide transition sets the length of this close, so the test allows a generous second.
        s.Run(1);
        Assert.False(s.Bubbles.IsOpen);
        Assert.True(catcher.IsDisposed);
    }

    [Fact]
    public void A_character_bubble_over_a_parent_without_a_parent_stays_at_the_origin_and_a_closed_window_frees_the_popup()
    {
        using var s = new Stage();
        // Without a parent there is no window offset to cancel, so the catcher stays at zero.
        var lone = new GComponent();
        lone.SetSize(1920, 1080);
        s.Bubbles.ShowRolePopup(lone, "talk.C1.welcome");
        Assert.Equal(Vector2.Zero, s.Bubbles._comp!.XY);
        // The parent is disposed without a call to CloseBubble. The popup must notice, otherwise
        // it would count as open for good and block the next tip.
        lone.Dispose();
        Assert.False(s.Bubbles.IsOpen);
        s.Bubbles.ShowTipsPopup(s.Parent, Stage.Tip("next"), Vector2.Zero, false);
        Assert.True(s.Bubbles.IsOpen);
    }
}
