/*
 * Checks the links that cotton candy pieces draw towards neighbours of their kind. The test finds
 * a joined piece on a loaded level, steps its view through the whole fade-in, and compares each
 * link with the board. It then hides the links and looks halfway through and at the end of the
 * fade-out.
 */
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>Cotton candy on neighbouring cells draws as one: each piece links towards the others, fading in and out.</summary>
public sealed class CottonCandyLinkTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The order matters: entry i is the side that view.Link(i) reports, so it runs row above, row
    /// below, left, right.
    /// </summary>
    static readonly (int dRow, int dCol)[] Sides = [(1, 0), (-1, 0), (0, -1), (0, 1)];

    [Fact]
    public void Joined_cotton_candy_shows_its_links_and_hides_them_when_it_breaks()
    {
        var scene = new BoardViewScene("LevelData/Level/Level15");
        fw.Runtime.Step(1f / 60f);
        var cottons = scene.Model.cells.SelectMany(row => row).Where(c => c?.element is { isCottonCandy: true }).ToList();
        bool IsCotton(int row, int col) => scene.Model.GetCellAt(row, col)?.element is { isCottonCandy: true };
        var joined = cottons.First(c => Sides.Any(s => IsCotton(c!.row + s.dRow, c.col + s.dCol)))!;
        var view = Assert.IsType<ElementCottonCandy>(scene.Grid.GetElement(joined.element));
        view.Step(view.showTime);

        for (int i = 0; i < 4; i++)
        {
            bool neighbour = IsCotton(joined.row + Sides[i].dRow, joined.col + Sides[i].dCol);
            Assert.Equal((neighbour, neighbour ? 1f : 0f), view.Link(i));
        }

        view.HideLink();
        view.Step(view.hideTime / 2);
        // Halfway through, a link that was shown is still visible at about half alpha; sides
        // without a neighbour have none to fade.
        Assert.Contains(Enumerable.Range(0, 4), i => view.Link(i) is { shown: true, alpha: > 0.4f and < 0.6f });
        view.Step(view.hideTime / 2);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(view.Link(i).shown));
    }
}
