/*
 * Checks how generator weights, drop caps and note goals decide which pieces and colours may drop,
 * how a swap is rated, and how level seeds rotate. The drop and swap tests build a GenerationLevel
 * from JSON and then question the shared AI.Instance, so the level must exist before the question
 * is asked. Pictures list the top row first, which makes the last string row 0. Log captures count
 * the messages that go with a refusal or an overflow.
 */
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Generation;

public sealed class LevelWeightsAndAITests
{
    /// <summary>
    /// Read through a property, so each use gets the current Instance and not one kept from when
    /// the class was loaded.
    /// </summary>
    static QDRuna.Board.Engine engine => QDRuna.Board.Engine.Instance;

    [Fact]
    public void ColourWeightsWithoutTheirListAreAllZeroAndExtraEntriesAreRefused()
    {
        using var g = new GenerationLevel("\"levelGenerator\":{}");
        Assert.Equal(new int[9], g.level.levelGeneratorModels!.levelColorWeight);
        using var log = new LogCapture("Overlow colorWeight config!");
        // Eleven weights go in and nine stay. The two extras cause one log line between them, not
        // one each, and are gone from the JSON written back.
        var conf = new LevelGenerateWeightConfig(BoardFixture.Json("""{"colorWeight":[1,2,3,4,5,6,7,8,9,10,11]}"""));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], conf.levelColorWeight);
        Assert.Single(log.Lines);
        Assert.Equal("""{"colorWeight":[1,2,3,4,5,6,7,8,9],"dropController":[]}""", conf.GetJsonData().ToString());
    }

    [Fact]
    public void WithoutColourWeightsKindsAreAllowedAndNoteColoursRefused()
    {
        using var g = new GenerationLevel("");
        using var log = new LogCapture("AI:: _levelGeneratorModels is null");
        Assert.True(AI.Instance.CanGenerateType(ElementType.CupCake));
        int[] colors = [5, 5, 5, 5];
        Assert.False(AI.Instance.CanGenerateMusic(colors));
        // The array is changed even though the answer is false: the three note colours keep their
        // weight and the entry after them is cleared.
        Assert.Equal([5, 5, 5, 0], colors);
        Assert.Equal(2, log.Lines.Count);
    }

    [Theory]
    [InlineData("cc", false)]
    [InlineData("c.", true)]
    public void AKindCapCountsThePiecesOnTheBoard(string row, bool allowed)
    {
        // The cap refuses once the count reaches maxIn: two pieces against 2 is false, one against
        // 2 is true. Jelly has no dropController entry and stays allowed.
        using var g = new GenerationLevel("\"levelGenerator\":{\"colorWeight\":[1000],\"dropController\":[{\"type\":3,\"maxIn\":2}]}",
            picture: ["G.", row], legend: BoardFixture.Legend(('c', """{"element":{"type":3}}""")));
        Assert.Equal(allowed, AI.Instance.CanGenerateType(ElementType.CupCake));
        Assert.True(AI.Instance.CanGenerateType(ElementType.Jelly));
    }

    const string NoteGoals = """{"type":3,"subType":6,"color":1,"num":4},{"type":3,"subType":6,"color":2,"num":3}""";
    static readonly IReadOnlyDictionary<char, string?> Notes = BoardFixture.Legend(
        ('1', """{"element":{"type":6,"subType":1}}"""), ('2', """{"element":{"type":6,"subType":2}}"""));

    [Fact]
    public void OnlyNoteColoursStillNeededOnTheBoardMayDrop()
    {
        // Colour 1 needs 4 and the board holds 2, so it may drop. Colour 2 needs 3 and the board
        // holds 3, so it may not, and colour 3 has no goal. Colour n sits at index n - 1, so only
        // index 0 keeps a weight.
        using var g = new GenerationLevel("\"levelGenerator\":{\"colorWeight\":[1000]}", targets: NoteGoals, picture: ["G....", "11222"], legend: Notes);
        int[] colors = [1, 1, 1, 1, 1, 1, 1, 1, 1];
        Assert.True(AI.Instance.CanGenerateMusic(colors));
        Assert.Equal([1000, 0, 0, 0, 0, 0, 0, 0, 0], colors);
        Assert.True(AI.Instance.CanGenerateType(ElementType.MusicNote));
    }

    /// <summary>A goal without a colour takes every note: while it needs more than the board holds, all three colours may drop.</summary>
    [Theory]
    [InlineData("11222", 6, true)]
    [InlineData("11222", 5, false)]
    [InlineData("1....", 2, true)]
    public void A_note_goal_without_a_colour_lets_every_note_colour_drop(string row, int goal, bool drops)
    {
        using var g = new GenerationLevel("\"levelGenerator\":{\"colorWeight\":[1000]}", targets: $$$"""{"type":3,"subType":6,"color":0,"num":{{{goal}}}}""",
            picture: ["G....", row], legend: Notes);
        using var log = new LogCapture("music color is null.");
        int[] colors = [1, 1, 1, 1];

        Assert.Equal(drops, AI.Instance.CanGenerateMusic(colors));
        // Only the first colour has a configured weight, yet each of the three note colours comes
        // back as 1000 when notes may drop.
        Assert.Equal(drops ? [1000, 1000, 1000, 0] : [0, 0, 0, 0], colors);
        Assert.Equal(drops ? 0 : 1, log.Lines.Count);
    }

    [Fact]
    public void NoNoteDropsWhenNoneIsNeededNorTwiceInOneRound()
    {
        // The generator offers nothing but type 6, so a refused note has no substitute and
        // GenerateElement returns null.
        using var g = new GenerationLevel("\"generators\":[{\"id\":1,\"elements\":[{\"type\":6,\"weight\":1}]}],\"levelGenerator\":{\"colorWeight\":[1000]}",
            targets: NoteGoals);
        engine.round.step = 4;
        var note = g.level.GenerateElement(new GridPosition(1, 0))!;
        Assert.Equal(ElementType.MusicNote, note.type);
        Assert.Null(g.level.GenerateElement(new GridPosition(1, 0)));
        engine.round.step = 5;
        Assert.NotNull(g.level.GenerateElement(new GridPosition(1, 0)));
        foreach (var goal in g.level.targets) goal.AddNumElim(goal.numReq);
        // Moving to a fresh step first makes the refusal come from the met goals, not from the
        // note already dropped in step 5.
        engine.round.step = 6;
        Assert.False(AI.Instance.CanGenerateType(ElementType.MusicNote));
        Assert.Null(g.level.GenerateElement(new GridPosition(1, 0)));
    }

    [Fact]
    public void TheDefaultColourWeightsAreIndexedByColour()
    {
        using var g = new GenerationLevel("\"levelGenerator\":{\"colorWeight\":[5,6,7]}");
        // The result has ten entries with colour 0 in front, so the weight configured at index 0
        // belongs to colour 1.
        Assert.Equal([0, 5, 6, 7, 0, 0, 0, 0, 0, 0], AI.Instance.GetDefaultColorWeights());
    }

    static readonly IReadOnlyDictionary<char, string?> Jam = BoardFixture.Legend(
        ('j', """{"element":{"type":1,"color":1},"addition":{"type":1,"hp":1},"Jam":true}"""),
        ('o', """{"element":{"type":1,"color":2},"obstacle":{"type":1}}"""));

    [Theory]
    [InlineData("rjr.", EliminateResult.JamSpread)]
    [InlineData("jjj.", EliminateResult.TargetElementCollect)]
    [InlineData("bbbo", EliminateResult.ObstacleBreak)]
    [InlineData("bbbb", EliminateResult.None)]
    public void ASwapEstimateRatesJamThenTheClearedCellsThenTheirNeighbours(string row, EliminateResult expected)
    {
        // Columns 0 to 2 are cleared and column 3 is a neighbour. In "rjr." the red goal pieces
        // are cleared too, but spreading jam outranks them; in "jjj." each cell already has jam,
        // so the goal decides. In "bbbo" only the neighbour's obstacle counts.
        using var g = new GenerationLevel("", targets: """{"type":3,"subType":1,"color":1,"num":5}""", picture: ["....", row], legend: Jam);
        var grid = g.level.grids[0];
        var cells = Enumerable.Range(0, 3).Select(c => grid.GetCellAt(0, c)!).ToList();
        Assert.Equal(expected, AI.Instance.EstimateEliminateResult(cells, g.level));
    }

    [Fact]
    public void SeedsRotateWithinTheirSegmentWithoutRepeats()
    {
        using var fw = new FrameworkRuntime();
        QDRuna.Actions.QDRandom.Randomize(3);
        var diff = new DiffController();
        // Plays 1 and 2 draw from 11 and 12, and play 3 is the first to draw from the second
        // segment. Six plays over its three seeds must use each once before one returns, hence the
        // two sorted halves.
        const string text = "3:11,12;21,22,23";
        Assert.Contains(diff.GetLevelSeed(9, 1, text), new[] { 11, 12 });
        var first = new[] { diff.GetLevelSeed(5, 1, text), diff.GetLevelSeed(5, 2, text) };
        Assert.Equal([11, 12], first.Order());
        var later = Enumerable.Range(3, 6).Select(play => diff.GetLevelSeed(5, play, text)).ToList();
        Assert.Equal([21, 22, 23], later.Take(3).Order());
        Assert.Equal([21, 22, 23], later.Skip(3).Order());
        Assert.Equal(0, diff.GetLevelSeed(6, 1, null));
        // A debug seed wins even over a text that has seeds for this play.
        diff.debugSeed = 4;
        Assert.Equal(4, diff.GetLevelSeed(5, 1, text));
    }
}
