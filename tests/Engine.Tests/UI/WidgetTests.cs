/*
 * Checks widgets that show something else: a progress bar, a picture loader, a skeleton loader and
 * graphs that host scene objects. The tests set up a widget, run frames and then look at sizes, at
 * the last rendered frame or at the state of the hosted GameObject. Placement, activation and
 * destruction of scene objects are read after a frame or two has run. The hosting tests are mostly
 * about ownership: a graph destroys the object it lets go unless that object was wrapped again or
 * moved to another parent first.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Animation;
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Engine.Tests.UI;

public class WidgetTests : UITest
{
    [Fact]
    public void A_progress_bar_shows_its_value_and_tweens_to_a_new_one_after_a_delay()
    {
        LoadTestPackage();
        var bar = Create<GProgressBar>("Bar");
        var fill = bar.GetChild("bar")!;
        var title = (GTextField)bar.GetChild("title")!;
        bar.Value = 25;
        // A quarter of the range is 99 wide, so the full bar is 396 and three quarters are 297.
        Assert.Equal(99, fill.Width);
        Assert.Equal("25/100", title.Text);

        bool done = false;
        bar.TweenValue(75, 1).SetDelay(0.5f).OnComplete(() => done = true);
        // Value gives the target as soon as the tween is made, even during the delay; only the
        // fill takes its time.
        Assert.Equal(75, bar.Value);
        Runtime.RunFrames(5, 0.1f);
        Assert.Equal(99, fill.Width);
        // Half of the one-second tween has passed, so the fill stands near 50 of 100, which is
        // 198.
        Runtime.RunFrames(5, 0.1f);
        Assert.InRange(fill.Width, 190, 210);
        Runtime.RunFrames(6, 0.1f);
        Assert.True(done);
        Assert.Equal(297, fill.Width);
        // With a maximum of 0 there is no ratio to compute, and the bar must be empty rather than
        // carry a division by zero into its width.
        bar.Max = 0;
        Assert.Equal(0, fill.Width);
    }

    [Fact]
    public void A_loader_fits_a_picture_and_can_show_a_component()
    {
        LoadTestPackage();
        var loader = new GLoader { Fill = LoaderFillType.Scale, Align = Platform.UI.Text.AlignType.Center };
        loader.SetSize(100, 50);
        loader.Url = "ui://TestUI/white";
        Assert.NotNull(loader.Texture);
        loader.Url = "ui://TestUI/Box";
        Assert.Equal("Box", loader.Component!.Name);
        // With AutoSize the loader takes the size of its content instead of fitting the content
        // into its 100 by 50.
        loader.AutoSize = true;
        Assert.Equal(new Vector2(200, 100), loader.Size);
        loader.Url = "test/icon";
        Assert.NotNull(loader.Texture);
        Assert.Null(loader.Component);
    }

    /// <summary>
    /// One bone, one slot and a 2 by 1 picture, white in the default skin and red in the other. The
    /// idle animation holds the angle at 0 for a second, so the drawn shape is the same at whatever
    /// time a test looks.
    /// </summary>
    const string HeroSkeleton = """
        {
          "bones": [ { "name": "root" } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
          "skins": {
            "default": { "body": { "body": { "sprite": "test/white", "width": 2, "height": 1 } } },
            "red": { "body": { "body": { "sprite": "test/icon", "width": 2, "height": 1 } } }
          },
          "animations": { "idle": { "bones": { "root": { "rotate": [{ "time": 0, "angle": 0 }, { "time": 1, "angle": 0 }] } } } }
        }
        """;

    [Fact]
    public void A_skeleton_loader_fits_plays_and_draws_the_skeleton_it_loads()
    {
        // The loader finds the skeleton by its registered name and the skeleton finds its pictures
        // through this lookup, so both are set before Url.
        SkeletonAssets.Register(SkeletonJson.Read("Hero", JsonDocument.Parse(HeroSkeleton).RootElement));
        SkeletonSprites.Use(TestSprites.Find);
        var loader = new GLoader3D { Loop = true, Animation = "idle", Fill = LoaderFillType.Scale, Align = Platform.UI.Text.AlignType.Center, VerticalAlign = Platform.UI.Text.VertAlignType.Middle };
        loader.SetSize(100, 100);
        loader.SetXY(500, 300);
        Root.AddChild(loader);
        loader.Url = "Hero";
        Frames();
        var skeleton = Assert.IsType<UISkeleton>(loader.Content);
        Assert.Equal("idle", skeleton.Animation.AnimationName);
        var drawn = Runtime.Rendering.LastFrame;
        // The 2 by 1 picture scaled into the 100 square is 100 by 50 and centred, so it covers y
        // 25 to 75 of the loader. Stage point (550, 350) is its middle, while (550, 310) is only
        // 10 down and hits nothing.
        int top = drawn.TopItemAt(new Vector2(550, 350));
        Assert.True(top >= 0);
        Assert.Equal(-1, drawn.TopItemAt(new Vector2(550, 310)));
        Assert.Equal((new Vector2(0, 25), new Vector2(100, 75)), loader.ShownBox);

        loader.Skin = "red";
        Frames();
        var skinned = Runtime.Rendering.LastFrame[Runtime.Rendering.LastFrame.TopItemAt(new Vector2(550, 350))];
        // The red skin uses a solid red picture, so one pixel is enough to tell which skin was
        // drawn.
        Assert.Equal(Color.Red, ((Texture2D)skinned.Texture!).GetPixel(0, 0));
        loader.Visible = false;
        Frames();
        Assert.False(skeleton.GameObject.ActiveSelf);
        // A name that was never registered still replaces the old content: the former skeleton is
        // destroyed and the loader shows nothing.
        loader.Url = "Nobody";
        Frames();
        Assert.True(skeleton.GameObject.IsDestroyed);
        Assert.Null(loader.Content);
        Assert.Null(loader.ShownBox);
    }

    [Fact]
    public void A_skeleton_loader_keeps_animating_its_skeleton_after_a_scene_load()
    {
        SkeletonAssets.Register(SkeletonJson.Read("Hero", JsonDocument.Parse(HeroSkeleton).RootElement));
        SkeletonSprites.Use(TestSprites.Find);
        // An empty scene is enough, as the test only needs the change of scene.
        Runtime.Scenes.Register("Next", _ => { });
        var loader = new GLoader3D();
        loader.SetSize(100, 100);
        Root.AddChild(loader);
        loader.Url = "Hero";
        Frames();
        var skeleton = Assert.IsType<UISkeleton>(loader.Content);

        Runtime.Scenes.LoadScene("Next");
        Frames();
        // The skeleton belongs to the loader, which is still on Root, so loading a scene must not
        // destroy it along with the old scene's objects.
        Assert.False(skeleton.GameObject.IsDestroyed);
        bool completed = false;
        // Surviving is not enough: a one-shot play of the one-second animation must reach its end,
        // which shows that the skeleton is still being updated.
        skeleton.Animation.AnimationState!.SetAnimation(0, "idle", false)!.Complete += _ => completed = true;
        Runtime.RunFrames(70);
        Assert.True(completed);

        // Disposing the loader is what ends the skeleton's life, since no scene load will.
        loader.Dispose();
        Frames();
        Assert.True(skeleton.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_graph_hosts_a_scene_object_at_its_place_in_the_ui()
    {
        var graph = new GGraph();
        graph.SetSize(100, 100);
        Root.AddChild(graph);
        graph.SetXY(300, 200);
        var go = new GameObject("Effect");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = TestSprites.Find("test/white");
        graph.SetNativeObject(new GoWrapper(go));
        Frames(2);
        var world = go.Transform.Position;
        // The UI counts pixels down from the top left, the world counts units up from the bottom,
        // with 100 pixels to a unit. Thus x is 300 / 100 = 3 and y is (1080 − 200) / 100 = 8.8.
        Assert.Equal(3f, world.X, 3);
        Assert.Equal((1080 - 200) / 100f, world.Y, 3);
        Assert.Equal("UI", sprite.SortingLayerName);
    }

    /// <summary>
    /// A graph owns what it hosts: given a second object, or none, or going itself, it lets the object it held go
    /// with its holder instead of leaving it at the scene's root; the same object wrapped again, or one taken back
    /// into a pool first, stays.
    /// </summary>
    [Fact]
    public void A_graph_that_lets_its_hosted_object_go_leaves_nothing_at_the_scenes_root()
    {
        var graph = new GGraph();
        graph.SetSize(100, 100);
        Root.AddChild(graph);
        var first = new GameObject("First");
        var second = new GameObject("Second");
        var kept = new GameObject("Kept");
        var pooled = new GameObject("Pooled");
        var pool = new GameObject("Pool");
        graph.SetNativeObject(new GoWrapper(first));
        graph.SetNativeObject(new GoWrapper(second));
        // The old wrapper is let go while the new one holds the same object, so releasing the
        // wrapper must not destroy what its successor hosts.
        graph.SetNativeObject(new GoWrapper(second));
        Frames(2);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.True(second.ActiveInHierarchy);

        // Hosting the pooled object pushes out the second one, which is why second is destroyed by
        // the end of the test.
        graph.SetNativeObject(new GoWrapper(pooled));
        Frames(2);
        // The order matters: the object leaves for the pool before the graph lets it go. The graph
        // finds it under another parent and leaves it alone.
        pooled.Transform.SetParent(pool.Transform, false);
        graph.SetNativeObject(null);
        var other = new GGraph();
        Root.AddChild(other);
        other.SetNativeObject(new GoWrapper(kept));
        // Here the graph itself goes, and it takes the object it still hosts with it.
        other.Dispose();
        Frames(2);
        Assert.True(second.IsDestroyed);
        Assert.True(kept.IsDestroyed);
        Assert.False(pooled.IsDestroyed);
        Assert.Same(pool.Transform, pooled.Transform.Parent);
    }

    [Fact]
    public void An_object_wrapped_again_takes_its_new_hosts_alpha_though_a_faded_host_left_it_transparent()
    {
        var graph = new GGraph();
        graph.SetSize(100, 100);
        Root.AddChild(graph);
        var go = new GameObject("Figure");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = TestSprites.Find("test/white");
        // The host's alpha is written into the sprite's colour. If the second wrapper took that
        // faded 0.01 for the object's own alpha, the figure would stay almost invisible under a
        // fully opaque host.
        graph.Alpha = 0.01f;
        graph.SetNativeObject(new GoWrapper(go));
        Frames(2);
        Assert.Equal(0.01f, sprite.Color.A, 3);
        graph.Alpha = 1;
        graph.SetNativeObject(new GoWrapper(go));
        Frames(2);
        Assert.Equal(1f, sprite.Color.A, 3);
    }

    [Fact]
    public void A_hosted_object_keeps_its_own_scale_and_active_state_and_sleeps_with_a_hidden_host()
    {
        var graph = new GGraph();
        graph.SetSize(100, 100);
        Root.AddChild(graph);
        var go = new GameObject("Effect");
        go.Transform.LocalScale = new Vector3(2);
        var wrapper = new GoWrapper(go);
        graph.SetNativeObject(wrapper);
        // The object is switched off by its owner after it was hosted, and the frames that follow
        // must not switch it on again or reset its scale of 2.
        go.SetActive(false);
        Frames(2);
        Assert.False(go.ActiveSelf);
        Assert.Equal(new Vector3(2), go.Transform.LocalScale);
        go.SetActive(true);
        Frames(2);
        Assert.True(go.ActiveInHierarchy);

        graph.Visible = false;
        Frames(2);
        // Hiding the host puts the object to sleep through its parent, leaving its own active flag
        // untouched, so showing the host brings back the state the owner chose.
        Assert.True(go.ActiveSelf);
        Assert.False(go.ActiveInHierarchy);
        graph.Visible = true;
        Frames(2);
        Assert.True(go.ActiveInHierarchy);

        var elsewhere = new GameObject("Pool");
        // Once the object has moved to another parent, disposing the wrapper empties the graph but
        // neither destroys the object nor pulls it back.
        go.Transform.SetParent(elsewhere.Transform, false);
        wrapper.Dispose();
        Assert.Same(elsewhere.Transform, go.Transform.Parent);
        Assert.Null(graph.NativeObject);
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void A_hosted_object_sleeps_while_a_scroll_view_cuts_its_host_and_wakes_when_its_host_scrolls_in_whole()
    {
        var view = new GComponent { Overflow = OverflowType.Scroll };
        view.SetSize(200, 100);
        Root.AddChild(view);
        var graph = new GGraph();
        graph.SetSize(50, 50);
        // The graph covers y 80 to 130 in a view 100 high, so its lower part is cut off. A partly
        // cut host already puts its object to sleep.
        graph.SetXY(0, 80);
        view.AddChild(graph);
        // This marker stretches the content to at least 250, so the view can scroll as far as 150
        // and the position 140 used below is not clamped.
        var end = new GGraph();
        end.SetXY(0, 250);
        view.AddChild(end);
        var go = new GameObject("Glow");
        graph.SetNativeObject(new GoWrapper(go));
        Frames(2);
        Assert.False(go.ActiveInHierarchy);

        // Scrolled by 30 the graph covers y 50 to 100, which just fits, so touching the edge
        // counts as whole.
        view.ScrollPane!.PosY = 30;
        Frames(2);
        Assert.True(go.ActiveInHierarchy);

        // Scrolled by 140 it lies at y −60 to −10, above the view, and the object sleeps again.
        view.ScrollPane.PosY = 140;
        Frames(2);
        Assert.False(go.ActiveInHierarchy);
    }
}
