using Platform;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>The board's effect controller of the loaded level scene; its camera shows the board effects.</summary>
public sealed partial class EffectController : Behaviour
{
    /// <summary>The scene's effect controller, or none when the scene has none.</summary>
    public static EffectController? Current => SingleObject.Get<EffectController>();

    public Camera? effectCamera;
}
