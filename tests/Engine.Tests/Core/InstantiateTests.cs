/*
 * Verifies what Instantiate carries over from an object tree to its copy. Links, Ledger and
 * Notifier are sample components whose fields cover plain values, references into and out of the
 * tree, collections, and values that must start afresh. BuildTree makes the larger original and
 * clears the Journal, so that later lines come from the copy. References into the tree are
 * redirected to the matching copied object and outside ones are kept, and this has to be finished
 * before the copy's Awake runs.
 */
using System.Numerics;
using Platform;

namespace Engine.Tests.Core;

/// <summary>A component whose fields point inside and outside its tree.</summary>
public class Links : Behaviour
{
    public int Health = 10;
    public string Label = "";
    public GameObject? ChildObject;
    public Transform? RootTransform;
    public Probe? ChildProbe;
    public Links? Self;
    public GameObject? Outside;
    public List<GameObject> Mixed = [];
    public Probe[] Probes = [];
    public List<int> Scores = [];
    public int[] Slots = [];
    public Vector3 Offset;
    /// <summary>
    /// Left out of copying: the original holds an object here, and the copy ends up with null.
    /// </summary>
    [NonCopied] public object? Cache;
    public string? SeenInAwake;

    /// <summary>
    /// Records which parent ChildObject had at this moment, which tells whether the links already
    /// pointed into the copy when Awake ran. A missing link gives null.
    /// </summary>
    protected override void Awake() => SeenInAwake = ChildObject?.Transform.Parent?.GameObject.Name;
}

public class InstantiateTests : CoreTest
{
    (GameObject Root, Links Links, GameObject Child, GameObject Outside) BuildTree()
    {
        var outside = new GameObject("Outside");
        var root = new GameObject("Enemy");
        // Root stays off until its fields are set, because switching it on is what runs Awake on
        // Links; done earlier, Awake would see an empty ChildObject.
        root.SetActive(false);
        var child = new GameObject("Weapon");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var childProbe = child.AddComponent<Probe>();
        var sleeping = new GameObject("Sleeping");
        sleeping.Transform.SetParent(root.Transform, false);
        // Sleeping remains off when root is switched on, so its probe does not wake.
        sleeping.SetActive(false);
        var sleepingProbe = sleeping.AddComponent<Probe>();

        var links = root.AddComponent<Links>();
        links.Health = 42;
        links.Label = "boss";
        links.ChildObject = child;
        links.RootTransform = root.Transform;
        links.ChildProbe = childProbe;
        links.Self = links;
        links.Outside = outside;
        links.Mixed = [child, outside];
        links.Probes = [childProbe, sleepingProbe];
        links.Scores = [1, 2];
        links.Slots = [7, 8];
        links.Offset = new Vector3(4, 5, 6);
        links.Cache = new object();
        root.AddComponent<OtherProbe>().Enabled = false;
        root.SetActive(true);
        Journal.Clear();
        return (root, links, child, outside);
    }

    [Fact]
    public void CopyRemapsReferencesInsideTheTreeAndKeepsOutsideOnes()
    {
        var (root, links, child, outside) = BuildTree();

        var copy = EngineObject.Instantiate(root);
        var copyLinks = copy.GetComponent<Links>()!;
        var copyChild = copy.Transform.Find("Weapon")!.GameObject;

        Assert.Equal("Enemy(Clone)", copy.Name);
        Assert.NotSame(child, copyChild);
        Assert.Same(copyChild, copyLinks.ChildObject);
        Assert.Same(copy.Transform, copyLinks.RootTransform);
        Assert.Same(copyChild.GetComponent<Probe>(), copyLinks.ChildProbe);
        Assert.Same(copyLinks, copyLinks.Self);
        Assert.Same(outside, copyLinks.Outside);
        // One list mixes both kinds: the child entry is replaced by the copy's child, the outside
        // entry is kept, and the order stays.
        Assert.Equal([copyChild, outside], copyLinks.Mixed);
        // The second probe sits on the inactive Sleeping child, so remapping must reach inactive
        // objects as well.
        Assert.Same(copy.Transform.Find("Sleeping")!.GetComponent<Probe>(), copyLinks.Probes[1]);
        Assert.Equal(42, copyLinks.Health);
        Assert.Equal("boss", copyLinks.Label);
        Assert.Equal(new Vector3(4, 5, 6), copyLinks.Offset);
        Assert.Null(copyLinks.Cache);
        Assert.Equal(new Vector3(1, 2, 3), copyChild.Transform.LocalPosition);

        // Remapping may write only to the copy's fields and lists; the original must still point
        // at its own child.
        Assert.Same(child, links.ChildObject);
        Assert.Equal([child, outside], links.Mixed);
    }

    /// <summary>Keyed and queued state a component may own.</summary>
    public sealed class Ledger : Behaviour
    {
        /// <summary>
        /// The copy must keep this case-blind comparer: the test stores the key child and reads it
        /// back as CHILD.
        /// </summary>
        public Dictionary<string, GameObject> ByName = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<Component> Seen = [];
        /// <summary>
        /// A queue's content is not carried over: the copy starts with an empty queue of its own,
        /// and a log line names the field.
        /// </summary>
        public Queue<int> Pending = new();
    }

    [Fact]
    public void Dictionaries_and_sets_are_copied_and_remapped_and_other_collections_are_never_shared()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        var ledger = root.AddComponent<Ledger>();
        ledger.ByName["child"] = child;
        ledger.Seen.Add(ledger);
        ledger.Pending.Enqueue(4);

        var copy = EngineObject.Instantiate(root).GetComponent<Ledger>()!;
        // These changes to the copy would reveal anything shared. The original must keep its
        // single entry and its queue [4], while the copy's queue ends as [5], without the 4.
        copy.ByName["more"] = root;
        copy.Pending.Enqueue(5);

        Assert.Same(copy.Transform.Find("Child")!.GameObject, copy.ByName["CHILD"]);
        Assert.Equal([copy], copy.Seen);
        Assert.Single(ledger.ByName);
        Assert.Equal([ledger], ledger.Seen);
        Assert.Equal([4], ledger.Pending);
        Assert.Equal([5], copy.Pending);
        Assert.Contains(LogLines, l => l.Contains("Ledger.Pending"));
    }

    [Fact]
    public void CopiedCollectionsAreTheCopysOwn()
    {
        var (_, links, _, _) = BuildTree();
        // Given a component, Instantiate copies the whole object it sits on and returns the
        // matching component of the copy.
        var copyLinks = EngineObject.Instantiate(links);

        // An added item, an array write and a clear would each show in the original if the copy
        // held the same list or array.
        copyLinks.Scores.Add(3);
        copyLinks.Slots[0] = 0;
        copyLinks.Mixed.Clear();

        Assert.Equal([1, 2], links.Scores);
        Assert.Equal([7, 8], links.Slots);
        Assert.Equal(2, links.Mixed.Count);
    }

    [Fact]
    public void CopyWakesOnceTheWholeTreeStands_KeepingInactiveChildrenAndDisabledComponents()
    {
        var (root, _, _, _) = BuildTree();

        var copyLinks = EngineObject.Instantiate(root.GetComponent<Links>()!);
        var copy = copyLinks.GameObject;

        // The original's own Awake recorded Enemy. Reading Enemy(Clone) here proves that the copy
        // ran Awake itself, after its name, parents and links were in place.
        Assert.Equal("Enemy(Clone)", copyLinks.SeenInAwake);
        // OtherProbe is disabled, so it gets Awake without OnEnable; Weapon gets both, and the
        // probe on the inactive Sleeping gets neither. The root's component wakes before the
        // child's.
        Assert.Equal(["Enemy(Clone):OtherProbe.Awake", "Weapon.Awake", "Weapon.OnEnable"], Journal);
        Assert.False(copy.Transform.Find("Sleeping")!.GameObject.ActiveSelf);
        Assert.False(copy.GetComponent<OtherProbe>()!.Enabled);
        Assert.Equal(root.Components.Count, copy.Components.Count);
        Assert.Equal(2, copy.Transform.ChildCount);
    }

    [Fact]
    public void CopyUnderAParentKeepsTheLocalPoseOrTheWorldPose()
    {
        var original = new GameObject("Coin");
        original.Transform.LocalPosition = new Vector3(1, 0, 0);
        var parent = new GameObject("Board").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);

        // The local pose (1, 0, 0) is kept, so under a parent at x = 10 the world x becomes 11.
        var local = EngineObject.Instantiate(original, parent);
        // World x stays 1, which makes the local x 1 - 10 = -9.
        var world = EngineObject.Instantiate(original, parent, worldPositionStays: true);
        // The position argument is in world space even with a parent, so the local x becomes 0 -
        // 10 = -10.
        var placed = EngineObject.Instantiate(original, new Vector3(0, 5, 0), Quaternion.Identity, parent);

        Assert.Equal(new Vector3(11, 0, 0), local.Transform.Position);
        Assert.Equal(new Vector3(1, 0, 0), world.Transform.Position);
        Assert.Equal(new Vector3(0, 5, 0), placed.Transform.Position);
        Assert.Equal([local.Transform, world.Transform, placed.Transform], parent.Children);
    }

    [Fact]
    public void CopyOfAnInactiveObjectSleepsUntilActivated()
    {
        var original = new GameObject("Popup");
        original.AddComponent<Probe>();
        // The original has already woken by now. The copy must not inherit that: it stays silent
        // while inactive and gets its own Awake, then OnEnable, when first activated.
        original.SetActive(false);
        Journal.Clear();

        var copy = EngineObject.Instantiate(original);
        Assert.Empty(Journal);
        copy.SetActive(true);
        Assert.Equal(["Popup(Clone).Awake", "Popup(Clone).OnEnable"], Journal);
    }
}

/// <summary>
/// Sample component with a field whose type decides for itself what a copy receives.
/// </summary>
public sealed class Notifier : Behaviour
{
    public sealed class Listeners : IFreshInCopies
    {
        public readonly List<Action> Added = [];
        /// <summary>
        /// Supplies the copy's value in place of a field-by-field copy. The new instance is empty,
        /// so listeners added to the original do not follow.
        /// </summary>
        public object NewForCopy() => new Listeners();
    }

    public Listeners OnPing = new();
}

public class InstantiateOwnershipTests : CoreTest
{
    [Fact]
    public void A_copy_starts_with_fresh_owned_values_and_keeps_the_original_ones_apart()
    {
        var original = new GameObject("Button").AddComponent<Notifier>();
        original.OnPing.Added.Add(() => { });

        var copy = EngineObject.Instantiate(original);
        // The original already has one listener, so a shared or copied list would now hold two
        // entries instead of one.
        copy.OnPing.Added.Add(() => { });

        Assert.NotSame(original.OnPing, copy.OnPing);
        Assert.Single(original.OnPing.Added);
        Assert.Single(copy.OnPing.Added);
    }

    [Fact]
    public void A_rect_copy_put_under_a_parent_keeps_the_original_anchored_layout()
    {
        var canvas = GameObject.CreateUI("Canvas");
        ((RectTransform)canvas.Transform).SizeDelta = new Vector2(1000, 800);
        var panel = GameObject.CreateUI("Panel", canvas.Transform);
        var rect = (RectTransform)panel.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(10, -50);

        // No worldPositionStays is passed, so the local layout is what must survive. Both panels
        // share the same canvas and anchors, which is why the anchored and the local position must
        // each match.
        var copy = EngineObject.Instantiate(panel, canvas.Transform);

        var copied = (RectTransform)copy.Transform;
        Assert.Equal(new Vector2(10, -50), copied.AnchoredPosition);
        Assert.Equal(panel.Transform.LocalPosition, copy.Transform.LocalPosition);
    }
}
