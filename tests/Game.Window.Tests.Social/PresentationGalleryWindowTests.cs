using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using QDRuna.DevTools;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The development gallery in a real window: a tip bubble pops in and closes on a touch, a character bubble dims the screen, a glow loops.</summary>
[Collection("Window")]
public class PresentationGalleryWindowTests
{
    /// <summary>Runs a step a frame; a press it makes is released on the next frame.</summary>
    sealed class Script : Behaviour
    {
        readonly ScriptedInput input = new();
        int frame;
        public Action<int>? onFrame;

        protected override void Update()
        {
            if (frame == 0) Runtime.Input.Source = input;
            input.PrimaryButton = false;
            onFrame?.Invoke(frame++);
        }

        /// <summary>Presses at a point of the toolkit's screen (pointer positions count from the screen's bottom).</summary>
        public void Press(Vector2 global)
        {
            input.PointerPosition = new Vector2(global.X, Runtime.Screen.Height - global.Y);
            input.PrimaryButton = true;
        }

        public void PressMiddleOf(GObject target) => Press(target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2)));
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
        string roleText = "", tableText = "";
        var frame = WindowCapture.Run("presentation-gallery", runtime =>
        {
            tableText = Game.Tests.UI.Presentation.PresentationRuntime.LoadedLang().GetLangByKey("talk.C1.welcome");
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            UIToolkit.For(runtime);
            gallery = new GameObject("Gallery").AddComponent<PresentationGallery>();
            var script = new GameObject("Script").AddComponent<Script>();
            script.onFrame = f =>
            {
                var bubbles = PopupBubble.Instance!;
                switch (f)
                {
                    case 0:
                        gallery.Open();
                        glow = gallery.glow!.effect!.AddComponent<EnableCounter>();
                        break;
                    case 10: script.PressMiddleOf(gallery.view!.GetChild("btnTip")!); break;
                    case 40:
                        tipScale = bubbles._bubble?.ScaleX ?? 0;
                        script.Press(new Vector2(40, GRoot.Inst.Height - 40));
                        break;
                    case 70:
                        tipClosed = !bubbles.IsOpen;
                        script.PressMiddleOf(gallery.view!.GetChild("btnRole")!);
                        break;
                    case 75:
                        var bubble = bubbles._bubble!;
                        roleCentred = Math.Abs(bubble.X + bubble.Width / 2 - GRoot.Inst.Width / 2) < 1;
                        roleText = ((bubble.GetChild("n4") as GComponent)?.GetChild("textGuide") as GTextField)?.Text ?? "";
                        break;
                    case 130: dimming = bubbles._graph!.Alpha; break;
                }
            };
        }, frames: 250);

        Assert.Equal(1, tipScale, 3);
        Assert.True(tipClosed);
        Assert.True(roleCentred);
        Assert.NotEqual("talk.C1.welcome", tableText);
        Assert.Equal(tableText, roleText);
        Assert.Equal(0.5f, dimming, 3);
        // Counted from the frame it was opened (the counter's own start is one), restarted at 2 and 4 seconds.
        Assert.Equal(3, glow!.enables);
        // The gallery's background (about #1b2a38) under half a dimming of black.
        var corner = frame.GetPixel(20, 1060);
        Assert.InRange(corner.B, 0.05f, 0.14f);
        Assert.NotEqual(frame.GetPixel(960, 540).ToRgba32(), corner.ToRgba32());
    }
}
