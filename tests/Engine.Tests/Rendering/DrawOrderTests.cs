/*
 * Adds a few sprites per test and checks the order in which the frame's draw list holds them.
 * Cameras come first, each with its own pass; within a pass, opaque materials precede transparent
 * ones, which sort by layer, then order, then depth from far to near, then submission. A sorting
 * group takes one place in that order for all its renderers. The helpers AddSprite, Frame and
 * Order come from the RenderTest base.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class DrawOrderTests : RenderTest
{
    [Fact]
    public void Layers_then_orders_then_depth_then_submission_decide_the_order()
    {
        AddSprite("G", new(0, 0, 0), "UILoading", -1000);
        AddSprite("A", new(0, 0, 0), "AboveGrid", -30);
        AddSprite("B", new(0, 0, 0), "Default", 5);
        AddSprite("H", new(0, 0, 0), "Tutor");
        AddSprite("E", new(0, 0, -0.01f), "Default", 5);
        AddSprite("C", new(0, 0, 0), "Default", -30);
        AddSprite("D", new(0, 0, 0), "Grid", -100);
        AddSprite("F", new(0, 0, 0.5f), "Default", 5);
        AddSprite("I", new(0, 0, 0), "Default", 5);
        AddSprite("U", new(0, 0, 0), "UI", 40);

        Assert.Equal(["C", "F", "B", "I", "E", "D", "A", "H", "U", "G"], Order(Frame()));
    }

    [Fact]
    public void The_fixed_layers_draw_in_their_named_order()
    {
        Assert.Equal(["Background", "Default", "Grid", "AboveGrid", "Effect", "Tutor", "UI", "UITop", "UILoading"], SortingLayers.Names);
        // Default is second in drawing order but has id 0, so an id must not be used as a
        // position.
        Assert.Equal(0, SortingLayers.NameToId("Default"));
        Assert.Equal("AboveGrid", SortingLayers.IdToName(SortingLayers.NameToId("AboveGrid")));
    }

    [Theory]
    [InlineData("NoSuchLayer")]
    [InlineData(null)]
    public void Unknown_layer_names_draw_on_Default(string? layer)
    {
        var r = AddSprite("X", Vector3.Zero);
        r.SortingLayerName = layer!;
        AddSprite("AboveDefault", Vector3.Zero, "Grid");

        Assert.Equal("Default", r.SortingLayerName);
        Assert.Equal(["X", "AboveDefault"], Order(Frame()));
    }

    [Fact]
    public void An_order_written_into_the_layer_id_falls_back_to_Default()
    {
        var r = AddSprite("X", Vector3.Zero, "Grid");
        // No layer has the id 37, so the sprite draws on Default, yet the property still returns
        // the number that was set.
        r.SortingLayerId = 37;

        var item = Frame()[0];
        Assert.Equal("Default", item.LayerName);
        Assert.Equal(37, r.SortingLayerId);
    }

    [Fact]
    public void Local_z_under_a_moved_parent_still_sorts_nearer_when_more_negative()
    {
        var board = new GameObject("Board").Transform;
        board.Position = new Vector3(1, 2, 3);
        AddSprite("Moving", new(0, 0, -0.1f), parent: board);
        AddSprite("Resting", new(1, 0, 0), parent: board);
        // At the board's z of 3 this step leaves 2.99999, which must still count as nearer than
        // Resting at 3.
        AddSprite("Step", new(2, 0, -1f / 100000), parent: board);

        Assert.Equal(["Resting", "Step", "Moving"], Order(Frame()));
    }

    [Fact]
    public void A_sorting_group_sorts_its_renderers_as_one_block()
    {
        var group = new GameObject("Group").AddComponent<SortingGroup>();
        group.SortingLayerName = "Default";
        group.SortingOrder = 10;
        // Inside the group, layer and order rank only its own members, so even UI at 99 stays
        // below the outside sprite at 20.
        AddSprite("Inside-high", Vector3.Zero, "UI", 99, group.Transform);
        AddSprite("Inside-low", Vector3.Zero, "Background", -5, group.Transform);
        AddSprite("Outside-5", Vector3.Zero, "Default", 5);
        AddSprite("Outside-20", Vector3.Zero, "Default", 20);

        Assert.Equal(["Outside-5", "Inside-low", "Inside-high", "Outside-20"], Order(Frame()));
    }

    [Fact]
    public void Opaque_queues_draw_before_every_transparent_layer()
    {
        var r = AddSprite("Opaque", Vector3.Zero, "UILoading");
        AddSprite("Transparent", Vector3.Zero, "Background");
        // Queue 2000 counts as opaque, which puts the sprite first although its layer is the last
        // of all.
        r.Material.RenderQueue = 2000;

        Assert.Equal(["Opaque", "Transparent"], Order(Frame()));
    }

    [Fact]
    public void Cameras_into_textures_draw_first_then_the_others_by_depth_each_with_their_layers()
    {
        var hud = new GameObject("HUD Camera") { Layer = 5 }.AddComponent<Camera>();
        hud.Depth = 10;
        hud.CullingMask = 1 << 5;
        MainCamera.CullingMask = ~(1 << 5);
        var maskCamera = new GameObject("Mask Camera").AddComponent<Camera>();
        // The highest depth of the cameras here, yet this one draws first because it renders into
        // a texture that later passes may need.
        maskCamera.Depth = 50;
        maskCamera.TargetTexture = new RenderTexture(64, 64);
        maskCamera.CullingMask = ~(1 << 5);
        AddSprite("World", Vector3.Zero);
        var ui = AddSprite("Button", Vector3.Zero);
        ui.GameObject.Layer = 5;

        var list = Frame();
        var passes = list.Passes.ToArray();
        Assert.Equal(["Mask Camera", "Main Camera", "HUD Camera"], passes.Select(p => p.Camera.GameObject.Name));
        Assert.NotNull(passes[0].Target);
        // World is listed twice because both the mask camera and the main camera see its layer;
        // Button is on layer 5, which only the HUD camera draws.
        Assert.Equal(["World", "World", "Button"], Order(list));
        Assert.Equal([0, 1, 2], list.Items.ToArray().Select(i => i.Pass));
    }
}
