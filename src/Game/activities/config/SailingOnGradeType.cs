namespace QDRuna.Activities;

/// <summary>The goal kind of a sailing grade.</summary>
public enum SailingOnGradeType
{
    None = 0,
    /// <summary>Clear pieces of the target element.</summary>
    ClearPiece = 1,
    /// <summary>Make special pieces of the target kind.</summary>
    MakeBomb = 2,
}
