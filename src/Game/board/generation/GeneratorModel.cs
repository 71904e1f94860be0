namespace QDRuna.Board;

/// <summary>A board generator of a seed in play: its id, rhythm and gift flag, from its configuration.</summary>
public sealed class GeneratorModel(GeneratorConfig conf)
{
    public GeneratorConfig conf { get; } = conf;
    public int generatorId => conf.generatorId;
    public int loopRound => conf.loopRound;
    public int loopStart => conf.loopStart;

    public bool isGift() => conf.isGift;
}
