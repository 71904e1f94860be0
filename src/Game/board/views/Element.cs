using System.Numerics;

namespace QDRuna.Board;

/// <summary>
/// The view of a piece. The base view only keeps its fade-in; the animation names it is asked to play belong
/// to the piece kinds' views.
/// </summary>
public class Element : ItemView
{
    const float AppearTime = 0.15f;

    float _appearTime = -1f;

    public ElementModel? element => model as ElementModel;

    /// <summary>When set, the piece's next flight to a goal starts here; it is cleared by that flight.</summary>
    public Vector3? collectFlyPosByMatchComplex { get; set; }

    public bool BeAppear => _appearTime >= 0f;

    public void SetAppearAlpha() => _appearTime = 0f;

    /// <summary>Advances the fade-in by the frame; the view is opaque after 0.15 s.</summary>
    public void UpdateAppear()
    {
        if (!BeAppear) return;
        _appearTime += Platform.Time.DeltaTime;
        if (_appearTime >= AppearTime) ResetAlpha();
    }

    public void ResetAlpha() => _appearTime = -1f;

    /// <summary>The prefix of the piece kind's animation names.</summary>
    public virtual string AnimPrefix => "";

    public virtual void ShowAnim(string animName, bool loop, float startTime, bool setUpPose) { }

    public virtual void AddAnim(string animName, bool loop, float delay) { }

    public virtual void ShowGroup() => ShowAnim("group", false, 0f, true);

    public virtual void UpdateView() { }

    public virtual void OnTriggerCDChange() { }

    public virtual void PlayAffectedAni() { }

    public virtual void ShowCollectAnim(int index, float delayshow, float delayfly) { }

    /// <summary>A copy of the add-moves piece flies to the moves counter, which then shows the moves added.</summary>
    public virtual void ShowAddMovesFlight(int addMoves) { }
}
