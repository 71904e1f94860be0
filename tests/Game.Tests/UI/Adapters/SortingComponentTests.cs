/*
 * Checks two ways of setting the draw order of sprite renderers. SetSortingOrder takes a number
 * from the name of a collider above the object and acts when frames run, so that test moves the
 * object and steps the runtime. SortingLayerHelper is called directly and walks a subtree,
 * stopping at children that carry a helper of their own.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using QDRuna;

namespace Game.Tests.UI.Adapters;

public sealed class SortingComponentTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static void Zone(string name, float x)
    {
        // The box is centred at y 402, far above the mover at y 0, and is one unit wide, so the
        // zones at x 0 and x 10 do not overlap.
        var zone = new GameObject(name);
        zone.Transform.Position = new Vector3(x, 402, 0);
        zone.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
    }

    [Fact]
    public void TheTagColliderAboveSetsTheOrdersOnlyWhenANumberedOneIsReached()
    {
        Zone("zone_12", 0);
        Zone("zone_x", 10);
        var mover = new GameObject("Mover");
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        hidden.Transform.SetParent(mover.Transform, false);
        var renderers = new[] { mover.AddComponent<SpriteRenderer>(), hidden.AddComponent<SpriteRenderer>() };
        // Switched off while the sorter is added, so that orderOffset is set before the component
        // starts. The expected order is 12 from the zone name plus the offset 3, which is 15, and
        // the inactive child receives it too.
        mover.SetActive(false);
        var sorter = mover.AddComponent<SetSortingOrder>();
        sorter.orderOffset = 3;
        mover.SetActive(true);
        fw.Runtime.RunFrames(1);
        Assert.All(renderers, r => Assert.Equal(15, r.SortingOrder));

        // A changed order survives the next frame because the mover is still under the same zone;
        // the number is applied on reaching a zone, not on every frame.
        renderers[0].SortingOrder = 1;
        fw.Runtime.RunFrames(1);
        Assert.Equal(1, renderers[0].SortingOrder);

        // zone_x becomes the current tag but has no number, so the order stays at 1. Going back to
        // zone_12 counts as reaching it anew and restores 15.
        mover.Transform.Position = new Vector3(10, 0, 0);
        fw.Runtime.RunFrames(1);
        Assert.Equal(1, renderers[0].SortingOrder);
        Assert.Equal("zone_x", sorter.CurrentOrderTag!.GameObject.Name);

        mover.Transform.Position = Vector3.Zero;
        fw.Runtime.RunFrames(1);
        Assert.All(renderers, r => Assert.Equal(15, r.SortingOrder));
    }

    /// <summary>
    /// An order of -1 changes the layer but leaves the sorting order at its earlier 7; an order of
    /// 4 is written as given.
    /// </summary>
    [Theory]
    [InlineData(-1, 7)]
    [InlineData(4, 4)]
    public void TheLayerHelperSetsItsSubtreeButLeavesOtherHelpersSubtrees(int order, int expectedOrder)
    {
        var root = new GameObject("Root");
        var rootRenderer = root.AddComponent<SpriteRenderer>();
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform, false);
        var childRenderer = child.AddComponent<SpriteRenderer>();
        var other = new GameObject("Other");
        other.Transform.SetParent(root.Transform, false);
        var otherRenderer = other.AddComponent<SpriteRenderer>();
        other.AddComponent<SortingLayerHelper>().SortingLayerName = "Default";
        foreach (var r in new[] { rootRenderer, childRenderer, otherRenderer }) r.SortingOrder = 7;
        var helper = root.AddComponent<SortingLayerHelper>();
        helper.SortingLayerName = "Effect";
        helper.SortingOrder = order;

        helper.ChangeSortingLayer(root.Transform);

        Assert.Equal(("Effect", expectedOrder), (rootRenderer.SortingLayerName, rootRenderer.SortingOrder));
        Assert.Equal(("Effect", expectedOrder), (childRenderer.SortingLayerName, childRenderer.SortingOrder));
        Assert.Equal(("Default", 7), (otherRenderer.SortingLayerName, otherRenderer.SortingOrder));
    }
}
