/*
 * Checks loading of UI packages and the behaviour of the components made from them.
 * LoadTestPackage registers the test package, after which components are created by name or URL
 * and looked up by child name, path or index. Some tests cover failures, which answer null and
 * leave a log line; the others change a size, page, group or scale and read the effect on the
 * children. Packages are found through UIPackage's static methods, so loading has to come before
 * creation.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Engine.Tests.UI;

public class PackageTests : UITest
{
    [Fact]
    public void A_package_layout_loads_and_its_nested_children_are_found_by_name_path_and_index()
    {
        var package = LoadTestPackage();
        Assert.Equal("TestUI", package.Name);

        var dialog = Create<GComponent>("Dialog");
        Assert.Equal(new Vector2(800, 600), dialog.Size);
        var frame = Assert.IsType<GLabel>(dialog.GetChild("frame"));
        Assert.Equal("Inventory", frame.Title);
        Assert.Equal("Inventory", Assert.IsType<GTextField>(frame.GetChild("title")).Text);
        Assert.IsType<GButton>(dialog.GetChildByPath("frame/closeButton"));
        Assert.Equal("X", ((GButton)dialog.GetChildByPath("frame/closeButton")!).Title);
        Assert.Same(frame, dialog.GetChildAt(0));
        // A missing step in the middle of a path gives null, and so does a step below a text
        // field, which has no children.
        Assert.Null(dialog.GetChildByPath("frame/missing/title"));
        Assert.Null(dialog.GetChildByPath("frame/title/deeper"));
        Assert.IsType<GProgressBar>(dialog.GetChild("bar"));
        Assert.IsType<GList>(dialog.GetChild("list"));
    }

    [Theory]
    [InlineData("ui://TestUI/Box")]
    [InlineData("ui://tst00001bx1")]
    public void Components_are_made_from_name_urls_and_item_id_urls(string url)
    {
        LoadTestPackage();
        var box = Assert.IsAssignableFrom<GComponent>(UIPackage.CreateObjectFromURL(url));
        Assert.Equal("Box", box.Name);
        Assert.Equal("ui://TestUI/Box", box.ResourceUrl);
        Assert.Equal("ui://TestUI/Box", UIPackage.NormalizeURL(url));
    }

    [Fact]
    public void Missing_packages_and_items_answer_null_with_a_log_line()
    {
        Assert.Null(UIPackage.AddPackage("FGUI/Nowhere"));
        LoadTestPackage();
        Assert.Null(UIPackage.CreateObject("TestUI", "NoSuchComponent"));
        Assert.Null(UIPackage.CreateObject("NoPackage", "Box"));
        // The item exists but is a picture, so no component can be made from it.
        Assert.Null(UIPackage.CreateObjectFromURL("ui://TestUI/white"));
        Assert.Contains(LogLines, l => l.Contains("Nowhere"));
        Assert.Contains(LogLines, l => l.Contains("NoSuchComponent"));
    }

    [Fact]
    public void A_built_in_path_names_the_package_by_its_last_segment_and_removal_forgets_it()
    {
        Assert.NotNull(UIPackage.AddPackage("FGUI/TestUI"));
        Assert.NotNull(UIPackage.GetByName("TestUI"));
        Assert.NotNull(UIPackage.GetById("tst00001"));
        UIPackage.RemovePackage("TestUI");
        Assert.Null(UIPackage.GetByName("TestUI"));
        // A path that climbs with ".." gives null as well.
        Assert.Null(UIPackage.AddPackage("../secrets"));
    }

    [Fact]
    public void Bad_descriptions_are_refused_with_a_log_line()
    {
        Assert.Null(UIPackage.AddPackageFromJson("{ not json", "broken.json"));
        // This text is valid JSON but gives no package name, so parsing alone is not enough to be
        // accepted.
        Assert.Null(UIPackage.AddPackageFromJson("{ \"components\": {} }", "nameless.json"));
        // The source name passed as second argument appears in the log. Two matching lines in all
        // means one for each refusal.
        Assert.Equal(2, LogLines.Count(l => l.Contains("broken.json") || l.Contains("nameless.json")));
    }

    [Fact]
    public void Resources_resolve_pictures_fonts_and_sounds()
    {
        var package = LoadTestPackage();
        Assert.NotNull(package.GetItem("white")!.Sprite);
        Assert.Equal(new Vector4(8, 8, 8, 8), package.GetItem("panel")!.Scale9Grid);
        Assert.Equal("UI_Click", UIPackage.GetItemByURL("ui://TestUI/click")!.AssetName);
        var frame = Create<GLabel>("Frame");
        Assert.Equal("TestBold", ((GTextField)frame.GetChild("title")!).Font);
    }

    [Fact]
    public void Relations_follow_a_resize_of_the_parent()
    {
        LoadTestPackage();
        var box = Create<GComponent>("Box");
        box.SetSize(300, 160);
        Assert.Equal(new Vector2(300, 160), box.GetChild("fill")!.Size);
        // The corner ends 30 pixels from the right and bottom edges (300 - 270 and 160 - 130), and
        // mid 10 pixels left of and above the centre (150, 80). The label stays at (10, 10).
        Assert.Equal(new Vector2(270, 130), box.GetChild("corner")!.XY);
        Assert.Equal(new Vector2(140, 70), box.GetChild("mid")!.XY);
        Assert.Equal(new Vector2(10, 10), box.GetChild("label")!.XY);
    }

    [Fact]
    public void Controllers_switch_pages_showing_children_and_raising_changed()
    {
        LoadTestPackage();
        var dialog = Create<GComponent>("Dialog");
        var tabs = dialog.GetController("tabs")!;
        int changes = 0;
        tabs.OnChanged.Add(() => changes++);
        Assert.True(dialog.GetChild("list")!.IsDisplayed);
        Assert.False(dialog.GetChild("about")!.IsDisplayed);

        tabs.SelectedPage = "about";
        Assert.Equal(1, tabs.SelectedIndex);
        Assert.False(dialog.GetChild("list")!.IsDisplayed);
        Assert.True(dialog.GetChild("about")!.IsDisplayed);
        tabs.SetSelectedIndex(0);
        Assert.True(dialog.GetChild("list")!.IsDisplayed);
        // Index 7 leaves page 0 selected and raises nothing.
        tabs.SelectedIndex = 7;
        Assert.Equal(0, tabs.SelectedIndex);
        // Setting SelectedPage raised the one change; SetSelectedIndex switched the page back
        // without raising it.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Property_gears_give_each_page_its_values_and_code_changes_update_the_page()
    {
        LoadTestPackage();
        var button = Create<GButton>("Button");
        var bg = (GGraph)button.GetChild("bg")!;
        var pages = button.GetController("button")!;
        Assert.Equal(Color.Parse("#2e8b57"), bg.FillColor);
        pages.SelectedPage = "down";
        Assert.Equal(Color.Parse("#1b5e3a"), bg.FillColor);
        // Going back brings the first colour again, so showing the "down" page did not overwrite
        // the value held for "up".
        pages.SelectedPage = "up";
        Assert.Equal(Color.Parse("#2e8b57"), bg.FillColor);
    }

    [Fact]
    public void A_group_spans_its_members_moves_them_and_hides_them()
    {
        LoadTestPackage();
        var nested = Create<GComponent>("Nested");
        var group = (GGroup)nested.GetChild("pair")!;
        var left = nested.GetChild("left")!;
        // Brings the group's bounds up to date from its members before they are read.
        group.EnsureBoundsCorrect();
        Assert.Equal(new Vector2(0, 250), group.XY);
        Assert.Equal(new Vector2(140, 50), group.Size);

        // Moves the group by (10, -50), and each member by the same step: left goes from (0, 250)
        // to (10, 200).
        group.SetXY(10, 200);
        Assert.Equal(new Vector2(10, 200), left.XY);
        Assert.Equal(new Vector2(110, 210), nested.GetChild("right")!.XY);
        group.Visible = false;
        // The member's own Visible was not touched; being displayed also depends on its group.
        Assert.False(left.IsDisplayed);
    }

    [Fact]
    public void Points_convert_between_local_global_and_root_space()
    {
        Runtime.Screen.SetSize(960, 540);
        // Lets the root take up the new screen size: 960 / 1920 gives a scale factor of 0.5 while
        // the root stays 1920 × 1080.
        Frames();
        LoadTestPackage();
        var box = Create<GComponent>("Box");
        Root.AddChild(box);
        box.SetXY(100, 50);
        Assert.Equal(0.5f, Root.ContentScaleFactor);
        Assert.Equal(new Vector2(1920, 1080), Root.Size);
        var label = box.GetChild("label")!;
        // In root space the label is at (100 + 10, 50 + 10) = (110, 60); global space is screen
        // pixels, half of that.
        Assert.Equal(new Vector2(110, 60), label.LocalToRoot(Vector2.Zero));
        Assert.Equal(new Vector2(55, 30), label.LocalToGlobal(Vector2.Zero));
        Assert.Equal(Vector2.Zero, label.GlobalToLocal(new Vector2(55, 30)));
        box.SetScale(2, 2);
        // The scale of 2 applies to the label's offset in the box, not to the box's position: 100
        // + 2 × 10 = 120 and 50 + 2 × 10 = 70.
        Assert.Equal(new Vector2(120, 70), label.LocalToRoot(Vector2.Zero));
    }
}
