namespace QDRuna.Board;

/// <summary>
/// Chooses how a swap is presented and how long its forward phase lasts. The choice follows the two pieces,
/// so the timing is the same with or without a board view; the views only play what was chosen.
/// </summary>
public sealed partial class DoSwapCmd
{
    void ChoosePresentation()
    {
        var active = _swapActiveCell.element!;
        var passive = _swapPassiveCell.element;
        if (userPropByGlove) swapDelayTime += Timings.swapTime_PropGlove;
        else if (passive == null) { }
        else if (BeSwapPlaneWithPlane(active, passive)) { }
        else if (DoSwapColorWithAnother(active, passive) || DoSwapSquareAnother(active, passive)) isColorAndProp = true;
        else if (BeSwapStripedWithStriped(active, passive)) { }
        else BeSwapCrossWithBomb(active, passive);
    }

    bool BeSwapPlaneWithPlane(ElementModel active, ElementModel passive)
    {
        if (!active.isSquareBomb || !passive.isSquareBomb) return false;
        swapDelayTime = Timings.swapTime_PlanePlane;
        return true;
    }

    static bool DoSwapColorWithAnother(ElementModel active, ElementModel passive)
        => active.isBomb && passive.isBomb && (active.isColorBomb || passive.isColorBomb);

    static bool DoSwapSquareAnother(ElementModel active, ElementModel passive)
        => active.isBomb && passive.isBomb && (active.isSquareBomb || passive.isSquareBomb);

    bool BeSwapStripedWithStriped(ElementModel active, ElementModel passive)
    {
        if (!active.isStripedBomb || !passive.isStripedBomb) return false;
        swapDelayTime = Timings.swapTime_LineLine;
        return true;
    }

    bool BeSwapCrossWithBomb(ElementModel active, ElementModel passive)
    {
        if (!active.isBomb || !passive.isBomb || active.isColorBomb || passive.isColorBomb) return false;
        swapDelayTime = Timings.swapTime_LineCross;
        if (active.isCrossBomb && passive.isCrossBomb) swapDelayTime = Timings.swapTime_CrossCross;
        return true;
    }

    /// <summary>The bomb part of a combination animation's name: "heng", "shu", "zhadan", or empty.</summary>
    public static string GetBomeAni(ElementModel? piece)
    {
        if (piece == null) return "";
        if (piece.isHorizontalBomb) return "heng";
        if (piece.isVerticalBomb) return "shu";
        return piece.isCrossBomb ? "zhadan" : "";
    }

    /// <summary>The swap effect by the drag's direction.</summary>
    public static string SwapEffectPath(System.Numerics.Vector2 direction)
    {
        if (direction.X < 0) return "Effects/Particles/Brick_Move_2";
        if (direction.Y < 0) return "Effects/Particles/Brick_Move_3";
        return direction.Y > 0 ? "Effects/Particles/Brick_Move_4" : "Effects/Particles/Brick_Move_1";
    }
}
