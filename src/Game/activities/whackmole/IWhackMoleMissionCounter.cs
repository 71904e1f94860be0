using QDRuna.Board;

namespace QDRuna.Activities;

/// <summary>The whack-a-mole event's side of a level: a cleared piece counts for its missions of one kind.</summary>
public interface IWhackMoleMissionCounter
{
    void OnRefreshMissionProgress(WhackMoleActivityMissionType kind, ElementModel element, int value);
}
