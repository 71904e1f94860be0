using System.Globalization;
using System.Text.Json.Nodes;
using Game.Tests.Framework;
using QDRuna.App;

namespace Game.Tests.Level;

/// <summary>
/// The shipped level set as a whole: every level a board of its own (no two alike beyond the bound of
/// <see cref="LevelLikeness"/>), and the win-rate table that tools/LevelWinRates writes showing a curve that rises in
/// difficulty within its bounds.
/// </summary>
public sealed class ShippedLevelSetTests : IDisposable
{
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
            level["seeds"] ??= JsonNode.Parse(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{id}_Seed")!)!["seeds"]!.DeepClone();
            levels[id] = level;
        }
        return levels;
    }

    [Fact]
    public void No_two_shipped_levels_share_more_than_the_bound_of_their_make_up()
    {
        var levels = Levels().OrderBy(l => l.Key).ToList();
        var twins = new List<string>();
        for (int i = 0; i < levels.Count; i++)
            for (int j = i + 1; j < levels.Count; j++)
                if (LevelLikeness.Of(levels[i].Value, levels[j].Value) is var share and > LevelLikeness.Bound)
                    twins.Add($"{levels[i].Key} and {levels[j].Key}: {share:P0}");
        Assert.True(twins.Count == 0, "alike beyond the bound: " + string.Join("; ", twins));
    }

    [Fact]
    public void A_board_moved_by_one_cell_or_given_other_goals_stays_alike_while_another_make_up_does_not()
    {
        var level = Levels()[42];
        var moved = level.DeepClone();
        var cells = moved["seeds"]![0]!["grids"]![0]!["cells"]!.AsArray();
        int obstacle = cells.Select((c, i) => (c, i)).First(p => p.c?["obstacle"] != null).i;
        (cells[obstacle], cells[obstacle - 1]) = (cells[obstacle - 1]?.DeepClone(), cells[obstacle]?.DeepClone());
        moved["targets"] = JsonNode.Parse("""[{"type":3,"subType":1,"color":2,"num":30}]""");
        Assert.InRange(LevelLikeness.Of(level, moved), LevelLikeness.Bound, 1);
        Assert.InRange(LevelLikeness.Of(level, Levels()[1]), 0, 0.2);
    }

    /// <summary>The table's rows: level, moves, wins, losses and stuck plays.</summary>
    static List<(int level, int moves, int wins, int losses, int stuck)> WinRates()
    {
        var path = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "LevelData", "WinRates.md");
        var rows = new List<(int, int, int, int, int)>();
        foreach (var line in File.ReadLines(path))
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length < 7 || !int.TryParse(cells[1], CultureInfo.InvariantCulture, out int level)) continue;
            rows.Add((level, int.Parse(cells[2], CultureInfo.InvariantCulture), int.Parse(cells[3], CultureInfo.InvariantCulture),
                int.Parse(cells[4], CultureInfo.InvariantCulture), int.Parse(cells[5], CultureInfo.InvariantCulture)));
        }
        return rows;
    }

    [Fact]
    public void The_win_rate_table_covers_every_shipped_level_with_its_moves_and_no_stuck_play()
    {
        var table = WinRates().ToDictionary(r => r.level);
        var moves = new Dictionary<int, int>();
        foreach (var (_, text) in fw.Runtime.Resources.LoadAllText(GameConfig.LEVEL_RESOURCE_FOLDER))
        {
            var level = JsonNode.Parse(text)!;
            moves[(int)level["id"]!] = (int)level["moves"]!;
        }
        Assert.Equal(moves.Keys.Order(), table.Keys.Order());
        Assert.All(moves, m => Assert.True(table[m.Key].moves == m.Value, $"level {m.Key} has {m.Value} moves, its row {table[m.Key].moves}: run tools/LevelWinRates"));
        Assert.All(table.Values, r => Assert.True(r.stuck == 0 && r.wins + r.losses == 100, $"level {r.level}: {r.wins} won, {r.losses} lost, {r.stuck} stuck"));
    }

    [Fact]
    public void Each_block_of_ten_main_levels_is_won_no_more_often_than_the_block_before_within_the_bounds()
    {
        var main = WinRates().Where(r => r.level < 100000).ToList();
        Assert.All(main.Concat(WinRates()), r => Assert.True(r.wins >= 5, $"level {r.level} is won {r.wins} times in 100"));
        Assert.All(main.Where(r => r.level >= 10), r => Assert.True(r.wins < 100, $"level {r.level} is won every time"));
        var means = main.GroupBy(r => (r.level - 1) / 10).OrderBy(g => g.Key).Select(g => g.Average(r => r.wins)).ToList();
        for (int block = 1; block < means.Count; block++)
            Assert.True(means[block] <= means[block - 1], $"levels {block * 10 + 1} on are won {means[block]:F1} times on average, the ten before {means[block - 1]:F1}");
    }
}
