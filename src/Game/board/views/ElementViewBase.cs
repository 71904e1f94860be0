using Platform;

namespace QDRuna.Board;

/// <summary>How a piece's elimination effect path is filled in.</summary>
public enum ElimEffectType
{
    None = 0,
    ByHp = 1,
    ByColor = 2,
}

/// <summary>The view settings a piece template carries: its elimination effect and sound.</summary>
public sealed class ElementViewBase : Behaviour
{
    public string elimEffectPath = "";
    public ElimEffectType elimEffectType;
    public float elimEffectDelay;
    public float elimEffectDuration;
    public string elimAudio = "";
}
