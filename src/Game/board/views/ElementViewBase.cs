using Platform;

namespace QDRuna.Board;

/// <summary>How a piece's elimination effect path is filled in.</summary>
public enum ElimEffectType
{
    None = 0,
    ByHp = 1,
    ByColor = 2,
}

/// <summary>
/// The view settings a piece template carries: the delays of its hit reactions, its elimination effect and sound,
/// and the timing and curve of its flight to the goal when it is collected.
/// </summary>
public class ElementViewBase : Behaviour
{
    public float hpChangeDelay;
    public float elimDeadDelay;
    public float hpChangeDelayByTarget;
    public string elimEffectPath = "";
    public ElimEffectType elimEffectType;
    public float elimEffectDelay;
    public float elimEffectDuration;
    public string elimAudio = "";
    public bool beElimAni;
    public float collectShowDelay = 0.15f;
    public float collectFlyDelay;
    public int collectFlyCurve;

    /// <summary>Told by the piece view when its hit points dropped; kinds with staged effects react.</summary>
    public virtual void OnHpChange(int lastHp, int hp)
    {
        // The plain settings have no staged effects.
    }
}
