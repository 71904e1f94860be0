/*
 * Checks the window, popup, modal and panel behaviour of the UI root. Most tests load the test
 * package, build windows or plain components from it, and then drive them through Root, Tap and
 * Frames. A window with transitions changes state over time, so frames have to run between a call
 * to Show or Hide and the check of its end state. DialogWindow logs its life-cycle hooks, which
 * lets a test compare their order and count.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Engine.Tests.UI;

using Window = Platform.UI.Window;

/// <summary>
/// Window is aliased inside the namespace because the sibling namespace Engine.Tests.Window would
/// otherwise be found first for that name.
/// </summary>
public class WindowTests : UITest
{
    sealed class DialogWindow : Window
    {
        public readonly List<string> Log = [];

        protected override void OnInit()
        {
            // The package must be loaded before the first Show, since that is when this hook runs
            // and looks up the dialog.
            ContentPane = (GComponent)UIPackage.CreateObject("TestUI", "Dialog")!;
            Log.Add("init");
        }

        protected override void OnShown() => Log.Add("shown");
        protected override void OnHide() => Log.Add("hide");
    }

    DialogWindow NewWindow()
    {
        LoadTestPackage();
        // Both transitions are named on purpose. Tests that need an immediate hide set
        // HideTransition to null afterwards.
        return new DialogWindow { ShowTransition = "tanru", HideTransition = "tanchu", Modal = true };
    }

    [Fact]
    public void A_modal_window_shows_with_its_transition_and_hides_with_its_own()
    {
        var window = NewWindow();
        window.Show();
        Assert.True(window.IsShowing);
        // Init runs within Show itself, whereas the shown hook waits for the transition to end.
        Assert.Equal(["init"], window.Log);
        Assert.True(Root.HasModalWindow);
        // The modal layer sits directly beneath the window, so it covers everything lower and
        // leaves the window reachable.
        Assert.Equal(Root.GetChildIndex(window) - 1, Root.GetChildIndex(Root.ModalLayer));
        Assert.Equal(Root.Size, Root.ModalLayer.Size);
        Frames(30);
        Assert.Equal(["init", "shown"], window.Log);

        window.Hide();
        // The window still counts as showing while its hide transition plays.
        Assert.True(window.IsShowing);
        Frames(30);
        Assert.False(window.IsShowing);
        Assert.False(Root.HasModalWindow);
        Assert.Equal(["init", "shown", "hide"], window.Log);

        window.Show();
        Frames(30);
        // Showing it again adds no second init: the content is built once and reused.
        Assert.Equal(["init", "shown", "hide", "shown"], window.Log);
    }

    [Fact]
    public void Missing_transition_names_show_and_hide_at_once()
    {
        var window = NewWindow();
        window.ShowTransition = "frame/show";
        window.HideTransition = null;
        window.Show();
        // No frames have run, so a transition name that is not found must be treated like none at
        // all and not leave the window waiting.
        Assert.Equal(["init", "shown"], window.Log);
        window.Hide();
        Assert.False(window.IsShowing);
    }

    [Fact]
    public void The_modal_layer_takes_the_taps_meant_for_what_lies_below_and_has_the_set_colour()
    {
        LoadTestPackage();
        var below = Create<GButton>("Button");
        Root.AddChild(below);
        below.SetXY(10, 10);
        int clicks = 0;
        below.OnClick.Add(() => clicks++);
        var window = NewWindow();
        window.Show();
        // Centring moves the window away from the button at (10, 10), so the tap lands on the
        // modal layer and not on the window.
        window.Center();
        // Even a fully transparent layer must go on taking taps.
        Root.ModalLayerColor = Color.Clear;
        Frames(30);
        Tap(below);
        Assert.Equal(0, clicks);
        Assert.Equal(Color.Clear, Root.ModalLayer.FillColor);
        // Skips the hide transition, so the next tap reaches the button without any frames in
        // between.
        window.HideImmediately();
        Tap(below);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_window_is_centred_on_the_root_and_its_close_button_closes_it()
    {
        var window = NewWindow();
        window.HideTransition = null;
        window.Show();
        window.Center();
        // Half the space that the root leaves over on each axis goes before the window.
        Assert.Equal(new Vector2(560, 240), window.XY);
        // The close button is found by its name in the window's frame, not assigned by the test.
        Assert.Same(window.Frame!.GetChild("closeButton"), window.CloseButton);
        Frames(30);
        Tap(window.CloseButton!);
        Assert.False(window.IsShowing);
    }

    [Fact]
    public void Sorting_orders_keep_windows_in_order_and_the_top_window_is_the_frontmost()
    {
        LoadTestPackage();
        var high = new DialogWindow { SortingOrder = 2000 };
        var low = new DialogWindow { SortingOrder = 1000 };
        var mid = new DialogWindow { SortingOrder = 1001 };
        high.Show();
        low.Show();
        mid.Show();
        // The windows were shown as 2000, 1000, 1001, so this order can only come from the sorting
        // orders.
        Assert.Equal([low, mid, high], Root.Windows);
        Assert.Same(high, Root.GetTopWindow());
        high.HideImmediately();
        // With the highest window gone, the top falls to the next in order, 1001.
        Assert.Same(mid, Root.GetTopWindow());
        mid.MakeFullScreen();
        Assert.Equal(Root.Size, mid.Size);
    }

    [Fact]
    public void Popups_close_on_a_touch_outside_them_and_run_the_one_shot_close_action()
    {
        LoadTestPackage();
        var popup = Create<GComponent>("Box");
        var anchor = Create<GButton>("Button");
        Root.AddChild(anchor);
        anchor.SetXY(100, 100);
        int actions = 0;
        Root.ClosePuproWindowAction = () => actions++;
        Root.ShowPopup(popup, anchor);
        // The popup lines up with the anchor's left edge at 100 and opens 80 below its top edge.
        Assert.Equal(new Vector2(100, 180), popup.XY);
        Assert.True(Root.HasAnyPopup);
        Tap(popup);
        // A touch on the popup itself does not count as outside.
        Assert.True(Root.HasAnyPopup);
        TapAt(new Vector2(1800, 1000));
        Assert.False(Root.HasAnyPopup);
        Assert.Null(popup.Parent);
        Assert.Equal(1, actions);
        Root.ShowPopup(popup);
        Root.HidePopup();
        // The action was used up by the first closing, so this second one leaves the count at 1.
        Assert.Equal(1, actions);
    }

    [Fact]
    public void Move_to_top_stack_brings_a_popup_to_the_front_and_ignores_other_objects()
    {
        LoadTestPackage();
        var first = Create<GComponent>("Box");
        var second = Create<GComponent>("Box");
        Root.ShowPopup(first);
        Root.ShowPopup(second);
        Root.MoveToTopStack(first);
        // The end of the stack is the front, and the child order on the root has to agree with it.
        Assert.Same(first, Root.PopupStack[^1]);
        Assert.True(Root.GetChildIndex(first) > Root.GetChildIndex(second));
        var stranger = Create<GComponent>("Box");
        Root.AddChild(stranger);
        // Another child above the stranger is needed; were the stranger already last, a wrong move
        // to the front would not change its index.
        Root.AddChild(Create<GComponent>("Box"));
        int before = Root.GetChildIndex(stranger);
        Root.MoveToTopStack(stranger);
        Assert.Equal(before, Root.GetChildIndex(stranger));
    }

    [Fact]
    public void A_modal_wait_blocks_every_touch_until_closed()
    {
        LoadTestPackage();
        var button = Create<GButton>("Button");
        Root.AddChild(button);
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        Root.ShowModalWait();
        Assert.True(Root.ModalWaiting);
        Tap(button);
        Root.CloseModalWait();
        Tap(button);
        // Of the two taps only the one after closing counts, and the blocked one is dropped, not
        // delivered late.
        Assert.Equal(1, clicks);

        var window = NewWindow();
        window.HideTransition = null;
        window.Show();
        Frames(30);
        // The wait is opened under key 7. Closing with another key returns false and leaves it in
        // place, so one request cannot end the wait of another.
        window.ShowModalWait(7);
        Assert.False(window.CloseModalWait(3));
        Assert.True(window.ModalWaiting);
        Assert.True(window.CloseModalWait(7));
        Assert.False(window.ModalWaiting);
    }

    [Fact]
    public void A_panel_shows_its_component_while_its_object_is_active()
    {
        LoadTestPackage();
        var go = new Platform.GameObject("GamePanel");
        var panel = go.AddComponent<UIPanel>();
        panel.PackageName = "TestUI";
        panel.ComponentName = "Box";
        panel.FitScreen = FitScreen.FitSize;
        // The order is set before the component exists, so CreateUI has to carry it over to the
        // new component.
        panel.SetSortingOrder(2, apply: true);
        panel.CreateUI();
        Assert.Same(Root, panel.Ui!.Parent);
        Assert.Equal(Root.Size, panel.Ui.Size);
        Assert.Equal(2, panel.Ui.SortingOrder);
        go.SetActive(false);
        // Deactivating only takes the component off the root; the same instance comes back on
        // reactivation.
        Assert.Null(panel.Ui.Parent);
        go.SetActive(true);
        Assert.Same(Root, panel.Ui.Parent);
        // Kept in a local so that the component can still be examined once its panel is destroyed.
        var ui = panel.Ui;
        Platform.EngineObject.DestroyImmediate(go);
        Assert.True(ui.IsDisposed);
    }
}
