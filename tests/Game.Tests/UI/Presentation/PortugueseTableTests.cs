using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Game.Tests.Gallery;
using Platform.Storage;

namespace Game.Tests.UI.Presentation;

/// <summary>The Portuguese table writes one Portuguese, the Brazilian form most of it uses, and one word for a level.</summary>
public sealed partial class PortugueseTableTests
{
    static List<string> Rows()
    {
        var path = Path.Combine(StoragePaths.FindContentDirectory()!, "Resources", "GameConfig", "langConf_pt.json");
        var rows = JsonNode.Parse(File.ReadAllText(path))!["langConf_pt"]!.AsArray().Select(r => r?.GetValue<string>() ?? "").ToList();
        Assert.True(rows.Count > 1000, $"{rows.Count} rows");
        return rows;
    }

    [Fact]
    public void No_row_of_the_portuguese_table_uses_a_european_form()
        => Assert.Empty(Rows().Where(r => ScreenChecks.EuropeanForm(r) != null).Select(r => $"\"{ScreenChecks.EuropeanForm(r)}\" in \"{r}\""));

    [GeneratedRegex(@"\bfases?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Fase();

    /// <summary>A level is a "nível" on every screen: the board game's intro, the house's brief and the prize wheel as well.</summary>
    [Fact]
    public void Every_row_of_the_portuguese_table_calls_a_level_nivel()
        => Assert.DoesNotContain(Rows(), r => Fase().IsMatch(r));

    /// <summary>"Vencer" keeps its c before a and o as "ç": "Vença níveis", never "Venza".</summary>
    [Fact]
    public void The_portuguese_table_spells_vencer_with_a_cedilla()
        => Assert.DoesNotContain(Rows(), r => r.Contains("venza", StringComparison.OrdinalIgnoreCase));
}
