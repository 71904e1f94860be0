/*
 * Tests two scene components inside a real Runtime: a follower that stands where a screen corner
 * meets the map, and a fader that switches a model's materials between render settings. The
 * follower test changes the scene in stages and calls Step after each, so its asserts hold only in
 * that order. The fader tests call FadeModel directly and read the materials back without
 * stepping.
 */
using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.App;

/// <summary>The follower of the screen's corner on the map and the model fader's rendering modes.</summary>
public sealed class SmallSceneComponentTests : IDisposable
{
    /// <summary>
    /// The fresh GUID gives each test case its own folder, so no saved data passes from one to
    /// another.
    /// </summary>
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "small-components-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    public SmallSceneComponentTests()
        => runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, ContentDirectory = Platform.Storage.StoragePaths.FindContentDirectory() });

    public void Dispose()
    {
        // The runtime goes first so that it no longer holds files in the folder being deleted.
        // Failing to delete, or finding no folder, raises an IOException and does not fail the
        // test.
        runtime.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_follower_waits_for_the_map_camera_then_stands_where_the_corner_ray_meets_its_collider()
    {
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        // Centred on the origin and 1 high, the box has its top at Y 0.5, the height expected of
        // the follower below.
        ground.Size = new Vector3(400, 1, 400);
        var follower = new GameObject("Follower").AddComponent<SpecularMoveFollowCam>();
        follower._collider = ground;
        // A start away from both the origin and the ground shows that the first step leaves the
        // follower alone while there is no map camera.
        follower.Transform.Position = new Vector3(7, 7, 7);
        runtime.Step(1f / 60f);
        Assert.Equal(new Vector3(7, 7, 7), follower.Transform.Position);

        var cameraObject = new GameObject("MapCamera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0, 10, 0);
        // A quarter turn about X carries +Z to -Y, so the camera looks straight down from 10 above
        // the origin.
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var map = new GameObject("Map").AddComponent<MapManager>();
        map.mapCamera = new GameObject("MapCameraRig").AddComponent<MapCamera>();
        map.mapCamera.camera = camera;
        runtime.Step(1f / 60f);

        // The corner is at full screen width and zero height. With the view vertical, the follower
        // is expected to share the X and Z of that point.
        var corner = camera.ScreenToWorldPoint(new Vector3(runtime.Screen.Width, 0, 0));
        Assert.Equal(0.5f, follower.Transform.Position.Y, 3);
        Assert.Equal(corner.X, follower.Transform.Position.X, 3);
        Assert.Equal(corner.Z, follower.Transform.Position.Z, 3);

        // The box now spans Z 800 to 1200, out of the ray's way. A miss puts the follower at the
        // origin; it does not keep its last position.
        ground.Transform.Position = new Vector3(0, 0, 1000);
        runtime.Step(1f / 60f);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
    }

    [Theory]
    [InlineData(FadeModel.RenderingMode.Opaque, 1, 0, 1, false, false, false, 2000)]
    [InlineData(FadeModel.RenderingMode.Cutout, 1, 0, 1, true, false, false, 2450)]
    [InlineData(FadeModel.RenderingMode.Fade, 5, 10, 0, false, true, false, 3000)]
    [InlineData(FadeModel.RenderingMode.Transparent, 1, 10, 0, false, false, true, 3000)]
    public void Each_rendering_mode_sets_its_blend_depth_keywords_and_queue(FadeModel.RenderingMode mode, int src, int dst, int zWrite,
        bool alphaTest, bool alphaBlend, bool premultiply, int queue)
    {
        var material = new Material(runtime.Rendering.DefaultMaterial);
        // Starting from Transparent makes each mode undo what another one set: Opaque, for
        // example, has to clear the premultiply keyword and turn depth writing back on.
        FadeModel.SetMaterialRenderingMode(material, FadeModel.RenderingMode.Transparent);
        FadeModel.SetMaterialRenderingMode(material, mode);
        Assert.Equal((src, dst, zWrite), (material.GetInt("_SrcBlend"), material.GetInt("_DstBlend"), material.GetInt("_ZWrite")));
        Assert.Equal((alphaTest, alphaBlend, premultiply),
            (material.IsKeywordEnabled("_ALPHATEST_ON"), material.IsKeywordEnabled("_ALPHABLEND_ON"), material.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON")));
        Assert.Equal(queue, material.RenderQueue);
    }

    [Fact]
    public void Hiding_fades_every_material_of_the_model_inactive_parts_included_and_showing_makes_them_opaque()
    {
        var model = new GameObject("Model");
        var part = new GameObject("Part");
        part.Transform.SetParent(model.Transform, false);
        part.AddComponent<MeshRenderer>();
        // The part is switched off before FadeModel is built, so the count of 2 shows that
        // inactive children are collected too.
        part.SetActive(false);
        model.AddComponent<MeshRenderer>();
        var fade = new FadeModel(model);
        Assert.Equal(2, fade.materials.Count);
        Assert.Equal(2f, fade.fadeTime);

        // The effect is read with no step in between: the queue moves to 3000 and the tint's alpha
        // is 0.1, while the alpha of the material's own colour stays 1.
        fade.HideModel();
        Assert.All(fade.materials, m =>
        {
            Assert.Equal(3000, m.RenderQueue);
            Assert.Equal(0.1f, m.GetColor("_TintColor").A, 5);
            Assert.Equal(1f, m.Color.A);
        });
        fade.ShowModel();
        Assert.All(fade.materials, m => Assert.Equal(2000, m.RenderQueue));
    }
}
