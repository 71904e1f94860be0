/*
 * Tests four small utilities: a log that formats nested values, a frame-rate counter, object pools
 * and base classes for single instances. The pool tests use a template registered under
 * EffectPath, from which new objects are made. Pools and TarrowResources treat an inactive object
 * as free, so deactivating one is how it is handed back. Destroy is checked after frames have run,
 * whereas DestroyImmediate is checked at once.
 */
using System.Text.RegularExpressions;
using Game.Tests.App;
using Game.Tests.Framework;
using Platform;
using QDRuna.Sdk;
using Tarrow;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>The utility library's formatted log, frame-rate counter, single-instance bases and object pools.</summary>
public sealed class TarrowUtilityTests : IDisposable
{
    const string EffectPath = "Effects/TarrowTestSpark";

    readonly FrameworkRuntime fw = new();

    public TarrowUtilityTests() => fw.Runtime.Templates.Register(EffectPath, () => new GameObject("spark"));

    public void Dispose() => fw.Dispose();

    [Fact]
    public void A_log_line_brackets_each_value_and_its_elements_then_the_time_and_no_values_write_nothing()
    {
        using var lines = new ThreadLogCapture();
        TarrowLog.Log(new List<int> { 1, 2 });
        // A null becomes [Null], and a nested array is opened up in its own brackets.
        TarrowLog.Error("tag", null, new object[] { 3, new[] { "a" } });
        TarrowLog.Log();
        // This passes a null argument array, not one null value, and so writes nothing, like the
        // empty call above.
        TarrowLog.Log(null);

        Assert.Equal(2, lines.Lines.Count);
        Assert.Matches(@"^ \[List: \[1\] , \[2\] \] \[时间: \d\d:\d\d\.\d{4}\]$", lines.Lines[0]);
        Assert.StartsWith(" [tag]  [Null]  [Array: [3] , [Array: [a] ] ] [时间: ", lines.Lines[1]);
    }

    [Fact]
    public void The_frame_rate_counter_shows_60_after_the_first_half_second_at_60_frames_per_second()
    {
        var fps = new GameObject("fps").AddComponent<TarrowFPS>();
        // At 60 frames per second half a second is 30 frames, so 29 still show 0 and the next one
        // updates the text.
        fw.Runtime.RunFrames(29);
        Assert.Equal("FPS: 0", fps.Text);
        fw.Runtime.RunFrames(1);
        Assert.Equal("FPS: 60", fps.Text);
        // Ten seconds at the slower rate: the figure follows the recent rate instead of averaging
        // over the whole run.
        fw.Runtime.RunFrames(300, 1.0 / 30);
        Assert.Equal("FPS: 30", fps.Text);
    }

    [Fact]
    public void A_pool_makes_an_item_per_show_until_one_is_deactivated_which_comes_back_next()
    {
        var pool = new TarrowObjPool();
        pool.LoadResources(EffectPath);
        var items = new[] { pool.Show()!, pool.Show()!, pool.Show()! };
        Assert.Equal(3, items.Distinct().Count());

        items[1].SetActive(false);
        // The one inactive item is reused and switched on again.
        Assert.Same(items[1], pool.Show());
        Assert.True(items[1].ActiveSelf);
        // All three are active again, so this call makes a fourth object.
        Assert.Equal(4, new[] { pool.Show() }.Concat(items).Distinct().Count());

        pool.Delete();
        fw.Runtime.RunFrames(1);
        Assert.All(items, item => Assert.True(item.IsDestroyed));
        // Delete also drops what was loaded, so the pool can make nothing more until it is loaded
        // again.
        Assert.Null(pool.Show());
    }

    [Fact]
    public void The_resources_keep_one_pool_per_path_and_refuse_an_empty_path()
    {
        var resources = TarrowResources.Instance;
        var parent = new GameObject("parent").Transform;
        var placed = resources.Show(EffectPath, parent, new(1, 2, 3), System.Numerics.Quaternion.Identity, new(2, 2, 2))!;
        placed.SetActive(false);

        // The inactive object is reused from the pool of that path. This overload moves it but
        // leaves its parent as it was.
        Assert.Same(placed, resources.Show(EffectPath, new System.Numerics.Vector3(4, 0, 0)));
        Assert.Equal(new System.Numerics.Vector3(4, 0, 0), placed.Transform.LocalPosition);
        Assert.Same(parent, placed.Transform.Parent);
        Assert.Single(resources.poolDic);
        Assert.Null(resources.Show(""));
        Assert.Null(resources.Show("Effects/NoSuchEffect"));
    }

    sealed class Counted : TarrowInstanceMono<Counted>
    {
        public int instanced;

        protected override void OnInstance() => instanced++;
    }

    sealed class SceneOnly : USingletonMono<SceneOnly>;

    [Fact]
    public void Single_instances_are_found_or_made_as_their_bases_say()
    {
        // Looking for an instance does not make one: the second read is still null and no object
        // appears.
        Assert.Null(SceneOnly.Instance);
        Assert.Null(SceneOnly.Instance);
        Assert.Empty(GameObject.FindObjectsOfType<SceneOnly>());
        var placed = new GameObject("scene only").AddComponent<SceneOnly>();
        Assert.Same(placed, SceneOnly.Instance);

        var made = Counted.Instance;
        // Made on first access on an object named after its class. OnInstance has run twice by the
        // time it is returned, so code placed there must stand being repeated.
        Assert.Equal((2, "Counted", true), (made.instanced, made.GameObject.Name, Counted.HasInstance));
        var second = new GameObject("second").AddComponent<Counted>();
        Assert.Same(made, Counted.Instance);
        // The later component does not take over as the instance, and OnInstance is not called on
        // it.
        Assert.Equal(0, second.instanced);

        EngineObject.Destroy(second.GameObject);
        fw.Runtime.RunFrames(1);
        Assert.False(made.IsDestroyed);
        // Only the component is destroyed here, yet its whole object goes too, and the next access
        // makes a new one.
        EngineObject.Destroy(made);
        fw.Runtime.RunFrames(2);
        Assert.False(Counted.HasInstance);
        Assert.True(made.GameObject.IsDestroyed);
        Assert.NotSame(made, Counted.Instance);
    }

    [Fact]
    public void A_plain_singleton_s_transform_is_made_once_and_again_after_its_object_is_gone()
    {
        var first = ULanguageManager.Trans;
        Assert.Same(first, ULanguageManager.Trans);
        // Takes effect without a frame, so the next read already sees the cached transform as gone
        // and makes another.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.NotSame(first, ULanguageManager.Trans);
    }
}
