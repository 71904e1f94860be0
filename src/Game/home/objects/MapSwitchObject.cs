using Platform;
using Platform.Animation;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// A decor object with an on/off switch played on the skeletons of its current skin (lamps and the like): a tap
/// turns it on through the off-to-on animation, or off through the on-to-off one; a tap during either transition
/// changes nothing, and "strike" counts as off. With a positive <see cref="autoOffTimeLength"/> it turns itself off
/// that long after the on-still animation started.
/// </summary>
public class MapSwitchObject : MapEnviromentObject
{
    public const string StrikeAnimName = "strike";

    public float autoOffTimeLength = -1;
    public string offAnimName = "OffStill";
    public string onAnimName = "OnStill";
    public string offToOnAnimName = "OffToOn";
    public string onToOffAnimName = "OnToOff";
    public bool isDefaultOff = true;

    double _autoOffTimeLeft;
    List<SkeletonAnimation>? _currSkeletonAnimations;
    readonly Dictionary<int, List<SkeletonAnimation>?> _skeletonAnimations = [];

    /// <summary>The animation the switch plays now, or empty without one.</summary>
    public string CurrentSwitchAnim => _currSkeletonAnimations?[0].AnimationState?.GetCurrent(0)?.Name ?? "";

    public override void SetSkin(int index)
    {
        base.SetSkin(index);
        if (index < 0 || CurrSkin is not { ActiveSelf: true } skin)
        {
            _currSkeletonAnimations = null;
            return;
        }
        if (!_skeletonAnimations.TryGetValue(index, out _currSkeletonAnimations))
            _skeletonAnimations[index] = _currSkeletonAnimations = CollectAnimations(skin, index);
        PlaySwitchAnim(isDefaultOff ? offAnimName : onAnimName);
    }

    List<SkeletonAnimation>? CollectAnimations(GameObject skin, int index)
    {
        var found = new List<SkeletonAnimation>();
        foreach (var animation in skin.GetComponentsInChildren<SkeletonAnimation>(true))
        {
            animation.Initialize();
            if (animation.AnimationState is not { } state)
            {
                QDDebug.LogError("[MapSwitchObject]SetSkin: id = " + id + ", index = " + index + "Error! 动画为空");
                continue;
            }
            if (found.Count == 0) state.Complete += OnAnimComplete;
            found.Add(animation);
        }
        return found.Count > 0 ? found : null;
    }

    public void PlaySwitchAnim(string name)
    {
        if (_currSkeletonAnimations == null) return;
        bool on = name == onAnimName;
        if (on) _autoOffTimeLeft = autoOffTimeLength;
        foreach (var animation in _currSkeletonAnimations)
        {
            animation.AnimationName = "";
            animation.Loop = on;
            animation.SetToSetupPose();
            animation.AnimationName = name;
            animation.Update(0f);
        }
    }

    public override void OnClick()
    {
        if (_currSkeletonAnimations != null)
        {
            string playing = CurrentSwitchAnim;
            if (playing == offAnimName || playing == StrikeAnimName) PlaySwitchAnim(offToOnAnimName);
            else if (playing == onAnimName) PlaySwitchAnim(onToOffAnimName);
        }
        base.OnClick();
    }

    void OnAnimComplete(TrackEntry entry)
    {
        if (entry.Name == offToOnAnimName) PlaySwitchAnim(onAnimName);
        else if (entry.Name == onToOffAnimName) PlaySwitchAnim(offAnimName);
    }

    public override void Step()
    {
        base.Step();
        if (_autoOffTimeLeft <= 0) return;
        _autoOffTimeLeft -= Time.DeltaTime;
        if (_autoOffTimeLeft > TimeState.Tolerance) return;
        _autoOffTimeLeft = 0;
        PlaySwitchAnim(onToOffAnimName);
    }
}
