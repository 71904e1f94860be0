using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The sailing event's saved state: the current grade (the number of grades once the last is paid), its progress
/// (not capped at the target), the progress the level-won bar has still to show, the automatic-opening flag and a
/// carried number kept through a reset. A closed run whose close cutscene was triggered writes only the base part.
/// </summary>
public sealed class SailingOnActivityUserModel : ActivityUserModel
{
    readonly Func<IReadOnlyList<SailingOnGrade>> _grades;

    public bool autoShowPreWidnow;
    public int curGrade;
    public int curGradeProgerss;
    /// <summary>Progress added since the level-won bar last showed it; not saved.</summary>
    public int curChangeValue;
    /// <summary>Carried in the saved state; nothing in the event changes it.</summary>
    public int sailingOnYHJ;

    /// <summary>Paid rewards are granted through this; the player's model by default.</summary>
    public Action<List<SystemAwardItem>> Grant { get; set; } = awards => App.GameManager.Instance?.User?.GetAward(awards);

    public SailingOnActivityUserModel(Func<IReadOnlyList<SailingOnGrade>>? grades = null)
        => _grades = grades ?? (() => SailingOnActivityConfig.Instance.GetGrades());

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    /// <summary>The grade being played for; none once every grade is paid.</summary>
    public SailingOnGrade? CurrentGrade => curGrade >= 0 && curGrade < _grades().Count ? _grades()[curGrade] : null;

    public int GradeCount => _grades().Count;

    /// <summary>The grade at <paramref name="index"/>; none outside the table.</summary>
    public SailingOnGrade? GetGradeByIndex(int index) => index >= 0 && index < _grades().Count ? _grades()[index] : null;

    public void OnRefreshProgress(int count)
    {
        curGradeProgerss += count;
        curChangeValue += count;
    }

    /// <summary>The current grade's target is reached; false once every grade is paid.</summary>
    public bool CheckGradeReach() => CurrentGrade is { } grade && grade.HasReach(curGradeProgerss);

    /// <summary>Grants the reward of the grade <paramref name="id"/> and moves on to the next grade, found or not.</summary>
    public List<SystemAwardItem> GetGradeRewards(string id)
    {
        var awards = _grades().FirstOrDefault(g => g.id == id)?.awards is { } award ? new List<SystemAwardItem> { award } : [];
        if (awards.Count > 0) Grant(awards);
        RefreshGrade();
        return awards;
    }

    /// <summary>The next grade becomes current with no progress; progress beyond the target and the change the bar had still to show are dropped.</summary>
    public void RefreshGrade()
    {
        if (_grades().Count >= curGrade + 1) curGrade += 1;
        curGradeProgerss = 0;
        curChangeValue = 0;
    }

    public override void Reset()
    {
        base.Reset();
        autoShowPreWidnow = false;
        curGrade = 0;
        curGradeProgerss = 0;
        curChangeValue = 0;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("curGrade", curGrade);
        data.Add("curGradeProgerss", curGradeProgerss);
        data.Add("autoShowPreWidnow", autoShowPreWidnow);
        data.Add("sailingOnYHJ", sailingOnYHJ);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        curGrade = data.GetInt("curGrade", 0);
        curGradeProgerss = data.GetInt("curGradeProgerss", 0);
        autoShowPreWidnow = data.GetBool("autoShowPreWidnow", false);
        sailingOnYHJ = data.GetInt("sailingOnYHJ", 0);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO());
        if (WritesBaseOnly) return vbo;
        return vbo.AddAttr(curGrade).AddAttr(curGradeProgerss).AddAttr(autoShowPreWidnow).AddAttr(sailingOnYHJ);
    }

    /// <summary>Resets, then reads each field by position; a missing or unreadable field reads 0 or false.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        curGrade = vbo.GetSplitAttrInt(1, 0);
        curGradeProgerss = vbo.GetSplitAttrInt(2, 0);
        autoShowPreWidnow = vbo.GetSplitAttrBool(3, false);
        sailingOnYHJ = vbo.GetSplitAttrInt(4, 0);
    }
}
