/*
 * Checks the views that events put on screen: the animated clock labels, the base of the event
 * popups, and the decoration on the map's play button. Each test class owns a runtime or stage,
 * drives it by a number of frames and then reads the resulting widget state. The small subclasses
 * replace what the tests must control, namely the event type, the per-frame step and the loading
 * of assets. Animated values are compared after enough frames have run, with a tolerance for
 * rounding.
 */
using System.Numerics;
using Game.Tests.UI.Kit;
using Game.Tests.UI.Popups;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Activities;

public sealed class ActivityClockTests : IDisposable
{
    readonly KitRuntime kit = new();

    /// <summary>
    /// Runs before any test body, so the toolkit is bound to this test's runtime when the loaders
    /// are created.
    /// </summary>
    public ActivityClockTests() => UIToolkit.For(kit.Runtime);

    public void Dispose() => kit.Dispose();

    static GLoader3D Loader() => new() { Name = "clock" };

    [Fact]
    public void A_new_clock_is_hidden_centred_at_its_scale_with_the_clock_animation_and_moved_by_the_offset()
    {
        var loader = Loader();
        loader.SetXY(100, 50);
        // The constructor does the whole setup: it moves the loader from (100, 50) by (10, -5) to
        // (110, 45), sets scale and content, and hides it.
        var clock = new ActivityClockLabel(loader, new Vector2(10, -5));
        Assert.False(loader.Visible);
        Assert.Equal((0.4f, 0.4f), (loader.ScaleX, loader.ScaleY));
        Assert.Equal((110f, 45f), (loader.X, loader.Y));
        Assert.Equal(Platform.UI.Text.AlignType.Center, loader.Align);
        Assert.Equal("ActivityClock", loader.Url);
        Assert.NotNull(loader.Content);

        clock.ShowClockAni(false);
        // Showing is animated, so the scale is read only once it has come back to its resting 0.4.
        kit.Frames(20);
        Assert.True(loader.Visible);
        Assert.Equal(("1", true), (loader.Animation, loader.Loop));
        Assert.Equal(0.4f, loader.ScaleX, 5);
    }

    [Fact]
    public void Hiding_a_hidden_clock_does_nothing_and_a_visible_one_stays_visible_at_scale_zero()
    {
        var loader = Loader();
        var clock = new ActivityClockLabel(loader, Vector2.Zero);
        // Both forms of hiding are tried on a clock that was never shown; had either started, the
        // scale would have left 0.4 within the 30 frames.
        clock.HideClockAni(false);
        clock.HideClockAni(0.1f, 0.1f);
        kit.Frames(30);
        Assert.Equal(0.4f, loader.ScaleX);
        Assert.False(loader.Visible);

        clock.ShowClockAni(false);
        kit.Frames(20);
        clock.HideClockAni(false);
        kit.Frames(20);
        // Hiding ends at scale zero and leaves Visible true; Reset is what makes the loader
        // invisible, so Visible alone does not tell whether a clock can be seen.
        Assert.True(loader.Visible);
        Assert.Equal(0f, loader.ScaleX, 5);
        clock.Reset();
        Assert.False(loader.Visible);
    }

    [Fact]
    public void The_timed_hide_waits_its_delay_before_scaling_out()
    {
        var loader = Loader();
        var clock = new ActivityClockLabel(loader, Vector2.Zero);
        clock.ShowClockAni(false);
        kit.Frames(20);
        // Delay first, then duration. After 24 frames the 0.5 second delay must still be running,
        // and after 54 the full 0.7 seconds must be over, which holds for frame steps of roughly
        // 0.013 to 0.021 seconds.
        clock.HideClockAni(0.5f, 0.2f);
        kit.Frames(24);
        Assert.Equal(0.4f, loader.ScaleX, 5);
        kit.Frames(30);
        Assert.Equal(0f, loader.ScaleX, 5);
    }

    [Fact]
    public void The_day_clock_uses_its_own_animation_size_and_middle_alignment()
    {
        var loader = Loader();
        // Unlike the other clock this one is a component, so it gets its loader through Init,
        // which has to come before showing.
        var day = new GameObject("task view").AddComponent<ActivityClocDayLabel>();
        day.Init(loader, Vector2.Zero);
        day.ShowClockAni(false);
        kit.Frames(20);
        Assert.Equal(("ActivityDayClock", "animation"), (loader.Url, loader.Animation));
        Assert.Equal(Platform.UI.Text.VertAlignType.Middle, loader.VerticalAlign);
        Assert.Equal(1.5f, loader.ScaleX, 5);
    }
}

/// <summary>A popup of an event kind over the shipped "Level chests" layout, counting its own per-frame calls.</summary>
public sealed class TestActivityPopup : ActivityPopupPanel
{
    /// <summary>
    /// Static because Show creates the component itself, leaving no instance to configure
    /// beforehand. The value outlasts a test, so each test sets it before calling Show.
    /// </summary>
    public static ActivityType type = ActivityType.PetGift;
    public int updates;

    public override ActivityType GetActivityType() => type;

    protected override void OnUpdate() => updates++;
}

public sealed class ActivityPopupPanelTests : IDisposable
{
    readonly PopupStage stage = new();

    public void Dispose() => stage.Dispose();

    TestActivityPopup Show()
    {
        var go = stage.Runtime.Templates.Instantiate("UIPopup/PassLevelChestActivityMainUI")!;
        // Must precede the GetComponent call below, which finds the popup that this step adds.
        SwapInTestPopup(go);
        var popup = go.GetComponent<TestActivityPopup>()!;
        go.Transform.SetParent(stage.Box, false);
        popup.ShowPopupPanel(new PopupPanelAnimInfo { popupPanelType = typeof(TestActivityPopup) });
        return popup;
    }

    /// <summary>Puts the test popup in place of the layout's own component and gives it a time label.</summary>
    static void SwapInTestPopup(GameObject go)
    {
        // Removed immediately, so the layout's own popup is gone before the test popup joins the
        // same object.
        EngineObject.DestroyImmediate(go.GetComponent<PassLevelChestActivityMainUI>());
        // Nothing here assigns the popup's timeLabel, so the popup has to pick up this child
        // itself; the child is in place before the component is added.
        var label = GameObject.CreateUI("timeLabel");
        label.Transform.SetParent(go.Transform, false);
        label.AddComponent<Text>();
        go.AddComponent<TestActivityPopup>();
    }

    [Fact]
    public void A_popup_without_a_user_model_closes_on_its_next_frame()
    {
        // No controller is registered for this type in the test, hence there is no user model.
        TestActivityPopup.type = ActivityType.DailyPack;
        var popup = Show();
        stage.Frames(1);
        Assert.True(popup.IsHiding() || !popup.GameObject.ActiveSelf);
        // The missing model is noticed before the popup's own step, which therefore does not run
        // even once.
        Assert.Equal(0, popup.updates);
    }

    [Fact]
    public void A_popup_shows_the_event_time_left_then_runs_its_own_step()
    {
        var clock = new FakeServerClock(5000);
        ActivityManager.Instance!.Environment = new FakeEnvironment(clock, new FakeBundles(), null);
        var controller = new TestActivityController(ActivityType.PetGift) { Environment = ActivityManager.Instance.Environment };
        ActivityManager.Instance.AddController(controller);
        (controller.GetUserModel().startTime, controller.GetUserModel().timeLeft) = (4000, 3600.5);
        TestActivityPopup.type = ActivityType.PetGift;
        var popup = Show();
        stage.Frames(2);
        // 3600.5 seconds show as a whole hour: the fraction is dropped, and the 1000 seconds
        // between the start at 4000 and the clock's 5000 are not subtracted from timeLeft.
        Assert.Equal("1:00:00", popup.timeLabel!.Value);
        Assert.Equal(2, popup.updates);
        Assert.False(popup.IsHiding());
    }
}

/// <summary>A decoration whose picture and template the test hands in.</summary>
public sealed class TestPlayBtnDeco : ActivityMapPlayBtnDeco
{
    public Platform.Rendering.Sprite? sprite;
    public GameObject? template;
    public string path = "Assets/Art/AbResources/Activity/Common/ActivityPlayBtnDeco.prefab";
    /// <summary>
    /// Shared by both loaders, so it shows how often the decoration asked for an asset, failed
    /// attempts included.
    /// </summary>
    public int loads;

    public override ActivityType GetActivityType() => ActivityType.PetGift;
    public override string GetAssetPath() => path;

    protected override GameObject? LoadTemplate(string path)
    {
        loads++;
        return template;
    }

    /// <summary>
    /// Returns null until a test sets the sprite, which is how a failed load is simulated.
    /// </summary>
    protected override Platform.Rendering.Sprite? LoadImage(string path)
    {
        loads++;
        return sprite;
    }
}

public sealed class ActivityPlayBtnDecoTests : IDisposable
{
    readonly KitRuntime kit = new();

    public void Dispose() => kit.Dispose();

    static GameObject Anchor(string name)
    {
        var go = GameObject.CreateUI(name);
        // The decoration's picture is put into this Image, so an anchor needs one.
        go.AddComponent<Image>();
        return go;
    }

    static TestPlayBtnDeco Deco(ActivityMapPlayBtnDeco.DecoType type)
    {
        var deco = new GameObject("deco").AddComponent<TestPlayBtnDeco>();
        (deco.normalBtnDeco, deco.bonusBtnDeco, deco.decoType) = (Anchor("normal"), Anchor("bonus"), type);
        return deco;
    }

    [Fact]
    public void A_template_decoration_is_made_once_under_each_anchor_and_its_instance_goes_with_a_lost_anchor()
    {
        var deco = Deco(ActivityMapPlayBtnDeco.DecoType.Prefab);
        // Fetched directly and not through the decoration, so it does not add to loads.
        deco.template = QDRuna.App.AssetUtility.LoadAsset(deco.path);
        Assert.NotNull(deco.template);
        deco.UpdateView(true);
        // The repeated call must reuse the existing instance; otherwise the anchor would have two
        // children.
        deco.UpdateView(true);
        var normal = deco.NormalInstance!;
        Assert.Same(deco.normalBtnDeco!.Transform, normal.Transform.Parent);
        Assert.Equal(1, deco.normalBtnDeco.Transform.ChildCount);
        Assert.Equal(Vector3.One, normal.Transform.LocalScale);
        Assert.True(deco.bonusBtnDeco!.ActiveSelf);

        deco.normalBtnDeco = null;
        deco.UpdateView(true);
        Assert.Null(deco.NormalInstance);
        // The variable still refers to the object, but a destroyed engine object converts to
        // false, so this proves destruction and not just a cleared property.
        Assert.False(normal);
        deco.UpdateView(false);
        Assert.False(deco.bonusBtnDeco.ActiveSelf);
        // One load served two anchors over four updates.
        Assert.Equal(1, deco.loads);
    }

    [Fact]
    public void An_image_that_fails_to_load_keeps_the_anchors_hidden_and_is_tried_again()
    {
        var deco = Deco(ActivityMapPlayBtnDeco.DecoType.Image);
        deco.UpdateView(true);
        Assert.False(deco.normalBtnDeco!.ActiveSelf);
        Assert.Contains(kit.LogLines, l => l.Contains("加载活动角标Sprite失败", StringComparison.Ordinal));

        // The failed load was not remembered as final, so supplying the sprite is enough for the
        // next update to succeed.
        deco.sprite = Platform.Art.ArtLibrary.Current.Sprite("UI/Icon/Gift");
        deco.UpdateView(true);
        // One failed and one successful attempt; each update loads once for both anchors together.
        Assert.Equal(2, deco.loads);
        Assert.True(deco.normalBtnDeco.ActiveSelf);
        Assert.Same(deco.sprite, deco.bonusBtnDeco!.GetComponent<Image>()!.Sprite);
    }
}
