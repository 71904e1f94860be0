/*
 * Runs curve templates on a KitRuntime and checks the moved target, the order of the callbacks and
 * the pooling. Setting isExecute to true starts a run, possibly calling back or posing the target
 * inside the setter; frames then advance it, and setting it to false stops it. The numbers rest on
 * 60 frames to the second and a distance of 10, so a curve value of 1 stands for 10 units. The
 * last test parks a template in the pool and follows it with weak references.
 */
using System.Numerics;
using Game.Tests.UI.Kit;
using Platform;
using Platform.Animation;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

public class CurveTemplateTests
{
    /// <summary>
    /// Distance 10 turns a curve value of 1 into an offset of 10. With autoDestroy off the template
    /// is still there to be inspected after its run. Without keys animX is an empty curve, which
    /// the path test relies on.
    /// </summary>
    static CurveTemplate Template(Transform target, params Keyframe[] keys)
    {
        var curve = new GameObject("curve").AddComponent<CurveTemplate>();
        curve.target = target;
        curve.animX = new AnimationCurve(keys);
        curve.info.distanceX = 10;
        curve.info.autoDestroy = false;
        return curve;
    }

    [Theory]
    [InlineData(0f, "end")]
    [InlineData(0.5f, "interrupt")]
    public void A_template_without_keys_ends_inside_its_start(float delay, string expected)
    {
        using var kit = new KitRuntime();
        var target = new GameObject("t").Transform;
        var curve = Template(target);
        curve.animX = new AnimationCurve();
        curve.info.delay = delay;
        var calls = new List<string>();
        curve.endCallBack = () => calls.Add("end");
        curve.interruptCallBack = () => calls.Add("interrupt");
        // With no keys there is nothing to play, so the whole run is over before the setter
        // returns and no frame is needed. Delay 0 reports an end, while delay 0.5 reports an
        // interrupt.
        curve.isExecute = true;
        Assert.Equal([expected], calls);
        Assert.False(curve.isExecute);
    }

    [Fact]
    public void A_pass_ends_with_its_end_callback_at_the_last_key_and_a_half_way_callback_fires_once()
    {
        using var kit = new KitRuntime();
        var target = new GameObject("t").Transform;
        var curve = Template(target, new Keyframe(0, 0), new Keyframe(2, 1));
        // The keys span 0 to 2, but a duration of 1 fits the pass into one second: after 59 frames
        // it still runs, and frame 60 ends it at the last key, value 1, so x = 1 * 10 = 10.
        curve.info.duration = 1;
        var calls = new List<string>();
        curve.endCallBack = () => calls.Add("end");
        curve.interruptCallBack = () => calls.Add("interrupt");
        curve.progressCallBacks.Add(new FloatCallBack(0.5f, () => calls.Add("half")));
        curve.progressCallBacks.Add(new FloatCallBack(0f, () => calls.Add("start")));
        curve.isExecute = true;
        // The callback at progress 0 fires inside the setter, before the first frame, although it
        // was added after the one at 0.5.
        Assert.Equal(["start"], calls);
        kit.Frames(59);
        Assert.Equal(["start", "half"], calls);
        kit.Frames(1);
        Assert.Equal(["start", "half", "end"], calls);
        Assert.Equal(10, target.LocalPosition.X, 3);
    }

    [Fact]
    public void Stopping_a_loop_calls_the_interrupt_and_loop_progress_fires_once_per_pass()
    {
        using var kit = new KitRuntime();
        var target = new GameObject("t").Transform;
        var curve = Template(target, new Keyframe(0, 0), new Keyframe(0.5f, 1));
        curve.info.loop = true;
        var calls = new List<string>();
        curve.endCallBack = () => calls.Add("end");
        curve.interruptCallBack = () => calls.Add("interrupt");
        var halves = 0;
        curve.progressCallBacks.Add(new FloatCallBack(0.5f, () => halves++));
        curve.isExecute = true;
        kit.Frames(90);
        // A pass lasts 0.5 s, or 30 frames, so 90 frames hold three passes and the half-way
        // callback fires once in each.
        Assert.Equal(3, halves);
        curve.isExecute = false;
        // Stopping a template that is already stopped must do nothing: the list keeps a single
        // interrupt. It also shows that the passes of a loop do not call the end callback.
        curve.isExecute = false;
        Assert.Equal(["interrupt"], calls);
    }

    [Fact]
    public void Relative_templates_on_one_target_add_up_and_set_info_keeps_the_path_rate()
    {
        using var kit = new KitRuntime();
        var target = new GameObject("t").Transform;
        foreach (var _ in new[] { 1, 2 })
        {
            var curve = Template(target, new Keyframe(0, 0), new Keyframe(0.5f, 1));
            // With moveTo off each template adds its own movement instead of setting the position.
            // Both finish after 30 of the 40 frames, so the target ends at 10 + 10 = 20.
            curve.info.moveTo = false;
            curve.isExecute = true;
        }
        kit.Frames(40);
        Assert.Equal(20, target.LocalPosition.X, 3);

        var info = new CurveTemplateInfo { pathRate = 3 };
        info.SetInfo(new CurveTemplateInfo { pathRate = 7, delay = 2 });
        // SetInfo takes over the delay of 2 but leaves the receiver's own pathRate at 3, not the 7
        // of the source.
        Assert.Equal((3f, 2f), (info.pathRate, info.delay));
        Assert.DoesNotContain("pathRate", info.ToString());
    }

    [Fact]
    public void Path_mode_moves_along_the_distance_and_sideways_by_the_path_curve_after_taking_the_start_pose_at_once()
    {
        using var kit = new KitRuntime();
        var target = new GameObject("t").Transform;
        var curve = Template(target);
        curve.animX = new AnimationCurve();
        curve.dir = new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(1, 1));
        curve.path = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
        curve.animScaleX = new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 1));
        curve.info.path = 0;
        curve.info.delay = 0.5f;
        curve.isExecute = true;
        // The start pose is taken inside the setter despite the delay: dir begins at 0.5, so x =
        // 0.5 * 10 = 5. The delay of 0.5 s is 30 frames, which is why 20 frames later nothing has
        // moved.
        Assert.Equal(new Vector3(5, 0, 0), target.LocalPosition);
        kit.Frames(20);
        Assert.Equal(new Vector3(5, 0, 0), target.LocalPosition);
        kit.Frames(40);
        // At frame 60 the delay is over and half a second has been played, near the peak of the
        // path curve at 0.5, so the sideways offset is close to 10. By frame 100 path is back at 0
        // and dir at 1, giving (10, 0).
        Assert.InRange(target.LocalPosition.Y, 8, 10);
        kit.Frames(40);
        Assert.Equal(10, target.LocalPosition.X, 3);
        Assert.Equal(0, target.LocalPosition.Y, 3);
        Assert.False(curve.isExecute);
    }

    /// <summary>
    /// A template given back to the pool and then destroyed with the scene it stood in leaves the pool: kept there it
    /// held that scene for as long as no later play took it, and the next of its name is a new one.
    /// </summary>
    [Fact]
    public void A_pooled_template_that_goes_with_its_scene_leaves_the_pool_and_lets_the_scene_go()
    {
        using var kit = new KitRuntime();
        var scene = ParkInAScene(kit, out var parked);
        // Several rounds are allowed because objects released by finalizers can only be collected
        // by a later pass; the loop stops as soon as the scene is gone.
        for (int round = 0; round < 3 && scene.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(scene.IsAlive, "the pool holds the scene of a template that went with it");
        var next = CurveTemplates.Create(PooledName)!;
        // Either outcome is accepted: the parked template has been collected, or it is still alive
        // but is not the one handed out now.
        Assert.False(parked.IsAlive && ReferenceEquals(parked.Target, next));
        Assert.False(next.IsDestroyed);
    }

    /// <summary>
    /// Both Create calls must use the same name, or the second would not ask for the template that
    /// was parked.
    /// </summary>
    const string PooledName = "AddFivePropFly";

    /// <summary>A pooled template run to its end under an object that is then destroyed; weak references to the object and the template.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference ParkInAScene(KitRuntime kit, out WeakReference parked)
    {
        // This stays in a method that is not inlined so that no local of the calling test keeps
        // the scene or the template alive during collection. Only weak references leave it.
        var scene = new GameObject("scene object");
        var curve = CurveTemplates.Create(PooledName)!;
        curve.Transform.SetParent(scene.Transform, false);
        curve.target = new GameObject("t").Transform;
        curve.info.autoDestroy = true;
        curve.isExecute = true;
        // With autoDestroy on, stopping the run switches the template off and gives it back while
        // it is still a child of the scene object. Destroying that parent therefore takes the
        // pooled template with it.
        curve.isExecute = false;
        Assert.False(curve.GameObject.ActiveSelf);
        EngineObject.Destroy(scene);
        kit.Frames(1);
        parked = new WeakReference(curve);
        return new WeakReference(scene);
    }
}
