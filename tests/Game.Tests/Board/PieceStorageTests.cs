using System.Reflection;
using Board.Bench;
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Board;

/// <summary>
/// The pieces of an ended level are made again for the next level of the runtime: a piece made again is a new piece
/// in every value, and only pieces of an ended level are handed out again.
/// </summary>
public sealed class PieceStorageTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static ElementModel Piece(ElementType type, int subType, ElementColor color, int hp)
        => PieceStorage.Make(type, subType, color, hp, 1, 1, ElementColor.None, 0, 0, Direction.None);

    /// <summary>Every instance field of a piece and of its base, by name, the piece's number left out.</summary>
    static Dictionary<string, object?> Values(ElementModel piece)
    {
        var values = new Dictionary<string, object?>();
        for (var type = typeof(ElementModel); type != typeof(object); type = type.BaseType!)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (field.Name != "_hash") values[type.Name + "." + field.Name] = Described(field.GetValue(piece));
        return values;
    }

    /// <summary>A value the piece owns by what it holds (an umbrella's colours), any other as it is.</summary>
    static object? Described(object? value) => value is UmbrellaColors u
        ? $"{string.Join(",", u.toGet.Order())}|{string.Join(",", u.got)}|{u.shown}"
        : value;

    [Theory]
    [InlineData(ElementType.Jelly, 0, ElementColor.Red, 1)]
    [InlineData(ElementType.Bomb, (int)BombType.Square, ElementColor.None, 1)]
    [InlineData(ElementType.Umbrella, 2, ElementColor.None, 1)]
    [InlineData(ElementType.JamJar, 0, ElementColor.None, 103)]
    [InlineData(ElementType.Mushroom, 1, ElementColor.None, 1)]
    [InlineData(ElementType.Alternater, 0, ElementColor.None, 1)]
    public void A_piece_made_again_has_every_value_of_a_new_piece_and_a_number_of_its_own(ElementType type, int subType, ElementColor color, int hp)
    {
        var lease = PieceStorage.BeginLevel();
        var used = Piece(ElementType.Umbrella, 4, ElementColor.Blue, 1);
        used.SetPosition(3, 4);
        used.JoinBoard(new BoardChanges());
        used.isMoving = true;
        used.hp = 0;
        used.hpBeforeClear = 5;
        used.clearMark = true;
        used.elimLocker = used;
        used.alternateElement = used;
        used.umbrellaColorsGot.Add(ElementColor.Red);
        used.moveInfo.velocity = 3;
        used.InitMinPosWeights(null);
        _ = used.name;
        int usedNumber = used.GetHashCode();
        lease.End();

        PieceStorage.BeginLevel();
        var again = Piece(type, subType, color, hp);
        var fresh = new ElementModel(type, subType, color, hp, 1, 1, ElementColor.None, 0, 0, Direction.None);

        Assert.Same(used, again);
        Assert.Equal(Values(fresh), Values(again));
        Assert.NotEqual(usedNumber, again.GetHashCode());
    }

    [Fact]
    public void Only_the_pieces_of_an_ended_level_are_made_again_and_each_once()
    {
        var first = PieceStorage.BeginLevel();
        var a = Piece(ElementType.Jelly, 0, ElementColor.Red, 1);
        var b = Piece(ElementType.Jelly, 0, ElementColor.Blue, 1);
        Assert.Equal(0, PieceStorage.FreeCount);

        first.End();
        first.End();
        Assert.Equal(2, PieceStorage.FreeCount);

        PieceStorage.BeginLevel();
        var made = new[] { Piece(ElementType.Jelly, 0, ElementColor.Green, 1), Piece(ElementType.Jelly, 0, ElementColor.Green, 1), Piece(ElementType.Jelly, 0, ElementColor.Green, 1) };
        Assert.True(made.Take(2).ToHashSet().SetEquals([a, b]));
        Assert.DoesNotContain(made[2], new[] { a, b });
    }

    [Fact]
    public void Without_a_level_set_up_the_pieces_are_new_and_none_is_kept()
    {
        var lease = PieceStorage.BeginLevel();
        lease.End();
        Piece(ElementType.Jelly, 0, ElementColor.Red, 1);
        Assert.Equal(0, PieceStorage.FreeCount);
    }

    /// <summary>A level played after others in one runtime, its pieces made again from theirs, plays as in a runtime of its own.</summary>
    [Fact]
    public void A_level_made_of_an_ended_level_s_pieces_plays_as_with_new_ones()
    {
        static string Play(PlayRuntime runtime, int level, int seed)
        {
            using var play = new HeadlessPlay(level, seed, playRuntime: runtime);
            var boards = new List<string>();
            play.PlayToEnd(p => boards.Add(p.BoardSnapshot()));
            return string.Join("\n", boards);
        }

        using var alone = new PlayRuntime();
        var expected = Play(alone, 36, 4);
        using var after = new PlayRuntime();
        Play(after, 1, 3);
        Play(after, 30, 2);
        after.BeginLevel();
        int given = PieceStorage.FreeCount;
        Assert.True(given > 100, $"{given} pieces given back by the levels before");
        Assert.Equal(expected, Play(after, 36, 4));
    }
}
