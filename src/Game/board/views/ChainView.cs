using System.Numerics;
using Platform;
using Platform.Animation;

namespace QDRuna.Board;

/// <summary>
/// One chain graphic: a link between two neighbouring cells (type 1) or the chain on one cell (type 2). It
/// stays still, shakes when a lock of its run is destroyed while other locks still hold it, and breaks apart
/// when its run dies; the view hides itself when the break pieces have fallen.
/// </summary>
public sealed class ChainView : Behaviour
{
    public float initScaleX = 1f;
    SkeletonAnimation? _anim;
    SkeletonAnimation? _breakAnim;
    int _type;
    bool _broken;

    /// <summary>The view's first child, when it has one.</summary>
    public Transform? childNode;

    public void Init(ElementColor color, bool turn, bool connected)
    {
        _anim = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<SkeletonAnimation>() : null;
        _breakAnim = Transform.ChildCount > 1 ? Transform.GetChild(1).GetComponent<SkeletonAnimation>() : null;
        string skin = "ColorChain_" + (int)color;
        WearSkin(_anim, skin);
        WearSkin(_breakAnim, skin);
        if (turn && _anim != null)
        {
            _anim.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            var s = _anim.Transform.LocalScale;
            _anim.Transform.LocalScale = s with { X = -initScaleX };
        }
        _type = connected ? 1 : 2;
        PlayStillAnim();
        if (_breakAnim != null)
        {
            if (_breakAnim.AnimationState is { } state) state.Complete += AnimComplete;
            _breakAnim.Transform.LocalPosition = new Vector3(0f, 0f, -1.1f);
            _breakAnim.GameObject.SetActive(false);
        }
        childNode = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
    }

    public void PlayStillAnim() => Play(_anim, "still_" + _type);

    public void PlayShakeAnim(bool L)
    {
        if (IsBreaking) return;
        Play(_anim, "shake" + _type + "_" + (L ? "l" : "r"));
    }

    public void PlayBreakAnim(bool L)
    {
        if (IsBreaking) return;
        Play(_anim, "break" + _type + "_" + (L ? "l" : "r"));
        _broken = true;
        if (_breakAnim == null)
        {
            GameObject.SetActive(false);
            return;
        }
        _breakAnim.GameObject.SetActive(true);
        if (!Play(_breakAnim, "broken_" + _type)) GameObject.SetActive(false);
        else _breakAnim.Update(0f);
    }

    /// <summary>Once a break has started, shakes and further breaks are ignored.</summary>
    bool IsBreaking => _broken || (_anim?.AnimationName.StartsWith("break", StringComparison.Ordinal) ?? false);

    void AnimComplete(TrackEntry entry) => GameObject.SetActive(false);

    /// <summary>The colour skin where the skeleton has one; otherwise the template's skin stays.</summary>
    static void WearSkin(SkeletonAnimation? animation, string skin)
    {
        if (animation?.SkeletonData?.FindSkin(skin) != null) animation.SetSkin(skin);
    }

    /// <summary>Plays the animation once on track 0; false when the skeleton has no such animation.</summary>
    static bool Play(SkeletonAnimation? animation, string name)
    {
        if (animation?.AnimationState is not { } state || !animation.HasAnimation(name)) return false;
        state.SetAnimation(0, name, false);
        return true;
    }
}
