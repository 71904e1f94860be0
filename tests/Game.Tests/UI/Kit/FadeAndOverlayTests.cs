/*
 * Checks the alpha fades of ImageFade and the dark overlay that UIBoxOverlay keeps below the
 * topmost popup. Fades run over frames of 1/60 s from a KitRuntime, and counters in the callbacks
 * show how often each one ended. In the overlay test the popups register in the Box holder with
 * their own alpha and click action; the overlay then takes its place among them, its alpha and its
 * click target from the upper active one.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

public class FadeAndOverlayTests
{
    /// <summary>
    /// AlpValue is the alpha a fade in aims at, while the image starts at the alpha given first.
    /// </summary>
    static (ImageFade Fade, Image Image) Fader(float alpha, float target)
    {
        var obj = GameObject.CreateUI("Faded");
        var image = obj.AddComponent<Image>();
        image.Color = Color.Black.WithAlpha(alpha);
        var fade = obj.AddComponent<ImageFade>();
        fade.image = image;
        fade.AlpValue = target;
        return (fade, image);
    }

    [Fact]
    public void A_fade_takes_the_full_time_of_its_direction_and_a_cut_off_fade_calls_back_exactly_once()
    {
        using var kit = new KitRuntime();
        var (fade, image) = Fader(0.2f, 0.706f);
        kit.Frames(1);
        int cutOff = 0, outDone = 0;
        fade.ActionAnim(0.706f, () => cutOff++);
        kit.Frames(6);
        // Starting the fade out after 6 frames cuts off the running fade, whose callback must come
        // at once. The new callback itself calls StopActionAnim, which must not call it a second
        // time.
        Assert.True(fade.FadeOutAnim(() => { outDone++; fade.StopActionAnim(); }));
        Assert.Equal(1, cutOff);
        // A fade out already running refuses another, and adding 100 would reveal a callback that
        // was taken by mistake.
        Assert.False(fade.FadeOutAnim(() => outDone += 100));
        // After 5 frames the image is still visible and after 7 it is clear, although the fade
        // began at a partial alpha.
        kit.Frames(5);
        Assert.True(image.Color.A > 0);
        kit.Frames(2);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal((1, 1), (cutOff, outDone));
        fade.StopActionAnim();
        Assert.Equal((1, 1), (cutOff, outDone));
    }

    [Fact]
    public void A_fade_to_the_alpha_already_shown_calls_back_at_once_and_a_running_fade_in_ignores_another()
    {
        using var kit = new KitRuntime();
        var (fade, image) = Fader(0.5f, 0.9f);
        kit.Frames(1);
        var calls = 0;
        fade.ActionAnim(image.Color.A, () => calls++);
        Assert.Equal(1, calls);
        fade.FadeInAnim(() => calls += 10, false);
        fade.FadeInAnim(() => calls += 100, true);
        kit.Frames(20);
        // One from the immediate callback and 10 from the first fade in; 100 more would mean the
        // second had been accepted.
        Assert.Equal(11, calls);
        Assert.Equal(0.9f, image.Color.A, 3);
    }

    static GameObject Popup(UIManager manager, string name, float alpha, Action click)
    {
        var popup = GameObject.CreateUI(name);
        var info = popup.AddComponent<UIBoxOverlayInfo>();
        info.alphaValue = alpha;
        info.BoxOverlayClick = click;
        manager.AddToHolder(UIHolderType.Box, popup, false);
        return popup;
    }

    [Fact]
    public void The_overlay_sits_between_two_popups_at_the_upper_ones_alpha_and_follows_it_down()
    {
        using var kit = new KitRuntime();
        var manager = UIManager.Instance!;
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        manager.SetCanvas(canvas);
        int changed = 0, firstClicks = 0, secondClicks = 0;
        EventManager.RegisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, () => changed++);
        var overlay = GameObject.CreateUI("Overlay").AddComponent<UIBoxOverlay>();
        var first = Popup(manager, "First", 0.706f, () => firstClicks++);
        var second = Popup(manager, "Second", 0.4f, () => secondClicks++);
        kit.Frames(30);

        var layer = manager.GetHolderByType(UIHolderType.Box)!;
        Assert.Equal(["First", "Overlay", "Second"], layer.Children.Select(c => c.GameObject.Name));
        var image = overlay.GetComponent<Image>()!;
        Assert.Equal(0.4f, image.Color.A, 3);
        overlay.OverlayClickHandler();
        Assert.Equal((0, 1), (firstClicks, secondClicks));

        // Hiding the upper popup moves it to the bottom of the layer, and the overlay goes beneath
        // the popup that is left, taking over its alpha.
        second.SetActive(false);
        kit.Frames(30);
        Assert.Equal(["Second", "Overlay", "First"], layer.Children.Select(c => c.GameObject.Name));
        Assert.Equal(0.706f, image.Color.A, 3);

        changed = 0;
        first.SetActive(false);
        kit.Frames(5);
        // With no popup left the overlay stays active while it fades out and is switched off only
        // at the end.
        Assert.True(overlay.GameObject.ActiveSelf);
        kit.Frames(3);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Equal(1, changed);
        Assert.Same(overlay, UIBoxOverlay.Current);
    }
}
