using QDRuna.Actions;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A board generator of a seed in play: picks a piece kind by weight among the kinds the AI allows, then a colour
/// by the kind's colour weights while avoiding its previous colour, optionally only every few rounds.
/// </summary>
public sealed class GeneratorModel
{
    const int MAX_RECURSION = 3;
    const int FallbackWeight = 1000;

    int _lastColorIndex = -1;

    // The kinds' weights of the draw in hand, refilled by every draw.
    readonly List<int> _kindWeights = [];

    public GeneratorConfig conf { get; }
    public int generatorId { get; }
    public int loopRound { get; }
    public int loopStart { get; }
    public bool loopRoundCreatedOnRound { get; private set; }
    public List<GenerateElementModel> elementModels { get; } = [];

    public GeneratorModel(GeneratorConfig conf)
    {
        this.conf = conf;
        generatorId = conf.generatorId;
        loopRound = conf.loopRound;
        loopStart = conf.loopStart;
        foreach (var element in conf.elements ?? []) elementModels.Add(new GenerateElementModel(element));
    }

    public bool isGift() => conf.isGift;

    public ElementModel? GenerateElement()
    {
        int round = Engine.Instance.round.step;
        if (!InRhythm(round)) return null;
        var kindWeights = _kindWeights;
        kindWeights.Clear();
        foreach (var m in elementModels) kindWeights.Add(AI.Instance.CanGenerateType(m.type) ? m.weight : 0);
        if (kindWeights.All(w => w <= 0)) return null;
        var model = elementModels[MathUtil.RandomByWeight(kindWeights)];
        var colors = ColorWeights(model);
        if (colors.All(w => w <= 0)) return null;
        int index = DrawColorIndex(colors);
        _lastColorIndex = index;
        var (type, hp, subType) = (model.type, HpOf(model), model.subType);
        AI.Instance.RecodeCreate(type, round);
        return BoardStorage.Piece(type, subType, (ElementColor)(index + 1), hp, 1, 1, ElementColor.None, 0, 0, Utils.Direction.None);
    }

    bool InRhythm(int round)
    {
        if (loopRound <= 0) return true;
        if (round < loopStart || (round - loopStart) % loopRound != 0)
        {
            loopRoundCreatedOnRound = false;
            return false;
        }
        if (loopRoundCreatedOnRound) return false;
        loopRoundCreatedOnRound = true;
        return true;
    }

    /// <summary>
    /// The kind's colour weights, for reading only (for a music note a copy the AI sets to the note colours). Weights
    /// that are all 0 or missing fall back to the colours the level uses, in equal shares, so no piece takes a colour
    /// outside them.
    /// </summary>
    static int[] ColorWeights(GenerateElementModel model)
    {
        if (model.type == ElementType.MusicNote)
        {
            var notes = (int[]?)model.colorWeights?.Clone() ?? new int[LevelGenerateWeightConfig.ColorCount];
            AI.Instance.CanGenerateMusic(notes);
            return notes;
        }
        if (model.colorWeights is { } colors && colors.Any(w => w > 0)) return colors;
        var used = new int[LevelGenerateWeightConfig.ColorCount];
        foreach (var color in Engine.Instance.GetAllUsedColorTypes())
            if ((int)color - 1 < used.Length) used[(int)color - 1] = FallbackWeight;
        return used;
    }

    int DrawColorIndex(int[] colors)
    {
        int index = MathUtil.RandomByWeight(colors);
        for (int redraw = 0; redraw <= MAX_RECURSION && index == _lastColorIndex; redraw++)
        {
            if (QDRandom.GetRandomInt(-10, 9) > 5) break;
            index = MathUtil.RandomByWeight(colors);
        }
        return index;
    }

    static int HpOf(GenerateElementModel model)
        => model.type == ElementType.FireWork || (model.type == ElementType.Bomb && model.subType == (int)BombType.Square) ? 2 : 1;

    /// <summary>Every kind becomes a jelly of weight 1000 (a jelly kind keeps its weight) dropping its first six used colours equally.</summary>
    public void AverageJellyColor()
    {
        foreach (var model in elementModels)
        {
            if (model.type != ElementType.Jelly)
            {
                model.type = ElementType.Jelly;
                model.subType = 0;
                model.weight = 1000;
            }
            if (model.colorWeights == null) continue;
            for (int i = 0; i < model.colorWeights.Length; i++)
                model.colorWeights[i] = i <= 5 && model.colorWeights[i] != 0 ? 1000 : 0;
        }
    }

    /// <summary>Each kind gains the first unused colour among the first six.</summary>
    public void AddExtraCorlor()
    {
        foreach (var model in elementModels)
        {
            if (model.colorWeights == null) continue;
            for (int i = 0; i <= 5 && i < model.colorWeights.Length; i++)
                if (model.colorWeights[i] == 0)
                {
                    model.colorWeights[i] = 1000;
                    break;
                }
        }
    }

    public static ElementModel GenerateCommonElement(ElementColor color) => ElementModel.CreateJelly(color);

    public static ElementModel GenerateDefaultElement() => ElementModel.CreateJelly((ElementColor)QDRandom.GetRandomInt(1, 8));
}
