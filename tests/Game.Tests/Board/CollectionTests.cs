/*
 * Checks how collectibles that span several cells are freed, chosen at random and tested for
 * overlap. Boards are drawn as rows of characters, and Legend supplies the JSON behind each
 * character. The first two tests clear floor additions until a collectible comes free; the others
 * look at which collectibles a grid ends up with.
 */
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class CollectionTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The collectible is declared on one cell only and reaches a second through rowSpan 2; 't'
    /// supplies just the floor for that second cell. 'M' differs from 'm' by its occurrence, which
    /// keeps it out of the random draw.
    /// </summary>
    static Dictionary<char, string?> Legend() => BoardFixture.Legend(
        ('d', """{"addition":{"type":4},"collection":{"type":2,"rowSpan":2,"colSpan":1}}"""),
        ('t', """{"addition":{"type":4}}"""),
        ('m', """{"collection":{"type":3,"rowSpan":2,"colSpan":1}}"""),
        ('M', """{"collection":{"type":3,"rowSpan":2,"colSpan":1,"occurrence":1}}"""));

    [Fact]
    public void AToyIsFreedByItsLastFloorCell()
    {
        var grid = BoardFixture.Grid(["t.", "d."], Legend());
        grid.ResetCellCollections();
        var duck = grid.collections.Single();
        Assert.Same(duck, grid.GetCellAt(1, 0)!.collectionModel);
        // The answer is true only for the call that clears the last covered cell, so the first of
        // the two cells gives false.
        Assert.False(duck.CleanAddition(grid.GetCellAt(0, 0)));
        Assert.True(duck.CleanAddition(grid.GetCellAt(1, 0)));
        Assert.Equal("Collection.0_0", duck.name);
        Assert.Equal("ToyDuck", duck.GetResource());
    }

    [Fact]
    public void ClearingTheLastLayerReportsTheCollectibleOnceToTheLevel()
    {
        var level = BoardFixture.LevelModel("""{"type":1,"subType":2,"num":1}""", ["t.", "d."], Legend());
        var grid = level.currentGrid!;
        var controller = new Platform.GameObject("level").AddComponent<QDRuna.Level.LevelController>();
        controller.level = level;
        // One crush leaves half of the floor covered, so nothing is freed yet. The second raises
        // the target's count to 1 and takes the collectible out of the grid.
        grid.GetCellAt(0, 0)!.CrushAddition();
        Assert.Empty(grid.cleanCollections);
        grid.GetCellAt(1, 0)!.CrushAddition();
        Assert.Equal(1, level.targets[0].numElim);
        Assert.Empty(grid.collections);
    }

    [Fact]
    public void TheRandomSelectionPlacesAsManyAsWishedWithoutOverlap()
    {
        var conf = BoardFixture.GridConfig(["mmmmm", "....."], Legend());
        var random = new CollectRandomConfig();
        random.ParseJson(BoardFixture.Json("""{"collR":[{"Mice_2_1":3}]}"""));
        // The draw is random, so one run could pass by luck. Each run creates a new grid, so that
        // no earlier selection remains, and picks 3 of the 5 candidates.
        for (int run = 0; run < 10; run++)
        {
            var grid = GridModel.Create(conf);
            grid.SetRandomCollection(random);
            Assert.Equal(3, grid.collections.Count);
            // True means that no two collectibles overlap, the opposite of what the method's name
            // suggests.
            Assert.True(GridModel.CheckCollectionCollision(grid.collections));
        }
    }

    [Fact]
    public void WishesBeyondTheCandidatesAreTrimmedAndFixedCollectiblesStay()
    {
        fw.EnableLog();
        using var log = new LogCapture("is too big");
        var grid = BoardFixture.Grid(["mMm", "..."], Legend());
        var random = new CollectRandomConfig();
        random.ParseJson(BoardFixture.Json("""{"collR":[{"Mice_2_1":4},{"Mice_1_2":1}]}"""));
        grid.SetRandomCollection(random);
        // The wish for 4 is cut to the 2 'm' candidates, and the fixed 'M' makes 3. Mice_1_2 has
        // no candidate of its shape and adds neither a collectible nor a second log line.
        Assert.Equal(3, grid.collections.Count);
        Assert.Contains("Random collection(Mice_2_1)'s amount(4/2) is too big.", log.Lines.Single());
    }

    [Fact]
    public void CollisionsNeedASharedCell()
    {
        var grid = BoardFixture.Grid(["mm", "..", "m.", ".."], Legend());
        Assert.True(GridModel.CheckCollectionCollision(grid.collections));
        // Moving one collectible to row 1 makes it share a cell with another, which turns the
        // answer to false.
        grid.collections[1].row = 1;
        Assert.False(GridModel.CheckCollectionCollision(grid.collections));
    }
}
