namespace QDRuna.Board;

/// <summary>The water of a grid: the current water row and the offset of its surface.</summary>
public sealed class WaterModel
{
    public int CurrentWaterLevel { get; private set; }
    public float waterOffset { get; private set; }

    public void SetWaterLevel(int level) => CurrentWaterLevel = level;

    public void ResetWaterOffset(float value) => waterOffset = value;
}
