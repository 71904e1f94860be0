using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>Clears the listed trails when disabled, so a reshown effect does not draw a streak from where it was.</summary>
public sealed class ResetEffectsTool : Behaviour
{
    public List<TrailRenderer?> trender = [];

    protected override void OnDisable()
    {
        foreach (var trail in trender) trail?.Clear();
    }
}
