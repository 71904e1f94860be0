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
    /// <summary>Effects whose pictures belong to a feature that has not drawn them yet, with that owner.</summary>
    static readonly Dictionary<string, string> NotYetDrawn = new(StringComparer.Ordinal)
    {
        ["Effects/Particle/Color_ColorBomb_kel/"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_ColorBomb_1_a"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_ColorBomb_1_b"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_ColorBomb_2"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_1_a"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_1_b"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_2"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_3"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_4"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_zhadan_1_a"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_zhadan_1_b"] = BombEffects,
        ["Effects/Particle/Color_ColorBomb_kel/ColorBomb_zhadan_4"] = BombEffects,
        ["Effects/Particle/explode_striped_kel/zha_5x5_z"] = BombEffects,
        ["Effects/Particle/explode_striped_kel/zha_heng"] = BombEffects,
        ["Effects/Particle/explode_striped_kel/zha_shizi"] = BombEffects,
        ["Effects/Particle/explode_striped_kel/zha_shu"] = BombEffects,
        ["Effects/Particle/bomb/replace_bomb"] = BombEffects,
        ["Effects/Particle/brick_change/brick_move"] = PieceEffects,
        ["Effects/Particle/brick_change/brick_move_0"] = PieceEffects,
        ["Effects/Particles/Brick_Move_1"] = PieceEffects,
        ["Effects/Particles/Brick_Move_2"] = PieceEffects,
        ["Effects/Particles/Brick_Move_3"] = PieceEffects,
        ["Effects/Particles/Brick_Move_4"] = PieceEffects,
        ["Effects/Particle/brick_eliminate/brick9_eliminate"] = PieceEffects,
        ["Effects/Particle/brick_eliminate/brick10_eliminate"] = PieceEffects,
        ["Effects/Particle/brick_eliminate/brick11_eliminate"] = PieceEffects,
        ["Effects/Particle/item0/item0"] = PieceEffects,
        ["Effects/Particle/item1/item1"] = PieceEffects,
        ["Effects/Particle/number/+5"] = PieceEffects,
        ["Effects/Particle/progressUI/progress_hua"] = PieceEffects,
        ["Effects/Particles/Prop/PropHammer"] = BoosterEffects,
        ["Effects/Particles/Prop/PropSpoon"] = BoosterEffects,
        ["Effects/Particle/cake/cake_break"] = ObstacleEffects,
        ["Effects/Particle/Pretzel/pretzel_break"] = ObstacleEffects,
        ["Effects/Particle/Teleporters/Teleporters_htn"] = ObstacleEffects,
        ["Effects/Particle/Teleporters/Teleporters_top"] = ObstacleEffects,
        ["Effects/Particle/ice_layer/ice_layer_break"] = ObstacleEffects,
        ["Effects/Particle/Waffle/"] = ObstacleEffects,
        ["Effects/Particle/Waffle/waffle1_break"] = ObstacleEffects,
        ["Effects/Particle/Waffle/waffle4_2_break"] = ObstacleEffects,
        ["Effects/Particle/Waffle/waffle5_break"] = ObstacleEffects,
        ["Effects/Particle/Waffle/waffle6_break"] = ObstacleEffects,
        ["Effects/Particle/MiceBox_broken/MiceBox_broken"] = ObstacleEffects,
        ["Effects/Particle/antiquebox/"] = ObstacleEffects,
        ["Effects/Particle/antiquebox/antiquebox_break1"] = ObstacleEffects,
        ["Effects/Particle/antiquebox/antiquebox_break2_has"] = ObstacleEffects,
        ["Effects/Particle/antiquebox/antiquebox_break4_3"] = ObstacleEffects,
        ["Effects/Particle/antiquebox/antiquebox_break5"] = ObstacleEffects,
        ["Effects/Particle/tumble_wings/"] = ObstacleEffects,
        ["Effects/Particle/tumble_wings/tumble_wings_strike"] = ObstacleEffects,
        ["Effects/Particle/tumble_wings/tumble_wings_break"] = ObstacleEffects,
        ["Effects/Particle/tumble_wings/tumble_wings_flying"] = ObstacleEffects,
        ["Effects/Particle/dye_rug/"] = ObstacleEffects,
        ["Effects/Particle/dye_rug/dye_rug_1"] = ObstacleEffects,
        ["Effects/Particle/dye_rug/dye_rug_2"] = ObstacleEffects,
        ["Effects/Particle/dye_rug/dye_rug_3"] = ObstacleEffects,
        ["Effects/Particle/dye_rug/dye_rug_4"] = ObstacleEffects,
        ["Effects/Particle/dye_rug/dye_rug_5"] = ObstacleEffects,
        ["Effects/Particles/Dye_Rug/dye_rug_"] = ObstacleEffects,
        ["Effects/Particle/Door/door_break_1"] = ObstacleEffects,
        ["Effects/Particle/Door/door_eliminate"] = ObstacleEffects,
        ["Effects/Particle/Mirror/Mirror_2"] = ObstacleEffects,
        ["Effects/Particles/Mirror/Mirror_1"] = ObstacleEffects,
        ["Effects/Particle/Umbrella/Umbrella_eliminate"] = ObstacleEffects,
        ["Effects/Particle/carpet/carpet_eliminate"] = ObstacleEffects,
        ["Effects/Particle/jam/jam_launch"] = ObstacleEffects,
        ["Effects/Particle/fly_mob/FlyMob_bubble_"] = ObstacleEffects,
        ["Effects/Particles/AlarmClock/AlarmClock_num"] = ObstacleEffects,
        ["Effects/Particles/Brick/PillowTags_eliminate"] = ObstacleEffects,
        ["Effects/Particles/Candlelabra/candlelabra_flying"] = ObstacleEffects,
        ["Effects/Particles/Lamp/Lamp_collect"] = ObstacleEffects,
        ["Effects/Particles/Lamp/Lamp_eliminate"] = ObstacleEffects,
        ["Effects/Particles/PopcornBucket/PopcornBucket_change"] = ObstacleEffects,
        ["Effects/Particles/RedCarpetRoll/RedCarpetRoll_eliminate"] = ObstacleEffects,
        ["Effects/Particles/RedCarpetRoll/RedCarpetRoll_roll"] = ObstacleEffects,
        ["Effects/Particles/music/Music_target_flying"] = ObstacleEffects,
        ["Effects/Particles/music/Music_target_flying2"] = ObstacleEffects,
        ["Effects/Particle/activity/Gravestone_target_flying"] = "Halloween level event (not built)",
        ["Effects/Particle/activity/Gravestone_target_flying2"] = "Halloween level event (not built)",
        ["Effects/Particle/activity/activity_bake_change"] = "baking event's board pieces (not built)",
    };

    const string BombEffects = "bomb blasts and colour-bomb rays (board effects, not drawn)";
    const string PieceEffects = "piece swaps, highlights and counters (board effects, not drawn)";
    const string BoosterEffects = "booster strikes (board effects, not drawn)";
    const string ObstacleEffects = "obstacle and floor-layer breaks and flights (board effects, not drawn)";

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
    public void Every_effect_the_code_names_has_a_template_or_an_owner_that_has_not_drawn_it_yet()
    {
        var missing = Missing();
        var unowned = missing.Where(n => !NotYetDrawn.ContainsKey(n)).ToList();
        Assert.True(unowned.Count == 0, "no template: " + string.Join(", ", unowned));
        // An owner that has drawn its effect takes it off the list.
        var drawn = NotYetDrawn.Keys.Where(n => !missing.Contains(n)).ToList();
        Assert.True(drawn.Count == 0, "drawn, take off the list: " + string.Join(", ", drawn));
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
