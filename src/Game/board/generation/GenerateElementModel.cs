namespace QDRuna.Board;

/// <summary>The playing copy of one piece kind of a board generator, with its own copy of the colour weights.</summary>
public sealed class GenerateElementModel
{
    public ElementType type;
    public int subType;
    public int weight;
    public bool useCustom;
    public int[]? colorWeights;

    public GenerateElementModel()
    {
        type = ElementType.Jelly;
        weight = 1;
        colorWeights = new int[LevelGenerateWeightConfig.ColorCount];
    }

    public GenerateElementModel(GeneratorElementConfig conf)
    {
        type = conf.type;
        subType = conf.subType;
        weight = conf.weight;
        useCustom = conf.useCustom;
        colorWeights = (int[]?)conf.colorWeights?.Clone();
    }
}
