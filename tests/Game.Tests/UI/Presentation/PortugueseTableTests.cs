using System.Text.Json.Nodes;
using Game.Tests.Gallery;
using Platform.Storage;

namespace Game.Tests.UI.Presentation;

/// <summary>The Portuguese table writes one Portuguese, the Brazilian form most of it uses.</summary>
public sealed class PortugueseTableTests
{
    [Fact]
    public void No_row_of_the_portuguese_table_uses_a_european_form()
    {
        var path = Path.Combine(StoragePaths.FindContentDirectory()!, "Resources", "GameConfig", "langConf_pt.json");
        var rows = JsonNode.Parse(File.ReadAllText(path))!["langConf_pt"]!.AsArray().Select(r => r?.GetValue<string>() ?? "").ToList();
        Assert.True(rows.Count > 1000, $"{rows.Count} rows");
        Assert.Empty(rows.Where(r => ScreenChecks.EuropeanForm(r) != null).Select(r => $"\"{ScreenChecks.EuropeanForm(r)}\" in \"{r}\""));
    }
}
