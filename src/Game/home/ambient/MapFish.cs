using Platform;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>A fish that plays its animations one after another in random order, never the same one twice in a row when a draw allows.</summary>
public sealed class MapFish : Behaviour
{
    public string[] AnimName = ["moren_1", "moren_2", "moren_3", "moren_4", "tiaoyue"];
    SkeletonAnimation? _fishAnim;
    string _currFishAnim = "";

    public string CurrFishAnim => _currFishAnim;

    protected override void Start()
    {
        _fishAnim = GameObject.GetComponent<SkeletonAnimation>();
        if (_fishAnim?.AnimationState is not { } state) return;
        state.Complete += OnAnimComplete;
        PlayFishAnim();
    }

    protected override void OnDestroy()
    {
        if (_fishAnim?.AnimationState is { } state) state.Complete -= OnAnimComplete;
    }

    public void PlayFishAnim()
    {
        if (_fishAnim == null) return;
        for (int draw = 0; draw < AnimName.Length; draw++)
        {
            var name = AnimName[SharedRandom.Range(0, AnimName.Length)];
            if (name == _currFishAnim) continue;
            _fishAnim.Play(name);
            _currFishAnim = name;
            return;
        }
    }

    void OnAnimComplete(TrackEntry entry) => PlayFishAnim();
}
