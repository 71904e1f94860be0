using System.Numerics;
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
        Assert.Equal(99, fill.Width);
        Assert.Equal("25/100", title.Text);

        bool done = false;
        bar.TweenValue(75, 1).SetDelay(0.5f).OnComplete(() => done = true);
        Assert.Equal(75, bar.Value);
        Runtime.RunFrames(5, 0.1f);
        Assert.Equal(99, fill.Width);
        Runtime.RunFrames(5, 0.1f);
        Assert.InRange(fill.Width, 190, 210);
        Runtime.RunFrames(6, 0.1f);
        Assert.True(done);
        Assert.Equal(297, fill.Width);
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
        loader.AutoSize = true;
        Assert.Equal(new Vector2(200, 100), loader.Size);
        loader.Url = "test/icon";
        Assert.NotNull(loader.Texture);
        Assert.Null(loader.Component);
    }

    [Fact]
    public void A_skeleton_loader_plays_the_named_animation_of_the_skeleton_it_loads()
    {
        var made = new List<FakeSkeleton>();
        Toolkit.Config.SkeletonLoader = url => { var s = new FakeSkeleton(url); made.Add(s); return s; };
        var loader = new GLoader3D { Loop = true, Animation = "idle", Fill = LoaderFillType.Scale };
        loader.SetSize(200, 200);
        Root.AddChild(loader);
        loader.Url = "Hero";
        Frames();
        var skeleton = Assert.Single(made);
        Assert.Equal(["idle:True"], skeleton.Played);
        loader.Skin = "red";
        Assert.Equal("red", skeleton.Skin);
        Assert.Equal(UIOverlay.Layer, skeleton.GameObject.Layer);
        Assert.True(skeleton.GameObject.ActiveSelf);
        loader.Visible = false;
        Frames();
        Assert.False(skeleton.GameObject.ActiveSelf);
        loader.Url = "Other";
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
        Assert.Equal(3f, world.X, 3);
        Assert.Equal((1080 - 200) / 100f, world.Y, 3);
        Assert.Equal("UI", sprite.SortingLayerName);
        graph.SetNativeObject(null);
        Assert.Null(go.Transform.Parent);
    }

    sealed class FakeSkeleton(string url) : IUISkeleton
    {
        public GameObject GameObject { get; } = new("Skeleton " + url);
        public Vector2 Size => new(100, 50);
        public Vector2 Pivot => new(0.5f, 1f);
        public List<string> Played { get; } = [];
        public string Skin { get; private set; } = "";
        public void Play(string animation, bool loop) => Played.Add($"{animation}:{loop}");
        public bool SetSkin(string skin) { Skin = skin; return true; }
        public void SetToSetupPose() { }
    }
}
