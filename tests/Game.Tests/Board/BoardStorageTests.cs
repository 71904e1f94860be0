/*
 * Checks that BoardStorage can hand out the cells and pieces of an ended level again without any
 * trace of their earlier use. The tests begin a level, spoil a cell or piece, end the level
 * through its lease, begin another and compare what they get with one built by its constructor.
 * The comparison reads all instance fields by reflection, so a field added later is covered
 * without a change here. The last test plays whole levels and compares the boards step by step.
 */
using System.Reflection;
using Board.Bench;
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Utils;
using QDRuna.Actions;

namespace Game.Tests.Board;

/// <summary>
/// The pieces of an ended level are made again for the next level of the runtime: a piece made again is a new piece
/// in every value, and only pieces of an ended level are handed out again.
/// </summary>
public sealed class BoardStorageTests : IDisposable
{
    /// <summary>
    /// Held for the whole test and released in Dispose, so the board code runs inside a framework
    /// runtime.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static ElementModel Piece(ElementType type, int subType, ElementColor color, int hp)
        => BoardStorage.Piece(type, subType, color, hp, 1, 1, ElementColor.None, 0, 0, Direction.None);

    /// <summary>
    /// Every instance field of a cell or piece and of its base, by name, and of what it owns (its layers, obstacle,
    /// piece, an umbrella's colours) the same way; a piece's number is left out, a cell met again reads as its place,
    /// and an empty list (kept to be filled again) reads as none.
    /// </summary>
    static Dictionary<string, object?> Values(object model, int depth = 2)
    {
        // The walk goes up class by class because reflection on a derived type does not return the
        // private fields of its bases. The type name in the key keeps fields of the same name in
        // two classes apart.
        var values = new Dictionary<string, object?>();
        for (var type = model.GetType(); type != typeof(object); type = type.BaseType!)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (field.Name != "_hash") values[type.Name + "." + field.Name] = Described(field.GetValue(model), depth);
        return values;
    }

    /// <summary>
    /// The order of the arms matters. A nested cell becomes its row and column before the arm that
    /// would open it, which together with the falling depth ends the circle of cells and pieces
    /// pointing at each other. Strings are kept out of the list arm because they too are
    /// enumerable. At depth 0 a model is returned as it is.
    /// </summary>
    static object? Described(object? value, int depth) => value switch
    {
        null => null,
        CellModel cell when depth < 2 => $"cell {cell.row},{cell.col}",
        System.Collections.IEnumerable items and not string => items.Cast<object?>().Any()
            ? string.Join(";", items.Cast<object?>().Select(i => Text(Described(i, depth - 1))))
            : null,
        _ when depth > 0 && value.GetType().Namespace == typeof(CellModel).Namespace && !value.GetType().IsEnum => Text(Values(value, depth - 1)),
        _ => value,
    };

    /// <summary>
    /// Nested field tables are turned into text because a dictionary's own ToString gives only its
    /// type name, which would hide differences.
    /// </summary>
    static string Text(object? described) => described is Dictionary<string, object?> fields
        ? "{" + string.Join(", ", fields.Select(f => $"{f.Key}={Text(f.Value)}")) + "}"
        : described?.ToString() ?? "null";

    static CellConfig Setting(string json) => new(QDJSON.Deserialize(json)!);

    [Theory]
    [InlineData(ElementType.Jelly, 0, ElementColor.Red, 1)]
    [InlineData(ElementType.Bomb, (int)BombType.Square, ElementColor.None, 1)]
    [InlineData(ElementType.Umbrella, 2, ElementColor.None, 1)]
    [InlineData(ElementType.JamJar, 0, ElementColor.None, 103)]
    [InlineData(ElementType.Mushroom, 1, ElementColor.None, 1)]
    [InlineData(ElementType.Alternater, 0, ElementColor.None, 1)]
    public void A_piece_made_again_has_every_value_of_a_new_piece_and_a_number_of_its_own(ElementType type, int subType, ElementColor color, int hp)
    {
        // The storage takes part only between BeginLevel and End, so the piece to be spoiled has
        // to be made after this call.
        var lease = BoardStorage.BeginLevel();
        // The spoiled piece is an umbrella in all cases, so most of them also change its type when
        // it is made again.
        var used = Piece(ElementType.Umbrella, 4, ElementColor.Blue, 1);
        used.SetPosition(3, 4);
        used.JoinBoard(new BoardChanges());
        used.isMoving = true;
        used.hp = 0;
        used.hpBeforeClear = 5;
        used.clearMark = true;
        // The piece points at itself here, so a reference that is not cleared shows up as a
        // difference.
        used.elimLocker = used;
        used.alternateElement = used;
        used.umbrellaColorsGot.Add(ElementColor.Red);
        used.moveInfo.velocity = 3;
        used.InitMinPosWeights(null);
        _ = used.name;
        // The number is noted before the level ends, as the same object is expected to carry
        // another one later.
        int usedNumber = used.GetHashCode();
        lease.End();

        BoardStorage.BeginLevel();
        var again = Piece(type, subType, color, hp);
        var fresh = new ElementModel(type, subType, color, hp, 1, 1, ElementColor.None, 0, 0, Direction.None);

        // Without this check the comparison would also pass for a piece that was simply built
        // anew.
        Assert.Same(used, again);
        Assert.Equal(Values(fresh), Values(again));
        // The object is the same but its number must differ, so anything keyed by the old number
        // does not take it for the earlier piece.
        Assert.NotEqual(usedNumber, again.GetHashCode());
    }

    /// <summary>
    /// The settings cover a plain piece, one with obstacle and addition, a generator and a
    /// teleporter, so that different parts of the cell are filled again.
    /// </summary>
    [Theory]
    [InlineData("""{"enable":true,"element":{"type":1,"color":2}}""")]
    [InlineData("""{"enable":true,"element":{"type":1,"color":3},"obstacle":{"type":1,"hp":2},"addition":{"type":1,"hp":1}}""")]
    [InlineData("""{"enable":true,"generatorId":1,"direction":{"x":1,"y":0},"isFill":true}""")]
    [InlineData("""{"enable":true,"obstacle":{"type":4,"hp":2},"element":{"type":1,"color":1},"teleporterId":3}""")]
    public void A_cell_made_again_has_every_value_of_a_new_cell(string json)
    {
        using var board = new Engine.EngineFixture(["rg"]);
        var lease = BoardStorage.BeginLevel();
        // The first use has another place and other contents than the second, so that leftovers of
        // either are visible.
        var used = BoardStorage.Cell(2, 5, Setting("""{"enable":true,"element":{"type":1,"color":1},"addition":{"type":1,"hp":2},"hasJam":true,"teleporterId":2}"""));
        used.JoinBoard(board.Grid);
        used.AddOneDropLocker();
        used.AddOneRecieveLocker();
        used.matched = true;
        used.couldBeCross = true;
        used.posWeight = 9;
        used.root = used;
        used.affectedNextHeadCells.Add(used);
        used.WaitToReceive();
        lease.End();

        BoardStorage.BeginLevel();
        var again = BoardStorage.Cell(4, 1, Setting(json));
        var fresh = new CellModel(4, 1, Setting(json));

        Assert.Same(used, again);
        // Both sides are compared as text, which sets out the owned parts and nested lists in one
        // string.
        Assert.Equal(Text(Values(fresh)), Text(Values(again)));
    }

    [Fact]
    public void Only_the_pieces_of_an_ended_level_are_made_again_and_each_once()
    {
        var first = BoardStorage.BeginLevel();
        var a = Piece(ElementType.Jelly, 0, ElementColor.Red, 1);
        var b = Piece(ElementType.Jelly, 0, ElementColor.Blue, 1);
        Assert.Equal(0, BoardStorage.FreePieces);

        first.End();
        // Ending a lease twice must not give its pieces back twice; otherwise four would be free
        // and one piece could be handed out to two places.
        first.End();
        Assert.Equal(2, BoardStorage.FreePieces);

        BoardStorage.BeginLevel();
        // Three pieces are asked for while two are free, so the third has to be a new one.
        var made = new[] { Piece(ElementType.Jelly, 0, ElementColor.Green, 1), Piece(ElementType.Jelly, 0, ElementColor.Green, 1), Piece(ElementType.Jelly, 0, ElementColor.Green, 1) };
        // Compared as a set, since the order in which free pieces come back is not part of the
        // rule.
        Assert.True(made.Take(2).ToHashSet().SetEquals([a, b]));
        Assert.DoesNotContain(made[2], new[] { a, b });
    }

    [Fact]
    public void Without_a_level_set_up_the_pieces_are_new_and_none_is_kept()
    {
        var lease = BoardStorage.BeginLevel();
        lease.End();
        // The level has already ended, so this piece belongs to none and must not be counted as
        // free later.
        Piece(ElementType.Jelly, 0, ElementColor.Red, 1);
        Assert.Equal(0, BoardStorage.FreePieces);
    }

    /// <summary>A level played after others in one runtime, its pieces made again from theirs, plays as in a runtime of its own.</summary>
    [Fact]
    public void A_level_made_of_an_ended_level_s_pieces_plays_as_with_new_ones()
    {
        // Joins the snapshots of the whole game, so two runs are equal only if they agree at each
        // recorded board and not just at the end.
        static string Play(PlayRuntime runtime, int level, int seed)
        {
            using var play = new HeadlessPlay(level, seed, playRuntime: runtime);
            var boards = new List<string>();
            play.PlayToEnd(p => boards.Add(p.BoardSnapshot()));
            return string.Join("\n", boards);
        }

        // The expected boards come from a runtime that has played nothing before.
        using var alone = new PlayRuntime();
        var expected = Play(alone, 36, 4);
        using var after = new PlayRuntime();
        Play(after, 1, 3);
        Play(after, 30, 2);
        // Begins a level before counting, so that what the earlier plays gave back can be read
        // from the storage.
        after.BeginLevel();
        int given = BoardStorage.FreePieces;
        // The counts prove that there is something to reuse; without them the final comparison
        // could pass with new pieces alone.
        Assert.True(given > 100, $"{given} pieces given back by the levels before");
        Assert.True(BoardStorage.FreeCells >= 81, $"{BoardStorage.FreeCells} cells given back");
        Assert.Equal(expected, Play(after, 36, 4));
    }
}
