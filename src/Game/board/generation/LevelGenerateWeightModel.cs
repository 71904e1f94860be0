using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The level's colour weights and kind caps, built from the seed's "levelGenerator".</summary>
public sealed class LevelGenerateWeightModel
{
    const int DefaultWeight = 1000;

    readonly LevelGenerateWeightConfig conf;

    public int[] levelColorWeight { get; private set; } = [];
    public List<GenerateTypeConfig> genTypeConfs => conf.genTypeConfs;

    public LevelGenerateWeightModel(LevelGenerateWeightConfig conf)
    {
        this.conf = conf;
        Init(true);
    }

    /// <summary>Nine weights of 1000, then replaced one by one by the configuration's values.</summary>
    public void Init(bool reset)
    {
        if (!reset) return;
        levelColorWeight = Enumerable.Repeat(DefaultWeight, LevelGenerateWeightConfig.ColorCount).ToArray();
        for (int i = 0; i < conf.levelColorWeight.Length && i < levelColorWeight.Length; i++) levelColorWeight[i] = conf.levelColorWeight[i];
    }

    /// <summary>A colour drawn by the level's weights.</summary>
    public ElementColor CreateRandomColor() => (ElementColor)(MathUtil.RandomByWeight(levelColorWeight) + 1);
}
