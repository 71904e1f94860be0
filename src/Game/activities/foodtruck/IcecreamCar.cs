using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Home.MapBubbles;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The ice-cream van on the home map. Customers from its pool ("CustomPool") queue at its wait points ("WaitPoints",
/// the serving point first); while a customer stands at the serving point the van plays "enter", hands the ice
/// cream over at the animation's "deliver" event and serves the next one when "enter" completes; with nobody to
/// serve it idles on "stillC". While idle it says one of its lines at "speakPoint" every few seconds, the same
/// whole number of seconds for the van's whole life. It stops under the loading screen and while a window covers
/// the map. While it exists it is <see cref="instance"/>.
/// </summary>
public sealed class IcecreamCar : SpeakingMapVehicle
{
    public const string PoolChild = "CustomPool", WaitPointsChild = "WaitPoints", SpeakPointChild = "speakPoint";
    public const string EndPoint1Child = "endPoint1", EndPoint2Child = "endPoint2", SpineChild = "Spine";
    public const string DeliverEvent = "deliver";
    public const int MinSpeakWait = 10, MaxSpeakWait = 19;

    sealed class Slot
    {
        public IcecreamCar? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static IcecreamCar? instance => current.Value.live;

    public readonly List<IcecreamCarCustomer> CustomerPool = [];
    public readonly List<Transform> WaitPoints = [];
    public readonly Dictionary<Transform, IcecreamCarCustomer?> WaitCustomers = new(ReferenceEqualityComparer.Instance);
    public bool ShowCustomers = true;
    public Transform? EndPoint1, EndPoint2;
    public string SpineName_MakeIceCream = "enter";
    public string SpineName_StillSpineName = "stillC";
    public bool IceCreamDoing;
    Transform? _speakPoint;
    Bubble? _bubble;
    bool _started;

    /// <summary>Seconds between two speech attempts, drawn once when the van starts.</summary>
    public int SpeechInterval { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        current.Value.live = this;
        spine ??= Transform.Find(SpineChild)?.GameObject.GetComponent<SkeletonAnimation>();
        spine?.Initialize();
        _speakPoint = Transform.Find(SpeakPointChild);
        EndPoint1 ??= Transform.Find(EndPoint1Child);
        EndPoint2 ??= Transform.Find(EndPoint2Child);
        CollectWaitPoints();
        CollectPool();
        EventManager.RegisterEvent(KelEnvController.MapChangeFinishedEvent, ResetCustomer);
        RefreshCustomer(0);
    }

    void CollectWaitPoints()
    {
        if (WaitPoints.Count > 0 || Transform.Find(WaitPointsChild) is not { } root) return;
        for (int i = 0; i < root.ChildCount; i++) WaitPoints.Add(root.GetChild(i));
    }

    void CollectPool()
    {
        if (Transform.Find(PoolChild) is not { } pool) return;
        for (int i = 0; i < pool.ChildCount; i++)
        {
            var child = pool.GetChild(i).GameObject;
            var customer = child.GetComponent<IcecreamCarCustomer>() ?? child.AddComponent<IcecreamCarCustomer>();
            customer.car = this;
            customer.FindSkeletons();
            child.SetActive(false);
            CustomerPool.Add(customer);
        }
    }

    /// <summary>Serving starts once the van runs; without a skeleton there is no serving, no animation event and no speech.</summary>
    protected override void Start()
    {
        if (_started || spine?.AnimationState is not { } state) return;
        _started = true;
        state.Event += HandleEvent;
        state.Complete += OnSpineComplete;
        CheckWaitCustom();
        SpeechInterval = QDRandom.GetRandomInt(MinSpeakWait, MaxSpeakWait);
        GameObject.RunAction(new QDRepeatForever(new QDDelayTime(SpeechInterval), new QDCallFunc(Speak)));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current.Value.live == this) current.Value.live = null;
        EventManager.UnregisterEvent(KelEnvController.MapChangeFinishedEvent, ResetCustomer);
        if (spine?.AnimationState is { } state)
        {
            state.Event -= HandleEvent;
            state.Complete -= OnSpineComplete;
        }
        GameObject.StopAllActions();
    }

    public bool IsCanClick() => !MapPaused();

    // ---- the queue ----

    /// <summary>
    /// Sends every customer back to the pool and queues <paramref name="count"/> of them from the serving point
    /// backwards, drawn at random among those in the pool; 0 only clears. While <see cref="ShowCustomers"/> is
    /// off only clearing is obeyed.
    /// </summary>
    public void RefreshCustomer(int count)
    {
        if (count >= 1 && !ShowCustomers) return;
        IceCreamDoing = false;
        PlayVan(SpineName_StillSpineName, true);
        for (int i = CustomerPool.Count - 1; i >= 0; i--) CustomerPool[i].Reset();
        for (int i = 0; count > 0 && i < WaitPoints.Count; i++, count--)
        {
            var free = GetFreezeCuststoms();
            if (free.Count == 0) return;
            var customer = free[QDRandom.GetRandomInt(0, free.Count - 1)];
            customer.GameObject.SetActive(true);
            customer.Init(WaitPoints[i]);
        }
    }

    public void ResetCustomer() => RefreshCustomer(0);

    /// <summary>A customer from the pool at the first free wait point; nothing when every point is taken or the pool is empty.</summary>
    public void ComeACustomer()
    {
        var free = GetFreezeCuststoms();
        if (free.Count == 0 || WaitPoints.FirstOrDefault(point => CheckWaitPointCustomer(point) == null) is not { } point) return;
        var customer = free[QDRandom.GetRandomInt(0, free.Count - 1)];
        customer.GameObject.SetActive(true);
        customer.Init(point);
    }

    public List<IcecreamCarCustomer> GetFreezeCuststoms() => [.. CustomerPool.Where(c => c.GetState() == ECustomerState.Freeze)];

    public void AddFreezeCustomer(IcecreamCarCustomer customer)
    {
        customer.car = this;
        if (!CustomerPool.Contains(customer)) CustomerPool.Add(customer);
        customer.Reset();
    }

    /// <summary>The customer at the serving point; none without wait points.</summary>
    public IcecreamCarCustomer? GetWaitCuststom() => WaitPoints.Count == 0 ? null : CheckWaitPointCustomer(WaitPoints[0]);

    public IcecreamCarCustomer? CheckWaitPointCustomer(Transform waitPoint) => WaitCustomers.GetValueOrDefault(waitPoint);

    /// <summary>The point just ahead in the queue; none for the serving point or a point that is not a wait point.</summary>
    public Transform? GetNextWaitPoint(Transform waitPoint)
    {
        int index = WaitPoints.IndexOf(waitPoint);
        return index >= 1 ? WaitPoints[index - 1] : null;
    }

    public void ComeToWaitPoint(IcecreamCarCustomer customer, Transform? waitPoint)
    {
        if (waitPoint != null) WaitCustomers[waitPoint] = customer;
        CheckWaitCustom();
    }

    public void LeaveWaitPoint(Transform waitPoint)
    {
        if (WaitCustomers.ContainsKey(waitPoint)) WaitCustomers[waitPoint] = null;
    }

    // ---- serving ----

    /// <summary>Serves the customer at the serving point, or idles; nothing while serving.</summary>
    public void CheckWaitCustom()
    {
        if (IceCreamDoing) return;
        if (GetWaitCuststom() == null)
        {
            PlayVan(SpineName_StillSpineName, true);
            return;
        }
        PlayVan(SpineName_MakeIceCream, false);
        IceCreamDoing = true;
    }

    /// <summary>After a cutscene that may have taken the van over: serving is checked again.</summary>
    public void RecoverCheckCustom()
    {
        IceCreamDoing = false;
        CheckWaitCustom();
    }

    public void HandleEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Data.Name == DeliverEvent) GetWaitCuststom()?.DeliverIceCream();
    }

    void OnSpineComplete(TrackEntry entry)
    {
        if (entry.Name != SpineName_MakeIceCream) return;
        IceCreamDoing = false;
        CheckWaitCustom();
    }

    void PlayVan(string name, bool loop) => spine?.AnimationState?.SetAnimation(0, name, loop);

    /// <summary>The van's current animation, or empty.</summary>
    public string CurrentAnimation => spine?.AnimationState?.GetCurrent(0)?.Name ?? "";

    // ---- pausing ----

    public override void Pause()
    {
        base.Pause();
        foreach (var customer in CustomerPool) customer.Pause();
    }

    public override void Resume()
    {
        base.Resume();
        foreach (var customer in CustomerPool) customer.Resume();
    }

    // ---- speaking ----

    /// <summary>One of the lines at the speak point, only while the van runs, idles and may speak.</summary>
    public void Speak()
    {
        if (!Playing || !GameObject.ActiveInHierarchy || !MaySpeak() || CurrentAnimation != SpineName_StillSpineName) return;
        if (sBubbleContex.Length == 0 || _speakPoint == null) return;
        HideSpeech();
        _bubble = ShowLine(sBubbleContex[QDRandom.GetRandomInt(0, sBubbleContex.Length - 1)], _speakPoint);
        GameObject.RunActions(new QDDelayTime(SpeechSeconds), new QDCallFunc(HideSpeech));
    }

    void HideSpeech()
    {
        if (_bubble is not { } bubble) return;
        _bubble = null;
        bubble.CloseBubble(() => MySpeechBubble.instance?.updataList.Remove(bubble));
    }
}
