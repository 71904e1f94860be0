using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>The boosters' effects at a board cell, played by the effect controller and removed after their time.</summary>
public static class BoosterEffects
{
    public static void Play(string path, int row, int col, float duration)
        => EffectController.Current?.ShowEffectAndDestroy(path, row, col, 0f, duration, 1f);
}
