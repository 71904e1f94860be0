using QDRuna.Board;

namespace QDRuna.Activities;

/// <summary>The sailing event's side of a level: a cleared piece counts for one of its grades.</summary>
public interface ISailingOnGradeCounter
{
    /// <summary>Grade kind 1 counts cleared pieces, 2 made bombs.</summary>
    void OnRefreshProgress(int gradeKind, ElementModel element, int value);
}
