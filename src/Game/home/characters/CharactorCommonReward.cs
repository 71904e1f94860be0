using Platform;
using Platform.Animation;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The character shown beside a reward: it enters ("ruchang"), then cheers in a loop ("zan"), and leaves
/// ("chuchang") when the reward screen goes.
/// </summary>
public sealed class CharactorCommonReward : Behaviour
{
    public const string EnterAnim = "ruchang";
    public const string CheerAnim = "zan";
    public const string LeaveAnim = "chuchang";

    SkeletonAnimation? _skeleton;

    public bool IsShown => _skeleton != null && _skeleton.GameObject.ActiveInHierarchy;

    /// <summary>Shows the character template at <paramref name="path"/> under this holder; an empty path shows none.</summary>
    public void AddAnim(string? path)
    {
        if (string.IsNullOrEmpty(path)) return;
        if (_skeleton != null) Destroy(_skeleton.GameObject);
        _skeleton = null;
        var instance = AssetUtility.InstantiatePrefab(path);
        if (instance == null) return;
        instance.Transform.SetParent(Transform, false);
        _skeleton = instance.GetComponentInChildren<SkeletonAnimation>(true);
        if (_skeleton?.AnimationState is not { } state)
        {
            QDDebug.LogError("[CharactorCommonReward] " + path + " has no skeleton.");
            instance.SetActive(false);
            _skeleton = null;
            return;
        }
        state.SetAnimation(0, EnterAnim, false);
        state.AddAnimation(0, CheerAnim, true, 0);
    }

    public void FadeAway()
    {
        if (IsShown) _skeleton!.AnimationState?.SetAnimation(0, LeaveAnim, false);
    }
}
