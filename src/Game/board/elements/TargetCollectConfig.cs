namespace QDRuna.Board;

/// <summary>The flight effects of a collectible kind.</summary>
public sealed class TargetCollectConfig
{
    public CollectionType type;
    public string flyStartEffectPath = "";
    public string flyingTarEffectPath = "";
}
