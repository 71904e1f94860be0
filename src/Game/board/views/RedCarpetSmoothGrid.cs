using Platform;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The joined outline of the level's red carpet: one corner piece per corner point, chosen by its 4-bit mask.</summary>
public sealed class RedCarpetSmoothGrid : BaseSmoothGrid
{
    public const string CORNER_PATH = "Level/RedCarpetSmooth/RedCarpetSmooth{0}";

    public RedCarpetSmoothGrid() => Init();

    protected override Transform? Holder => LevelController.Current?.currGridView?.GetHolder(GridHolderType.RedCarpet);

    protected override string? GetAssetPath(int assetId) => string.Format(CORNER_PATH, assetId);
}
