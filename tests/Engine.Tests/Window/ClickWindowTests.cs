/*
 * Clicks a UI button through the X server's pointer and counts how often its handler fires. The
 * test builds the dialog and gives a Player the button and the number of clicks; Player then moves
 * the pointer, waits until the window reports it there, and clicks. The handler's counter is
 * compared once the window has run.
 */
using System.Numerics;
using Engine.Tests.UI;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;

namespace Engine.Tests.Window;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which matters here because the pointer
/// is shared by the whole display.
/// </summary>
[Collection("Window")]
public class ClickWindowTests
{
    /// <summary>Puts the pointer on the button's centre through the X server once the window has shown a few frames,
    /// and clicks there once the window has seen the pointer arrive (a window still being mapped by a busy server
    /// would miss the clicks).</summary>
    sealed class Player : Behaviour
    {
        public GObject? Target;
        public int Clicks;
        public bool Clicked;
        Vector2 point;

        protected override void Update()
        {
            if (Runtime.Time.FrameCount == 5) MovePointer();
            else if (Runtime.Time.FrameCount > 5 && !Clicked && Vector2.Distance(Raylib.GetMousePosition(), point) < 1)
            {
                XTestPointer.Click(Clicks);
                Clicked = true;
            }
        }

        void MovePointer()
        {
            // Turns screen units into window pixels: a window 1920 wide over a screen of 1280
            // gives 1.5.
            float scale = (float)Raylib.GetScreenWidth() / Runtime.Screen.Width;
            point = Target!.LocalToGlobal(Target.Size / 2) * scale;
            // The pointer sits on whole pixels, so the target is rounded down too; Update then
            // compares like with like.
            point = new Vector2(MathF.Floor(point.X), MathF.Floor(point.Y));
            var window = Raylib.GetWindowPosition();
            XTestPointer.MoveTo((int)(window.X + point.X), (int)(window.Y + point.Y));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clicks_pressed_and_released_with_no_delay_each_fire_the_button_once(int clicks)
    {
        int fired = 0;
        Player? player = null;
        WindowCapture.Run($"click-{clicks}", runtime =>
        {
            runtime.Screen.SetSize(1280, 720);
            new GameObject("Camera").AddComponent<Camera>();
            UIToolkit.For(runtime).Config.SpriteLookup = TestSprites.Find;
            UIPackage.AddPackageFromJson(File.ReadAllText(Path.Combine(UITest.FixturesDirectory, "TestUI.json")), "TestUI.json");
            var dialog = (GComponent)UIPackage.CreateObject("TestUI", "Dialog")!;
            UIToolkit.For(runtime).Root.AddChild(dialog);
            var ok = dialog.GetChild("okButton")!;
            ok.OnClick.Add(() => fired++);
            player = new GameObject("Player").AddComponent<Player>();
            (player.Target, player.Clicks) = (ok, clicks);
        }, frames: 600);

        // Checked first, so that a pointer that did not arrive is not mistaken for lost clicks.
        Assert.True(player!.Clicked, "the window never saw the pointer arrive");
        Assert.Equal(clicks, fired);
    }
}
