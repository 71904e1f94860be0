using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.DevTools;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The development gallery in a real window: a tip bubble pops in and closes on a touch, a character bubble dims the screen, a glow loops.</summary>
[Collection("Window")]
public class PresentationGalleryWindowTests
{
    sealed class Script : Behaviour
    {
        int frame;
        public Action<int>? onFrame;
        protected override void Update() => onFrame?.Invoke(frame++);
    }

    sealed class EnableCounter : Behaviour
    {
        public int enables;
        protected override void OnEnable() => enables++;
    }

    [Fact]
    public void The_gallery_pops_a_tip_closes_it_on_a_touch_dims_behind_a_character_bubble_and_restarts_its_glow_every_2_seconds()
    {
        PresentationGallery? gallery = null;
        EnableCounter? glow = null;
        float tipScale = 0, dimming = 0;
        bool tipClosed = false, roleCentred = false;
        var frame = WindowCapture.Run("presentation-gallery", runtime =>
        {
            runtime.Screen.SetSize(1280, 720);
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            UIToolkit.For(runtime);
            gallery = new GameObject("Gallery").AddComponent<PresentationGallery>();
            new GameObject("Script").AddComponent<Script>().onFrame = f =>
            {
                var bubbles = PopupBubble.Instance!;
                switch (f)
                {
                    case 0:
                        gallery.Open();
                        glow = gallery.glow!.effect!.AddComponent<EnableCounter>();
                        break;
                    case 10: gallery.ShowTip(); break;
                    case 40:
                        tipScale = bubbles._bubble!.ScaleX;
                        bubbles._graph!.OnTouchBegin.Call();
                        break;
                    case 70:
                        tipClosed = !bubbles.IsOpen;
                        gallery.ShowRole();
                        var bubble = bubbles._bubble!;
                        roleCentred = Math.Abs(bubble.X + bubble.Width / 2 - GRoot.Inst.Width / 2) < 1;
                        break;
                    case 130: dimming = bubbles._graph!.Alpha; break;
                }
            };
        }, frames: 250);

        Assert.Equal(1, tipScale, 3);
        Assert.True(tipClosed);
        Assert.True(roleCentred);
        Assert.Equal(0.5f, dimming, 3);
        // Counted from the frame it was opened (the counter's own start is one), restarted at 2 and 4 seconds.
        Assert.Equal(3, glow!.enables);
        // The gallery's background (about #1b2a38) under half a dimming of black.
        var corner = frame.GetPixel(20, 700);
        Assert.InRange(corner.B, 0.05f, 0.14f);
        Assert.NotEqual(frame.GetPixel(640, 360).ToRgba32(), corner.ToRgba32());
    }
}
