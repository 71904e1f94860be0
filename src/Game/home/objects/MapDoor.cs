using Platform;
using Platform.Animation;
using Platform.Physics;

namespace QDRuna.Home;

/// <summary>
/// A door that opens when a character ("Player") walks into its trigger and closes <see cref="openStillTime"/>
/// after the last one entered, unless held open by <see cref="openIndex"/>. Characters that stop reporting their
/// stay for <see cref="stayNullTime"/> are forgotten; a closed door with characters counted inside stays closed.
/// </summary>
public sealed class MapDoor : Behaviour, ITriggerHandler
{
    public const string PlayerTag = "Player";

    public SkeletonAnimation? doorSkeletonAni;
    public string openAniName = "", openIdleAni = "", closeAniName = "", closeIdleAni = "";
    public double openStillTime = 30;
    public double stayNullTime = 20;
    public bool doorOpen;
    public int openIndex;
    public double _openTime;
    public double _stayNullTime;
    public readonly HashSet<GameObject> stayObjs = [];

    protected override void Awake() => doorSkeletonAni ??= GetComponentInChildren<SkeletonAnimation>();

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag)) return;
        SetOpen();
        _openTime = 0;
        stayObjs.Add(other.GameObject);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag)) return;
        _stayNullTime = 0;
        stayObjs.Add(other.GameObject);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(PlayerTag)) stayObjs.Remove(other.GameObject);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    public void Step(double delta)
    {
        if (stayObjs.Count > 0)
        {
            _stayNullTime += delta;
            if (_stayNullTime > stayNullTime) stayObjs.Clear();
        }
        if (stayObjs.Count > 0 && !doorOpen) return;
        _openTime += delta;
        if (_openTime <= openStillTime) return;
        _openTime = 0;
        SetClose();
    }

    public void SetOpen()
    {
        if (doorOpen) return;
        doorOpen = true;
        _openTime = 0;
        Play(openAniName, openIdleAni);
    }

    public void SetClose()
    {
        if (!doorOpen || openIndex >= 1) return;
        doorOpen = false;
        Play(closeAniName, closeIdleAni);
    }

    void Play(string first, string idle)
    {
        if (doorSkeletonAni?.AnimationState is not { } state) return;
        if (first.Length > 0)
        {
            state.ClearTracks();
            state.SetAnimation(0, first, false);
        }
        if (idle.Length > 0) state.AddAnimation(0, idle, false, 0);
    }
}
