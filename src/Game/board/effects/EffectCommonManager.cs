using Platform;

namespace QDRuna.Board;

/// <summary>The level scene's common effect settings: the templates the board commands name by role.</summary>
public sealed class EffectCommonManager : Behaviour
{
    /// <summary>The coin that flies from a bonus bomb to the HUD's coin counter.</summary>
    public string levelCompleteFlyGold = "Effects/Particle/Gold/LevelCompleteFlyGold";

    /// <summary>The trail behind that coin.</summary>
    public string levelCompleteFlyGoldTrail = "Effects/Particle/Gold/Gold_flying_y";

    /// <summary>The scene's settings, none outside the level scene.</summary>
    public static EffectCommonManager? Instance => EffectController.Current?.GetComponent<EffectCommonManager>();
}
