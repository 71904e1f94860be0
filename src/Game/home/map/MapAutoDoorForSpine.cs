using Platform;
using Platform.Animation;
using Platform.Physics;

namespace QDRuna.Home;

/// <summary>
/// A door whose leaves are skeletal animations: each change of the count of characters in its trigger plays the
/// opening or closing animation, and the first leaf's completion then rests the door open or closed.
/// </summary>
public sealed class MapAutoDoorForSpine : Behaviour, ITriggerHandler
{
    public List<SkeletonAnimation> doors = [];
    public string closeAnimName = "still_1", openAnimName = "still_2", closeToOpenAnimName = "strike_3", openToCloseAnimName = "strike_2";
    public readonly MapDoorCharactors charactors = new();
    AnimationState? _listened;

    /// <summary>Leaves not set on the door are the skeletons below it.</summary>
    protected override void Awake()
    {
        if (doors.Count == 0) doors.AddRange(GetComponentsInChildren<SkeletonAnimation>(true));
    }

    public void OnTriggerEnter(Collider other) => charactors.Enter(other);

    public void OnTriggerExit(Collider other) => charactors.Exit(other);

    protected override void FixedUpdate()
    {
        if (MapDoorCharactors.MapSceneActive(Runtime)) Decide();
    }

    protected override void OnDestroy() => StopListening();

    public void Decide()
    {
        if (charactors.Decide() is not { } count) return;
        if (doors.Count > 0 && doors[0].AnimationState is { } first)
        {
            StopListening();
            first.Complete += OnAnimComplete;
            _listened = first;
        }
        PlayAnim(count > 0 ? closeToOpenAnimName : openToCloseAnimName);
    }

    public void PlayAnim(string name)
    {
        foreach (var door in doors)
        {
            door.AnimationName = "";
            door.AnimationState?.SetAnimation(0, name, false);
        }
    }

    public void OnAnimComplete(TrackEntry entry)
    {
        if (entry.Name == closeToOpenAnimName) PlayAnim(openAnimName);
        else if (entry.Name == openToCloseAnimName) PlayAnim(closeAnimName);
        StopListening();
    }

    void StopListening()
    {
        if (_listened != null) _listened.Complete -= OnAnimComplete;
        _listened = null;
    }
}
