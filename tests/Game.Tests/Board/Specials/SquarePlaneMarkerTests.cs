using Game.Tests.Level;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>
/// A square plane's aiming markers on a seeded level-2 board played with views: each missile's target shows its
/// marker while the missile flies, and the marker goes when the missile lands, so none is left once the round ends.
/// </summary>
public sealed class SquarePlaneMarkerTests
{
    const string Marker = "PlanLockEffect";

    /// <summary>The cells under the live aiming markers of the board's effect layers, one entry a marker.</summary>
    static List<(int row, int col)> LiveMarkers()
    {
        if (EffectController.Current is not { } effects) return [];
        return [.. new[] { effects.gridEffectsHolder, effects.uiGridEffectsHolder }.OfType<Platform.Transform>()
            .SelectMany(layer => layer.Children)
            .Where(t => t.GameObject.ActiveInHierarchy && t.GameObject.Name.StartsWith(Marker, StringComparison.Ordinal))
            .Select(t => ((int)MathF.Round(t.LocalPosition.Y), (int)MathF.Round(t.LocalPosition.X)))];
    }

    /// <summary>A plane dragged onto a plain piece sends one missile; two planes dragged together send three.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_plane_s_aiming_markers_end_as_its_missiles_land(bool twoPlanes, int missiles)
    {
        using var play = new SeededLevelPlay(2, 7);
        var grid = play.level.currentGrid!;
        var (plane, neighbour) = (grid.GetCellAt(4, 4)!, grid.GetCellAt(4, 5)!);
        var engine = QDRuna.Board.Engine.Instance;
        foreach (var cell in twoPlanes ? new[] { plane, neighbour } : [plane])
            engine.ReplaceElement(cell.element!, ElementModel.CreateBomb(BombType.Square, ElementColor.None), true, true);
        int most = 0;
        var outlived = new List<string>();
        play.Swap(plane, neighbour, () =>
        {
            var markers = LiveMarkers();
            most = Math.Max(most, markers.Count);
            // A cell keeps as many markers as missiles still fly to it.
            foreach (var at in markers.Distinct())
                if (grid.GetCellAt(at.row, at.col) is not { } cell || markers.Count(m => m == at) > ElimSquarePlaneCmd.staticMarkedCells.CountOf(cell))
                    outlived.Add($"a marker on ({at.row}, {at.col}) with no missile flying there");
        });
        Assert.Equal(missiles, most);
        Assert.Empty(outlived.Distinct());
        Assert.Empty(LiveMarkers());
    }
}
