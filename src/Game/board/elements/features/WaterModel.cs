namespace QDRuna.Board;

/// <summary>The water of a grid: the row up to which it stands and the change that board events have asked for since.</summary>
public sealed class WaterModel
{
    public int CurrentWaterLevel { get; private set; }

    /// <summary>The pending change in rows, applied by the next water update.</summary>
    public int WaterOffset { get; private set; }

    public void SetWaterLevel(int level) => CurrentWaterLevel = level;

    /// <summary>Adds to the pending change.</summary>
    public void SetWaterOffset(int value) => WaterOffset += value;

    public void ResetWaterOffset(int value) => WaterOffset = value;

    /// <summary>Applies the pending change kept within the rows <paramref name="minRow"/> to <paramref name="maxRow"/>; whether the level moved.</summary>
    public bool ApplyOffset(int minRow, int maxRow)
    {
        if (WaterOffset == 0) return false;
        int level = Math.Clamp(CurrentWaterLevel + WaterOffset, minRow, Math.Max(minRow, maxRow));
        WaterOffset = 0;
        if (level == CurrentWaterLevel) return false;
        CurrentWaterLevel = level;
        return true;
    }
}
