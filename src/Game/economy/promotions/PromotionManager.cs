namespace QDRuna.Economy;

/// <summary>The manager of the timed promotions: initialised once at start-up.</summary>
public sealed class PromotionManager : MSingleton<PromotionManager>
{
    bool _inited;

    public bool Inited => _inited;

    /// <summary>Initialises the promotions; no promotion kind is part of this build yet, so none is read.</summary>
    public void Init() => _inited = true;
}
