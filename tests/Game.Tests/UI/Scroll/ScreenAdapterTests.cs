/*
 * Covers three helpers that react to the screen or to a change of size: IphoneXAdapterBounds,
 * ContentSizeFitterExtern, and TransformInfo with its TransformProperties snapshots. The first two
 * do their work while the runtime is stepped, so a test changes an input, steps once and then
 * looks. TransformInfo acts when its object is enabled or disabled and when TransformInfoManager
 * announces an orientation. The manager's list holds the enabled components only.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.UI.Scroll;

/// <summary>The safe-area bounds on a notched screen, the size fitter's extra event, and the transform snapshots with their registry.</summary>
public sealed class ScreenAdapterTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void With_the_notched_mode_set_a_bounds_panel_is_anchored_to_the_safe_area()
    {
        // The screen size is static and has to be in place before the step, because the anchors
        // are fractions of it.
        IphoneXAdapterManager.SCREEN_WIDTH = 2436;
        IphoneXAdapterManager.SCREEN_HEIGHT = 1125;
        var panel = GameObject.CreateUI("panel").AddComponent<IphoneXAdapterBounds>();
        fw.Runtime.Step(0.02f);
        // Until the notched mode is set, a step leaves the anchors in the middle.
        Assert.Equal(new Vector2(0.5f), ((RectTransform)panel.Transform).AnchorMin);

        IphoneXAdapterManager.isIphoneX = true;
        fw.Runtime.Step(0.02f);

        var rect = (RectTransform)panel.Transform;
        // Left and right keep the same margin, as 2436 - 2304 = 132. The bottom keeps 63 of 1125,
        // while the top anchor of 1 reaches the screen's edge.
        Assert.Equal(new Vector2(132f / 2436, 63f / 1125), rect.AnchorMin);
        Assert.Equal(new Vector2(2304f / 2436, 1f), rect.AnchorMax);
        Assert.Equal(IphoneXAdapterManager.LANDSCAPE_SAFE_AREA, panel.lastSafeArea);
    }

    [Fact]
    public void The_extended_fitter_tells_its_listeners_after_its_own_size_event()
    {
        var go = GameObject.CreateUI("bubbles");
        var element = go.AddComponent<LayoutElement>();
        element.PreferredWidth = 100;
        var fitter = go.AddComponent<ContentSizeFitterExtern>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        var heard = new List<string>();
        fitter.OnSizeChanged.AddListener(size => heard.Add("size " + size.X));
        fitter.OnRectTransformDimensionsChangeHandler += () => heard.Add("extern");
        fw.Runtime.Step(0.02f);
        // The first layout must raise neither event, so what is heard later comes from the change
        // to 250 alone.
        Assert.Empty(heard);

        element.PreferredWidth = 250;
        fw.Runtime.Step(0.02f);

        Assert.Equal(["size 250", "extern"], heard);
    }

    [Fact]
    public void A_component_enabled_twice_is_registered_once_and_takes_its_landscape_layout()
    {
        var go = GameObject.CreateUI("laid out");
        // The object stays inactive while its layouts are filled in, because enabling the
        // component applies one of them at once.
        go.SetActive(false);
        var info = go.AddComponent<TransformInfo>();
        // The snapshot copies the transform's fields first and single fields are changed
        // afterwards; the other way round the copy would overwrite them.
        info.propertiesLandscape.SetPropertiesBaseTransform(go.Transform);
        info.propertiesLandscape.sizeDelta = new Vector2(300, 80);
        info.propertiesLandscape.anchoredPosition3D = new Vector3(10, 20, 3);
        info.propertiesPortrait.SetPropertiesBaseTransform(go.Transform);
        info.propertiesPortrait.sizeDelta = new Vector2(80, 300);

        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);

        // Two activations with one deactivation between them leave one entry, not two.
        Assert.Equal([info], TransformInfoManager.instance.allCachedTransform);
        var rect = (RectTransform)go.Transform;
        // The 3D anchored position is split: 10 and 20 become the anchored position and 3 the
        // local depth.
        Assert.Equal((new Vector2(300, 80), new Vector2(10, 20), 3f), (rect.SizeDelta, rect.AnchoredPosition, rect.LocalPosition.Z));
        // False selects the portrait layout, and the manager passes it on to the registered
        // component, turning 300 by 80 into 80 by 300.
        TransformInfoManager.OrientationChanged(false);
        Assert.Equal(new Vector2(80, 300), rect.SizeDelta);
        go.SetActive(false);
        Assert.Empty(TransformInfoManager.instance.allCachedTransform);
    }

    [Fact]
    public void A_snapshot_of_a_plain_transform_applied_to_a_rectangle_sets_its_unread_fields_from_their_earlier_values()
    {
        var plain = new GameObject("plain");
        plain.Transform.LocalPosition = new Vector3(1, 2, 3);
        plain.Transform.LocalScale = new Vector3(2);
        var snapshot = new TransformProperties();
        snapshot.SetPropertiesBaseTransform(plain.Transform);
        var rect = (RectTransform)GameObject.CreateUI("rect").Transform;

        // A plain transform has no pivot, anchors or size, so those fields keep what the snapshot
        // held before, zero in a new one. Applying the snapshot writes these zeros over the
        // rectangle's own values.
        snapshot.SetTransformBaseProperties(rect);

        Assert.Equal((Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero), (rect.Pivot, rect.AnchorMin, rect.SizeDelta, rect.AnchoredPosition));
        Assert.Equal(new Vector3(2), rect.LocalScale);

        var other = new TransformProperties { sizeDelta = new Vector2(5, 6) };
        // Two switches in a row leave each snapshot with its own values again.
        snapshot.SwitchTransformProperties(other);
        snapshot.SwitchTransformProperties(other);
        Assert.Equal((new Vector3(1, 2, 3), new Vector2(5, 6)), (snapshot.localPosition, other.sizeDelta));
    }
}
