using System.Text.RegularExpressions;
using Platform;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>
/// Every effect the game's code asks for by name has a template: each effect path written in the code under
/// src/Game and each name of the asset utility's preload sets. A name built from a written start (a start followed
/// by "+", or an interpolated text up to its first hole, or a folder) needs a template that begins with it.
/// </summary>
public sealed partial class EffectTemplateTests
{
    [GeneratedRegex("""(\$?)"((?:Effects|FGUI/UIIEffect)/[^"]*)"(\s*\+)?""")]
    private static partial Regex EffectLiteral();

    static string ContentFolder => Platform.Storage.StoragePaths.FindContentDirectory()!;

    /// <summary>The effect names of the code: complete names and the starts of built names.</summary>
    static (HashSet<string> Names, HashSet<string> Starts) EffectNames()
    {
        var source = Path.GetFullPath(Path.Combine(ContentFolder, "..", "src", "Game"));
        var names = new HashSet<string>(StringComparer.Ordinal);
        var starts = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in EffectLiteral().Matches(File.ReadAllText(file)))
            {
                var text = m.Groups[2].Value;
                // A hole, of an interpolated string or of a format string, ends the start of a built name.
                int hole = text.IndexOf('{');
                if (hole >= 0) starts.Add(text[..hole]);
                else if (m.Groups[3].Success || text.EndsWith('/')) starts.Add(text);
                else names.Add(text);
            }
        }
        foreach (var field in typeof(AssetUtility).GetFields().Where(f => f.IsStatic && f.FieldType == typeof(Dictionary<string, int>)))
            foreach (var name in ((Dictionary<string, int>)field.GetValue(null)!).Keys)
                if (name.StartsWith("Effects/", StringComparison.Ordinal)) names.Add(name);
        return (names, starts);
    }

    static List<string> TemplateNames()
    {
        var root = Path.Combine(ContentFolder, "Templates");
        return [.. Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')[..^".json".Length])];
    }

    static List<string> Missing()
    {
        var (names, starts) = EffectNames();
        var templates = TemplateNames();
        var known = templates.ToHashSet(StringComparer.Ordinal);
        return [.. names.Where(n => !known.Contains(AssetUtility.CanonicalPath(n)))
            .Concat(starts.Where(s => !templates.Any(t => t.StartsWith(AssetUtility.CanonicalPath(s), StringComparison.Ordinal))))
            .Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void Every_effect_the_code_names_has_a_template()
    {
        var missing = Missing();
        Assert.True(missing.Count == 0, "no template: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("Effects/Particles/target/target_flying", "Effects/Particle/target/target_flying")]
    [InlineData("Effects/Particles/target/target_flying2", "Effects/Particle/target/target_flying2")]
    [InlineData("Effects/Particles/Bomb/PlanFly", "Effects/Particles/Bomb/PlanFly")]
    public void The_goal_flights_two_spellings_reach_one_template(string asked, string kept)
    {
        Assert.Equal(kept, AssetUtility.CanonicalPath(asked));
        Assert.True(File.Exists(Path.Combine(ContentFolder, "Templates", kept + ".json")), kept);
    }

    [Fact]
    public void Both_spellings_of_the_goal_flight_trail_give_the_same_pooled_template()
    {
        using var runtime = new Runtime(new RuntimeOptions { ContentDirectory = ContentFolder });
        var one = AssetUtility.InstantiatePrefab("Effects/Particles/target/target_flying", instantiate: false);
        var other = AssetUtility.InstantiatePrefab("Effects/Particle/target/target_flying", instantiate: false);
        Assert.NotNull(one);
        Assert.Same(one, other);
    }
}
