using System.Globalization;

namespace QDRuna.Board;

/// <summary>
/// A grid's camera points ordered by id, the current one and the screens shown at level start. An unreadable
/// start sequence is logged and replaced by the sequence of an empty text.
/// </summary>
public sealed class CameraTrackPath
{
    int _curCameraTarget = -1;

    public int[] cameraSequenceLevelBegin { get; private set; } = [];
    public List<GridCameraPointConfig> points { get; private set; } = [];
    public bool IsScrollType { get; set; }

    public int curCameraTarget
    {
        get => _curCameraTarget;
        set => _curCameraTarget = value;
    }

    public bool HasPreview => cameraSequenceLevelBegin.Length > 1;

    public void InitPoints(GridModel grid)
    {
        points = [.. grid.cameraTargets.Values.OrderBy(p => p.predefinedId)];
        for (int i = 0; i < points.Count; i++)
        {
            points[i].index = i;
            points[i].InitRange(grid);
        }
    }

    public void InitCameraSequenceLevelBegin(string text)
    {
        cameraSequenceLevelBegin = ParseSequence(text) ?? FirstPointSequence();
        if (cameraSequenceLevelBegin.Length > 0) _curCameraTarget = cameraSequenceLevelBegin[0];
    }

    int[]? ParseSequence(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split('|');
        var ids = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ids[i]))
            {
                QDDebug.LogError("[CameraTrackPath] InitCameraSequenceLevelBegin contain invalid charactor! + \n" + text);
                return null;
            }
        return ids;
    }

    int[] FirstPointSequence() => GetFirstSegment() is { } first ? [first.predefinedId] : [];

    /// <summary>Each point's water rows; a point without a water setting starts at level 0.</summary>
    public void InitWaterInfo(GridModel grid)
    {
        foreach (var point in points)
        {
            point.InitWaterRange(grid);
            if (point.waterLevelConf < 0) point.waterLevel = 0;
            else point.RecoverWaterLevel();
        }
    }

    public GridCameraPointConfig? GetFirstSegment() => points.Count > 0 ? points[0] : null;

    /// <summary>
    /// The point after the current one once the goals inside the current screen are met; none on a one-point
    /// grid, at the last point, or when the current point is not among the points.
    /// </summary>
    public GridCameraPointConfig? GetNextSegment(Func<bool> targetCompleteCurrentScreen)
    {
        if (points.Count <= 1 || !targetCompleteCurrentScreen()) return null;
        int at = points.FindIndex(p => p.predefinedId == _curCameraTarget);
        return at >= 0 && at + 1 < points.Count ? points[at + 1] : null;
    }

    /// <summary>The point with the highest index whose screen holds the cell; the first point when none does.</summary>
    public GridCameraPointConfig? GetPointContainCell(int row, int col)
        => points.LastOrDefault(p => p.cellRangeBelongToThisPoint.Contains(row, col)) ?? GetFirstSegment();

    public GridCameraPointConfig? GetCurrentPoint()
    {
        foreach (var point in points)
            if (point.predefinedId == _curCameraTarget) return point;
        return null;
    }

    /// <summary>The point and its neighbours in both directions, up to the first one with its own water setting, take the level.</summary>
    public void UpdateWaterLevel(int index, int waterLevel)
    {
        if (index < 0 || index >= points.Count) return;
        points[index].waterLevel = waterLevel;
        for (int i = index + 1; i < points.Count && points[i].waterLevelConf < 0; i++) points[i].waterLevel = waterLevel;
        for (int i = index - 1; i >= 0 && points[i].waterLevelConf < 0; i--) points[i].waterLevel = waterLevel;
    }
}
