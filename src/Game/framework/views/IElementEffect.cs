using System.Numerics;

namespace QDRuna;

/// <summary>
/// What a counter needs of the UI element effect on its scene object: the show and hide animations, the
/// animated view's resting and current local positions, and the finish callbacks (flag: cut short by another).
/// </summary>
public interface IElementEffect
{
    float ShowAnim();
    float HideAnim();
    Vector3 EffectViewOriginalLocalPosition { get; }
    Vector3 EffectViewCurrLocalPosition { get; }
    Action<bool>? actionFinishCallback { get; set; }
}
