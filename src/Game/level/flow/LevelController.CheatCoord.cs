using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>The developer overlay of row and column numbers over the board, shown only with cheat access.</summary>
public sealed partial class LevelController
{
    public const string CheatCoordName = "CheatShowCoord";
    const float CheatCoordDepth = -20f;

    static readonly RuntimeScoped<CheatCoordHolder> cheatCoord = new(() => new CheatCoordHolder());
    sealed class CheatCoordHolder { public bool show; }

    /// <summary>Whether the coordinate overlay is wanted; it lasts from level to level.</summary>
    public static bool _showCheatCoord { get => cheatCoord.Value.show; set => cheatCoord.Value.show = value; }

    GameObject? _cheatCoordOverlay;

    /// <summary>Turns the coordinate overlay on or off.</summary>
    public void CheatChangeCoord()
    {
        _showCheatCoord = !_showCheatCoord;
        RefreshCheatCoord();
    }

    /// <summary>Shows or hides the overlay as wanted; without developer cheat access nothing shows.</summary>
    public void RefreshCheatCoord()
    {
        if (!GameManager.IsCheat) return;
        if (!_showCheatCoord)
        {
            _cheatCoordOverlay?.SetActive(false);
            return;
        }
        if (_cheatCoordOverlay != null)
        {
            _cheatCoordOverlay.SetActive(true);
            return;
        }
        if (board == null || level?.currentGrid is not { } grid) return;
        _cheatCoordOverlay = new GameObject(CheatCoordName);
        var root = _cheatCoordOverlay.Transform;
        root.Position = board.Position with { Z = CheatCoordDepth };
        var gap = board.LossyScale;
        for (int row = 0; row < grid.rowSpan; row++)
            Label(root, "r" + row.ToString(CultureInfo.InvariantCulture), new Vector3(-1f * gap.X, row * gap.Y, 0));
        for (int col = 0; col < grid.colSpan; col++)
            Label(root, "c" + col.ToString(CultureInfo.InvariantCulture), new Vector3(col * gap.X, -1f * gap.Y, 0));
    }

    static void Label(Transform parent, string text, Vector3 position)
    {
        var label = new GameObject(text);
        label.Transform.SetParent(parent, false);
        label.Transform.LocalPosition = position;
        var renderer = label.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.CharacterSize = 0.35f;
        renderer.SortingLayerName = "AboveGrid";
    }
}
