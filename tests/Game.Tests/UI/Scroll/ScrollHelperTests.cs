/*
 * Checks ScrollHelper on a horizontal ScrollRect 400 wide with content 1200 wide. The constructor
 * builds the view, makes the holder its content and only then creates the helper and hands it the
 * content object. Setting elasticRect resizes the holder and recomputes the position range and the
 * clamp used by GetCorrectedContentPos. AutoScrollAction queues moves of the holder, and a drag
 * may end the queue, depending on its first argument.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.UI;

namespace Game.Tests.UI.Scroll;

/// <summary>The scroll helper's elastic rect, its clamps and its automatic moves that only an interruptible queue gives up to a drag.</summary>
public sealed class ScrollHelperTests : IDisposable
{
    const float Frame = 1f / 50f;

    readonly FrameworkRuntime fw = new();
    readonly ScrollRect view;
    readonly RectTransform holder;
    readonly ScrollHelper helper;

    public ScrollHelperTests()
    {
        var root = GameObject.CreateUI("view");
        ((RectTransform)root.Transform).SizeDelta = new Vector2(400, 300);
        view = root.AddComponent<ScrollRect>();
        view.Horizontal = true;
        view.Vertical = false;
        // Without inertia the holder does not coast on after a drag is released.
        view.Inertia = false;
        var holderObject = GameObject.CreateUI("holder");
        holder = (RectTransform)holderObject.Transform;
        holder.SetParent(root.Transform, false);
        view.Content = holder;
        helper = new ScrollHelper(view, holder);
        var content = GameObject.CreateUI("content");
        ((RectTransform)content.Transform).SizeDelta = new Vector2(1200, 300);
        helper.SetContent(content, false);
    }

    public void Dispose() => fw.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) fw.Runtime.Step(Frame);
    }

    [Fact]
    public void An_elastic_rect_under_one_unit_wide_empties_the_holder_and_centres_the_content()
    {
        helper.content!.Transform.LocalPosition = new Vector3(30, 40, 5);
        // A width of 0.5 is under one unit, so the rectangle counts as empty: the position range
        // is 0 to 1, and x and y of the content return to 0 while its depth of 5 stays.
        helper.elasticRect = (-100, 0, 0.5f, 300);
        Assert.Equal(Vector2.Zero, holder.SizeDelta);
        Assert.Equal(new Vector3(0, 0, 5), helper.content.Transform.LocalPosition);
        Assert.Equal((0f, 1f), (helper.minHPos, helper.maxHPos));
    }

    [Fact]
    public void An_elastic_rect_widens_the_position_range_and_sets_the_clamp_in_scene_units()
    {
        helper.elasticRect = (100, 0, 1600, 300);
        Assert.Equal(new Vector2(1600, 300), holder.SizeDelta);
        // The extra 100 on the left puts the lower limit below zero, at about -0.083; the upper
        // limit stays at 1.
        Assert.Equal(-100f / 1200, helper.minHPos, 1e-5);
        Assert.Equal(1f, helper.maxHPos);
        // Six each way matches half the spare width, (1600 - 400) / 2 = 600, at a hundred to the
        // scene unit.
        Assert.Equal((-6f, 6f), (helper.minScrollX, helper.maxScrollX));
        // The x of -9 is pulled to -6 and the depth is kept. In the next case 7 becomes 6, and y
        // returns to 0 because the heights are equal and leave no vertical play.
        Assert.Equal(new Vector3(-6, 0, 2), helper.GetCorrectedContentPos(new Vector3(-9, 0, 2)));
        Assert.Equal(new Vector3(6, 0, 0), helper.GetCorrectedContentPos(new Vector3(7, 0.5f, 0)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_drag_stops_only_interruptible_moves(bool interruptable, bool stillMoving)
    {
        // The two moves take one second each and run in turn, so after ten frames, 0.2 seconds,
        // the first is still under way.
        helper.AutoScrollAction(interruptable, new QDMoveTo(1, new Vector3(-300, 0, 0), false), new QDMoveTo(1, new Vector3(-600, 0, 0), false));
        Frames(10);
        Assert.True(helper.AutoScrolling);
        Assert.True(holder.LocalPosition.X < 0);

        // The pointer goes 40 to the right, against the leftward move, and a frame runs before the
        // release so that the helper can notice the drag.
        view.OnBeginDrag(new PointerEventData { Position = new Vector2(200, 150) });
        view.OnDrag(new PointerEventData { Position = new Vector2(240, 150) });
        Frames(1);
        view.OnEndDrag(new PointerEventData { Position = new Vector2(240, 150) });

        Assert.Equal(stillMoving, helper.AutoScrolling);
        // With the 11 frames before, 120 more make 2.62 seconds, enough for both moves to finish.
        Frames(120);
        // Only the queue that ignores the drag has a fixed end, the second target at -600.
        Assert.Equal(stillMoving ? -600 : holder.LocalPosition.X, holder.LocalPosition.X, 1e-3);
        Assert.False(helper.AutoScrolling);
    }
}
