/*
 * Checks that a PlayBtnDecoHost creates the event decorations for two play buttons and removes
 * them again. Constructing the host is enough to make each decoration reachable through its own
 * static Instance, and GraphOf gives the anchor the host placed on a button. Disposing the host
 * clears those instances, so each test ends with Dispose and creates its own host.
 */
using Game.Tests.UI.Kit;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>The events' decorations made on the main window's two play buttons, headless over the shipped content.</summary>
public sealed class PlayBtnDecoHostTests : IDisposable
{
    readonly KitRuntime kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// The button gets a size and a place under the root, as it would have on a real window, before
    /// a host attaches to it.
    /// </summary>
    static GComponent Button()
    {
        var button = new GComponent();
        button.SetSize(220, 140);
        GRoot.Inst.AddChild(button);
        return button;
    }

    [Fact]
    public void A_decoration_gets_a_hidden_anchor_on_each_button_shows_its_badge_when_asked_and_leaves_with_the_host()
    {
        GComponent easy = Button(), hard = Button();
        var host = new PlayBtnDecoHost(easy, hard);
        var deco = SnowBallActivityLvBtnDeco.Instance!;
        // The decoration's object must sit directly under the object wrapped by that button's
        // anchor. Checking both buttons separately catches a swap of easy and hard.
        Assert.Same(host.GraphOf(easy)!.NativeObject!.WrapTarget, deco.normalBtnDeco!.Transform.Parent!.GameObject);
        Assert.Same(host.GraphOf(hard)!.NativeObject!.WrapTarget, deco.bonusBtnDeco!.Transform.Parent!.GameObject);
        // Creation alone shows nothing; a badge appears only after UpdateView(true).
        Assert.False(deco.normalBtnDeco.ActiveSelf || deco.bonusBtnDeco.ActiveSelf);
        deco.UpdateView(true);
        Assert.True(deco.normalBtnDeco.ActiveSelf && deco.bonusBtnDeco.ActiveSelf);
        Assert.NotNull(deco.normalBtnDeco.GetComponent<Image>()!.Sprite);
        host.Dispose();
        // Gives the destruction started by Dispose a frame to complete before the instance is
        // checked.
        kit.Frames(1);
        Assert.Null(SnowBallActivityLvBtnDeco.Instance);
        Assert.Null(host.GraphOf(easy));
    }

    [Fact]
    public void Every_picture_decoration_finds_its_badge()
    {
        var host = new PlayBtnDecoHost(Button(), Button());
        ActivityMapPlayBtnDeco?[] decos =
        [
            BoardGameActivityLvBtnDeco.Instance, BakeActivityLvBtnDeco.Instance, QDRuna.Activities.Balloon.BalloonActivityLvBtnDeco.Instance,
            FindDucksActivityLvBtnDeco.Instance, FoodTruckActivityLvBtnDeco.Instance, GuitarStreakActivityLvBtnDeco.Instance,
            LuckyStreakActivityLvBtnDeco.Instance, SnowBallActivityLvBtnDeco.Instance, TimeLimitedDecorActivityBtnDeco.Instance,
        ];
        // UpdateView comes first because the sprite is checked on a badge that has been asked to
        // show. A decoration the host failed to create is null and fails the test right here.
        foreach (var deco in decos) deco!.UpdateView(true);
        // The asset path is the failure message, so a missing picture names itself.
        Assert.All(decos, deco => Assert.True(deco!.normalBtnDeco!.GetComponent<Image>()!.Sprite != null, deco.GetAssetPath()));
        host.Dispose();
    }

    [Fact]
    public void A_template_decoration_gets_anchors_without_an_image_and_a_missing_button_no_anchor()
    {
        // The second button is missing: the host must accept null, and the decoration then has no
        // bonus object while the normal one is still made.
        var host = new PlayBtnDecoHost(Button(), null);
        var car = ToyCarRacingActivityLvBtnDeco.Instance!;
        Assert.Null(car.normalBtnDeco!.GetComponent<Image>());
        Assert.Null(car.bonusBtnDeco);
        host.Dispose();
    }
}
