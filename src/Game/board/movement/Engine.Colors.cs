namespace QDRuna.Board;

/// <summary>Colour questions of the colour bombs: the most common colour on the board and the pieces of one colour.</summary>
public sealed partial class Engine
{
    /// <summary>
    /// The colour most plain pieces of the active range show, leaving out the excepted colours; among equal
    /// counts the colour met first, walking rows then columns from the first. None when nothing counts.
    /// </summary>
    public ElementColor GetMajorColor(List<ElementColor>? exceptColors, bool isOtherComplex)
    {
        var counts = new Dictionary<ElementColor, int>();
        var order = new List<ElementColor>();
        foreach (var cell in new ActiveCellWalk(grid))
        {
            var color = cell.showedJellyColor;
            if (color == ElementColor.None || cell.element is { isElimLocked: true }) continue;
            if ((isOtherComplex && cell.HasObstacle()) || cell.HasPlank()) continue;
            if (exceptColors != null && exceptColors.Contains(color)) continue;
            if (counts.TryAdd(color, 1)) order.Add(color);
            else counts[color]++;
        }
        var major = ElementColor.None;
        foreach (var color in order)
            if (major == ElementColor.None || counts[color] > counts[major]) major = color;
        return major;
    }

    /// <summary>The pieces a colour bomb of the colour destroys, after those already in <paramref name="targets"/>.</summary>
    public List<ElementModel> GetColorBombTargets(ElementColor targetColor, List<ElementModel>? targets, bool isOtherComplex)
    {
        targets ??= [];
        if (targetColor == ElementColor.None) return targets;
        foreach (var cell in new ActiveCellWalk(grid))
        {
            if (!cell.isElimByBomb || cell.showedColor != targetColor || cell.HasPlank()) continue;
            if (cell.element is not { isElimLocked: false, isMatchElement: true } element) continue;
            if (isOtherComplex && (cell.HasObstacle() || !IsPlainForCombination(element))) continue;
            targets.Add(element);
        }
        return targets;
    }

    static bool IsPlainForCombination(ElementModel element)
        => element.IsJellyOrMarkedJelly || element.type is ElementType.BakeEventElement or ElementType.FlowerPlanting;
}
