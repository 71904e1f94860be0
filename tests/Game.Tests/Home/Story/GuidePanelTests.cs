/*
 * Drives the guide panel and the guide mask in headless runtimes, stepping frames by hand so that
 * delays can be checked on both sides. The panel tests go through Open, which shows the panel
 * through the window manager and then fills it, and end it by its close button or the back key.
 * The mask test builds a small canvas, then reads the shape from the image's material and asks the
 * touch filter about points. Both classes dispose their runtime after each test.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Story;

/// <summary>The guide panel: its text, the half second before a tap counts, the callback after it is gone and the paused game time.</summary>
public sealed class GuidePanelTests : IDisposable
{
    readonly WindowKit kit = new();

    public GuidePanelTests()
    {
        LangConfig.Current.Init();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Game);
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// ShowPanel must come first, because it is what puts the panel into the static instance read
    /// on the next line. A null callback is accepted and closes without a call.
    /// </summary>
    GuidePanel Open(Action? callBack)
    {
        kit.Manager.ShowPanel(PanelName.GuidePanel, PackageName.Game);
        var panel = GuidePanel.instance!;
        panel.Show("tutor.level1.swap", callBack);
        return panel;
    }

    static GButton Close(GuidePanel panel) => (GButton)panel.GetChild("btnClose")!;

    [Fact]
    public void A_tap_counts_only_after_half_a_second_and_the_callback_runs_once_the_panel_is_gone()
    {
        bool goneAtCallBack = false;
        int calls = 0;
        // The callback needs the panel that Open has yet to return, so it captures this variable,
        // which is filled before any tap can run it.
        GuidePanel? opened = null;
        var panel = opened = Open(() =>
        {
            calls++;
            goneAtCallBack = GuidePanel.instance == null && opened!.IsDestroyed;
        });
        Assert.Equal(LangConfig.Current.GetLangByKey("tutor.level1.swap"), panel.Text);
        Assert.True(panel.GetChild("guide")!.Visible);
        Assert.False(panel.GetChild("maskBg")!.Visible);

        // The tap after 28 frames comes too early and is dropped, not kept for later: 30 more
        // frames take the panel past its half second, yet it is still open and nothing was called.
        kit.Runtime.RunFrames(28);
        Close(panel).OnClick.Call();
        kit.Runtime.RunFrames(30);
        Assert.Same(panel, GuidePanel.instance);
        Assert.Equal(0, calls);

        // The accepted tap only starts the closing. The count is still 0 straight after it and
        // reaches 1 within the next 30 frames, when the instance is cleared and the panel
        // destroyed.
        Close(panel).OnClick.Call();
        Assert.Equal(0, calls);
        kit.Runtime.RunFrames(30);
        Assert.Null(GuidePanel.instance);
        Assert.True(panel.IsDestroyed);
        Assert.Equal(1, calls);
        Assert.True(goneAtCallBack);
    }

    [Fact]
    public void The_back_key_in_a_level_is_taken_by_the_guide_held_at_first_and_then_closing_it()
    {
        // With no panel open the guide leaves the back key alone.
        Assert.False(QDRuna.Level.LevelBackKeyScene.GuideTakesBack());
        var panel = Open(null);
        // The first press is taken but closes nothing, since the panel has just opened; the caller
        // must not pass the key on just because the panel stayed.
        Assert.True(QDRuna.Level.LevelBackKeyScene.GuideTakesBack());
        kit.Runtime.RunFrames(30);
        Assert.Same(panel, GuidePanel.instance);

        Assert.True(QDRuna.Level.LevelBackKeyScene.GuideTakesBack());
        kit.Runtime.RunFrames(30);
        Assert.Null(GuidePanel.instance);
        Assert.False(QDRuna.Level.LevelBackKeyScene.GuideTakesBack());
    }

    [Fact]
    public void Game_time_stands_still_while_the_panel_lives_however_often_it_is_enabled()
    {
        Assert.Equal(1f, Time.TimeScale);
        var panel = Open(null);
        Assert.Equal(0f, Time.TimeScale);
        // Switching the object off and on runs its enabling a second time. If each enabling stored
        // the current time scale, the second would store 0 and the close below could not bring
        // back 1.
        panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        kit.Runtime.RunFrames(40);
        Assert.Equal(0f, Time.TimeScale);

        Close(panel).OnClick.Call();
        kit.Runtime.RunFrames(30);
        Assert.Null(GuidePanel.instance);
        Assert.Equal(1f, Time.TimeScale);
    }
}

/// <summary>The guide mask on an overlay canvas: the circle and rectangle around a target and the touches let through to it.</summary>
public sealed class GuideMaskTests : IDisposable
{
    readonly Game.Tests.Framework.FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void A_circle_around_a_square_target_has_half_its_diagonal_plus_the_offset_and_lets_its_touches_through()
    {
        fw.Runtime.Screen.SetSize(1000, 800);
        var canvas = GameObject.CreateUI("UI").AddComponent<Platform.UI.Widgets.Canvas>();
        var target = GameObject.CreateUI("Target", canvas.Transform);
        var rect = (RectTransform)target.Transform;
        // A 100 × 100 square centred on (150, -100), the numbers behind the expected values below.
        rect.SizeDelta = new System.Numerics.Vector2(100, 100);
        rect.AnchoredPosition = new System.Numerics.Vector2(150, -100);
        var maskObject = GameObject.CreateUI("Mask", canvas.Transform);
        var image = maskObject.AddComponent<Platform.UI.Widgets.RawImage>();
        var filter = maskObject.AddComponent<EventPenetrate>();
        var mask = maskObject.AddComponent<GuideMask>();
        // One step lets the new components and the canvas layout settle before the mask measures
        // the target.
        fw.Runtime.Step(1f / 60f);

        mask.CreateCircleMask(target, 10);
        var origin = image.Material!.GetVector(GuideMask.Origin);
        Assert.Equal(GuideMask.Circle, image.Material.GetFloat(GuideMask.MaskType));
        Assert.Equal(150, origin.X, 2);
        Assert.Equal(-100, origin.Y, 2);
        // Z holds the radius: half the diagonal is √(50² + 50²) = 70.71, and the offset of 10
        // makes it 80.71.
        Assert.Equal(80.71f, origin.Z, 1);

        var centre = Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, rect.Position);
        // The filter answers the other way round from what one may expect: false means the mask
        // does not catch the touch, so it reaches the target. A point 200 to the right lies
        // outside the radius and is caught.
        Assert.False(filter.IsRaycastLocationValid(centre, null));
        Assert.True(filter.IsRaycastLocationValid(centre + new System.Numerics.Vector2(200, 0), null));

        mask.CreateRectangleMask(target);
        Assert.Equal(GuideMask.Rectangle, image.Material.GetFloat(GuideMask.MaskType));
        var corners = image.Material.GetVector(GuideMask.Origin);
        // The same vector now holds the left, bottom, right and top edges: 150 ± 50 and -100 ± 50.
        Assert.Equal([100f, -150f, 200f, -50f], new[] { corners.X, corners.Y, corners.Z, corners.W }.Select(v => MathF.Round(v, 2)));
    }
}
