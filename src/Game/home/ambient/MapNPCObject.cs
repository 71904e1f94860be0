using Platform;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>
/// A walker's model: four skeletal animations, one per screen direction (children named after
/// <see cref="NPCAnimType"/>), of which exactly one is shown.
/// </summary>
public class MapNPCObject : Behaviour
{
    public enum NPCAnimType
    {
        NPCLeftUp = 1,
        NPCRightUp = 2,
        NPCRight = 3,
        NPCLeft = 4,
    }

    public SkeletonAnimation? NPCLeftUp, NPCRightUp, NPCRight, NPCLeft;
    SkeletonAnimation? _currentAnim;
    bool _hasDirections;

    /// <summary>Takes the direction animations from the children named after them, once.</summary>
    void FindDirections()
    {
        if (_hasDirections) return;
        _hasDirections = true;
        NPCLeftUp ??= Direction(nameof(NPCLeftUp));
        NPCRightUp ??= Direction(nameof(NPCRightUp));
        NPCRight ??= Direction(nameof(NPCRight));
        NPCLeft ??= Direction(nameof(NPCLeft));
    }

    SkeletonAnimation? Direction(string name) => Transform.Find(name)?.GameObject.GetComponent<SkeletonAnimation>();

    public SkeletonAnimation? CurrentAnim
    {
        get => _currentAnim;
        set
        {
            FindDirections();
            _currentAnim = value;
            foreach (var anim in (ReadOnlySpan<SkeletonAnimation?>)[NPCLeftUp, NPCRightUp, NPCRight, NPCLeft])
                if (anim != null) anim.GameObject.SetActive(anim == value);
        }
    }

    public NPCAnimType? CurrentAnimType => _currentAnim == null ? null
        : _currentAnim == NPCLeftUp ? NPCAnimType.NPCLeftUp : _currentAnim == NPCRightUp ? NPCAnimType.NPCRightUp
        : _currentAnim == NPCRight ? NPCAnimType.NPCRight : NPCAnimType.NPCLeft;

    public void SetAnimType(NPCAnimType type)
    {
        FindDirections();
        var anim = type switch
        {
            NPCAnimType.NPCLeftUp => NPCLeftUp,
            NPCAnimType.NPCRightUp => NPCRightUp,
            NPCAnimType.NPCRight => NPCRight,
            _ => NPCLeft,
        };
        if (anim != _currentAnim) CurrentAnim = anim;
    }

    /// <summary>Shows or hides the walker; shown, its four direction animations are fully opaque again.</summary>
    public void SetVisible(bool enable)
    {
        GameObject.SetActive(enable);
        if (!enable) return;
        FindDirections();
        foreach (var anim in (ReadOnlySpan<SkeletonAnimation?>)[NPCLeftUp, NPCRightUp, NPCRight, NPCLeft])
            if (anim != null) TransparentUtil.SetTransparent(anim.GameObject, 1f);
    }

    /// <summary>Plays an animation on the shown direction from its setup pose; a name the skeleton lacks is left out.</summary>
    public void PlayAnim(string name, bool isLoop)
    {
        if (_currentAnim == null || name.Length == 0) return;
        _currentAnim.SetToSetupPose();
        _currentAnim.Loop = isLoop;
        if (_currentAnim.HasAnimation(name)) _currentAnim.Play(name);
        _currentAnim.Update(0);
    }

    /// <summary>The shown direction's transparency.</summary>
    public void SetAlpha(float alpha)
    {
        if (_currentAnim != null) TransparentUtil.SetTransparent(_currentAnim.GameObject, alpha);
    }
}
