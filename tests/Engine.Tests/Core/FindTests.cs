/*
 * Covers the lookups by name, path, tag and type, both across scenes and from a single object.
 * Tests build small trees with Node, often switch part of a tree off, and compare the returned
 * references with the ones they kept. An object is found only while its whole parent chain is
 * active, though the type searches can lift that with includeInactive. A bare name matches at any
 * depth, but a path has to start at a scene root.
 */
using Platform;
using Platform.Scenes;

namespace Engine.Tests.Core;

public class FindTests : CoreTest
{
    static GameObject Node(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void FindByNameSearchesActiveObjectsAtAnyDepth()
    {
        var ui = Node("UI");
        var popup = Node("Popup", ui);
        var button = Node("Button", popup);
        var hidden = Node("Hidden", ui);
        var inside = Node("Inside", hidden);
        hidden.SetActive(false);

        Assert.Same(button, GameObject.Find("Button"));
        Assert.Same(ui, GameObject.Find("UI"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Null(GameObject.Find("Inside"));
        Assert.Null(GameObject.Find("Nobody"));
        Assert.Null(GameObject.Find(""));
        // Inside still exists and was never switched off itself, so the null above comes from its
        // inactive parent.
        Assert.True(inside != null);
    }

    /// <summary>
    /// A leading slash is optional. Popup/Button misses because Popup is not a root, although the
    /// bare name Button would match at that depth.
    /// </summary>
    [Theory]
    [InlineData("UI/Popup/Button", "Button")]
    [InlineData("/UI/Popup", "Popup")]
    [InlineData("UI/Popup/Missing", null)]
    [InlineData("Popup/Button", null)]
    [InlineData("UI/Hidden/Inside", null)]
    public void FindByPathStartsAtARoot(string path, string? expected)
    {
        var ui = Node("UI");
        Node("Button", Node("Popup", ui));
        // The inner call returns Inside, so its parent, Hidden, is the object switched off.
        Node("Inside", Node("Hidden", ui)).Transform.Parent!.GameObject.SetActive(false);

        Assert.Equal(expected, GameObject.Find(path)?.Name);
    }

    [Fact]
    public void FindSkipsARootWithTheRightNameButTheWrongChildren()
    {
        // This childless UI would end the search with null if Find stopped at the first root whose
        // name fits.
        Node("UI");
        var second = Node("UI");
        var target = Node("Target", second);
        Assert.Same(target, GameObject.Find("UI/Target"));
    }

    [Fact]
    public void TransformFindWalksNamesThenFallsBackToIndexes()
    {
        var point = Node("Point");
        var first = Node("First", point);
        var second = Node("Second", point);
        var named = Node("1", point);
        var deep = Node("Deep", second);

        Assert.Same(deep.Transform, point.Transform.Find("Second/Deep"));
        Assert.Same(first.Transform, point.Transform.Find("0"));
        // The child named 1 sits at index 2, yet it wins over Second at index 1. Names are tried
        // first, and a number serves as an index only when no child bears it, as with 0 above.
        Assert.Same(named.Transform, point.Transform.Find("1"));
        Assert.Same(deep.Transform, point.Transform.Find("Second/0"));
        // Point has three children, so index 3 is out of range and gives null rather than an
        // exception.
        Assert.Null(point.Transform.Find("3"));
        Assert.Null(point.Transform.Find("Second/Missing"));
    }

    [Fact]
    public void FindReachesPersistentAndAdditiveScenesAndSceneRootsKeepTheirOrder()
    {
        Runtime.Scenes.Register("Extra", _ => Node("ExtraThing"));
        var a = Node("A");
        var b = Node("B");
        var keeper = Node("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        Runtime.Scenes.LoadScene("Extra", LoadSceneMode.Additive);
        Runtime.RunFrames(1);

        Assert.Same(keeper, GameObject.Find("Keeper"));
        Assert.NotNull(GameObject.Find("ExtraThing"));
        // The additive load leaves the first scene active, and Keeper has moved from its roots to
        // the persistent scene, so A and B remain in creation order.
        Assert.Equal([a, b], Runtime.Scenes.ActiveScene.RootObjects);
        Assert.Equal([keeper], Runtime.Scenes.Persistent.RootObjects);
    }

    [Fact]
    public void TagsAndTypesAreFoundAmongActiveObjects()
    {
        var player = Node("Player");
        player.Tag = "Player";
        var asleep = Node("Asleep");
        asleep.Tag = "Player";
        asleep.AddComponent<Probe>();
        asleep.SetActive(false);
        var probe = player.AddComponent<Probe>();
        var disabled = Node("Disabled").AddComponent<Probe>();
        disabled.Enabled = false;

        Assert.Same(player, GameObject.FindWithTag("Player"));
        Assert.Equal([player], GameObject.FindGameObjectsWithTag("Player"));
        // The object named Disabled is active, yet its probe is left out because the component is
        // switched off. With includeInactive that probe and the one on Asleep are added, which
        // gives 3.
        Assert.Equal([probe], GameObject.FindObjectsOfType<Probe>());
        Assert.Equal(3, GameObject.FindObjectsOfType<Probe>(includeInactive: true).Length);
        Assert.Same(probe, GameObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void AFirstOfTypeSearchReachesDeepActiveChildrenAndAllocatesNothingWhenItFindsNone()
    {
        var root = Node("Root");
        var leaf = Node("Leaf", Node("Mid", Node("Upper", root)));
        var hidden = Node("Hidden", root).AddComponent<OtherProbe>();
        hidden.GameObject.SetActive(false);
        var deep = leaf.AddComponent<Probe>();

        // Hidden carries an OtherProbe, which is a Probe too, but its object is inactive, so the
        // search has to go down to Leaf, three levels below Root.
        Assert.Same(deep, GameObject.FindObjectOfType<Probe>());
        Assert.Same(hidden, GameObject.FindObjectOfType<OtherProbe>(includeInactive: true));
        Assert.Null(GameObject.FindObjectOfType<OtherProbe>());
        // The same search has just run once, so one-time costs such as JIT compilation fall
        // outside the measured call. The counter covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        GameObject.FindObjectOfType<OtherProbe>();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ComponentsAreFoundInChildrenAndParentsIncludingInactiveOnRequest()
    {
        var root = Node("Root");
        var mid = Node("Mid", root);
        var leaf = Node("Leaf", mid);
        var midProbe = mid.AddComponent<Probe>();
        var leafProbe = leaf.AddComponent<OtherProbe>();
        mid.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(midProbe, root.GetComponentInChildren<Probe>(includeInactive: true));
        // The parent's probe comes before the child's, and leafProbe counts because OtherProbe
        // derives from Probe.
        Assert.Equal([midProbe, leafProbe], root.GetComponentsInChildren<Probe>(includeInactive: true));
        // Leaf is active itself, but Mid above it is off, so neither probe counts without
        // includeInactive.
        Assert.Null(leaf.GetComponentInParent<Probe>());
        // The upward search starts at the object itself, so Leaf's own probe is returned before
        // Mid's.
        Assert.Same(leafProbe, leaf.GetComponentInParent<Probe>(includeInactive: true));
        Assert.Same(midProbe, leaf.Transform.Parent!.GetComponentInParent<Probe>(includeInactive: true));
    }
}
