/*
 * Checks who receives a press when a full-screen layer lies over an ordinary window. Build makes
 * both windows, puts the chosen cover on the layer and shows them; click handlers then write a
 * name into the shared list heard. A test taps or moves the pointer and compares heard, the
 * stage's touch target or IsTouchOnUI with what it expects. Build must run first, because the
 * window fields are null until then.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Engine.Tests.UI;

using Window = Platform.UI.Window;

/// <summary>
/// A full-screen layer (a HUD window over the whole root, sorting order 100) above an ordinary 800 × 600 window
/// whose button lies under <see cref="Point"/>. What the layer holds at that point decides who gets the press.
/// </summary>
public class FullScreenLayerTests : UITest
{
    /// <summary>
    /// MakeCover turns each value into an object; a new value needs a case there or it throws.
    /// </summary>
    public enum Cover { Empty, Marker, PlainComponent, PlainList, Button, ListWithItemClicks, ScrollPane, ClickListener }

    /// <summary>The centre of the button of the window below, and the middle of every cover on the layer.</summary>
    static readonly Vector2 Point = new(760, 380);
    /// <summary>
    /// Top left corner of a cover of 300 × 200 whose middle is Point: 610 + 150 = 760 and 280 + 100
    /// = 380.
    /// </summary>
    static readonly Vector2 CoverAt = new(610, 280);

    /// <summary>
    /// Names in the order their click handlers ran. xUnit makes a new instance for each test case,
    /// so the list starts empty.
    /// </summary>
    readonly List<string> heard = [];
    Window below = null!, layer = null!;
    GButton belowButton = null!;

    void Build(Cover cover = Cover.Empty)
    {
        LoadTestPackage();
        below = new Window { SortingOrder = 0, ContentPane = Pane(800, 600) };
        below.SetXY(560, 240);
        belowButton = Create<GButton>("Button");
        // The window stands at (560, 240), so the button's corner is at (660, 340) on the root; at
        // 200 × 80 its centre is Point.
        belowButton.SetXY(100, 100);
        belowButton.OnClick.Add(() => heard.Add("below"));
        below.ContentPane!.AddChild(belowButton);

        layer = new Window { SortingOrder = 100, FullScreenLayer = true, ContentPane = Pane(1920, 1080) };
        var hudButton = Create<GButton>("Button");
        hudButton.Name = "hudButton";
        hudButton.SetXY(100, 100);
        hudButton.OnClick.Add(() => heard.Add("hud button"));
        layer.ContentPane!.AddChild(hudButton);
        // The empty cover is null and adds nothing, which leaves the bare layer over Point.
        if (MakeCover(cover) is { } made) layer.ContentPane.AddChild(made);

        below.Show();
        layer.Show();
        Frames();
    }

    static GComponent Pane(float width, float height)
    {
        var pane = new GComponent();
        pane.SetSize(width, height);
        return pane;
    }

    GObject? MakeCover(Cover cover)
    {
        GObject? made = cover switch
        {
            Cover.Empty => null,
            Cover.Marker => Marker(300, 200),
            Cover.PlainComponent => Holding(new GComponent(), Marker(300, 200)),
            Cover.PlainList => Boxes(),
            Cover.Button => Create<GButton>("Button"),
            Cover.ListWithItemClicks => Boxes(list => list.OnClickItem.Add(() => heard.Add("item"))),
            Cover.ScrollPane => Holding(new GComponent { Overflow = OverflowType.Scroll }, Marker(300, 600)),
            Cover.ClickListener => Listened(Marker(300, 200)),
            _ => throw new ArgumentOutOfRangeException(nameof(cover)),
        };
        // A button keeps its own size, so it is centred on Point by half its width and height; the
        // other covers are 300 × 200 and use CoverAt.
        if (made is GButton button)
        {
            button.SetXY(Point.X - button.Width / 2, Point.Y - button.Height / 2);
            button.OnClick.Add(() => heard.Add("cover"));
        }
        else made?.SetXY(CoverAt.X, CoverAt.Y);
        return made;
    }

    static GGraph Marker(float width, float height)
    {
        var marker = new GGraph { Name = "marker" };
        marker.DrawRect(width, height, 0, Color.Clear, Color.Red);
        return marker;
    }

    static GComponent Holding(GComponent holder, GObject child)
    {
        holder.SetSize(300, 200);
        holder.AddChild(child);
        return holder;
    }

    GList Boxes(Action<GList>? listen = null)
    {
        var list = new GList { DefaultItem = "ui://TestUI/Box" };
        list.SetSize(300, 200);
        listen?.Invoke(list);
        list.NumItems = 2;
        return list;
    }

    GObject Listened(GObject target)
    {
        target.OnClick.Add(() => heard.Add("cover"));
        return target;
    }

    /// <summary>
    /// Climbs from the hit object through its parents, so the container itself counts as within and
    /// a null hit gives false.
    /// </summary>
    static bool IsWithin(GObject? hit, GObject container)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == container) return true;
        return false;
    }

    /// <summary>
    /// A null taker means that no handler runs: the scroll pane takes the press but has no click
    /// listener.
    /// </summary>
    [Theory]
    [InlineData(Cover.Empty, "below")]
    [InlineData(Cover.Marker, "below")]
    [InlineData(Cover.PlainComponent, "below")]
    [InlineData(Cover.PlainList, "below")]
    [InlineData(Cover.Button, "cover")]
    [InlineData(Cover.ListWithItemClicks, "item")]
    [InlineData(Cover.ScrollPane, null)]
    [InlineData(Cover.ClickListener, "cover")]
    public void A_press_on_the_layer_reaches_what_takes_touches_there_and_otherwise_the_window_below(Cover cover, string? taker)
    {
        Build(cover);
        TapAt(Point);

        string[] expected = taker == null ? [] : [taker];
        Assert.Equal(expected, heard);
        // An empty list of names would also come from a press that hit nothing, so the touch
        // target is checked as well.
        var target = Toolkit.Stage.TouchTarget;
        if (taker == "below") Assert.True(IsWithin(target, belowButton), $"the press reached {target?.Name}");
        else Assert.True(IsWithin(target, layer), $"the layer took the press, not {target?.Name}");
    }

    [Fact]
    public void The_layer_s_own_button_takes_its_press()
    {
        Build();
        Tap(layer.ContentPane!.GetChild("hudButton")!);
        Assert.Equal(["hud button"], heard);
    }

    [Fact]
    public void The_pointer_is_on_the_UI_over_the_layer_s_button_and_the_window_below_but_not_over_bare_layer()
    {
        Build();
        var onUI = new List<bool>();
        // In order: the centre of the HUD button, a point outside the window below (which spans
        // 560 to 1360 and 240 to 840), and a point inside it.
        foreach (var point in new[] { new Vector2(200, 140), new Vector2(1700, 900), new Vector2(1200, 700) })
        {
            MoveTo(point);
            onUI.Add(Toolkit.Stage.IsTouchOnUI);
        }
        Assert.Equal([true, false, true], onUI);
    }

    [Fact]
    public void An_ordinary_window_in_the_same_place_swallows_presses_on_its_marker_and_its_empty_area()
    {
        Build(Cover.Marker);
        layer.FullScreenLayer = false;
        TapAt(Point);
        // Right of the marker, which ends at x 910, but still over the window below.
        TapAt(new Vector2(1160, 380));
        MoveTo(new Vector2(1700, 900));

        Assert.Empty(heard);
        Assert.True(IsWithin(Toolkit.Stage.TouchTarget, layer));
        Assert.True(Toolkit.Stage.IsTouchOnUI);
    }
}
