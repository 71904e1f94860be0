using Platform;

namespace QDRuna.Board;

public sealed partial class EffectController
{
    /// <summary>The holder under which effects that fly over the board are placed.</summary>
    public Transform? uiGridEffectsHolder;
}
