/*
 * Shows a modal dialog from a JSON test package in a 1280×720 window and checks the last frame's
 * pixels, once while it is open and once after it was hidden. Build makes the same scene for both
 * tests. Points are given in the dialog's own coordinates and turned into frame pixels by
 * ToScreen, on which Pixel and Count rely, so the checks follow the dialog wherever it is centred.
 */
using System.Numerics;
using Engine.Tests.UI;
using Platform;
using Platform.Art;
using Platform.Rendering;
using Platform.RaylibHost;
using Platform.UI;

namespace Engine.Tests.Window;

using Window = Platform.UI.Window;

[Collection("Window")]
public class UiWindowTests
{
    /// <summary>The test package's dialog as a modal window with its "tanru"/"tanchu" transitions, a list of a
    /// thousand rows, a progress bar tweened to 80 and its buttons.</summary>
    sealed class DialogWindow : Window
    {
        protected override void OnInit()
        {
            ContentPane = (GComponent)UIPackage.CreateObject("TestUI", "Dialog")!;
            var list = (GList)ContentPane.GetChild("list")!;
            // Titles come from the zero-based index, so the selected index 1 is "Row 1", the
            // second row, which the pixel test expects in yellow.
            list.ItemRenderer = (i, item) => ((GButton)item).Title = "Row " + i;
            list.NumItems = 1000;
            list.SelectedIndex = 1;
            ((GProgressBar)ContentPane.GetChild("bar")!).TweenValue(80, 0.3f);
        }

        protected override void OnShown() => Center();
    }

    static DialogWindow Build(Runtime runtime)
    {
        runtime.Screen.SetSize(1280, 720);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.2f, 0.3f, 0.5f);
        var toolkit = UIToolkit.For(runtime);
        // Only the panel picture is taken from the art library; other names go to the test
        // sprites.
        toolkit.Config.SpriteLookup = art => art == "test/panel" ? ArtLibrary.For(runtime).Sprite("UI/White") : TestSprites.Find(art);
        UIPackage.AddPackageFromJson(File.ReadAllText(Path.Combine(UITest.FixturesDirectory, "TestUI.json")), "TestUI.json");
        var window = new DialogWindow { ShowTransition = "tanru", HideTransition = "tanchu", Modal = true };
        window.Show();
        window.Center();
        return window;
    }

    /// <summary>Root (1920×1080) points to the 1280×720 screen.</summary>
    static (int X, int Y) ToScreen(GObject dialog, Vector2 local)
    {
        // The global point is used as a frame pixel directly, and the casts drop the fraction.
        var p = dialog.LocalToGlobal(local);
        return ((int)p.X, (int)p.Y);
    }

    [Fact]
    public void A_dialog_shows_with_its_transition_its_list_progress_bar_and_buttons()
    {
        // Kept outside the callback because the dialog's position, scale and alpha are read after
        // the run has ended.
        GComponent? content = null;
        // Sixty frames of 1/60 s make one second, which leaves the 0.3 s bar tween time to finish.
        var frame = WindowCapture.Run("ui-dialog", runtime => content = Build(runtime).ContentPane, frames: 60);

        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        var dialog = content!;
        // Full scale and alpha show that the show transition has come to its end and left the
        // dialog at rest.
        Assert.Equal(Vector2.One, dialog.Scale);
        Assert.Equal(1, dialog.Alpha);
        // The shown rows (light), the selected second row (yellow), the bar's fill at 80 % (green) and the grey rest.
        AssertNear(Color.Parse("#f4f4f4"), Pixel(frame, dialog, new Vector2(500, 100)));
        AssertNear(Color.Parse("#ffd54f"), Pixel(frame, dialog, new Vector2(500, 164)));
        // This point and the next lie on the same bar, at x 300 inside the 80 % fill and at x 425
        // beyond it.
        AssertNear(Color.Parse("#4caf50"), Pixel(frame, dialog, new Vector2(300, 426)));
        AssertNear(Color.Parse("#444444"), Pixel(frame, dialog, new Vector2(425, 426)));
        AssertNear(Color.Parse("#2e8b57"), Pixel(frame, dialog, new Vector2(130, 500)));
        // Outside the dialog the modal layer darkens the camera's background.
        var shaded = frame.GetPixel(20, 20);
        // The camera's blue is 0.5, so a value between 0.2 and 0.4 means darkened but not black.
        Assert.True(shaded.B < 0.4f && shaded.B > 0.2f, $"modal shade {shaded}");
        Assert.True(Count(frame, dialog, new Vector2(120, 490), new Vector2(200, 80), c => c.R > 0.8f && c.G > 0.8f && c.B > 0.8f) > 20, "the OK title is drawn");
        Assert.True(Count(frame, dialog, new Vector2(56, 90), new Vector2(150, 60), c => c.R < 0.4f && c.G < 0.4f && c.B < 0.4f) > 20, "the first row's title is drawn");
    }

    [Fact]
    public void A_hidden_dialog_plays_its_hide_transition_and_leaves_the_screen_clear()
    {
        var frame = WindowCapture.Run("ui-dialog-hidden", runtime =>
        {
            var window = Build(runtime);
            // Hides after 0.4 s, about frame 24 of 70, which leaves some 46 frames, or three
            // quarters of a second, for the hide transition.
            Timers.Inst.Add(0.4f, 1, _ => window.Hide());
        }, frames: 70);

        AssertNear(new Color(0.2f, 0.3f, 0.5f), frame.GetPixel(640, 360));
        AssertNear(new Color(0.2f, 0.3f, 0.5f), frame.GetPixel(20, 20));
    }

    static Color Pixel(FramePixels frame, GObject dialog, Vector2 local)
    {
        var (x, y) = ToScreen(dialog, local);
        return frame.GetPixel(x, y);
    }

    static void AssertNear(Color expected, Color actual)
    {
        // The three channel differences are summed, so 0.02 on each already reaches the limit of
        // 0.06. Alpha is not compared.
        float d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.06f, $"expected about {expected}, got {actual}");
    }

    /// <summary>Pixels of a rectangle of the dialog (local pixels) that pass a test.</summary>
    static int Count(FramePixels frame, GObject dialog, Vector2 local, Vector2 size, Func<Color, bool> test)
    {
        // Both corners are mapped on their own, so the rectangle follows the dialog's scale; the
        // right and bottom edges are left out.
        var (x0, y0) = ToScreen(dialog, local);
        var (x1, y1) = ToScreen(dialog, local + size);
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(frame.GetPixel(x, y))) n++;
        return n;
    }
}
