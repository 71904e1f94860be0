/*
 * Exercises buttons, panel layering and the rising tip inside a simulated UI. Button tests build a
 * UButton on the fixture's canvas, tap it through scripted input and count the clicks. Panel tests
 * give a UPanelManager two inactive templates, then open and hide them by name while checking the
 * sorting orders and the order recorded for the layer root. Time passes only through RunFrames, so
 * waits are counted in frames, sixty to the second.
 */
using System.Numerics;
using Game.Tests.Framework.Services;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>The toolkit's buttons on a scene canvas pressed through the input source, its panel layer orders, and its rising tip.</summary>
public sealed class PanelAndWidgetTests : IDisposable
{
    /// <summary>
    /// The type's name doubles as the key under which the manager knows the panel.
    /// </summary>
    public sealed class LowPanel : UPanelBase<LowPanel>;
    public sealed class HighPanel : UPanelBase<HighPanel>;

    readonly UIInputFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Hides the type of the same name within this class, so Runtime here means the fixture's
    /// instance.
    /// </summary>
    Runtime Runtime => ui.Fw.Runtime;

    (UButton Button, List<int> Clicks) Button(string name, float x, bool canDoubleClick)
    {
        var go = GameObject.CreateUI(name, ui.Canvas.Transform);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(200, 200);
        rect.AnchoredPosition = new Vector2(x, 0);
        go.AddComponent<Image>();
        var button = go.AddComponent<UButton>();
        // True turns the throttle on: a click that follows another too closely is then ignored.
        // False lets it through.
        button.canDoubleClick = canDoubleClick;
        var clicks = new List<int>();
        button.OnClick.AddListener(() => clicks.Add(Runtime.Time.FrameCount));
        return (button, clicks);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_second_button_clicked_two_tenths_of_a_second_after_the_first_is_ignored_only_with_its_throttle_on(bool secondThrottled, int secondClicks)
    {
        // The throttle spans buttons: a click on the first can block the second, and the second's
        // own flag decides whether it does.
        var (first, firstClicks) = Button("first", -300, canDoubleClick: true);
        var (second, secondClicksSeen) = Button("second", 300, secondThrottled);
        Runtime.RunFrames(60);

        // Ten waiting frames plus those of the tap itself come to about two tenths of a second,
        // inside the throttle.
        ui.Tap(-300, 0, waitFrames: 10);
        ui.Tap(300, 0);

        Assert.Single(firstClicks);
        Assert.Equal(secondClicks, secondClicksSeen.Count);
        // An ignored click does not update the shared current button, so it still points to the
        // first one.
        Assert.Same(secondClicks == 1 ? second : first, UButton.current);
    }

    [Fact]
    public void Clicks_just_over_three_tenths_of_a_second_apart_pass_the_throttle_and_a_press_grows_the_button_and_the_release_brings_it_back()
    {
        var (button, clicks) = Button("one", 0, canDoubleClick: true);
        button.needChangeScaleOnClick = true;
        Runtime.RunFrames(60);
        // Seventeen frames are 0.283 seconds; the tap's own frames take the gap just past three
        // tenths.
        ui.Tap(0, 0, waitFrames: 17);
        ui.Tap(0, 0);
        Assert.Equal(2, clicks.Count);

        var input = (Platform.Input.ScriptedInput)Runtime.Input.Source;
        // This screen point lies over the button at the canvas centre. The input is driven by hand
        // because Tap would release at once, and the scale has to be read while the button is
        // held.
        input.PointerPosition = new Vector2(960, 540);
        input.PrimaryButton = true;
        // Half a second gives the scale time to reach its end value before it is read.
        Runtime.RunFrames(30);
        Assert.Equal(1.2f, button.Transform.LocalScale.X, 3);
        input.PrimaryButton = false;
        Runtime.RunFrames(30);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Each case blanks one of the two names and expects the complaint about that one.
    /// </summary>
    [Theory]
    [InlineData("", "Map", "没有设置界面名称")]
    [InlineData("Home", "", "没有按钮/跳往的界面名称")]
    public void A_page_log_without_its_names_is_reported_and_the_click_still_runs(string page, string to, string complaint)
    {
        var (button, clicks) = Button("logged", 0, canDoubleClick: false);
        (button.needSendPageLog, button.pagePage, button.toName) = (true, page, to);
        using var lines = new Game.Tests.App.ThreadLogCapture();
        ui.Tap(0, 0);
        Assert.Single(clicks);
        // Both parts must be in the same line, so the complaint can be traced to the button by
        // name.
        Assert.Contains(lines.Lines, l => l.Contains("logged 需要发送界面跳转日志", StringComparison.Ordinal) && l.Contains(complaint, StringComparison.Ordinal));
    }

    sealed class Layers
    {
        public required UPanelManager Manager;
        public required GameObject Low, High;
    }

    /// <summary>A manager with a normal layer root and two panel templates: one drawn at orders 0 (canvas) and 2 (a sprite), one at 5 and 6.</summary>
    static Layers MakeLayers(int highBase = 5)
    {
        // Nothing here hands the root to the manager; its name is what ties the two together, and
        // it is made first.
        var root = GameObject.CreateUI(UPanelManager.NormalRootName);
        root.AddComponent<Canvas>();
        var manager = new GameObject("PanelManager").AddComponent<UPanelManager>();
        var low = Template<LowPanel>(0, 2);
        var high = Template<HighPanel>(highBase, highBase + 1);
        manager.AddPanelInfo(nameof(LowPanel), new UPanelInfo { trans = low, type = UPanelType.Normal });
        manager.AddPanelInfo(nameof(HighPanel), new UPanelInfo { trans = high, type = UPanelType.Normal });
        return new Layers { Manager = manager, Low = low, High = high };
    }

    static GameObject Template<T>(int canvasOrder, int spriteOrder) where T : UPanelBase<T>, new()
    {
        var go = GameObject.CreateUI(typeof(T).Name + "Template");
        // Switched off before the components are added, so the template itself does not act as an
        // open panel.
        go.SetActive(false);
        go.AddComponent<Canvas>().SortingOrder = canvasOrder;
        go.AddComponent<T>();
        var sprite = new GameObject("sprite");
        sprite.Transform.SetParent(go.Transform, false);
        sprite.AddComponent<SpriteRenderer>().SortingOrder = spriteOrder;
        return go;
    }

    /// <summary>
    /// The argument true includes inactive children, so the orders can still be read after the
    /// panel is hidden.
    /// </summary>
    static int[] Orders(GameObject panel)
        => [panel.GetComponent<Canvas>()!.SortingOrder, panel.GetComponentInChildren<SpriteRenderer>(true)!.SortingOrder];

    [Fact]
    public void Each_opened_panel_is_lifted_above_those_shown_and_the_root_falls_back_only_when_the_top_one_closes()
    {
        var layers = MakeLayers();
        var manager = layers.Manager;

        // The root starts at 0 and the panel's lowest order is 0, so it is lifted by 1: 0 and 2
        // become 1 and 3, and the root takes the highest, 3.
        manager.OpenPanel(nameof(LowPanel), "", true);
        var low = manager.panelTransformMap[nameof(LowPanel)];
        Assert.Equal([1, 3], Orders(low));
        Assert.Equal(3, manager.GetPanelRootsLayer(UPanelType.Normal));

        manager.OpenPanel(nameof(HighPanel), "", true);
        var high = manager.panelTransformMap[nameof(HighPanel)];
        // Its lowest order, 5, is already above the root's 3, so no shift is needed and the root
        // moves to 6.
        Assert.Equal(0, high.GetComponent<HighPanel>()!.deltaLayer);
        Assert.Equal([5, 6], Orders(high));
        Assert.Equal(6, manager.GetPanelRootsLayer(UPanelType.Normal));

        // False keeps the hidden object for reuse. Its own orders return to 0 and 2, but the root
        // stays at 6 because the other panel is still on top.
        manager.HidePanel(nameof(LowPanel), false);
        Assert.Equal([0, 2], Orders(low));
        Assert.Equal(6, manager.GetPanelRootsLayer(UPanelType.Normal));

        manager.HidePanel(nameof(HighPanel), false);
        // The root returns to the 3 it had before this panel opened, not to 0, although the lower
        // panel is already hidden.
        Assert.Equal(3, manager.GetPanelRootsLayer(UPanelType.Normal));

        manager.OpenPanel(nameof(LowPanel), "", true);
        Assert.Same(low, manager.panelTransformMap[nameof(LowPanel)]);
        Assert.Single(GameObject.FindObjectsOfType<LowPanel>());
        // Lifted from its original orders again, now above 3: a shift of 4 gives 4 and 6. The same
        // instance is shown, not a second copy.
        Assert.Equal([4, 6], Orders(low));
        Assert.Equal(6, manager.GetPanelRootsLayer(UPanelType.Normal));
    }

    [Fact]
    public void A_panel_below_the_root_is_shifted_up_by_the_gap_and_hiding_an_unknown_panel_does_nothing()
    {
        var layers = MakeLayers(highBase: 0);
        var manager = layers.Manager;
        manager.OpenPanel(nameof(LowPanel), "", true);
        manager.OpenPanel(nameof(HighPanel), "", true);
        var high = manager.panelTransformMap[nameof(HighPanel)];
        // The lowest order 0 has to clear the root's 3, so the shift is 3 + 1 - 0 = 4, and 0 and 1
        // become 4 and 5.
        Assert.Equal(4, high.GetComponent<HighPanel>()!.deltaLayer);
        Assert.Equal([4, 5], Orders(high));

        manager.HidePanel("nothing", true);
        // True discards the panel as well as hiding it; after a frame it is gone from the map.
        manager.HidePanel(nameof(HighPanel), true);
        Runtime.RunFrames(1);
        Assert.False(manager.panelTransformMap.ContainsKey(nameof(HighPanel)));
        Assert.Equal(3, manager.GetPanelRootsLayer(UPanelType.Normal));
    }

    [Fact]
    public void Tips_pass_to_the_registered_handlers()
    {
        var manager = new GameObject("PanelManager").AddComponent<UPanelManager>();
        var seen = new List<string>();
        // Nobody is listening yet, so this tip is lost rather than kept for the handler added
        // next.
        manager.ShowTips("first");
        manager._ShowTipEvent += seen.Add;
        USingletonMono<UPanelManager>.Instance!.ShowTips("second");
        Assert.Equal(["second"], seen);
    }

    [Fact]
    public void A_tip_on_a_1000_pixel_high_screen_rises_by_250_then_375_units_and_goes_half_a_second_later()
    {
        // The rise is scaled to the screen height, so the height is set before the move starts.
        Runtime.Screen.Height = 1000;
        var parent = GameObject.CreateUI("tips", ui.Canvas.Transform);
        var tip = GameObject.CreateUI("tip", parent.Transform).AddComponent<UAlertTipItem>();

        // Starting at 10 rather than 0 shows that the rise is added to the starting position.
        tip.Transform.LocalPosition = new Vector3(0, 10, 0);
        tip.startMove();
        Runtime.RunFrames(60);
        Assert.Equal(260, tip.Transform.LocalPosition.Y);
        Runtime.RunFrames(60);
        // The 375 is the total rise, 10 + 375 = 385, so the second leg adds only 125.
        Assert.Equal(385, tip.Transform.LocalPosition.Y);
        // Half a second is 30 frames: after 25 the tip is still there, and after 35 it is gone.
        Runtime.RunFrames(25);
        Assert.False(tip.IsDestroyed);
        Runtime.RunFrames(10);
        Assert.True(tip.GameObject.IsDestroyed);
    }
}
