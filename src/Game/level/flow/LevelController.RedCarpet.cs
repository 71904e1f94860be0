using QDRuna.Board;

namespace QDRuna.Level;

public sealed partial class LevelController
{
    /// <summary>The joined outline of the level's red carpet, made with the controller.</summary>
    public RedCarpetSmoothGrid CurRedCarpetSmoothGrid { get; } = new();
}
