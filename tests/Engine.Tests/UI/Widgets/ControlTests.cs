/*
 * Drives toggles, input fields, scroll views, progress bars and the canvas scaler, mostly through
 * simulated pointer and keyboard input, and checks both their state and the events they raise. The
 * helpers build a control from boxes and nodes on the shared canvas; tests then press, drag or
 * type and let frames run, since input takes effect only when a frame is processed. Where the
 * order or number of events matters, listeners append to a list that is compared as a whole, so an
 * extra event fails as surely as a missing one.
 */
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

public class ControlTests : CanvasTest
{
    Toggle MakeToggle(string name, Vector2 at, ToggleGroup? group = null)
    {
        var background = Box(name, at, new Vector2(60, 60), Color.White);
        var toggle = background.GameObject.AddComponent<Toggle>();
        // The check mark is a child of the background, so its position is relative to it. The
        // toggle disables this graphic while it is off.
        toggle.Graphic = Box(name + "Check", Vector2.Zero, new Vector2(30, 30), Color.Green, background.Transform);
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void Toggles_flip_on_click_keep_one_on_in_a_group_and_can_be_set_silently()
    {
        var group = new GameObject("Group").AddComponent<ToggleGroup>();
        var a = MakeToggle("A", new Vector2(-100, 0), group);
        var b = MakeToggle("B", new Vector2(100, 0), group);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a:" + v));
        b.OnValueChanged.AddListener(v => changes.Add("b:" + v));
        Frames();
        ClickScreen(Screen(new Vector2(-100, 0)));
        ClickScreen(Screen(new Vector2(100, 0)));
        ClickScreen(Screen(new Vector2(100, 0)));
        // The first click turns A on. The second turns A off before B reports that it is on. The
        // third hits B, which is already on, and the group keeps it on, so nothing is reported.
        Assert.Equal(["a:True", "a:False", "b:True"], changes);
        Assert.Same(b, group.ActiveToggle);
        Assert.False(a.Graphic!.Enabled);
        // Silent setting still obeys the group: B is switched off, yet neither toggle adds a
        // fourth entry.
        a.SetIsOnWithoutNotify(true);
        Assert.Equal(3, changes.Count);
        Assert.False(b.IsOn);
    }

    [Fact]
    public void An_input_field_is_focused_by_a_click_filters_typed_text_and_ends_on_return()
    {
        var frame = Box("Field", Vector2.Zero, new Vector2(300, 50), Color.White);
        var field = frame.GameObject.AddComponent<InputField>();
        field.TextComponent = Node("Label", frame.Transform, Vector2.Zero, new Vector2(300, 50)).AddComponent<Text>();
        field.ContentType = ContentType.IntegerNumber;
        field.CharacterLimit = 4;
        var log = new List<string>();
        field.OnValueChanged.AddListener(v => log.Add("changed:" + v));
        field.OnEndEdit.AddListener(v => log.Add("end:" + v));
        Frames();
        ClickScreen(Screen(Vector2.Zero));
        Assert.True(field.IsFocused);
        // The letter is dropped and the limit counts only what is kept: "-12a345" becomes "-12345"
        // and is cut to four characters, "-123". The minus sign uses up one of them. The whole
        // input arrives in one frame and causes a single change event.
        Input.TypedText = "-12a345";
        Frames();
        Assert.Equal("-123", field.Value);
        Assert.Equal("-123", field.TextComponent.Value);
        Input.SetKey(Key.Return, true);
        Frames();
        Assert.False(field.IsFocused);
        Assert.Equal(["changed:-123", "end:-123"], log);
    }

    (ScrollRect Scroll, RectTransform Content) MakeScrollView()
    {
        var view = Box("View", Vector2.Zero, new Vector2(400, 300), Color.Grey);
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = (RectTransform)Node("Content", view.Transform, Vector2.Zero, new Vector2(400, 2000)).Transform;
        // With anchor and pivot at the top edge, an anchored Y of 0 shows the top of the content,
        // and Y grows as the content moves up. The position is set after them so that it is
        // measured from the new anchor.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < 20; i++) Box("Row" + i, new Vector2(0, -50 - i * 100), new Vector2(380, 90), Color.White, content);
        scroll.Content = content;
        Frames();
        return (scroll, content);
    }

    [Fact]
    public void A_vertical_scroll_view_drags_its_content_glides_after_release_and_stops_on_request()
    {
        var (scroll, content) = MakeScrollView();
        // A normalised position of 1 is the top and 0 the bottom.
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        PressScreen(Screen(Vector2.Zero));
        for (int i = 1; i <= 10; i++) DragScreen(Screen(new Vector2(0, 30 * i)));
        float released = content.AnchoredPosition.Y;
        // The drag begins once the finger passed the threshold, in the first 30-pixel step.
        Assert.Equal(270, released, 0);
        ReleaseScreen();
        Frames(5);
        // The glide comes from the speed of the drag, so it needs the release and then a few
        // frames without input.
        Assert.True(content.AnchoredPosition.Y > released + 20, $"glided to {content.AnchoredPosition.Y}");
        scroll.StopMovement();
        float stopped = content.AnchoredPosition.Y;
        // Twenty more frames would reveal any speed left over after the stop.
        Frames(20);
        Assert.Equal(stopped, content.AnchoredPosition.Y);
        Assert.Equal(0, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_scroll_view_keeps_its_content_over_the_viewport_and_reports_normalised_positions()
    {
        var (scroll, content) = MakeScrollView();
        scroll.VerticalNormalizedPosition = 0;
        // The content is 2000 high and the viewport 300, so the scroll range is 1700 and the
        // halfway position is 850.
        Assert.Equal(1700, content.AnchoredPosition.Y, 1);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(850, content.AnchoredPosition.Y, 1);
        PressScreen(Screen(Vector2.Zero));
        // The small step gets the drag past its threshold first. The second then pulls far beyond
        // the 850 available, and the limit is checked before the release, so it must hold during
        // the drag itself.
        DragScreen(Screen(new Vector2(0, -20)));
        DragScreen(Screen(new Vector2(0, -5000)));
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        ReleaseScreen();
    }

    [Fact]
    public void A_progress_bar_fills_its_image_and_spans_its_fill_rectangle()
    {
        var bar = Node("Bar", Vector2.Zero, new Vector2(400, 40)).AddComponent<ProgressBar>();
        var fill = Box("Fill", Vector2.Zero, new Vector2(400, 40), Color.Green, bar.Transform);
        fill.Type = ImageType.Filled;
        bar.FillImage = fill;
        var rect = (RectTransform)Node("Span", bar.Transform, Vector2.Zero, Vector2.Zero).Transform;
        bar.FillRect = rect;
        bar.MaxValue = 200;
        // A start value of -1 cannot be mistaken for the expected 50 if the listener is not
        // called.
        float reported = -1;
        bar.OnValueChanged.AddListener(v => reported = v);
        bar.Value = 50;
        // 50 of 200 is a quarter, which appears twice: as the image's fill amount and as the right
        // anchor of the span. Setting 500 afterwards is cut to the maximum.
        Assert.Equal(0.25f, fill.FillAmount);
        Assert.Equal(new Vector2(0.25f, 1), rect.AnchorMax);
        Assert.Equal(50, reported);
        bar.Value = 500;
        Assert.Equal(200, bar.Value);
    }

    /// <summary>
    /// Match 0 scales by width and match 1 by height, against 1920 by 1080. A 1080 by 1920 screen
    /// thus gives 1080 / 1920 = 0.5625 or 1920 / 1080 = 1.7778.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(960, 540, 0f, 0.5f)]
    [InlineData(1080, 1920, 0f, 0.5625f)]
    [InlineData(1080, 1920, 1f, 1.7778f)]
    public void The_scaler_matches_the_reference_resolution_by_width_or_height(int width, int height, float match, float factor)
    {
        Runtime.Screen.SetSize(width, height);
        Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        Frames();
        Assert.Equal(factor, Canvas.ScaleFactor, 3);
        // The canvas is sized in its own units, screen pixels divided by the factor: 1080 / 1.7778
        // is about 607.5. The wide tolerance absorbs the rounded factor.
        Assert.Equal(width / factor, Canvas.RectTransform.Size.X, 1.0);
    }
}
