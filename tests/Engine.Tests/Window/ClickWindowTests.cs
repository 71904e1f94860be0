using System.Numerics;
using Engine.Tests.UI;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;

namespace Engine.Tests.Window;

[Collection("Window")]
public class ClickWindowTests
{
    /// <summary>Clicks the button's centre through the X server once the window has shown a few frames.</summary>
    sealed class Player : Behaviour
    {
        public GObject? Target;
        public int Clicks;

        protected override void Update()
        {
            if (Runtime.Time.FrameCount != 5) return;
            var centre = Target!.LocalToGlobal(Target.Size / 2);
            float scale = (float)Raylib.GetScreenWidth() / Runtime.Screen.Width;
            var window = Raylib.GetWindowPosition();
            XTestPointer.Click((int)(window.X + centre.X * scale), (int)(window.Y + centre.Y * scale), Clicks);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clicks_pressed_and_released_with_no_delay_each_fire_the_button_once(int clicks)
    {
        int fired = 0;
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
            var player = new GameObject("Player").AddComponent<Player>();
            (player.Target, player.Clicks) = (ok, clicks);
        }, frames: 20);

        Assert.Equal(clicks, fired);
    }
}
