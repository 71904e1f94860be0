/*
 * Checks what a CellModel built from JSON members answers about swapping, matching, receiving,
 * props and layers. The largest test runs a table of named queries on one cell and compares the
 * names that hold with an expected list. Some answers depend on the shuffle type held by the
 * shared Engine.Instance, so tests that vary it set it before they query. The remaining tests
 * change a cell through its own methods and read the resulting state.
 */
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board;

public sealed class CellQueryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts its own
    /// runtime and Dispose ends it.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Fragments carry no outer braces, so they can be joined with commas; Cell adds the braces,
    /// and an empty string becomes an empty object.
    /// </summary>
    const string RedJelly = "\"element\":{\"type\":1,\"color\":1}";
    const string Plank = "\"plank\":{\"index\":0,\"capacity\":3,\"rowSpan\":1,\"colSpan\":1,\"targetType\":1,\"targetSubType\":0,\"targetColor\":1}";

    /// <summary>
    /// The expected strings list names in the order of these entries. A new query has to be placed
    /// at the same position in every row where it holds, or the joined strings differ.
    /// </summary>
    static readonly Dictionary<string, Func<CellModel, bool>> Queries = new()
    {
        ["swapable"] = c => c.swapable,
        ["activeSwapable"] = c => c.activeSwapable,
        ["isPassiveSwappable"] = c => c.isPassiveSwappable,
        ["moveable"] = c => c.moveable,
        ["matchable"] = c => c.matchable,
        ["isElimByMatch"] = c => c.isElimByMatch,
        ["isSideElimByMatch"] = c => c.isSideElimByMatch,
        ["isElimByBomb"] = c => c.isElimByBomb,
        ["explodeable"] = c => c.explodeable,
        ["CanShuffle"] = c => c.CanShuffle,
        ["isEmpty"] = c => c.isEmpty,
        ["isCompletelyEmpty"] = c => c.isCompletelyEmpty,
        ["CanHoney"] = c => c.CanHoney(),
        ["CanJam"] = c => c.CanJam(),
        ["honeyJarTarget"] = c => c.honeyJarTarget,
        ["CanElimateToDead"] = c => c.CanElimateToDead(),
        ["isAllowReceive"] = c => c.isAllowReceive,
        ["isBlockConveyor"] = c => c.isBlockConveyor,
        ["HasDeadLock"] = c => c.HasDeadLock(),
        ["Spoon"] = c => c.CanUseProp(PropsType.Spoon),
        ["Cross"] = c => c.CanUseProp(PropsType.Cross),
        ["Add5Moves"] = c => c.CanUseProp(PropsType.Add5Moves),
    };

    static CellModel Cell(string members) => new(0, 0, new CellConfig(BoardFixture.Json("{" + members + "}")));

    /// <summary>
    /// Rows with the same members and different shuffle types show what the type changes. Under a
    /// plank, ContainCellsUnderPlanks gives back swapable, isPassiveSwappable, matchable and
    /// CanShuffle, but neither activeSwapable nor moveable. Behind a closed curtain the piece is
    /// matchable either way, and ContainCellsUnderCurtains adds the three swap answers and
    /// CanShuffle.
    /// </summary>
    [Theory]
    [InlineData(RedJelly, ShuffleType.Normal, "swapable activeSwapable isPassiveSwappable moveable matchable isElimByMatch isElimByBomb explodeable CanShuffle CanHoney CanJam honeyJarTarget CanElimateToDead Spoon Cross Add5Moves")]
    [InlineData("", ShuffleType.Normal, "activeSwapable isPassiveSwappable isEmpty isCompletelyEmpty CanHoney CanJam isAllowReceive")]
    [InlineData(RedJelly + "," + Plank, ShuffleType.Normal, "CanHoney CanJam isBlockConveyor HasDeadLock Spoon Add5Moves")]
    [InlineData(RedJelly + "," + Plank, ShuffleType.ContainCellsUnderPlanks, "swapable isPassiveSwappable matchable CanShuffle CanHoney CanJam isBlockConveyor HasDeadLock Spoon Add5Moves")]
    [InlineData(RedJelly + ",\"obstacle\":{\"type\":3}", ShuffleType.Normal, "matchable CanHoney CanJam isBlockConveyor HasDeadLock Add5Moves")]
    [InlineData(RedJelly + ",\"obstacle\":{\"type\":3}," + Plank, ShuffleType.Normal, "CanHoney CanJam isBlockConveyor HasDeadLock Spoon Add5Moves")]
    [InlineData(RedJelly + ",\"obstacle\":{\"type\":4,\"hp\":2}", ShuffleType.Normal, "isSideElimByMatch isElimByBomb CanHoney CanJam Spoon Add5Moves")]
    [InlineData(RedJelly + ",\"obstacle\":{\"type\":2}", ShuffleType.Normal, "swapable activeSwapable isPassiveSwappable moveable matchable isElimByMatch isElimByBomb explodeable CanHoney CanJam CanElimateToDead Spoon Cross Add5Moves")]
    [InlineData(RedJelly + ",\"curtain\":{\"isOpen\":false}", ShuffleType.Normal, "moveable matchable isElimByMatch isElimByBomb explodeable CanHoney CanJam honeyJarTarget CanElimateToDead Cross Add5Moves")]
    [InlineData(RedJelly + ",\"curtain\":{\"isOpen\":false}", ShuffleType.ContainCellsUnderCurtains, "swapable activeSwapable isPassiveSwappable moveable matchable isElimByMatch isElimByBomb explodeable CanShuffle CanHoney CanJam honeyJarTarget CanElimateToDead Cross Add5Moves")]
    [InlineData("\"addition\":{\"type\":1,\"hp\":2}", ShuffleType.Normal, "activeSwapable isPassiveSwappable isElimByBomb isEmpty CanJam isAllowReceive Spoon Add5Moves")]
    [InlineData("\"isShaft\":true," + RedJelly, ShuffleType.Normal, "isElimByMatch isElimByBomb CanShuffle honeyJarTarget CanElimateToDead")]
    public void QueriesUnderShuffleTypesChainsPlanksAndCurtains(string members, ShuffleType shuffle, string expected)
    {
        var cell = Cell(members);
        // Only the bare cell is opened for receiving by hand; the cell holding just an addition
        // reports isAllowReceive without this call.
        if (members.Length == 0) cell.AllowToReceive();
        QDRuna.Board.Engine.Instance.round.shuffleType = shuffle;
        // The LINQ chain is lazy: the queries run inside string.Join below, after the shuffle type
        // has been set.
        var truths = Queries.Where(q => q.Value(cell)).Select(q => q.Key);
        Assert.Equal(expected, string.Join(" ", truths));
    }

    /// <summary>
    /// Two routes to one answer are compared: matchable takes the shuffle type from the engine's
    /// round, while TryGetMatchColor gets it as an argument. Both must be given the same value for
    /// the comparison to mean anything.
    /// </summary>
    [Theory]
    [InlineData(RedJelly, ShuffleType.Normal)]
    [InlineData("", ShuffleType.Normal)]
    [InlineData(RedJelly + "," + Plank, ShuffleType.Normal)]
    [InlineData(RedJelly + "," + Plank, ShuffleType.ContainCellsUnderPlanks)]
    [InlineData(RedJelly + ",\"obstacle\":{\"type\":3}", ShuffleType.Normal)]
    [InlineData(RedJelly + ",\"obstacle\":{\"type\":2}", ShuffleType.Normal)]
    [InlineData(RedJelly + ",\"curtain\":{\"isOpen\":false}", ShuffleType.Normal)]
    [InlineData("\"isShaft\":true," + RedJelly, ShuffleType.Normal)]
    [InlineData("\"element\":{\"type\":12,\"color\":3}", ShuffleType.Normal)]
    [InlineData("\"element\":{\"type\":2,\"subType\":2}", ShuffleType.Normal)]
    public void TheScansOnePassReadingAgreesWithMatchableAndTheShownColour(string members, ShuffleType shuffle)
    {
        var cell = Cell(members);
        QDRuna.Board.Engine.Instance.round.shuffleType = shuffle;
        // The states are idle, moving and locked. Both fields are written on each pass, so nothing
        // carries over from the pass before; a cell without a piece simply repeats the check.
        foreach (var (moving, locked) in new[] { (false, false), (true, false), (false, true) })
        {
            if (cell.element is { } piece)
            {
                piece.isMoving = moving;
                // The piece serves as its own locker, which is enough to make the field non-null.
                piece.elimLocker = locked ? piece : null;
            }
            bool matchable = cell.TryGetMatchColor(shuffle, out var color);
            Assert.Equal(cell.matchable, matchable);
            // When the cell can't match, the out colour must be None, even if the cell still shows
            // a colour.
            Assert.Equal(matchable ? cell.showedColor : ElementColor.None, color);
        }
    }

    [Fact]
    public void AContainerHidesTheCellsPiece()
    {
        var cell = Cell(RedJelly + ",\"obstacle\":{\"type\":4}");
        // An obstacle of type 4 takes the piece over: the cell's element becomes null and the
        // piece is reached through hidenElement. The cell then shows no colour, although the
        // hidden piece is still red.
        Assert.Null(cell.element);
        Assert.Equal(ElementColor.Red, cell.obstacle!.hidenElement!.color);
        Assert.True(cell.isForbidReceive);
        Assert.Equal(ElementColor.None, cell.showedColor);
    }

    [Fact]
    public void ShownColoursAndMatching()
    {
        var red = Cell(RedJelly);
        var alsoRed = Cell(RedJelly);
        Assert.Equal("Red", red.GetMatchKey());
        Assert.True(red.CanMatch(alsoRed));
        // The flag on one side is enough to end the match; alsoRed is left untouched.
        red.matched = true;
        Assert.False(red.CanMatch(alsoRed));
        var cupcake = Cell("\"element\":{\"type\":43,\"color\":3}");
        Assert.Equal(ElementColor.Green, cupcake.showedJellyColor);
        // The same colour number 3 gives Green for type 43 but None for type 12, so the jelly
        // colour depends on the type as well.
        Assert.Equal(ElementColor.None, Cell("\"element\":{\"type\":12,\"color\":3}").showedJellyColor);
        Assert.Equal(20, Cell("\"element\":{\"type\":2,\"subType\":2}").weight);
    }

    [Fact]
    public void RemovingAPieceFromAWaitingCellKeepsItWaiting()
    {
        var cell = Cell(RedJelly);
        // Waiting is set before the removal, and RemoveElement must leave that mode alone and
        // raise no sound flag. Without it, the same removal opens the cell for receiving and sets
        // the flag.
        cell.WaitToReceive();
        cell.RemoveElement();
        Assert.True(cell.isWaitReceive);
        Assert.False(cell.hasSoundFlag);
        var other = Cell(RedJelly);
        other.RemoveElement();
        Assert.True(other.isAllowReceive);
        Assert.True(other.hasSoundFlag);
    }

    [Fact]
    public void AddingALayerRaisesOneOfTheSameKindElseReplacesIt()
    {
        var cell = Cell("\"addition\":{\"type\":4}");
        var tiles = cell.addition;
        // AddAddition returns the layer the cell held before the call. For another kind that is
        // the replaced layer, so the new one has to be read from cell.addition; for the same kind
        // it is the layer just raised, here from 1 to 2.
        Assert.Same(tiles, cell.AddAddition(AdditionType.IceLayer, 1));
        var ice = cell.addition!;
        Assert.Equal(AdditionType.IceLayer, ice.type);
        Assert.Same(ice, cell.AddAddition(AdditionType.IceLayer, 1));
        Assert.Equal(2, ice.hp);
        cell.AddAddition(AdditionType.Honey, 1);
        Assert.Equal(AdditionType.Honey, cell.addition!.type);
    }

    [Fact]
    public void ALockRemovedThatWasNeverAddedIsLogged()
    {
        fw.EnableLog();
        using var log = new LogCapture("_dropLockCount:");
        var cell = Cell("");
        cell.RemoveOneDropLocker();
        // The slice drops whatever the log puts before the message. The count falls to -1, and a
        // negative count must not read as locked.
        Assert.Equal(["_dropLockCount:-1"], log.Lines.Select(l => l[l.IndexOf("_dropLockCount:")..]));
        Assert.False(cell.isDropLocked);
    }

    /// <summary>
    /// 3 and 4 pair up from either side, yet 4 and 5 do not, so being neighbours is not enough. The
    /// pair 0 and 1 covers a teleId of 0, which finds no partner.
    /// </summary>
    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(4, 3, true)]
    [InlineData(4, 5, false)]
    [InlineData(5, 4, false)]
    [InlineData(0, 1, false)]
    public void MatchedTeleporters(int a, int b, bool matched)
        => Assert.Equal(matched, Cell($"\"teleId\":{a}").IsMatchedTeleporter(Cell($"\"teleId\":{b}")));

    [Fact]
    public void LayerCountsForTheLevelLog()
    {
        Cell("\"element\":{\"type\":4,\"hp\":3},\"obstacle\":{\"type\":3},\"addition\":{\"type\":1,\"hp\":2}").GetLayerInfo(out var layers, out var hasLayer);
        // The total of 6 fits 3 for the element's hp, 2 for the addition's hp and 1 for the
        // obstacle, whose hp is not given.
        Assert.Equal((6, true), (layers, hasLayer));
        Cell(RedJelly).GetLayerInfo(out layers, out hasLayer);
        Assert.Equal((0, false), (layers, hasLayer));
        Cell("\"element\":{\"type\":11}").GetLayerInfo(out layers, out hasLayer);
        // The flag is not the same as a count above 0: this element has a layer and still adds
        // nothing to the total.
        Assert.Equal((0, true), (layers, hasLayer));
    }
}
