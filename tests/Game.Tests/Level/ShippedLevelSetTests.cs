/*
 * Checks the shipped level data and the win-rate table against each other and against fixed
 * limits. Levels() joins each level file with its seed table into one JSON tree, which goes to
 * LevelLikeness for pairwise comparison and to Kinds and IsNineSquare for the make-up of the
 * boards. WinRates() parses the Markdown table on disk into tuples, and the curve tests average
 * those in blocks of ten levels. Ids below 100000 count as main levels, higher ones as bonus
 * levels. The data tests read real content, so an edited level or a stale table makes them fail
 * without any code change.
 */
extern alias winrates;
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Tests.App;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using WinRateTable = winrates::LevelWinRates.WinRateTable;

namespace Game.Tests.Level;

/// <summary>
/// The shipped level set as a whole: every level a board of its own (no two alike beyond the bound of
/// <see cref="LevelLikeness"/>), and the win-rate table that tools/LevelWinRates writes showing a curve that rises in
/// difficulty within its bounds.
/// </summary>
public sealed class ShippedLevelSetTests : IDisposable
{
    /// <summary>
    /// Several tests expect exactly the ids 1 to 150, and the block, third and chapter checks
    /// derive from this number, so adding main levels means raising it along with the table and the
    /// map template.
    /// </summary>
    const int MainLevels = 150;
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>Each shipped level's file, its seeds taken from its seed table when its file has none.</summary>
    Dictionary<int, JsonNode> Levels()
    {
        var levels = new Dictionary<int, JsonNode>();
        foreach (var (path, text) in fw.Runtime.Resources.LoadAllText(GameConfig.LEVEL_RESOURCE_FOLDER))
        {
            var level = JsonNode.Parse(text)!;
            int id = (int)level["id"]!;
            // Only a level with no seeds of its own reads a seed table. The clone is needed
            // because a JsonNode can have one parent, and assigning a node still held by the
            // parsed seed file would throw.
            level["seeds"] ??= JsonNode.Parse(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{id}_Seed")!)!["seeds"]!.DeepClone();
            levels[id] = level;
        }
        return levels;
    }

    [Fact]
    public void The_level_set_opens_every_main_level_file_and_the_bonus_levels_follow_the_last()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        LevelSetConfig.Current.Init();
        // The id is whatever follows "Level" in the file name, so Level12.json gives 12 and a name
        // without a number there would throw. Ids above MAX_NORMAL_LEVEL_ID are left out of the
        // count.
        int files = Directory.GetFiles(Path.Combine(rt.ContentDirectory, "Resources", "LevelData", "Level"), "Level*.json")
            .Count(f => int.Parse(Path.GetFileNameWithoutExtension(f)["Level".Length..], CultureInfo.InvariantCulture) <= GameConfig.MAX_NORMAL_LEVEL_ID);
        Assert.Equal(files, LevelSetConfig.Current.MaxOpenedLevel);
        rt.Config.ParseLevelsFormAssets();
        // Comparing with the full range 1 to files also catches a gap or a wrong order, which the
        // count alone would miss.
        Assert.Equal(Enumerable.Range(1, files), rt.Config.levelIdList!);
    }

    [Fact]
    public void No_two_shipped_levels_share_more_than_the_bound_of_their_make_up()
    {
        var levels = Levels().OrderBy(l => l.Key).ToList();
        var twins = new List<string>();
        // Starting j at i + 1 compares each pair once and no level with itself. A share exactly at
        // the bound still passes, since the pattern asks for more than the bound.
        for (int i = 0; i < levels.Count; i++)
            for (int j = i + 1; j < levels.Count; j++)
                if (LevelLikeness.Of(levels[i].Value, levels[j].Value) is var share and > LevelLikeness.Bound)
                    twins.Add($"{levels[i].Key} and {levels[j].Key}: {share:P0}");
        // Pairs are gathered first and asserted once, so a failure names all the twins instead of
        // stopping at the first.
        Assert.True(twins.Count == 0, "alike beyond the bound: " + string.Join("; ", twins));
    }

    [Fact]
    public void A_board_moved_by_one_cell_or_given_other_goals_stays_alike_while_another_make_up_does_not()
    {
        var level = Levels()[42];
        var moved = level.DeepClone();
        var cells = moved["seeds"]![0]!["grids"]![0]!["cells"]!.AsArray();
        // Finds the first cell with an obstacle and swaps it with the cell before it in the list.
        // This relies on level 42 having an obstacle that is not in cell 0. Both sides are cloned
        // because the nodes still belong to the array.
        int obstacle = cells.Select((c, i) => (c, i)).First(p => p.c?["obstacle"] != null).i;
        (cells[obstacle], cells[obstacle - 1]) = (cells[obstacle - 1]?.DeepClone(), cells[obstacle]?.DeepClone());
        moved["targets"] = JsonNode.Parse("""[{"type":3,"subType":1,"color":2,"num":30}]""");
        Assert.InRange(LevelLikeness.Of(level, moved), LevelLikeness.Bound, 1);
        // The opposite check: without it, a measure that called all boards alike would pass the
        // line above.
        Assert.InRange(LevelLikeness.Of(level, Levels()[1]), 0, 0.2);
    }

    /// <summary>The level's first board moved up by a row of plain cells laid under it, or mirrored left to right.</summary>
    static JsonNode Moved(JsonNode level, bool mirror)
    {
        var moved = level.DeepClone();
        var grid = moved["seeds"]![0]!["grids"]![0]!;
        int rows = (int)grid["rowSpan"]!, cols = (int)grid["colSpan"]!;
        // Cells are cloned out of the old array so that they have no parent and can be placed in
        // the new one below.
        var cells = grid["cells"]!.AsArray().Select(c => c?.DeepClone()).ToList();
        // Cells are stored row after row, so row r starts at r * cols; with 9 columns, row 2 is
        // cells 18 to 26.
        var lines = Enumerable.Range(0, rows).Select(r => cells.GetRange(r * cols, cols)).ToList();
        if (mirror) lines.ForEach(line => line.Reverse());
        else
        {
            // Index 0 is the bottom row, so inserting there pushes the board up. rowSpan has to
            // grow with it to match the cell count: a 9 by 9 grid goes from 81 cells to 90 and
            // from 9 rows to 10.
            lines.Insert(0, Enumerable.Range(0, cols).Select(_ => JsonNode.Parse("""{"element":{"type":1}}""")).ToList());
            grid["rowSpan"] = rows + 1;
        }
        grid["cells"] = new JsonArray([.. lines.SelectMany(line => line)]);
        return moved;
    }

    [Theory]
    [InlineData(45, false)]
    [InlineData(45, true)]
    [InlineData(118, false)]
    [InlineData(118, true)]
    public void A_whole_board_moved_by_a_row_or_mirrored_is_the_same_board(int number, bool mirror)
    {
        var levels = Levels();
        // The range stops short of demanding 1, because the added row of plain cells is itself a
        // small difference.
        Assert.InRange(LevelLikeness.Of(levels[number], Moved(levels[number], mirror)), 0.95, 1);
        // Level 1 must stay within the bound against the same moved board, so that tolerance for
        // shifts and mirroring does not make unrelated boards look alike.
        Assert.InRange(LevelLikeness.Of(levels[1], Moved(levels[number], mirror)), 0, LevelLikeness.Bound);
    }

    static string WinRatesPath => Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "LevelData", "WinRates.md");

    /// <summary>The table's rows: level, moves, the heaviest-first player's wins, losses and stuck plays, and the level robot's wins (-1 when the row has none).</summary>
    static List<(int level, int moves, int wins, int losses, int stuck, int robotWins)> WinRates()
    {
        var path = WinRatesPath;
        var rows = new List<(int, int, int, int, int, int)>();
        foreach (var line in File.ReadLines(path))
        {
            // A row opens with a bar, so the split puts an empty string in cell 0 and the level in
            // cell 1.
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            // Prose, the header and the separator line are dropped here, being too short or having
            // no whole number in the level cell.
            if (cells.Length < 7 || !int.TryParse(cells[1], CultureInfo.InvariantCulture, out int level)) continue;
            // Cells 2 to 5 must be numbers or the parse throws; cell 6 is not read. The robot's
            // wins count only when a closing bar follows them, which makes at least nine cells; a
            // shorter row gets -1.
            rows.Add((level, int.Parse(cells[2], CultureInfo.InvariantCulture), int.Parse(cells[3], CultureInfo.InvariantCulture),
                int.Parse(cells[4], CultureInfo.InvariantCulture), int.Parse(cells[5], CultureInfo.InvariantCulture),
                cells.Length > 8 && int.TryParse(cells[7], CultureInfo.InvariantCulture, out int robot) ? robot : -1));
        }
        return rows;
    }

    [Fact]
    public void The_win_rate_tool_run_on_one_level_writes_a_row_with_both_players_wins()
    {
        Directory.CreateDirectory(fw.DataDirectory);
        var path = Path.Combine(fw.DataDirectory, "WinRates.md");
        // Two plays of level 1 keep the run short, and the output goes to the test's own data
        // directory, so the shipped table stays untouched.
        var summary = WinRateTable.Write(path, [1], 2, keepOthers: false);
        var lines = File.ReadAllLines(path);
        Assert.Contains(WinRateTable.Header, lines);
        var cells = lines.Single(l => l.StartsWith("| 1 |", StringComparison.Ordinal)).Split('|', StringSplitOptions.TrimEntries);
        Assert.Equal(["", "1", "25"], cells[..3]);
        // Cells 3, 4 and 5 are wins, losses and stuck plays. Each play ends in one of the three,
        // so they must add up to the two plays asked for.
        Assert.Equal(2, Enumerable.Range(3, 3).Sum(i => int.Parse(cells[i], CultureInfo.InvariantCulture)));
        Assert.InRange(int.Parse(cells[7], CultureInfo.InvariantCulture), 0, 2);
        // The empty cell comes from the bar that closes the row after the robot's wins, the same
        // bar WinRates() needs before it accepts that column.
        Assert.Equal("", cells[8]);
        Assert.Contains("by the robot", Assert.Single(summary));
    }

    [Fact]
    public void The_win_rate_table_covers_every_shipped_level_with_its_moves_and_no_stuck_play()
    {
        // A level listed twice in the table makes ToDictionary throw, so duplicates fail here too.
        var table = WinRates().ToDictionary(r => r.level);
        var moves = new Dictionary<int, int>();
        foreach (var (_, text) in fw.Runtime.Resources.LoadAllText(GameConfig.LEVEL_RESOURCE_FOLDER))
        {
            var level = JsonNode.Parse(text)!;
            moves[(int)level["id"]!] = (int)level["moves"]!;
        }
        Assert.Contains(WinRateTable.Header, File.ReadLines(WinRatesPath));
        // Equal sorted keys mean that neither a level without a row nor a row without a level gets
        // through.
        Assert.Equal(moves.Keys.Order(), table.Keys.Order());
        // Win rates depend on the move count, so a row with other moves was measured on an older
        // setting and has to be produced again.
        Assert.All(moves, m => Assert.True(table[m.Key].moves == m.Value, $"level {m.Key} has {m.Value} moves, its row {table[m.Key].moves}: run tools/LevelWinRates"));
        Assert.All(table.Values, r => Assert.True(r.stuck == 0 && r.wins + r.losses == 100, $"level {r.level}: {r.wins} won, {r.losses} lost, {r.stuck} stuck"));
        // A row without robot wins was read as -1 and falls outside this range.
        Assert.All(table.Values, r => Assert.True(r.robotWins is >= 0 and <= 100, $"level {r.level} has no robot wins: run tools/LevelWinRates"));
    }

    [Fact]
    public void Each_block_of_ten_main_levels_is_won_less_often_than_the_block_before_within_the_bounds()
    {
        var main = WinRates().Where(r => r.level < 100000).ToList();
        // The rows are not sorted first, so the table itself must list the main levels in
        // ascending order with no gap.
        Assert.Equal(Enumerable.Range(1, MainLevels), main.Select(r => r.level));
        // WinRates() is read again to bring in the bonus rows, which the main list has filtered
        // out; they too need at least 5 wins in 100.
        Assert.All(main.Concat(WinRates()), r => Assert.True(r.wins >= 5, $"level {r.level} is won {r.wins} times in 100"));
        // Levels 1 to 9 may be won every time; from level 10 on at least one loss in 100 is
        // required.
        Assert.All(main.Where(r => r.level >= 10), r => Assert.True(r.wins < 100, $"level {r.level} is won every time"));
        // Subtracting 1 before dividing puts levels 1 to 10 in block 0, 11 to 20 in block 1 and
        // 141 to 150 in block 14.
        var means = main.GroupBy(r => (r.level - 1) / 10).OrderBy(g => g.Key).Select(g => g.Average(r => r.wins)).ToList();
        for (int block = 1; block < means.Count; block++)
            Assert.True(means[block] < means[block - 1], $"levels {block * 10 + 1} on are won {means[block]:F1} times on average, the ten before {means[block - 1]:F1}");
    }

    /// <summary>
    /// The curve as the README states it: the moves are tuned by the heaviest-first player's wins, and both players,
    /// the level robot too, win each block of ten main levels less often than the block before, by a win at least.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_players_win_each_block_of_ten_main_levels_at_least_a_win_less_often_than_the_block_before(bool robot)
    {
        var means = WinRates().Where(r => r.level < 100000).GroupBy(r => (r.level - 1) / 10).OrderBy(g => g.Key)
            .Select(g => g.Average(r => robot ? r.robotWins : r.wins)).ToList();
        // Expects 15 blocks, so a table with missing rows at its end cannot pass by comparing
        // fewer of them.
        Assert.Equal(MainLevels / 10, means.Count);
        // Stricter than a plain fall: after a mean of 80.0 a block may reach 79.0, while 79.5
        // fails.
        for (int block = 1; block < means.Count; block++)
            Assert.True(means[block] <= means[block - 1] - 1, $"levels {block * 10 + 1} to {block * 10 + 10} are won {means[block]:F1} times on average {(robot ? "by the robot" : "heaviest first")}, the ten before {means[block - 1]:F1}");
    }

    /// <summary>The main level where each piece kind first shows is won by the level robot too, so every kind can be played to a win.</summary>
    [Fact]
    public void The_first_level_of_every_piece_kind_is_won_by_the_level_robot()
    {
        var robot = WinRates().ToDictionary(r => r.level, r => r.robotWins);
        var firsts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        // Levels are visited in ascending order and TryAdd ignores a kind already present, so each
        // kind keeps the lowest level that has it. Obstacles, floors and board features are
        // filtered out by the "element " prefix.
        foreach (var (number, level) in Levels().Where(l => l.Key < 100000).OrderBy(l => l.Key))
            foreach (var kind in Kinds(level).Where(k => k.StartsWith("element ", StringComparison.Ordinal)))
                firsts.TryAdd(kind, number);
        // Guards against an empty or wrongly read set, with which the check below would pass
        // without testing anything.
        Assert.Contains("element 16", firsts.Keys);
        Assert.All(firsts, f => Assert.True(robot[f.Value] > 0, $"the robot never wins level {f.Value}, the first with {f.Key}"));
    }

    /// <summary>Whether every board of the level is one full grid of 9 rows and 9 columns.</summary>
    static bool IsNineSquare(JsonNode level) => level["seeds"]!.AsArray().All(seed => seed!["grids"]!.AsArray() is [{ } grid]
        && (int)grid["rowSpan"]! == 9 && (int)grid["colSpan"]! == 9 && grid["cells"]!.AsArray().All(cell => cell != null));

    /// <summary>The kinds a level's boards hold beyond plain pieces: each piece, obstacle, floor layer, collectible
    /// and board feature (conveyor, road, teleporter, exit, curtain, plank) once.</summary>
    static HashSet<string> Kinds(JsonNode level)
    {
        var kinds = new HashSet<string>();
        foreach (var seed in level["seeds"]!.AsArray())
            foreach (var grid in seed!["grids"]!.AsArray())
                foreach (var cell in grid!["cells"]!.AsArray().OfType<JsonObject>())
                    foreach (var (key, value) in cell)
                    {
                        // These two keys do not count as kinds of their own, so they must not
                        // raise a level's total.
                        if (key is "generatorId" or "direction") continue;
                        // An object with a type becomes "key type" and anything else just the key.
                        // A cell {"element":{"type":1},"obstacle":{"type":3}} therefore yields
                        // only "obstacle 3".
                        var type = value is JsonObject item ? (int?)item["type"] : null;
                        // An element of type 1, or with no type given, is a plain piece.
                        if (key == "element" && (type ?? 1) == 1) continue;
                        kinds.Add(type is { } t ? $"{key} {t}" : key);
                    }
        return kinds;
    }

    [Fact]
    public void At_least_half_the_main_levels_are_boards_beyond_the_nine_square_and_later_levels_combine_more_kinds()
    {
        var main = Levels().Where(l => l.Key < 100000).OrderBy(l => l.Key).ToList();
        Assert.Equal(Enumerable.Range(1, MainLevels), main.Select(l => l.Key));
        // Doubling the count avoids integer division; of 150 main levels at least 75 must differ
        // from the square.
        Assert.True(main.Count(l => !IsNineSquare(l.Value)) * 2 >= main.Count, $"{main.Count(l => IsNineSquare(l.Value))} of {main.Count} main levels are the 9 x 9 square");
        // Index 4 is level 5 because the ids were just shown to run from 1 without a gap.
        Assert.True(IsNineSquare(main[4].Value), "level 5 is the 9 x 9 square");
        // Chunks of 50 levels give three means, and each must be strictly above the one before.
        var means = main.Chunk(MainLevels / 3).Select(third => third.Average(l => Kinds(l.Value).Count)).ToList();
        for (int i = 1; i < means.Count; i++)
            Assert.True(means[i] > means[i - 1], $"main levels' third {i + 1} combines {means[i]:F2} kinds a level, the third before {means[i - 1]:F2}");
    }

    [Fact]
    public void The_maps_chapters_hold_every_main_level()
    {
        var path = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Templates", "Art", "AbResources", "KelEnv", "Default", "HouseDefault", "KelEnv.json");
        // Searches the template at any depth, and Single fails if there is no such object or more
        // than one. The cast expects "type" to be a string wherever it is present.
        var fields = Objects(JsonNode.Parse(File.ReadAllText(path))).Single(c => (string?)c["type"] == "MapChapterManager")["fields"]!;
        Assert.Equal(MainLevels, (int)fields["MaxLevelInGame"]!);
        Assert.Equal(8, QDRuna.Home.MapChapterManager.ChaptersCount(MainLevels, (int)fields["MaxLevelInChapter"]!));
    }

    /// <summary>
    /// Yields an object before the objects nested in it. Plain values and null end the recursion
    /// with nothing.
    /// </summary>
    static IEnumerable<JsonObject> Objects(JsonNode? node) => node switch
    {
        JsonObject o => o.Select(p => p.Value).SelectMany(Objects).Prepend(o),
        JsonArray a => a.SelectMany(Objects),
        _ => [],
    };
}
