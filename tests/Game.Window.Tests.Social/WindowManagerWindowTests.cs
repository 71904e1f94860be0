using Engine.Tests.Window;
using Game.Tests.UI.Windows;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.Window;

[Collection("Window")]
public class WindowManagerWindowTests
{
    /// <summary>Takes the window's input over, and presses and releases Escape at a given frame.</summary>
    sealed class EscapeScript : Behaviour
    {
        readonly ScriptedInput input = new();
        int frame;
        public int pressAt = 30;
        public Action<int>? onFrame;

        protected override void Update()
        {
            if (frame == 0) Runtime.Input.Source = input;
            input.SetKey(Key.Escape, frame == pressAt);
            onFrame?.Invoke(frame++);
        }
    }

    [Fact]
    public void Two_stacked_windows_draw_the_later_on_top_over_two_dimming_backgrounds()
    {
        var frame = WindowCapture.Run("window-manager-stacked", runtime =>
        {
            runtime.Screen.SetSize(1280, 720);
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.6f, 0.3f);
            UIToolkit.For(runtime);
            FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
            var manager = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
            manager.ShowWindow<HelpWindow>(WindowName.HelpWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu"));
            manager.ShowWindow<WarningWindow>(WindowName.CommonWarningWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu", null, null, stackable: true));
        }, frames: 30);

        var centre = frame.GetPixel(640, 360);
        Assert.True(centre.R > 0.8f && centre.B < 0.45f, $"orange warning frame expected, got {centre}");
        // Beside the warning frame, inside the larger help frame: its cream under the warning window's dimming.
        var helpEdge = frame.GetPixel(640 - 300, 360);
        Assert.True(helpEdge.R > 0.35f && helpEdge.R < 0.6f && helpEdge.B > 0.3f, $"dimmed cream expected, got {helpEdge}");
        // Outside both frames two backgrounds at half: a quarter of the camera's green.
        Assert.InRange(frame.GetPixel(20, 20).G, 0.1f, 0.2f);
    }

    [Fact]
    public void Two_stacked_windows_open_with_their_transitions_and_escape_closes_the_top_one()
    {
        WarningWindow? warning = null;
        HelpWindow? help = null;
        var showing = new List<(int Frame, bool Warning, bool Help)>();
        float helpScaleEarly = 0;
        FairyWindonBase[] openAtEnd = [];
        var frame = WindowCapture.Run("window-manager-escape", runtime =>
        {
            runtime.Screen.SetSize(1280, 720);
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.6f, 0.3f);
            UIToolkit.For(runtime);
            FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
            UIManager.Instance!.BackKeyScene = new ReadyBackKeyScene();
            var manager = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
            warning = manager.ShowWindow<WarningWindow>(WindowName.CommonWarningWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu"));
            help = manager.ShowWindow<HelpWindow>(WindowName.HelpWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu", null, null, stackable: true));
            var script = new GameObject("Script").AddComponent<EscapeScript>();
            script.onFrame = f =>
            {
                showing.Add((f, warning.IsShowing, help.IsShowing));
                if (f == 3) helpScaleEarly = help.ContentPane!.GetChild("frame")!.ScaleX;
                openAtEnd = [.. FairyUIManager.currOpingWindow];
            };
        }, frames: 70);

        // Both opened at once, the help window's frame still growing in its show transition a few frames in.
        Assert.Contains(showing, s => s is { Frame: 20, Warning: true, Help: true });
        Assert.Equal(0.744f, helpScaleEarly, 4);
        Assert.Contains(showing, s => s is { Frame: 69, Warning: true, Help: false });
        Assert.Equal([warning!], openAtEnd);

        // The warning frame (orange) is left in the middle; the help window (blue) is gone.
        var centre = frame.GetPixel(640, 360);
        Assert.True(centre.R > 0.8f && centre.G > 0.4f && centre.G < 0.6f && centre.B < 0.25f, $"orange frame expected, got {centre}");
        // Outside the frame one dimming background remains: half the camera's green.
        var corner = frame.GetPixel(20, 20);
        Assert.InRange(corner.G, 0.25f, 0.35f);
    }
}
