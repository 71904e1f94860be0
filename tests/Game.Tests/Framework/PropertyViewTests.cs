/*
 * Checks how PropertyView holds back changes and how CommonPropertyView builds on it. AddDelayInfo
 * puts a change into DelayInfo, and stepping the runtime removes it once its time has passed,
 * calling the completion callback and then the changed callback. The common view also listens to
 * ModelBinder under its property key and redraws on each notification. Callbacks are recorded in a
 * shared list, which several tests clear after adding because adding itself reports a change.
 */
using System.Numerics;
using Platform;
using QDRuna;

namespace Game.Tests.Framework;

public sealed class PropertyViewTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly List<string> calls = [];
    readonly CoinView view;

    public sealed class CoinView : PropertyView<int>
    {
        public void Watch(List<string> calls)
        {
            onDelayComplete += () => calls.Add("complete");
            onDelayInfoChanged += () => calls.Add("changed");
        }
    }

    public PropertyViewTests()
    {
        view = new GameObject("coins").AddComponent<CoinView>();
        view.Watch(calls);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The nine steps of 0.25 and one of 0.125 reach 2.375, just short of the 2.5 delay, and the
    /// last 0.125 meets it exactly. These fractions are exact in binary, so rounding cannot shift
    /// the frame. The time scale of 0 shows that the wait ignores scaled time.
    /// </summary>
    [Fact]
    public void AHeldChangeComesDueInRealTime()
    {
        fw.Runtime.Step(0.25f);
        var info = view.AddDelayInfo(2.5f, 10, false);
        calls.Clear();
        Time.TimeScale = 0;
        for (int i = 0; i < 9; i++) fw.Runtime.Step(0.25f);
        fw.Runtime.Step(0.125f);
        Assert.Contains(info, view.DelayInfo);
        Assert.Empty(calls);
        fw.Runtime.Step(0.125f);
        Assert.DoesNotContain(info, view.DelayInfo);
        Assert.Equal(["complete", "changed"], calls);
    }

    /// <summary>
    /// However many changes expire in a frame, each callback runs once for the whole group, not
    /// once per change.
    /// </summary>
    [Fact]
    public void ChangesDueInOneFrameGiveOneCallbackEach()
    {
        view.AddDelayInfo(0.1f, 1, false);
        view.AddDelayInfo(0.1f, 2, false);
        view.AddDelayInfo(0.1f, 3, false);
        calls.Clear();
        fw.Runtime.Step(0.2f);
        Assert.Equal(["complete", "changed"], calls);
        Assert.Empty(view.DelayInfo);
    }

    [Fact]
    public void AnOpenDueTimeNeverComesDueAndDoesNotCountAsHeld()
    {
        // With delayTimeNotSure set, the zero delay is not treated as due. The change stays in
        // DelayInfo until removed by hand, yet HasDelayInfo remains false, so that flag does not
        // tell whether the collection is empty.
        var open = view.AddDelayInfo(0f, 5, delayTimeNotSure: true);
        fw.Runtime.RunFrames(10);
        Assert.Contains(open, view.DelayInfo);
        Assert.False(view.HasDelayInfo);
        calls.Clear();
        Assert.True(view.RemoveDelayInfo(open));
        Assert.Equal(["changed"], calls);
        // Removing a change that is already gone returns false and triggers no callback.
        Assert.False(view.RemoveDelayInfo(open));
        Assert.Equal(["changed"], calls);
    }

    [Fact]
    public void TheLargestDelayHoldsUntilRemoved()
    {
        // Unlike an open due time, a very long delay does count as held, so HasDelayInfo stays
        // true until the change is removed.
        var held = view.AddDelayInfo(float.MaxValue, 5, false);
        fw.Runtime.RunFrames(10, 10f);
        Assert.True(view.HasDelayInfo);
        view.RemoveDelayInfo(held);
        Assert.False(view.HasDelayInfo);
    }

    /// <summary>
    /// Callbacks follow real changes only: the second add of the same object and the second clear
    /// leave the collection as it was and stay silent.
    /// </summary>
    [Fact]
    public void AddingTheSameChangeTwiceAndClearingNothingCallNothing()
    {
        var info = new PropertyViewDelayInfo<int>(0, 1, 1, false);
        view.AddDelayInfo(info);
        view.AddDelayInfo(info);
        Assert.Equal(["changed"], calls);
        view.ClearDelayValues();
        view.ClearDelayValues();
        Assert.Equal(["changed", "changed"], calls);
    }

    [Fact]
    public void TheRegistryHoldsLiveViewsOnly()
    {
        // The registry is static and shared by views of the same value type, so a destroyed view
        // has to leave it.
        Assert.Contains(view, PropertyView<int>.propertyViews);
        EngineObject.DestroyImmediate(view.GameObject);
        Assert.DoesNotContain(view, PropertyView<int>.propertyViews);
    }

    public sealed class StarView : CommonPropertyView<int>
    {
        public int redraws;
        public override void UpdateView() => redraws++;
        public override string GetPropertyKey() => nameof(ModelPropKey.UserStar);
        public override CommonPropertyViewType GetPropertyViewType() => CommonPropertyViewType.Star;
    }

    /// <summary>
    /// The current position lies 3 above the resting one, as if the effect were halfway through its
    /// movement.
    /// </summary>
    public sealed class MovingEffect : Behaviour, IElementEffect
    {
        public Vector3 resting = new(1, 0, 0), current = new(1, 3, 0);
        public int shows;
        public float ShowAnim() { shows++; return 0; }
        public float HideAnim() => 0;
        public Vector3 EffectViewOriginalLocalPosition => resting;
        public Vector3 EffectViewCurrLocalPosition => current;
        public Action<bool>? actionFinishCallback { get; set; }
    }

    /// <summary>
    /// Creation draws once, and the two notifications bring the count to 3; a null value triggers a
    /// redraw too. Destroying the object must end the binding, so the last notification changes
    /// nothing.
    /// </summary>
    [Fact]
    public void ACommonViewRedrawsOnItsKeyFromCreationToDestruction()
    {
        var star = new GameObject("stars").AddComponent<StarView>();
        Assert.Equal(1, star.redraws);
        ModelBinder.OnPropChanged("UserStar", 4, 0);
        ModelBinder.OnPropChanged("UserStar", null, 0);
        Assert.Equal(3, star.redraws);
        EngineObject.DestroyImmediate(star.GameObject);
        ModelBinder.OnPropChanged("UserStar", 5, 0);
        Assert.Equal(3, star.redraws);
    }

    [Fact]
    public void EventCallbacksJoinAndNeverReplace()
    {
        var star = new GameObject("stars").AddComponent<StarView>();
        // Assigning to this property adds a callback instead of replacing the earlier one, and
        // assigning null removes nothing. Both callbacks therefore run, in the order assigned.
        star.OnDelayCompleteEvent = () => calls.Add("first");
        star.OnDelayCompleteEvent = () => calls.Add("second");
        star.OnDelayCompleteEvent = null;
        star.AddDelayInfo(0f, 1, false);
        fw.Runtime.Step(0.1f);
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void FlyingItemsAimAtTheIconsRestingPlace()
    {
        var bar = new GameObject("bar");
        bar.Transform.Position = new Vector3(10, 20, 0);
        var effect = bar.AddComponent<MovingEffect>();
        var iconObject = new GameObject("icon");
        iconObject.Transform.SetParent(bar.Transform, false);
        iconObject.Transform.LocalPosition = new Vector3(2, 5, 0);
        var star = bar.AddComponent<StarView>();
        star.icon = iconObject.Transform;

        // The icon's world position is (12, 25, 0). Subtracting the effect's displacement, current
        // minus resting or (0, 3, 0), gives the place where the icon will come to rest.
        Assert.Equal(new Vector3(12, 22, 0), star.GetPropFlyTargetPos());
        star.PlayShowAnim();
        Assert.Equal(1, effect.shows);
        // Playing the animation must also leave a finish callback on the effect, through which the
        // view can learn that it has ended.
        Assert.NotNull(effect.actionFinishCallback);
    }
}
