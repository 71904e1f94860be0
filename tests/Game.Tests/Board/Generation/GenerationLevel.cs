using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.Actions;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Generation;

/// <summary>A level in play with its controller, built from a seed's extra members, with a seeded random source.</summary>
public sealed class GenerationLevel : IDisposable
{
    public const string Red = """{"type":1,"color":1}""";
    public const string Blue = """{"type":1,"color":2}""";
    public const string Green = """{"type":1,"color":3}""";

    readonly FrameworkRuntime fw = new();

    public LevelModel level { get; }
    public ItemGeneratorManager? manager => level.ItemGeneratorManager;

    public GenerationLevel(string extraSeed, string targets = "", string[]? picture = null, int moves = 20, int seed = 7,
        IReadOnlyDictionary<char, string?>? legend = null)
    {
        fw.EnableLog();
        QDRandom.Randomize(seed);
        var conf = BoardFixture.Level(targets, moves, extraSeed, grids: BoardFixture.GridJson(picture ?? ["G", "."], legend));
        new GameObject("level").AddComponent<LevelController>().level = level = LevelModel.Create(conf, 1)!;
        level.SetCurrentGrid(0);
    }

    /// <summary>A seed member of the manager with generators given as JSON objects.</summary>
    public static string Manager(string generators, string more = "")
        => "\"itemGeneratorManager\":{\"UseNewMethod\":true,\"itemGenerators\":[" + generators + "]" + (more.Length > 0 ? "," + more : "") + "}";

    /// <summary>A default condition dropping only the given pieces, each of weight 1000.</summary>
    public static string DefaultOf(params string[] elements) => DefaultWith("", elements);

    /// <summary>A default condition with its own limit entries (JSON objects) over the given pieces.</summary>
    public static string DefaultWith(string limits, params string[] elements)
        => "\"geneConditionDefault\":[" + limits + "],\"generatorWeights\":{\"mode\":0,\"elemWeights\":["
            + string.Join(",", elements.Select(e => $$"""{"element":{{e}},"weight":1000}""")) + "]}";

    public ElementModel? Drop(int slot = 1) => manager!.GenerateElementModel(slot, new GridPosition(1, 0));

    public static string Key(ElementModel? e) => e == null ? "none" : e.type == ElementType.Jelly ? e.color.ToString() : $"{e.type}:{e.color}:{e.subType}";

    public void Round(bool swap)
    {
        level.SetupGenerators(swap, true);
        if (swap) ModelBinder.OnPropChanged(nameof(ModelPropKey.SuccessfulSwitch), null);
    }

    public void Dispose()
    {
        level.OnDestroy();
        fw.Dispose();
    }
}
