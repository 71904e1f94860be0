using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One sailing grade: its goal kind, target element and count, and its reward.</summary>
public sealed class SailingOnGrade
{
    public string id { get; } = "";
    public SailingOnGradeType gradeType { get; }
    public ElementConfig? element { get; }
    public int targetCount { get; }
    public SystemAwardItem? awards { get; }

    /// <summary>A value that is no object gives a grade of empty fields.</summary>
    public SailingOnGrade(QDJSONObject? row)
    {
        if (row is not { isDict: true }) return;
        id = row.GetString("id", "") ?? "";
        gradeType = (SailingOnGradeType)row.GetInt("gradeType");
        if (row.Get("element") is { isDict: true } target) element = new ElementConfig(target);
        targetCount = row.GetInt("targetCount");
        if (row.Get("awards") is { isDict: true } award) awards = GameConfig.GetAwardItem(award, 1, TrackGotSource.SailingOnActivity);
    }

    /// <summary>
    /// A board piece matches the target: a plain piece by colour, a special piece by its kind whatever its colour,
    /// any other piece by kind and colour. None without a piece or a target.
    /// </summary>
    public bool ChangeSameTarget(ElementModel? piece)
    {
        if (piece == null || element == null || piece.type != element.type) return false;
        return piece.type switch
        {
            ElementType.Jelly => piece.color == element.color,
            ElementType.Bomb => piece.subType == element.subType,
            _ => piece.subType == element.subType && piece.color == element.color,
        };
    }

    public bool HasReach(int progress) => progress >= targetCount;
}
