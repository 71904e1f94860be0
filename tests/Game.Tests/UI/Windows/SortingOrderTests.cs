/*
 * Builds small object trees and checks the sorting orders that UISortingOrderGroup computes from
 * sibling places and UISortingOrder passes to renderers, and then the colours UIStripbg writes
 * into a mesh. A group's order adds its one-based place at each depth times a weight, and the
 * weight is divided by the static length from one depth to the next. With a length of 10 the
 * weights are 32767 / 10 = 3276 and then 327, in whole numbers.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using QDRuna.UI;

namespace Game.Tests.UI.Windows;

public class SortingOrderTests
{
    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void A_group_weighs_its_places_from_the_root_down_and_hands_its_order_to_the_components_below()
    {
        using var fw = new FrameworkRuntime();
        var root = new GameObject("root");
        Child(root, "first");
        Child(root, "second");
        var group = Child(root, "third").AddComponent<UISortingOrderGroup>();
        var item = Child(group.GameObject, "item");
        var sorting = item.AddComponent<UISortingOrder>();
        sorting._order = 5;
        var shape = item.AddComponent<ShapeRenderer>();
        var inner = Child(item, "inner").AddComponent<ShapeRenderer>();
        var own = Child(item, "own");
        // This component starts at order 0 and takes over the renderers on its object, so the 5 of
        // its parent does not reach them.
        own.AddComponent<UISortingOrder>();
        var ownShape = own.AddComponent<ShapeRenderer>();
        fw.Runtime.RunFrames(2);

        // The root has place 1 and the group place 3 below it: 3276 + 981 = 4257.
        Assert.Equal(1 * 3276 + 3 * 327, group.Order);
        Assert.Equal(4257 + 5, shape.SortingOrder);
        Assert.Equal(4257 + 5, inner.SortingOrder);
        Assert.Equal(4257, ownShape.SortingOrder);

        // The setter hands the new order down at once, while the sibling move below needs a frame
        // before the group notices it.
        sorting.Order = 7;
        Assert.Equal(4257 + 7, inner.SortingOrder);
        group.Transform.SetSiblingIndex(0);
        fw.Runtime.RunFrames(1);
        Assert.Equal(3276 + 327 + 7, shape.SortingOrder);
    }

    [Fact]
    public void More_components_than_places_widen_the_length_and_every_group_recomputes()
    {
        using var fw = new FrameworkRuntime();
        var other = new GameObject("other").AddComponent<UISortingOrderGroup>();
        fw.Runtime.RunFrames(1);
        Assert.Equal(3276, other.Order);
        var crowded = new GameObject("crowded").AddComponent<UISortingOrderGroup>();
        // Twelve components do not fit into ten places. The length is shared, so the group that
        // did not change gets a new order too: 32767 / 17 = 1927, and twice that for the second
        // root.
        for (int i = 0; i < 12; i++) Child(crowded.GameObject, "s" + i).AddComponent<UISortingOrder>();
        fw.Runtime.RunFrames(1);
        Assert.Equal(17, UISortingOrderGroup.length);
        Assert.Equal(32767 / 17, other.Order);
        Assert.Equal(2 * (32767 / 17), crowded.Order);
    }

    [Fact]
    public void A_moved_component_finds_its_new_group()
    {
        using var fw = new FrameworkRuntime();
        // Takes the first root place, so the group on "b" has place 2 and an order of 6552.
        new GameObject("a");
        var b = new GameObject("b").AddComponent<UISortingOrderGroup>();
        var loose = new GameObject("loose");
        var sorting = loose.AddComponent<UISortingOrder>();
        var shape = loose.AddComponent<ShapeRenderer>();
        fw.Runtime.RunFrames(1);
        Assert.Equal(0, shape.SortingOrder);
        // No frame is run after this: changing the parent is enough for the component to look up
        // its group again.
        loose.Transform.SetParent(b.Transform, false);
        Assert.Equal(2 * 3276, shape.SortingOrder);
    }

    /// <summary>
    /// A strip width of -1 makes the period as wide as the rectangle, so red runs from 0 to 1. With
    /// 300, the 200-wide rectangle covers two thirds of a period centred on one half, from 1/6 to
    /// 5/6.
    /// </summary>
    [Theory]
    [InlineData(200, -1, 0f, 1f)]
    [InlineData(200, 300, 1f / 6, 5f / 6)]
    public void Strip_red_runs_across_one_period(float width, int stripWidth, float left, float right)
    {
        using var fw = new FrameworkRuntime();
        var rect = (RectTransform)GameObject.CreateUI("strip").Transform;
        rect.SizeDelta = new Vector2(width, 100);
        var strip = rect.GameObject.AddComponent<UIStripbg>();
        strip.stripWidth = stripWidth;
        var mesh = new Mesh
        {
            Vertices = [new(-width / 2, -50, 0), new(width / 2, 50, 0)],
            Colors = [new Color(0, 0, 0.2f, 0.4f), new Color(0, 0, 0.2f, 0.4f)],
        };
        strip.ModifyMesh(mesh);
        Color32 a = mesh.Colors[0], b = mesh.Colors[1];
        // The tolerance of 1 allows for rounding to whole bytes. Green runs from 0 at the bottom
        // to 255 at the top, while blue and alpha keep the values the mesh came with.
        Assert.Equal(left * 255, a.R, 1.0);
        Assert.Equal(right * 255, b.R, 1.0);
        Assert.Equal((0, 255), (a.G, b.G));
        Assert.Equal(((Color32)new Color(0, 0, 0.2f, 0.4f)).B, b.B);
        Assert.Equal(((Color32)new Color(0, 0, 0.2f, 0.4f)).A, b.A);
    }
}
