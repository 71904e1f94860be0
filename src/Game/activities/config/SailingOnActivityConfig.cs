using Platform;
using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>The sailing grades, the built-in table "SailingOnActivityConfig" whose member lists them under "SailingOnGrade".</summary>
public sealed class SailingOnActivityConfig : Behaviour
{
    public const string TABLE_NAME = "SailingOnActivityConfig";

    static readonly PersistentConfigComponent<SailingOnActivityConfig> single = new(TABLE_NAME);

    public static SailingOnActivityConfig Instance => single.Instance;

    /// <summary>The grades in table order; a grade's index is its number in the player's record.</summary>
    public readonly List<SailingOnGrade> sailingOnGradeList = [];

    public void Init()
    {
        sailingOnGradeList.Clear();
        var grades = ConfigRows.FirstMember(GameConfig.ReadConfig(TABLE_NAME, true))?.Get("SailingOnGrade");
        if (grades is not { isList: true }) return;
        sailingOnGradeList.AddRange(grades.list!.Select(g => new SailingOnGrade(g)));
    }

    public IReadOnlyList<SailingOnGrade> GetGrades() => sailingOnGradeList;

    /// <summary>The grade at <paramref name="index"/>; none past the last grade.</summary>
    public SailingOnGrade? GetGradeByIndex(int index) => index >= 0 && index < sailingOnGradeList.Count ? sailingOnGradeList[index] : null;

    public SailingOnGrade? GetGradeById(string id) => sailingOnGradeList.FirstOrDefault(g => g.id == id);
}
