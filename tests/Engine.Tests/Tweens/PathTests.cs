/*
 * Tests paths from the bare maths up to moving objects. CatmullRom evaluates a curve through keys,
 * PathBending turns and scales the keys to reach a target, and the TweenPath component combines
 * both for a path chosen by name. The TweenPath call on a transform needs no component and starts
 * from where the object is.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Tests.Core;
using Platform;
using Platform.Scenes;
using Platform.Tweens;

namespace Engine.Tests.Tweens;

public class PathTests : CoreTest
{
    /// <summary>
    /// Two segments over a span of 2 with the peak in the middle, which keeps the expected values
    /// easy to work out by hand.
    /// </summary>
    static readonly Vector3[] Arch = [Vector3.Zero, new(1, 1, 0), new(2, 0, 0)];

    /// <summary>
    /// Each segment gets an equal share of t whatever its length. With two segments t = 0.25 is u =
    /// 0.25 · 2 = 0.5 in the first, and t = 0.5 falls exactly on the middle key.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    // first segment at u = 0.5 with the extra control point (−1, −1): 0.5 · ((0,0)·2 + (2,2)·0.5 + (0,2)·0.25 + (0,−2)·0.125)
    [InlineData(0.25f, 0.5f, 0.625f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 2f, 0f)]
    public void The_spline_runs_through_its_keys_evenly_by_segment(float t, float x, float y)
    {
        var p = CatmullRom.Evaluate(Arch, t);
        Assert.Equal(x, p.X, 5);
        Assert.Equal(y, p.Y, 5);
    }

    [Fact]
    public void Equal_first_and_last_keys_close_the_spline_and_the_parameter_runs_on_past_one()
    {
        Vector3[] loop = [Vector3.Zero, new(1, 0, 0), new(1, 1, 0), Vector3.Zero];
        // The two samples lie just either side of the seam, where a jump in the curve would show
        // as distance.
        var nearStart = CatmullRom.Evaluate(loop, 0.01f);
        var nearEnd = CatmullRom.Evaluate(loop, 0.99f);
        Assert.True(Vector3.Distance(nearStart, nearEnd) < 0.1f, "a closed spline meets itself smoothly");
        // An open spline is not held at its last key: past t = 1 it carries on beyond x = 2.
        Assert.True(CatmullRom.Evaluate(Arch, 1.25f).X > 2f);
    }

    [Fact]
    public void A_bent_path_turns_and_stretches_to_end_on_the_target_and_mirrors_across_the_line_to_it()
    {
        // The arch spans 2 along x and the target is 4 away along y, so the keys are scaled by 2
        // and turned by 90°: (1, 1) becomes (2, 2), then (−2, 2).
        var bent = PathBending.Bend(Arch, new Vector3(0, 4, 0), mirror: false);
        Assert.Equal(Vector3.Zero, bent[0]);
        Assert.Equal(-2f, bent[1].X, 4);
        Assert.Equal(2f, bent[1].Y, 4);
        Assert.Equal(new Vector3(0, 4, 0), bent[2]);

        // Mirroring across the line to the target, here the y axis, flips the middle key from (−2,
        // 2) to (2, 2) and leaves both ends alone.
        var mirrored = PathBending.Bend(Arch, new Vector3(0, 4, 0), mirror: true);
        Assert.Equal(2f, mirrored[1].X, 4);
        Assert.Equal(2f, mirrored[1].Y, 4);
        Assert.Equal(new Vector3(0, 4, 0), mirrored[2]);
    }

    [Fact]
    public void A_path_component_from_a_template_flies_its_named_path_bent_to_the_target_for_its_time()
    {
        using var doc = JsonDocument.Parse("""
            { "name": "flying_GameObject_1", "position": [5, 5, 0],
              "components": [{ "type": "TweenPath", "fields": {
                "Paths": [{ "name": "flying_path1", "nodes": [[0, 0], [1, 1], [2, 0]] },
                          { "name": "flying_path2", "nodes": [[0, 0], [0, 1]] }],
                "PathName": "flying_path2", "Time": 1.0 } }] }
            """);
        var path = TemplateReader.Read(doc.RootElement).GetComponent<TweenPath>()!;
        // Loading a path, even with its name already set, must not start it; only Play does.
        Runtime.RunFrames(2);
        Assert.False(path.IsPlaying);

        path.PathName = "flying_path1";
        // The target is an offset from where the object stands: from (5, 5) the flight ends at (5,
        // 9).
        path.SetTarget(new Vector3(0, 4, 0), mirrored: false);
        bool landed = false;
        path.Completed += _ => landed = true;
        Assert.NotNull(path.Play());
        float closest = float.MaxValue;
        // Twelve steps cover 1.2 s, enough for the 1 s flight even though the first frame only
        // shows the start.
        for (int i = 0; i < 12; i++)
        {
            Runtime.Step(0.1f);
            // The middle node bends to (−2, 2), which from (5, 5) is (3, 7). Steps rarely hit it
            // exactly, so the nearest distance is kept and checked with a tolerance.
            closest = Math.Min(closest, Vector3.Distance(path.Transform.LocalPosition, new Vector3(3, 7, 0)));
        }
        Assert.True(landed);
        Assert.Equal(new Vector3(5, 9, 0), path.Transform.LocalPosition);
        Assert.True(closest < 0.15f, $"the flight passes the bent middle node (closest {closest})");
    }

    [Fact]
    public void A_missing_path_name_plays_nothing_and_logs()
    {
        var path = new GameObject("Path").AddComponent<TweenPath>();
        path.PathName = "nowhere";
        Assert.Null(path.Play());
        Assert.Contains(LogLines, l => l.Contains("nowhere"));
    }

    [Fact]
    public void A_path_tween_starts_where_the_object_is_and_walks_at_an_even_speed()
    {
        var icon = new GameObject("Icon").Transform;
        icon.Position = new Vector3(0, 0, 0);
        // From 0 through 1 to 3 is 3 units long. Three frames are 0.5 s of motion, so even speed
        // gives 1.5, where equal time for each segment would give 1.
        icon.TweenPath([new Vector3(1, 0, 0), new Vector3(3, 0, 0)], 1f, PathKind.Linear).SetEase(Ease.Linear);
        Runtime.RunFrames(3, 0.25f);
        Assert.Equal(1.5f, icon.Position.X, 4);
        Runtime.RunFrames(2, 0.25f);
        Assert.Equal(new Vector3(3, 0, 0), icon.Position);
    }
}
