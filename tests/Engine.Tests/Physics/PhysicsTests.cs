/*
 * Places colliders in a scene and checks what rays, sphere casts, overlap queries and trigger
 * notices report, in 3D and in 2D. Add builds each object, and the expected distances follow from
 * the default shapes: boxes with sides of 1, spheres and circles with a radius of 0.5. Queries see
 * an object as soon as it is placed or changed, while trigger notices need RunFrames; TriggerLog
 * keeps those as text in the order they come. The Physics3D alias is needed because plain Physics
 * means the enclosing namespace here.
 */
using System.Numerics;
using Engine.Tests.Core;
using Platform;
using Platform.Physics;
using Physics3D = Platform.Physics.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Only the enter line in 3D carries the other object's tag; the expected texts in the tests depend
/// on this format.
/// </summary>
public class TriggerLog : Behaviour, ITriggerHandler, ITriggerHandler2D
{
    public readonly List<string> Lines = [];
    public void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Name} {other.Tag}");
    public void OnTriggerStay(Collider other) => Lines.Add($"stay {other.Name}");
    public void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Name}");
    public void OnTriggerEnter2D(Collider2D other) => Lines.Add($"enter2D {other.Name}");
    public void OnTriggerExit2D(Collider2D other) => Lines.Add($"exit2D {other.Name}");
}

public class PhysicsTests : CoreTest
{
    static T Add<T>(string name, Vector3 position, int layer = 0) where T : Component, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<T>();
    }

    [Fact]
    public void A_ray_down_through_stacked_colliders_meets_them_nearest_first_within_mask_and_distance()
    {
        int terrain = LayerMask.NameToLayer("Terrain");
        var bottom = Add<BoxCollider>("Bottom", new Vector3(0, 1, 0), terrain);
        var middle = Add<SphereCollider>("Middle", new Vector3(0, 3, 0));
        // Shifted by 0.2, but the box reaches 0.5 to each side, so the ray at x = 0 still meets
        // it.
        var top = Add<BoxCollider>("Top", new Vector3(0.2f, 5, 0));
        top.Tag = "Roof";
        var ray = new Ray(new Vector3(0, 10, 0), -Vector3.UnitY);

        Assert.True(Physics3D.Raycast(ray, out var hit));
        Assert.Same(top, hit.Collider);
        Assert.Equal(("Top", "Roof"), (hit.Collider.Name, hit.Collider.Tag));
        // The top face lies at 5 + 0.5 = 5.5, which is 4.5 below the ray's start at 10.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 5.5f, 0), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);

        var all = Physics3D.RaycastAll(ray);
        Assert.Equal(["Top", "Middle", "Bottom"], all.Select(h => h.GameObject.Name));
        Assert.Equal([4.5f, 6.5f, 8.5f], all.Select(h => MathF.Round(h.Distance, 4)));

        // The mask skips the two nearer colliders, leaving Bottom at 8.5, within the limit of 20.
        Assert.True(Physics3D.Raycast(ray, out hit, 20f, LayerMask.GetMask("Terrain")));
        Assert.Same(bottom, hit.Collider);
        // A limit of 5 admits Top at 4.5 but not Middle at 6.5.
        Assert.Single(Physics3D.RaycastAll(ray, maxDistance: 5f));
        // Disabling the collider and deactivating the object both hide it from the very next
        // query, without a frame between.
        middle.Enabled = false;
        top.GameObject.SetActive(false);
        Assert.Equal(["Bottom"], Physics3D.RaycastAll(ray).Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Rays_from_inside_a_collider_miss_it_and_triggers_can_be_left_out()
    {
        var box = Add<BoxCollider>("Box", Vector3.Zero);
        box.Size = new Vector3(4, 4, 4);
        // The box spans −2 to 2, so the ray starts inside it, and the face it leaves through does
        // not count as a hit.
        Assert.False(Physics3D.Raycast(Vector3.Zero, Vector3.UnitX, out _));
        var zone = Add<BoxCollider>("Zone", new Vector3(10, 0, 0));
        zone.IsTrigger = true;
        // Triggers are met by default; x = 10 is clear of the first box, so Zone is the only
        // possible hit.
        Assert.True(Physics3D.Raycast(new Vector3(10, -5, 0), Vector3.UnitY, out _));
        Assert.False(Physics3D.Raycast(new Vector3(10, -5, 0), Vector3.UnitY, out _, includeTriggers: false));
    }

    [Fact]
    public void Rotated_and_scaled_boxes_and_capsules_along_their_axis_are_met_where_they_are()
    {
        var box = Add<BoxCollider>("Box", new Vector3(0, 0, 5));
        // With sides of 2 and a 45° turn about z, the box reaches √2 ≈ 1.414 along x, so a ray
        // from −5 travels about 3.586.
        box.Transform.EulerAngles = new Vector3(0, 0, 45);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        Assert.True(Physics3D.Raycast(new Vector3(-5, 0, 5), Vector3.UnitX, out var hit));
        Assert.Equal(5f - MathF.Sqrt(2), hit.Distance, 3); // the corner of a 2×2 square turned 45°

        var capsule = Add<CapsuleCollider>("Capsule", new Vector3(0, 0, 0));
        // Direction 0 lays the capsule along x. Height includes the round caps, so it ends at −2
        // and 2, and the ray from −10 travels 8.
        capsule.Direction = 0;
        capsule.Height = 4;
        capsule.Radius = 0.5f;
        Assert.True(Physics3D.Raycast(new Vector3(-10, 0, 0), Vector3.UnitX, out hit));
        Assert.Equal(8f, hit.Distance, 3);
        // The straight part ends at 2 − 0.5 = 1.5, so x = 1.4 still meets the side at y = 0.5 and
        // the normal points straight up.
        Assert.True(Physics3D.Raycast(new Vector3(1.4f, 10, 0), -Vector3.UnitY, out hit));
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(Vector3.UnitY, Round(hit.Normal));
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_first_touches()
    {
        Add<BoxCollider>("Floor", new Vector3(0, 5, 0));
        var ball = Add<SphereCollider>("Ball", new Vector3(3, 5, 0));
        Assert.True(Physics3D.SphereCast(new Vector3(0.4f, 10, 0), 0.5f, -Vector3.UnitY, out var hit));
        Assert.Equal("Floor", hit.GameObject.Name);
        // Distance is how far the sphere's centre moves, here from 10 to 6, while Point is the
        // contact on the face at 5.5.
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(new Vector3(0.4f, 5.5f, 0), Round(hit.Point));
        // Past the box's side the sphere meets its top edge: 0.2 out, so √(0.5² − 0.2²) above it.
        Assert.True(Physics3D.SphereCast(new Vector3(0.7f, 10, 0), 0.5f, -Vector3.UnitY, out hit));
        Assert.Equal(4.5f - MathF.Sqrt(0.21f), hit.Distance, 3);
        Assert.Equal(new Vector3(0.5f, 5.5f, 0), Round(hit.Point));

        // The centres are 0.8 apart in x and touch at 0.5 + 0.5 = 1, so the height between them is
        // 0.6: the cast stops at 5.6 after 4.4.
        Assert.True(Physics3D.SphereCast(new Vector3(3.8f, 10, 0), 0.5f, -Vector3.UnitY, out hit));
        Assert.Same(ball, hit.Collider);
        Assert.True(hit.Distance is > 4f and < 5f);
        Assert.False(Physics3D.SphereCast(new Vector3(5, 10, 0), 0.5f, -Vector3.UnitY, out _));
        // A radius of zero tests a single point, here 0.4 from the ball's centre and so inside it.
        Assert.Equal(["Ball"], Physics3D.OverlapSphere(new Vector3(3, 5.4f, 0), 0).Select(c => c.Name));
    }

    [Fact]
    public void Triggers_tell_both_objects_of_enter_stay_and_exit_with_the_other_one()
    {
        var door = Add<BoxCollider>("Door", Vector3.Zero);
        // One trigger of the pair is enough for both objects to be told.
        door.IsTrigger = true;
        var doorLog = door.GameObject.AddComponent<TriggerLog>();
        var player = Add<SphereCollider>("C1", new Vector3(5, 0, 0));
        player.Tag = "Player";
        var playerLog = player.GameObject.AddComponent<TriggerLog>();

        Runtime.RunFrames(1);
        // The player now reaches x = 0.3, inside the door's edge at 0.5. The first frame gives
        // enter and the second gives stay; moving to 3 then parts them and gives exit.
        player.Transform.Position = new Vector3(0.8f, 0, 0);
        Runtime.RunFrames(2);
        player.Transform.Position = new Vector3(3, 0, 0);
        Runtime.RunFrames(1);
        Assert.Equal(["enter C1 Player", "stay C1", "exit C1"], doorLog.Lines);
        Assert.Equal(["enter Door Untagged", "stay Door", "exit Door"], playerLog.Lines);

        player.Transform.Position = Vector3.Zero;
        Runtime.RunFrames(1);
        // Switching off an overlapping collider ends the contact with an exit, just as moving away
        // does.
        player.Enabled = false;
        Runtime.RunFrames(1);
        Assert.Equal(["enter C1 Player", "stay C1", "exit C1", "enter C1 Player", "exit C1"], doorLog.Lines);
    }

    [Fact]
    public void Two_solid_colliders_raise_no_trigger_notices()
    {
        var a = Add<BoxCollider>("A", Vector3.Zero).GameObject.AddComponent<TriggerLog>();
        Add<BoxCollider>("B", new Vector3(0.5f, 0, 0));
        Runtime.RunFrames(2);
        Assert.Empty(a.Lines);
    }

    [Fact]
    public void Points_and_2D_rays_find_2D_colliders_including_the_one_they_start_in()
    {
        var screen = Add<BoxCollider2D>("Screen", Vector3.Zero);
        screen.Size = new Vector2(19.2f, 10.8f);
        var button = Add<BoxCollider2D>("Button", new Vector3(2, 1, 0));
        button.Size = new Vector2(0.3f, 0.3f);
        var coin = Add<CircleCollider2D>("Coin", new Vector3(6, 0, -3));

        // Both Screen and Button contain this point; the single query must answer Button, while
        // OverlapPointAll returns the two.
        Assert.Same(button, Physics2D.OverlapPoint(new Vector2(2.1f, 1.1f)));
        Assert.Equal(2, Physics2D.OverlapPointAll(new Vector2(2.1f, 1.1f)).Length);
        // A ray with no direction acts as a point test, so it reports the collider it starts in at
        // distance 0.
        var touch = Physics2D.Raycast(new Vector2(2, 1), Vector2.Zero);
        Assert.NotNull(touch);
        Assert.Equal(0f, touch!.Value.Distance);

        // The button spans y from 0.85 to 1.15 and is passed by, while the coin is met despite its
        // z of −3, which 2D queries ignore.
        var all = Physics2D.RaycastAll(new Vector2(12, 0), -Vector2.UnitX, 20f);
        Assert.Equal(["Screen", "Coin"], all.Select(h => h.Collider.Name)); // the screen's edge at 9.6, then the coin's at 6.5
        Assert.Equal(2.4f, all[0].Distance, 3);
        Assert.Equal(5.5f, all[1].Distance, 3);
        Assert.Equal(Vector2.UnitX, all[1].Normal);
    }

    [Fact]
    public void Turned_2D_boxes_and_2D_triggers()
    {
        var diamond = Add<BoxCollider2D>("Diamond", Vector3.Zero);
        diamond.Transform.EulerAngles = new Vector3(0, 0, 45);
        // Turned by 45°, the unit box reaches 0.707 along each axis, so 0.7 is inside. The point
        // (0.45, 0.45) would be inside the unturned box, but its coordinates add up to 0.9, beyond
        // the slanted side.
        Assert.True(diamond.OverlapPoint(new Vector2(0, 0.7f)));
        Assert.False(diamond.OverlapPoint(new Vector2(0.45f, 0.45f)));

        diamond.IsTrigger = true;
        var log = diamond.GameObject.AddComponent<TriggerLog>();
        var coin = Add<CircleCollider2D>("Coin", new Vector3(0, 1, 0));
        // The coin reaches down to y = 0.6, below the diamond's tip at 0.707, so they overlap.
        coin.Radius = 0.4f;
        Runtime.RunFrames(1);
        coin.Transform.Position = new Vector3(5, 5, 0);
        Runtime.RunFrames(1);
        Assert.Equal(["enter2D Coin", "exit2D Coin"], log.Lines);
    }

    [Fact]
    public void Layers_are_named_and_unknown_names_are_left_out_of_masks()
    {
        Assert.Equal(8, LayerMask.NameToLayer("Terrain"));
        Assert.Equal("EnvCollider", LayerMask.LayerToName(9));
        // The unknown name adds no bit and is logged, so the mask still holds the two known
        // layers.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Terrain", "EnvCollider", "Nope"));
        Assert.Contains(LogLines, l => l.Contains("Nope"));
        // Layer names are case-sensitive, and a name that is not found gives −1.
        Assert.Equal(-1, LayerMask.NameToLayer("terrain"));
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
