/*
 * Tests the dropdown through taps on the screen: opening, choosing, dismissing, and the handling
 * of values and options. MakeDropdown assembles the caption and the option template by hand, and
 * opening produces a separate object named "Dropdown List" that OpenList looks up and that is gone
 * once the list closes. Row positions are worked out from RowHeight, so the dropdown, its template
 * row and RowBelow have to agree on that height. Tests add options and run a frame before the
 * first tap.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

public class DropdownTests : CanvasTest
{
    /// <summary>
    /// Used for the dropdown's own height as well as for a row's; RowBelow is right only while the
    /// two are equal.
    /// </summary>
    const float RowHeight = 60;

    /// <summary>
    /// A 300×60 dropdown centred at an anchored position, with caption text and image, and a 300-high template
    /// below it whose content holds one option row (toggle with check, label, image).
    /// </summary>
    Dropdown MakeDropdown(Vector2 at)
    {
        var frame = Box("Dropdown", at, new Vector2(300, RowHeight), Color.Grey);
        var dropdown = frame.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = Node("Label", frame.Transform, Vector2.Zero, new Vector2(300, RowHeight)).AddComponent<Text>();
        dropdown.CaptionImage = Node("Icon", frame.Transform, Vector2.Zero, new Vector2(40, 40)).AddComponent<Image>();

        // The width of 0 is an addition to the anchored width. With the anchors below spanning the
        // parent from left to right, the template becomes as wide as the dropdown, 300.
        var template = (RectTransform)Node("Template", frame.Transform, Vector2.Zero, new Vector2(0, 300)).Transform;
        template.AnchorMin = Vector2.Zero;
        template.AnchorMax = new Vector2(1, 0);
        // The top pivot on the parent's bottom edge makes the template hang directly beneath the
        // dropdown.
        template.Pivot = new Vector2(0.5f, 1);
        template.AnchoredPosition = Vector2.Zero;
        template.GameObject.AddComponent<Image>().Color = Color.White;
        var content = TopStretched("Content", template, 300);
        var row = TopStretched("Item", content, RowHeight);
        var background = row.GameObject.AddComponent<Image>();
        // The toggle is what marks this object as the option row; without one in the template the
        // dropdown refuses to open.
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.Graphic = Box("Check", new Vector2(-120, 0), new Vector2(20, 20), Color.Green, row);
        dropdown.ItemText = Node("ItemLabel", row, Vector2.Zero, new Vector2(200, RowHeight)).AddComponent<Text>();
        dropdown.ItemImage = Node("ItemIcon", row, new Vector2(120, 0), new Vector2(40, 40)).AddComponent<Image>();
        background.Color = Color.White;
        dropdown.Template = template;
        return dropdown;
    }

    /// <summary>
    /// Makes a child that fills its parent's width and hangs from its top edge at a fixed height.
    /// The zero in the size again means no extra width beyond the anchors.
    /// </summary>
    static RectTransform TopStretched(string name, Transform parent, float height)
    {
        var rect = (RectTransform)Node(name, parent, Vector2.Zero, new Vector2(0, height)).Transform;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>The screen centre of option row <paramref name="index"/> of a list opened below a dropdown at <paramref name="at"/>.</summary>
    static Vector2 RowBelow(Vector2 at, int index) => Screen(at) - new Vector2(0, RowHeight * (index + 1));

    /// <summary>
    /// Returns null while no list is open, which the tests use as proof that closing removed it.
    /// </summary>
    static GameObject? OpenList() => GameObject.Find("Dropdown List");

    [Fact]
    public void A_tap_opens_one_row_per_option_and_choosing_a_row_sets_the_value_and_closes_the_list()
    {
        var at = new Vector2(0, 200);
        var dropdown = MakeDropdown(at);
        dropdown.AddOptions(["English", "Português", "简体中文"]);
        var changes = new List<int>();
        dropdown.OnValueChanged.AddListener(changes.Add);
        Frames();
        Assert.Equal("English", dropdown.CaptionText!.Value);
        // The template serves only as a pattern, so it must be inactive before anything is opened.
        Assert.False(dropdown.Template!.GameObject.ActiveSelf);

        ClickScreen(Screen(at));
        Assert.True(dropdown.IsExpanded);
        var rows = OpenList()!.GetComponentsInChildren<DropdownItem>().Select(r => (r.Text!.Value, r.Toggle!.IsOn)).ToArray();
        Assert.Equal([("English", true), ("Português", false), ("简体中文", false)], rows);

        // The dropdown's centre is at y 740 on the screen, so row 2 is centred 60 * 3 lower, at
        // 560.
        ClickScreen(RowBelow(at, 2));
        Assert.False(dropdown.IsExpanded);
        Assert.Null(OpenList());
        // The open list comes with an object that catches taps outside it. If it stayed behind, it
        // would go on swallowing input after the list closed.
        Assert.Null(GameObject.Find("Blocker"));
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("简体中文", dropdown.CaptionText.Value);
        Assert.Equal([2], changes);

        ClickScreen(Screen(at));
        Assert.True(OpenList()!.GetComponentsInChildren<DropdownItem>()[2].Toggle!.IsOn);
        // Choosing the row that is already selected closes the list but raises no second event, so
        // the changes remain a single 2.
        ClickScreen(RowBelow(at, 2));
        Assert.Equal([2], changes);
    }

    [Fact]
    public void A_tap_outside_the_open_list_closes_it_without_a_change_and_the_control_under_it_stays_untouched()
    {
        var at = new Vector2(0, 200);
        var dropdown = MakeDropdown(at);
        var other = Box("Other", new Vector2(-600, -300), new Vector2(100, 100), Color.Red).GameObject.AddComponent<Button>();
        int otherClicks = 0;
        other.OnClick.AddListener(() => otherClicks++);
        dropdown.AddOptions(["A", "B"]);
        var changes = new List<int>();
        dropdown.OnValueChanged.AddListener(changes.Add);
        Frames();

        ClickScreen(Screen(at));
        // This tap lands where the button is, but the open list uses it up for closing. The same
        // tap repeated below reaches the button, which shows that the position was right.
        ClickScreen(Screen(new Vector2(-600, -300)));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, otherClicks);
        Assert.Empty(changes);
        ClickScreen(Screen(new Vector2(-600, -300)));
        Assert.Equal(1, otherClicks);
    }

    [Fact]
    public void The_value_is_kept_within_the_options_set_silently_on_request_and_reset_when_they_are_cleared()
    {
        var dropdown = MakeDropdown(Vector2.Zero);
        var changes = new List<int>();
        dropdown.OnValueChanged.AddListener(changes.Add);
        dropdown.AddOptions(["0", "1", "2"]);
        dropdown.Value = 7;
        dropdown.Value = 2;
        dropdown.SetValueWithoutNotify(0);
        dropdown.Value = -3;
        // 7 is limited to the last index, 2, and reported once; setting 2 again changes nothing.
        // The silent set to 0 is not reported, and -3 is limited to 0, which is already the value.
        Assert.Equal([2], changes);
        Assert.Equal("0", dropdown.CaptionText!.Value);
        dropdown.Value = 1;
        // Clearing takes the value from 1 back to 0 without an event, so the last entry recorded
        // is the 1.
        dropdown.ClearOptions();
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("", dropdown.CaptionText.Value);
        Assert.Equal([2, 1], changes);
    }

    [Fact]
    public void Sprite_options_show_in_the_caption_image_and_in_the_row_images()
    {
        var at = new Vector2(0, 200);
        var dropdown = MakeDropdown(at);
        var red = TestSprites.Find("test/icon")!;
        var white = TestSprites.Find("test/white")!;
        dropdown.AddOptions([red, white]);
        Frames();
        Assert.Same(red, dropdown.CaptionImage!.Sprite);
        Assert.True(dropdown.CaptionImage.Enabled);

        ClickScreen(Screen(at));
        var rows = OpenList()!.GetComponentsInChildren<DropdownItem>();
        Assert.Equal([red, white], rows.Select(r => r.Image!.Sprite));
        ClickScreen(RowBelow(at, 1));
        Assert.Same(white, dropdown.CaptionImage.Sprite);

        dropdown.ClearOptions();
        dropdown.AddOptions(["text only"]);
        // An option without a sprite switches the caption image off, so the earlier sprite cannot
        // linger beside the text.
        Assert.False(dropdown.CaptionImage.Enabled);
    }

    [Fact]
    public void The_open_list_draws_above_later_graphics_and_opens_upwards_near_the_bottom_of_the_screen()
    {
        // The dropdown's centre is at screen y 90 and its lower edge at 60, so three rows of 60
        // below it would run off the screen and the list has to open upwards.
        var at = new Vector2(0, -450);
        var dropdown = MakeDropdown(at);
        dropdown.AddOptions(["A", "B", "C"]);
        // Covers screen y 140 to 340 and is created after the dropdown, so it would hide the upper
        // rows if the list were drawn in plain hierarchy order.
        Box("Cover", new Vector2(0, -300), new Vector2(600, 200), Color.Blue);
        Frames();

        ClickScreen(Screen(at));
        var list = Runtime.Rendering.LastFrame;
        // From the dropdown's centre up to the first row's: half the dropdown, two full rows, half
        // a row, 180 in all. This counts on the list being as high as its three rows, not the
        // template's 300.
        var firstRowAbove = Screen(at) + new Vector2(0, RowHeight / 2 + 2 * RowHeight + RowHeight / 2);
        int top = list.TopItemAt(new Vector2(firstRowAbove.X, 1080 - firstRowAbove.Y));
        Assert.Equal("Dropdown List", list[top].OwnerName);
        Assert.Equal(Color.White, list[top].Color);

        ClickScreen(firstRowAbove);
        Assert.Equal(0, dropdown.Value);
        Assert.False(dropdown.IsExpanded);
        ClickScreen(Screen(at));
        // One row height down from the first row is the second, index 1.
        ClickScreen(firstRowAbove - new Vector2(0, RowHeight));
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void A_template_without_an_option_row_logs_and_does_not_open()
    {
        var dropdown = MakeDropdown(Vector2.Zero);
        // Removes only the toggle component; the row object itself stays. It goes at once, so the
        // template is already incomplete when the tap comes.
        EngineObject.DestroyImmediate(dropdown.Template!.GetComponentInChildren<Toggle>(true));
        dropdown.AddOptions(["A"]);
        Frames();
        ClickScreen(Screen(Vector2.Zero));
        Assert.False(dropdown.IsExpanded);
        Assert.Contains(LogLines, l => l.Contains("no option row"));
    }
}
