/*
 * Exercises the hierarchy that UIManager builds under a canvas: its holders, the cache that
 * carries global objects across scenes, the loading overlay, and the order in which EscapeTraverse
 * offers the back key. The cached stubs register themselves with UIManager in Awake, so a canvas
 * is set before they are created. Each test starts its own FrameworkRuntime before it touches
 * UIManager.Instance or creates objects, and disposes it at the end.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.UI.Windows;

public class UIHierarchyTests
{
    /// <summary>
    /// Global cache entry bound for the Info holder. It offers itself in Awake and keeps the
    /// answer, so accepted tells a first instance from a refused copy.
    /// </summary>
    sealed class TopBarStub : Behaviour, UICacheInfo
    {
        public bool accepted;
        protected override void Awake() => accepted = UIManager.Instance!.AddCacheGameObject<TopBarStub>(this);
        public UIHolderType HolderType() => UIHolderType.Info;
        public bool GlobalCache() => true;
        public GameObject CacheGameObject() => GameObject;
    }

    /// <summary>
    /// Counterpart that is not global: the cache lets go of it when the hierarchy is reset, so a
    /// later instance can be accepted.
    /// </summary>
    sealed class MapInfoStub : Behaviour, UICacheInfo
    {
        public bool accepted;
        protected override void Awake() => accepted = UIManager.Instance!.AddCacheGameObject<MapInfoStub>(this);
        public UIHolderType HolderType() => UIHolderType.Box;
        public bool GlobalCache() => false;
        public GameObject CacheGameObject() => GameObject;
    }

    /// <summary>
    /// Notes its object's name in the shared list before answering, which makes the order of
    /// questions visible. The list must be set before CanEscape is called.
    /// </summary>
    sealed class Receiver : Behaviour, IEscape
    {
        public bool answer;
        public List<string>? asked;
        public bool CanEscape()
        {
            asked!.Add(GameObject.Name);
            return answer;
        }
    }

    static Canvas NewCanvas(params string[] children)
    {
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        foreach (var name in children) GameObject.CreateUI(name, canvas.Transform);
        return canvas;
    }

    /// <summary>
    /// Names in sibling order, so comparing the array checks order as well as membership.
    /// </summary>
    static string[] ChildNames(Transform t) => [.. Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).GameObject.Name)];

    /// <summary>
    /// Both original children move under HUD in their old order. The "Box" then found directly
    /// below the canvas is the holder, not the child of that name.
    /// </summary>
    [Fact]
    public void A_canvas_child_named_Box_goes_into_HUD_and_the_holders_end_the_canvas_before_the_overlay()
    {
        using var fw = new FrameworkRuntime();
        var canvas = NewCanvas("Panel", "Box");
        UIManager.Instance!.SetCanvas(canvas);
        // Setting the same canvas again must change nothing; otherwise the holders could be
        // wrapped in another HUD or added twice.
        UIManager.Instance.SetCanvas(canvas);
        Assert.Equal(["HUD", "Box", "Info", "Effect", "UILoadingOverlay"], ChildNames(canvas.Transform));
        Assert.Equal(["Panel", "Box"], ChildNames(UIManager.Instance.GetHolderByType(UIHolderType.HUD)!));
    }

    [Fact]
    public void Without_a_canvas_there_are_no_holders_and_adding_to_one_does_nothing()
    {
        using var fw = new FrameworkRuntime();
        var ui = UIManager.Instance!;
        ui.SetCanvas(null);
        // Shares its name with the canvas objects but has no Canvas component, so
        // CreateUIHierarchy gets nothing to build on.
        new GameObject("UI");
        ui.CreateUIHierarchy();
        var child = new GameObject("popup");
        ui.AddToHolder(UIHolderType.Box, child, false);
        ui.AddToHolder(UIHolderType.Box, null, false);
        ui.AddToHolder(null);
        Assert.Null(ui.GetHolderByType(UIHolderType.Box));
        Assert.Null(child.Transform.Parent);
    }

    /// <summary>
    /// ResetUIHierarchy parks the global bar under the manager's own transform and forgets the map
    /// info; the next SetCanvas moves the bar into the new Info holder.
    /// </summary>
    [Fact]
    public void Global_objects_survive_a_scene_change_per_scene_ones_are_dropped_and_copies_destroyed()
    {
        using var fw = new FrameworkRuntime();
        var ui = UIManager.Instance!;
        ui.SetCanvas(NewCanvas());
        var bar = new GameObject("TopBar").AddComponent<TopBarStub>();
        var mapInfo = new GameObject("MapInfo").AddComponent<MapInfoStub>();
        var copy = new GameObject("TopBar2").AddComponent<TopBarStub>();
        fw.Runtime.RunFrames(1);
        Assert.True(bar.accepted && mapInfo.accepted);
        Assert.False(copy.accepted);
        // The reference itself is still set, as reading copy.accepted shows. The comparison relies
        // on the platform's == treating a destroyed object as null.
        Assert.True(copy == null);
        Assert.Same(ui.GetHolderByType(UIHolderType.Info), bar.Transform.Parent);

        ui.ResetUIHierarchy();
        Assert.Null(ui.GetHolderByType(UIHolderType.Info));
        Assert.Same(ui.Transform, bar.Transform.Parent);
        Assert.Null(ui.GetCacheGameObject<MapInfoStub>());

        ui.SetCanvas(NewCanvas());
        // No frame runs before accepted is checked, so this relies on Awake running inside
        // AddComponent.
        var newMapInfo = new GameObject("MapInfo").AddComponent<MapInfoStub>();
        Assert.True(newMapInfo.accepted);
        Assert.Same(ui.GetHolderByType(UIHolderType.Info), bar.Transform.Parent);
        Assert.Same(bar, ui.GetCacheGameObject<TopBarStub>());
    }

    [Fact]
    public void The_loading_overlay_has_no_count_and_draws_in_its_own_layer()
    {
        using var fw = new FrameworkRuntime();
        var ui = UIManager.Instance!;
        var canvas = NewCanvas();
        ui.SetCanvas(canvas);
        var overlay = canvas.Transform.GetChild(canvas.Transform.ChildCount - 1).GameObject;
        Assert.Equal("UILoading", overlay.GetComponent<Canvas>()!.SortingLayerName);
        // Two shows and one hide leave the overlay inactive: the calls switch a state, so one hide
        // ends it for all callers.
        ui.ShowUILoadingOverlay();
        ui.ShowUILoadingOverlay();
        ui.HideUILoadingOverlay();
        Assert.False(overlay.ActiveSelf);
    }

    /// <summary>
    /// The receivers are created as first, then second, and asked in reverse. When the later one
    /// takes the key the earlier is not asked; otherwise both are, and the result is true if either
    /// took it.
    /// </summary>
    [Theory]
    [InlineData(false, true, "second,first")]
    [InlineData(true, false, "second")]
    [InlineData(false, false, "second,first")]
    public void The_back_key_asks_the_later_sibling_first(bool laterTakes, bool earlierTakes, string expected)
    {
        using var fw = new FrameworkRuntime();
        var asked = new List<string>();
        var parent = new GameObject("Box");
        foreach (var (name, takes) in new[] { ("first", earlierTakes), ("second", laterTakes) })
        {
            var go = new GameObject(name) { Tag = EscapeTraverse.Tag };
            go.Transform.SetParent(parent.Transform, false);
            var r = go.AddComponent<Receiver>();
            r.answer = takes;
            r.asked = asked;
        }
        Assert.Equal(laterTakes || earlierTakes, EscapeTraverse.CanEscape());
        Assert.Equal(expected, string.Join(",", asked));
    }

    [Fact]
    public void Without_tagged_objects_the_back_key_is_not_taken()
    {
        using var fw = new FrameworkRuntime();
        var hidden = new GameObject("hidden") { Tag = EscapeTraverse.Tag };
        // Would answer true if asked, and its asked list is left null, so a call to it would
        // throw.
        hidden.AddComponent<Receiver>().answer = true;
        hidden.SetActive(false);
        Assert.False(EscapeTraverse.CanEscape());
    }
}
