/*
 * Checks ModalOverlay on a canvas driven by simulated input. One test lets the component supply
 * its own image and collider, the other adds it to an object that already has an image. Both set
 * the overlay's fields, run a frame and then assert, and both finish by destroying the component
 * to see what it takes with it.
 */
using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.Framework.Services;

public sealed class ModalOverlayTests
{
    [Fact]
    public void TheOverlayCoversItsParentBlocksAndReportsClicks()
    {
        using var ui = new UIInputFixture();
        var button = ui.Button("Under", 0, 0);
        var go = GameObject.CreateUI("Overlay", ui.Canvas.Transform);
        var overlay = go.AddComponent<ModalOverlay>();
        overlay.color = new Color(0, 0, 0, 0.5f);
        int clicks = 0;
        overlay.clickHandler = () => clicks++;
        ui.Fw.Runtime.RunFrames(1);

        var image = go.GetComponent<Image>()!;
        // The tint goes into the generated texture, not into the Image: the image colour stays
        // white while the pixel at (1, 1) carries the alpha of 0.5.
        Assert.Equal(Color.White, image.Color);
        Assert.Equal(0.5f, ((Texture2D)image.Sprite!.Texture).GetPixel(1, 1).A, 2);
        Assert.Equal((1920f, 1080f), (((RectTransform)go.Transform).Rect.Width, ((RectTransform)go.Transform).Rect.Height));
        Assert.Equal(new Vector2(1920, 1080), go.GetComponent<BoxCollider2D>()!.Size);

        // The tap point lies on the button and the overlay alike, so the pair (1, 0) shows that
        // the overlay took the click and the button got nothing.
        ui.Tap(0, 0);
        Assert.Equal((1, 0), (clicks, button.count));

        overlay.Enabled = false;
        Assert.False(image.Enabled || go.GetComponent<BoxCollider2D>()!.Enabled);
        ui.Tap(0, 0);
        Assert.Equal((1, 1), (clicks, button.count));

        // Image and collider are looked up one frame later, as their removal need not happen
        // within this call.
        EngineObject.DestroyImmediate(overlay);
        ui.Fw.Runtime.RunFrames(1);
        Assert.Null(go.GetComponent<Image>());
        Assert.Null(go.GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void AnOverlayOnAnImageKeepsItsColourAndLeavesItBehind()
    {
        using var ui = new UIInputFixture();
        var go = GameObject.CreateUI("Overlay", ui.Canvas.Transform);
        var image = go.AddComponent<Image>();
        image.Color = Color.Red;
        var overlay = go.AddComponent<ModalOverlay>();
        overlay.addCollider = false;
        ui.Fw.Runtime.RunFrames(1);

        Assert.Equal(Color.Red, image.Color);
        Assert.Null(go.GetComponent<BoxCollider2D>());
        EngineObject.DestroyImmediate(overlay);
        ui.Fw.Runtime.RunFrames(1);
        // The bool test rules out a destroyed image, the comparison a replaced one.
        Assert.True(image && image == go.GetComponent<Image>());
    }
}
