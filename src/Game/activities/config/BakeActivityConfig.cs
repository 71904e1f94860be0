using QDRuna.Actions;

namespace QDRuna.Activities;

/// <summary>The bake event's settings the level reads: how many cake pieces a level puts on the board.</summary>
public sealed class BakeActivityConfig
{
    static readonly RuntimeScoped<BakeActivityConfig> current = new(() => new BakeActivityConfig());

    public static BakeActivityConfig Current => current.Value;

    public int cakePieceCountMin = 15;
    public int cakePieceCountMax = 25;

    public int GetMinCakePieceCount() => cakePieceCountMin;

    /// <summary>A count between the minimum and the maximum, both included.</summary>
    public int GetRandomCurLevelCakePieceCount() => QDRandom.GetRandomInt(cakePieceCountMin, cakePieceCountMax);
}
