using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;

namespace QDRuna.Activities;

/// <summary>
/// One customer of the ice-cream car. Placed at a wait point it queues, moving up whenever the point ahead is
/// free; at the serving point it waits with its back turned, takes its ice cream ("na") when the van delivers and
/// walks off to one of the end points, where it goes back to the pool hidden. It has a front view ("SpineZheng")
/// and a back view ("SpineBei"); one of them shows at a time.
/// </summary>
public sealed class IcecreamCarCustomer : Behaviour
{
    public const string FrontChild = "SpineZheng", BackChild = "SpineBei";
    public const float MinRecheckWait = 0.3f, MaxRecheckWait = 1.5f;
    public const float FirstLegSeconds = 1f;

    public string idleAnim = "dengdai", deliverAnim = "na", walkAnim = "zou_1", walkWithIceAnim = "zou_2";
    public float speed = 26;
    public SkeletonAnimation? dataAsset, dataBeiAsset;
    public SkeletonAnimation? spine;

    ECustomerState state = ECustomerState.Freeze;
    bool _listening;

    public Transform? WaitPoint { get; private set; }
    public Transform? NextWaitPoint { get; private set; }

    /// <summary>The van this customer queues at; set when the van collects its pool.</summary>
    public IcecreamCar? car;

    protected override void Awake() => FindSkeletons();

    /// <summary>Finds and builds both views, and hears the back view finish taking its ice cream.</summary>
    public void FindSkeletons()
    {
        dataAsset ??= Transform.Find(FrontChild)?.GameObject.GetComponent<SkeletonAnimation>();
        dataBeiAsset ??= Transform.Find(BackChild)?.GameObject.GetComponent<SkeletonAnimation>();
        dataAsset?.Initialize();
        dataBeiAsset?.Initialize();
        if (_listening || dataBeiAsset?.AnimationState is not { } back) return;
        _listening = true;
        back.Complete += OnBackComplete;
    }

    protected override void OnDestroy()
    {
        GameObject.StopAllActions();
        if (_listening && dataBeiAsset?.AnimationState is { } back) back.Complete -= OnBackComplete;
    }

    void OnBackComplete(TrackEntry entry)
    {
        if (entry.Name == deliverAnim) SetState(ECustomerState.Gohome);
    }

    public ECustomerState GetState() => state;

    /// <summary>Takes a free wait point and queues there; a taken point is logged and the customer stays as it is.</summary>
    public void Init(Transform waitPoint)
    {
        if (car == null) return;
        if (car.CheckWaitPointCustomer(waitPoint) != null)
        {
            QDDebug.LogError("此处已有顾客在等候" + waitPoint.Name);
            return;
        }
        Transform.Position = waitPoint.Position;
        WaitPoint = waitPoint;
        NextWaitPoint = car.GetNextWaitPoint(waitPoint);
        car.ComeToWaitPoint(this, waitPoint);
        SetState(ECustomerState.Wait);
    }

    /// <summary>Back to the pool: timed actions stopped and hidden.</summary>
    public void Reset()
    {
        GameObject.StopAllActions();
        SetState(ECustomerState.Freeze);
    }

    public void SetState(ECustomerState newState)
    {
        if (newState == state) return;
        state = newState;
        switch (newState)
        {
            case ECustomerState.Freeze: Freeze(); break;
            case ECustomerState.Wait: Wait(); break;
            case ECustomerState.ChangeWaitPoint: WalkUp(); break;
            case ECustomerState.Gohome: GoHome(); break;
        }
    }

    void Freeze()
    {
        PlayAnimation("", false, false);
        if (WaitPoint != null) car?.LeaveWaitPoint(WaitPoint);
        WaitPoint = NextWaitPoint = null;
        GameObject.StopAllActions();
        GameObject.SetActive(false);
    }

    void Wait()
    {
        NextWaitPoint = WaitPoint != null ? car?.GetNextWaitPoint(WaitPoint) : null;
        if (NextWaitPoint == null)
        {
            PlayAnimation(idleAnim, true, false);
            return;
        }
        PlayAnimation(idleAnim, false, false);
        CheckNextWaitPoint();
    }

    /// <summary>Registers at the point ahead at once, so the van may start serving while the customer walks there.</summary>
    void WalkUp()
    {
        if (car == null || NextWaitPoint is not { } next) return;
        if (WaitPoint != null) car.LeaveWaitPoint(WaitPoint);
        car.ComeToWaitPoint(this, next);
        WaitPoint = next;
        PlayAnimation(walkAnim, false, false);
        var target = next.Position;
        GameObject.RunActions(new QDMoveTo(Vector3.Distance(Transform.Position, target), target, true),
            new QDCallFunc(() => SetState(ECustomerState.Wait)));
    }

    /// <summary>Steps aside, then walks to the back end point (half the time) or the front one.</summary>
    void GoHome()
    {
        if (car == null) return;
        if (WaitPoint != null) car.LeaveWaitPoint(WaitPoint);
        bool backRoute = QDRandom.GetRandomInt(0, 99) < 50;
        var aside = (WaitPoint?.Position ?? Transform.Position) + new Vector3(-1, 0, 0);
        var endPoint = (backRoute ? car.EndPoint2 : car.EndPoint1)?.Position ?? aside;
        var end = new Vector3(aside.X, endPoint.Y, endPoint.Z);
        GameObject.RunActions(
            new QDCallFunc(() => PlayAnimation(walkWithIceAnim, false, false)),
            new QDMoveTo(FirstLegSeconds, aside, true),
            new QDCallFunc(() => PlayAnimation(walkWithIceAnim, backRoute, !backRoute)),
            new QDMoveTo(Vector3.Distance(aside, end), end, true),
            new QDCallFunc(() => SetState(ECustomerState.Freeze)));
        WaitPoint = NextWaitPoint = null;
    }

    /// <summary>
    /// Moves up when the point ahead is free, else looks again after a short random wait. Only a waiting customer
    /// with a point ahead looks: the one at the serving point has none.
    /// </summary>
    public void CheckNextWaitPoint()
    {
        if (state != ECustomerState.Wait || NextWaitPoint == null || car == null) return;
        if (car.CheckWaitPointCustomer(NextWaitPoint) == null)
        {
            SetState(ECustomerState.ChangeWaitPoint);
            return;
        }
        GameObject.RunActions(new QDDelayTime(QDRandom.GetRandomFloat(MinRecheckWait, MaxRecheckWait)), new QDCallFunc(CheckNextWaitPoint));
    }

    /// <summary>The van hands over the ice cream: the back view takes it once.</summary>
    public void DeliverIceCream() => PlayAnimation(deliverAnim, true, false);

    /// <summary>
    /// Plays a clip in the back view (<paramref name="bei"/>) or the front view, showing only that view; an empty
    /// name stops the view in use. The idle and deliver clips are mirrored in either view; in the back view other
    /// clips are not; in the front view "zou_2" is mirrored when <paramref name="dir"/> is set, other clips keep
    /// their scale. Every clip but the deliver clip loops.
    /// </summary>
    public void PlayAnimation(string clipName, bool bei, bool dir)
    {
        if (string.IsNullOrEmpty(clipName))
        {
            spine?.AnimationState?.ClearTrack(0);
            return;
        }
        spine = bei ? dataBeiAsset : dataAsset;
        dataBeiAsset?.GameObject.SetActive(bei);
        dataAsset?.GameObject.SetActive(!bei);
        if (spine == null) return;
        var mirrored = new Vector3(-1, 1, 1);
        if (clipName == idleAnim || clipName == deliverAnim) spine.Transform.LocalScale = mirrored;
        else if (bei) spine.Transform.LocalScale = Vector3.One;
        else if (clipName == walkWithIceAnim) spine.Transform.LocalScale = dir ? mirrored : Vector3.One;
        if (spine.AnimationState is not { } animation) return;
        animation.ClearTrack(0);
        animation.SetAnimation(0, clipName, clipName != deliverAnim);
    }

    /// <summary>The animation the view in use plays, or empty.</summary>
    public string CurrentAnimation => spine?.AnimationState?.GetCurrent(0)?.Name ?? "";

    public void Pause()
    {
        QDActionManager.Instance?.PauseTarget(GameObject);
        SetSkeletonsEnabled(false);
    }

    public void Resume()
    {
        QDActionManager.Instance?.ResumeTarget(GameObject);
        SetSkeletonsEnabled(true);
    }

    void SetSkeletonsEnabled(bool enabled)
    {
        if (dataAsset != null) dataAsset.Enabled = enabled;
        if (dataBeiAsset != null) dataBeiAsset.Enabled = enabled;
    }
}
